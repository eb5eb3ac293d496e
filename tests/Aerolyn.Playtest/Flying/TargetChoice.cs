namespace Aerolyn.Playtest.Flying;

/// <summary>
/// Which enemy the pilot goes after, as a player reads the radar: the mission's own targets first when it names
/// any, the ones that come at the defended object first when guarding, else the nearest, reckoning an enemy behind
/// the jet as farther away by the turn it takes to face it. An enemy in the air close ahead of the jet is a threat
/// and is fought first, whatever the mission names. The choice is kept until another is clearly better, so the pilot
/// does not swing between two.
/// </summary>
public sealed class TargetChoice
{
    /// <summary>Metres a full turn away from the nose counts for.</summary>
    private const float TurnPenaltyMetres = 1600f;

    /// <summary>An air enemy this close to the jet, and ahead of it, is fought before the mission's targets.</summary>
    private const float ThreatMetres = 1300f;

    /// <summary>The turn cost of the widest angle off the nose at which a threat is taken on, 60 degrees.</summary>
    private const float ThreatTurnMetres = TurnPenaltyMetres / 3f;

    /// <summary>A new choice must score this share of the present one's to take its place.</summary>
    private const float SwitchShare = 0.7f;

    private readonly HashSet<SceneObject> missionTargets = [];
    private SceneObject? current;

    public SceneObject? Choose(Transform body, Vector3? guard, Func<SceneObject, bool>? isTarget)
    {
        missionTargets.Clear();
        if (MissionManager.Instance?.CurrentMission is { } mission)
        {
            foreach (DamageReceiver target in mission.targets)
            {
                if (target.Exists())
                {
                    missionTargets.Add(target.Object);
                }
            }
        }

        SceneObject? best = null, threat = null;
        float bestScore = float.MaxValue, threatDistance = ThreatMetres, currentScore = float.MaxValue;
        bool anyTarget = false;
        foreach (SceneObject enemy in SceneObject.FindAllWithTag("Enemy"))
        {
            if (!Alive(enemy) || (isTarget is not null && !isTarget(enemy)))
            {
                continue;
            }

            anyTarget |= missionTargets.Contains(enemy);
        }

        foreach (SceneObject enemy in SceneObject.FindAllWithTag("Enemy"))
        {
            if (!Alive(enemy) || (isTarget is not null && !isTarget(enemy)))
            {
                continue;
            }

            float fromJet = Vector3.Distance(enemy.Transform.Position, body.Position);
            if (IsAirborne(enemy) && fromJet < threatDistance && TurnCost(body, enemy.Transform.Position) < ThreatTurnMetres)
            {
                threatDistance = fromJet;
                threat = enemy;
            }

            if (anyTarget && !missionTargets.Contains(enemy))
            {
                continue;
            }

            float score = guard is { } g ? Vector3.Distance(enemy.Transform.Position, g) : fromJet + TurnCost(body, enemy.Transform.Position);
            if (enemy == current)
            {
                currentScore = score;
            }

            if (score < bestScore)
            {
                bestScore = score;
                best = enemy;
            }
        }

        if (threat is not null)
        {
            best = threat;
        }
        else if (current is not null && currentScore < float.MaxValue && bestScore > currentScore * SwitchShare)
        {
            best = current;
        }

        current = best;
        return best;
    }

    /// <summary>
    /// Where the nearest group waits that shows itself only to a jet close by, while it has enemies left: seen on
    /// the way in, or named in the briefing, it is where a player goes looking once nothing else is in sight.
    /// </summary>
    public static Vector3? WaitingGroup(Vector3 from)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (ProximityActivation group in SceneObject.FindAll<ProximityActivation>())
        {
            bool manned = false;
            foreach (EnemyAI? enemy in group.enemies)
            {
                manned |= enemy.Exists() && Alive(enemy.Object);
            }

            float distance = Vector3.Distance(group.Transform.Position, from);
            if (manned && distance < bestDistance)
            {
                bestDistance = distance;
                best = group.Transform.Position;
            }
        }

        return best;
    }

    /// <summary>Whether the enemy flies: a helicopter, a fighter, a bomber; ships and ground units do not.</summary>
    public static bool IsAirborne(SceneObject enemy) => enemy.Get<EnemyAI>() is not { type: TargetType.GROUND };

    public static bool Alive(SceneObject enemy) => enemy.IsAlive && enemy.Get<DamageReceiver>() is not { HitPointsLeft: <= 0f };

    private static float TurnCost(Transform body, Vector3 point)
    {
        Vector3 to = Vector3.Normalize(point - body.Position);
        float cos = Math.Clamp(Vector3.Dot(to, body.Forward), -1f, 1f);
        return MathF.Acos(cos) / MathF.PI * TurnPenaltyMetres;
    }
}
