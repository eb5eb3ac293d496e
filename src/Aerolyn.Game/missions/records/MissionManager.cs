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
            if (GameContentController.GetAllMissions() is { } all)
            {
                missions = all;
            }
        }
    }

    public Mission? GetMissionByID(int id) => missions.Find(m => m.missionID == id);

    public Mission? GetNextMission() =>
        ContainerPlayers.CurrentSelected is { } player ? GetMissionByID(player.nextMissionID) : null;

    public string[] GetTips() =>
        GameContentController.GetCampaign(ContainerPlayers.CurrentSelected?.currentCampaign)?.GetTips() ?? [];

    public void LoadAllMissions() => missions = GameContentController.GetAllMissions() ?? [];

    /// <summary>A counted enemy died.</summary>
    public void EnemyKilled() => currentMission?.EnemyKilled();
}
