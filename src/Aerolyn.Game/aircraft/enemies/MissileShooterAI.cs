namespace Aerolyn.Game.Aircraft;

/// <summary>The ground launcher: it only launches missiles at its target while in range.</summary>
public sealed class MissileShooterAI : EnemyAI
{
    private const string PlayerTag = "Player";
    private const string MissileSequence = "Missiles";

    /// <summary>Seconds between two launch checks.</summary>
    public float missileInterval = 6f;

    /// <summary>Launch range, metres.</summary>
    public float missileDistance = 5000f;

    public string targetTag = PlayerTag;

    public void SearchTarget() => target = SceneObject.FindWithTag(targetTag);

    // A launcher shown again after a hide launches again: each activation restarts exactly one sequence.
    public override void Reactivate() => RestartMissiles();

    /// <summary>Its own start-up: the base's, without translating the name, then its own target.</summary>
    protected override void StartUp()
    {
        OnStart();
        SearchTarget();
        if (target.Exists())
        {
            RestartMissiles();
        }
    }

    private void RestartMissiles()
    {
        StopSequence(MissileSequence);
        if (Object.ActiveInHierarchy)
        {
            Run(Missiles(), MissileSequence);
        }
    }

    private IEnumerable<Wait> Missiles()
    {
        while (!target.Exists())
        {
            yield return Wait.Frame;
            SearchTarget();
        }

        yield return Wait.Seconds(GameRandom.Range(0f, missileInterval));
        Wait period = Wait.Seconds(missileInterval);
        while (!IsDead)
        {
            yield return period;

            // A launcher with no hit points left never launches again.
            if (IsDead)
            {
                yield break;
            }

            if (!target.Exists() || machinegun is null)
            {
                continue;
            }

            float reach = missileDistance * missileDistance;
            if (Vector3.DistanceSquared(target.Transform.Position, Transform.Position) < reach)
            {
                MissilePool.Instance?.EnemyLaunch(MissilePool.Type.ENEMY_SIMPLE, machinegun, target.Transform, 0f);
                if (target.CompareTag(PlayerTag))
                {
                    PilotMessages.Instance?.PlayMessage(PilotMessages.Message.INCOMING_MISSILE);
                }
            }
        }
    }
}
