namespace Aerolyn.Game.Missions;

/// <summary>Enemies a mission spawns after its start: templates made in turn at spawn points used in turn.</summary>
public sealed class EnemyContainer : Component
{
    public Template[] templates = [];

    /// <summary>Where each spawn is placed, position and rotation.</summary>
    public Transform[] spawnPoints = [];

    /// <summary>What it spawns are mission targets.</summary>
    public bool isTarget;

    public int templateIndex;
    public int spwindex;

    public bool IsReady => templates.Length > 0 && spawnPoints.Length > 0;

    protected override void WhenStarted()
    {
        templateIndex = 0;
        spwindex = 0;
    }

    public SceneObject Spawn()
    {
        Transform point = spawnPoints[spwindex];
        SceneObject spawned = templates[templateIndex].Instantiate(point.Position, point.Rotation);
        templateIndex = templateIndex + 1 >= templates.Length ? 0 : templateIndex + 1;
        spwindex = spwindex + 1 >= spawnPoints.Length ? 0 : spwindex + 1;
        if (isTarget && spawned.Get<DamageReceiver>() is { } receiver)
        {
            receiver.isMissionTarget = true;
        }

        return spawned;
    }
}
