namespace Aerolyn.Game.Missions;

/// <summary>The missions of the scene's campaign and the one being flown; one per mission scene.</summary>
public sealed class MissionManager : Component
{
    private static Live<MissionManager> instance;

    public List<Mission> missions = [];
    public Mission? currentMission;

    /// <summary>The scene's manager: the first one made, while it lives.</summary>
    public static MissionManager? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    /// <summary>A counted enemy died.</summary>
    public void EnemyKilled() => currentMission?.EnemyKilled();
}
