namespace Aerolyn.Content.Hud;

/// <summary>
/// A fighter of the workshop's range held in its idle state: it flies its course straight and level, never seeks
/// nor attacks, and begins the run again from the course's start once it has passed the end. It still climbs over
/// whatever its obstacle check finds ahead, and levels out again after.
/// </summary>
public sealed class TargetDrone : Component
{
    public required AirplaneAI fighter;
    public required StateNull idle;

    /// <summary>The run, in world space, from its start to its end.</summary>
    public required Line course;

    public required DamageReceiver life;

    protected override void EachFrame()
    {
        if (life.hitPointsLeft <= 0f)
        {
            return;
        }

        FSMState? state = fighter.currentState;
        if (state == fighter.st_seekTarget || state == fighter.st_attack)
        {
            if (state == fighter.st_attack)
            {
                fighter.st_attack.StopAttack();
            }

            fighter.currentState = idle;
            fighter.SteerHorizontal(0f);
            fighter.SteerVertical(0f);
        }

        Vector3 run = course.p1 - course.p0;
        if (Vector3.Dot(Transform.Position - course.p1, run) > 0f)
        {
            Restart();
        }
    }

    /// <summary>Back at the course's start, facing along it, with the sticks centred.</summary>
    public void Restart()
    {
        Transform.SetPositionAndRotation(course.p0, Rotations.LookRotation(course.p1 - course.p0, Vector3.UnitY));
        fighter.yaw = fighter.pitch = fighter.targetYaw = fighter.targetPitch = 0f;
    }
}
