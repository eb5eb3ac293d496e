namespace Aerolyn.Game.Aircraft;

/// <summary>
/// Flies a missile that was made from a template rather than taken from the pool, which steps only its own; the
/// attack aircraft's missiles carry one.
/// </summary>
public sealed class MissileMotor : Component
{
    private MissileController? missile;

    protected override void WhenCreated() => missile = Get<MissileController>();

    protected override void EachPhysicsStep()
    {
        if (missile is null || MissilePool.Instance?.liveMissiles.Contains(missile) == true)
        {
            return;
        }

        missile.OnUpdate(Time.FixedDeltaTime);
    }
}
