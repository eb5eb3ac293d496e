namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The family of turret gunners (helicopter, ship, tank): a range check every 0.5 s starts and stops a firing
/// sequence that shoots one bullet every <see cref="EnemyAI.shootInterval"/> inside a 60-degree cone ahead.
/// The members differ in their target, their aim and what leaving the range or dying does.
/// </summary>
public abstract class GunnerAI : EnemyAI
{
    protected const string RangeSequence = "RangeCheck";
    protected const string FiringSequence = "Firing";

    private const float CheckSeconds = 0.5f;

    /// <summary>Half the width of the cone ahead within which the gun fires, degrees.</summary>
    private const float ConeHalfDegrees = 60f;

    /// <summary>The turret that turns toward the target.</summary>
    public Transform? body;

    /// <summary>The firing sequence runs.</summary>
    public bool shoot;

    public Vector3 targetDir;

    public float step;

    public Vector3 newDir;

    /// <summary>The last difference between the gun's and the enemy's angles, degrees.</summary>
    public Vector3 mgunRt;

    protected AudioSource? gunSound;

    /// <summary>The enemy's own transform for distances.</summary>
    protected virtual Transform Own => Transform;

    /// <summary>The target's tag.</summary>
    protected abstract string TargetTag { get; }

    /// <summary>The gunner never fires at all.</summary>
    protected virtual bool HoldsFire => false;

    /// <summary>
    /// Starts the range check afresh: whatever ran before stops, so that every activation leaves exactly one
    /// check, and no shot is left flagged from before a hide.
    /// </summary>
    protected void RestartRangeCheck()
    {
        StopSequence(RangeSequence);
        StopSequence(FiringSequence);
        shoot = false;
        if (!HoldsFire && Object.ActiveInHierarchy)
        {
            Run(RangeCheck(), RangeSequence);
        }
    }

    /// <summary>What leaving the range does beyond stopping the fire.</summary>
    protected virtual void LeftRange() => gunSound?.Stop();

    /// <summary>What the death rule of a tick stops; true ends the check.</summary>
    protected virtual bool DiedInCheck()
    {
        gunSound?.Stop();
        return false;
    }

    /// <summary>Turns the gun for the next shot.</summary>
    protected virtual void Aim(Transform gun, Transform aim) => gun.LookAt(aim.Position);

    /// <summary>Counts a firing cycle, whether or not a bullet left.</summary>
    protected virtual void CycleDone()
    {
    }

    /// <summary>Called when the firing sequence begins.</summary>
    protected virtual void FiringBegins()
    {
    }

    private IEnumerable<Wait> RangeCheck()
    {
        while (!target.Exists())
        {
            yield return Wait.Frame;
            target = SceneObject.FindWithTag(TargetTag);
        }

        gunSound = machinegun?.Object.Get<AudioSource>();
        if (!OnCheckStart())
        {
            yield break;
        }

        Wait period = Wait.Seconds(CheckSeconds);
        while (true)
        {
            yield return period;
            if (!target.Exists())
            {
                continue;
            }

            float reach = shootDistance * shootDistance;
            bool inRange = Vector3.DistanceSquared(target.Transform.Position, Own.Position) < reach;

            // A gunner with no hit points left never starts firing again.
            if (inRange && !shoot && !IsDead)
            {
                Run(Firing(), FiringSequence);
                gunSound?.Play();
            }
            else if (!inRange && shoot)
            {
                shoot = false;
                StopSequence(FiringSequence);
                LeftRange();
            }

            if (IsDead)
            {
                shoot = false;
                StopSequence(FiringSequence);
                if (DiedInCheck())
                {
                    yield break;
                }
            }
        }
    }

    /// <summary>Before the first tick; false ends the check at once.</summary>
    protected virtual bool OnCheckStart() => true;

    private IEnumerable<Wait> Firing()
    {
        shoot = true;
        FiringBegins();
        Wait interval = Wait.Seconds(shootInterval);
        while (shoot && target.Exists() && !IsDead)
        {
            Transform? gun = machinegun;
            if (gun is not null)
            {
                Aim(gun, target.Transform);
                Vector3 gunAngles = gun.EulerAngles;
                Vector3 own = Transform.EulerAngles;

                // The signed shortest difference: a gun at 350 on a hull at 10 is 20 degrees off, not 340.
                mgunRt = new Vector3(gunAngles.X - own.X, Rotations.DeltaAngle(own.Y, gunAngles.Y), gunAngles.Z - own.Z);
                if (MathF.Abs(mgunRt.Y) < ConeHalfDegrees)
                {
                    Quaternion shot = Rotations.Euler(
                        gunAngles.X + GameRandom.Range(-accuracy, accuracy),
                        gunAngles.Y + GameRandom.Range(-accuracy, accuracy),
                        gunAngles.Z);
                    AmmoPool.Instance?.PopEnemyBullet(gun.Position, shot, CurrentVelocity);
                }
            }

            CycleDone();
            yield return interval;
        }
    }
}
