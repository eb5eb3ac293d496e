/*
 * Runs the ship's two independent attacks: the inherited gun range check and a missile sequence of
 * its own. OnStart and Reactivate both go through RestartAll, which stops the old sequences before
 * starting new ones. Both attacks share one target, the player or the defended object depending on
 * attackTarget, and ignoreAttack keeps both from starting.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>The ship: a turret gunner that drifts slowly and also launches missiles.</summary>
public sealed class ShipAI : GunnerAI
{
    private const string PlayerTag = "Player";
    private const string DefendTargetTag = "DefendTarget";
    private const string MissileSequence = "Missiles";
    private static readonly Vector3 Drift = new(0.01f, 0f, 0.01f);

    public Template? missileTemplate;

    /// <summary>Where missiles leave.</summary>
    public Transform? missileLauncher;

    /// <summary>Seconds between two launch checks.</summary>
    public float missileInterval = 8f;

    /// <summary>Launch range, metres.</summary>
    public float missileDistance = 5000f;

    /// <summary>Attack the defended object instead of the player.</summary>
    public bool attackTarget;

    /// <summary>The ship never fires.</summary>
    public bool ignoreAttack;

    protected override string TargetTag => attackTarget ? DefendTargetTag : PlayerTag;

    protected override bool HoldsFire => ignoreAttack;

    public override void OnStart()
    {
        target = SceneObject.FindWithTag(TargetTag);
        damageReceiver = Get<DamageReceiver>();
        if (damageReceiver is not null)
        {
            damageReceiver.EnemyAI = this;
        }

        RestartAll();
    }

    /// <summary>
    /// The step is not scaled by time: every physics step adds 0.01 on X and Z, so 50 steps move
    /// the ship 0.5 along each.
    /// </summary>
    public override void OnFixedUpdate() => Transform.Translate(Drift);

    public override void Reactivate() => RestartAll();

    protected override void LeftRange()
    {
        // The turret goes back to rest; the gun sound keeps playing.
        if (body is not null)
        {
            body.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>
    /// Returning false keeps the range check ticking after death, so these stops repeat every half
    /// second; the missile sequence has to be stopped here because the base stops only the firing.
    /// </summary>
    protected override bool DiedInCheck()
    {
        gunSound?.Stop();
        StopSequence(MissileSequence);
        return false;
    }

    protected override void WhenDestroyed() => StopAllSequences();

    private void RestartAll()
    {
        if (ignoreAttack)
        {
            return;
        }

        RestartRangeCheck();
        StopSequence(MissileSequence);
        // A hidden ship starts nothing here; Reactivate starts the sequence once the object is
        // active.
        if (Object.ActiveInHierarchy)
        {
            Run(Missiles(), MissileSequence);
        }
    }

    private IEnumerable<Wait> Missiles()
    {
        // The random first wait spreads out ships that start together: with 8 seconds, the first
        // launch check comes 8 to 16 seconds after the start.
        yield return Wait.Seconds(GameRandom.Range(0f, missileInterval));
        Wait period = Wait.Seconds(missileInterval);
        while (!IsDead)
        {
            yield return period;
            // A missing target or launcher only skips this turn, while a dead ship leaves through
            // the loop condition.
            if (IsDead || !target.Exists() || missileLauncher is null)
            {
                continue;
            }

            float reach = missileDistance * missileDistance;
            if (Vector3.DistanceSquared(target.Transform.Position, Transform.Position) < reach)
            {
                MissilePool.Instance?.EnemyLaunch(MissilePool.Type.ENEMY_SIMPLE, missileLauncher, target.Transform, 0f);
                if (!attackTarget)
                {
                    PilotMessages.Instance?.PlayMessage(PilotMessages.Message.INCOMING_MISSILE);
                }
            }
        }
    }
}
