/*
 * Aims the helicopter's turret and reports its speed, while the inherited range check and firing
 * sequence decide when it shoots. OnStart must find the target and path before it restarts that
 * check. The firing sequence raises shoot, which the physics step reads to choose the turret's
 * goal, and the path's displacement goes into CurrentVelocity, which each bullet is given.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>The helicopter: a turret gunner that flies its path and turns its turret toward the enemies' aim point.</summary>
public sealed class HeliAI : GunnerAI
{
    private const string AimTag = "enemyAimTgt";

    public PathFollower? pathF;

    protected override string TargetTag => AimTag;

    public override void OnStart()
    {
        target = SceneObject.FindWithTag(AimTag);
        damageReceiver = Get<DamageReceiver>();
        pathF = Get<PathFollower>();
        RestartRangeCheck();
    }

    public override void OnFixedUpdate()
    {
        if (!target.Exists())
        {
            return;
        }

        step = rotationSpeed * Time.FixedDeltaTime;
        if (body is not null)
        {
            Quaternion goal = Quaternion.Identity;
            if (shoot)
            {
                targetDir = target.Transform.Position - body.Position;
                goal = Rotations.LookRotation(targetDir);
            }

            // Covers a fraction of the remaining turn: rotationSpeed 1 with a 0.02 s step gives 2
            // percent.
            body.Rotation = Quaternion.Normalize(Quaternion.Lerp(body.Rotation, goal, MathX.Clamp01(step)));
        }

        if (pathF.Exists())
        {
            CurrentVelocity = pathF.CurrentVelocity;
        }
    }

    public override void Reactivate()
    {
        if (Object.ActiveInHierarchy)
        {
            RestartRangeCheck();
        }
    }
}
