/*
 * Gives the inherited gunner sequences the tank's aim, shot count and death rules. When firing
 * begins the lead and count are reset, then each cycle calls Aim before CycleDone, so the first
 * shot always computes a lead. Death ends the range check for good unless Reactivate restarts it,
 * and Destroyed stops everything and schedules the wreck's removal.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The tank or gun emplacement: a turret gunner that leads its target along the target's heading, renewing the
/// lead every ten shots, and leaves its wreck for a minute.
/// </summary>
public sealed class TankAI : GunnerAI
{
    private const string AimTag = "enemyAimTgt";
    private const string DefendTargetTag = "DefendTarget";
    private const float BulletSpeed = 900f;
    private const int ShotsPerLead = 10;
    private const float WreckSeconds = 60f;

    /// <summary>Attack the defended object instead of the aim point.</summary>
    public bool attackTarget;

    public PathFollower? pathF;

    public bool holdFire;

    public Transform? cacheTransform;

    private MoverController? player;
    private float lead;
    private int shotsFired;

    public bool HoldFire
    {
        get => holdFire;
        set => holdFire = value;
    }

    protected override string TargetTag => attackTarget ? DefendTargetTag : AimTag;

    /// <summary>
    /// Read when the range check is restarted, so a change during a running check takes effect at
    /// the next restart.
    /// </summary>
    protected override bool HoldsFire => holdFire;

    protected override Transform Own => cacheTransform ?? Transform;

    protected override void WhenCreated() => cacheTransform = Transform;

    public override void OnStart()
    {
        target = SceneObject.FindWithTag(TargetTag);
        damageReceiver = Get<DamageReceiver>();
        pathF = Get<PathFollower>();
        RestartRangeCheck();
    }

    public override void OnFixedUpdate()
    {
        // Hit points are polled each step, so a dead tank stops following its path even before
        // Destroyed is called.
        if (IsDead && pathF.Exists())
        {
            pathF.Enabled = false;
        }

        if (pathF.Exists())
        {
            CurrentVelocity = pathF.CurrentVelocity;
        }
    }

    public override void Reactivate() => RestartRangeCheck();

    public override void Destroyed()
    {
        shoot = false;
        if (pathF.Exists())
        {
            pathF.Enabled = false;
        }

        StopAllSequences();
        gunSound?.Stop();
        SceneObject.Destroy(Object, WreckSeconds);
    }

    /// <summary>
    /// Runs once a target has been found, which may take many frames; a tank killed during that
    /// wait never begins checking.
    /// </summary>
    protected override bool OnCheckStart()
    {
        if (!IsDead)
        {
            return true;
        }

        shoot = false;
        gunSound?.Stop();
        return false;
    }

    protected override bool DiedInCheck()
    {
        gunSound?.Stop();
        return true;
    }

    protected override void FiringBegins()
    {
        player = MoverController.Instance;
        lead = 0f;
        shotsFired = 0;
    }

    protected override void Aim(Transform gun, Transform aim)
    {
        // True at counts 0, 10, 20 and so on; the shots between reuse the stored lead.
        if (shotsFired % ShotsPerLead == 0)
        {
            float playerSpeed = player.Alive()?.throttle ?? 0f;
            // Half the distance covered during the bullet's flight: at 900 metres and throttle
            // 100, 900 * 100 / 900 * 0.5 gives 50. Without a live player the lead is 0.
            lead = Vector3.Distance(aim.Position, gun.Position) * playerSpeed / BulletSpeed * 0.5f;
        }

        gun.LookAt(aim.Position + aim.Forward * lead);
    }

    protected override void CycleDone() => shotsFired++;
}
