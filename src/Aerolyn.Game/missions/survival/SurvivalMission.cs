namespace Aerolyn.Game.Missions.Survival;

/// <summary>
/// The mission of a survival scene: its set-up only announces the start; the waves' enemies become its targets
/// one by one, and the death of the last target of a wave clears it.
/// </summary>
public sealed class SurvivalMission : Mission
{
    /// <summary>Copied by the manager, no effect on play.</summary>
    public bool isEndeless;

    public EventList onBeginMission = new();
    public EventList onCleared = new();
    public EventList onEnemyAdded = new();
    public EventList onEnemyKilled = new();

    public override void Setup() => onBeginMission.Invoke();

    public void AddTarget(DamageReceiver tgt)
    {
        ArgumentNullException.ThrowIfNull(tgt);
        totalEnemies += 1f;
        tgt.isMissionTarget = true;
        targets.Add(tgt);
        onEnemyAdded.Invoke();
    }

    /// <summary>The object's damage receiver, or its children's first, becomes a target.</summary>
    public void AddTargetObject(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if ((obj.Get<DamageReceiver>() ?? obj.GetInChildren<DamageReceiver>(includeInactive: true)) is { } receiver)
        {
            AddTarget(receiver);
        }
    }

    public override void TargetDestroyed(DamageReceiver target)
    {
        enemiesKilled += 1f;
        targets.Remove(target);
        onEnemyKilled.Invoke();
        if (targets.Count == 0)
        {
            onCleared.Invoke();
        }
    }

    public void Cleared() => onCleared.Invoke();
}
