namespace Aerolyn.Game.Missions;

/// <summary>
/// The mission scene's list of missions (all, or the player's campaign's), the mission being flown and the time it
/// started; it answers lookups by id. One per scene: the first made stays the instance.
/// </summary>
public sealed class MissionManager : Component, IHandles<FollowerArrivedMessage>
{
    private static Live<MissionManager> instance;

    public bool loadCampaignOnly;
    public List<Mission> missions = [];
    public int missionIndex;

    /// <summary>The mission being flown: authored, or the first found among the manager's children.</summary>
    public Mission? currentMission;

    /// <summary>Engine time when the mission started, seconds.</summary>
    public float startTime;

    public static MissionManager? Instance => instance.Value;

    public Mission? CurrentMission => currentMission;

    public float StartTime => startTime;

    protected override void WhenCreated()
    {
        // A second manager removes itself; the first stays the instance.
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
        if (loadCampaignOnly)
        {
            LoadCampaign();
        }
        else
        {
            LoadAllMissions();
        }

        currentMission ??= GetInChildren<Mission>(includeInactive: true);
        currentMission?.LocalizeStrings();
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    public void Handle(in FollowerArrivedMessage message) => FollowerArrived();

    /// <summary>Starts the clock and the mission; the mission controller calls it once.</summary>
    public void StartMission()
    {
        startTime = (float)Time.GameTime;
        currentMission?.StartMission();
    }

    public void EnemyKilled() => currentMission?.EnemyKilled();

    public void EnemyInstatiated()
    {
        if (currentMission is not null)
        {
            currentMission.totalEnemies += 1f;
        }
    }

    public void ActivatedEnemy(SceneObject enemy)
    {
    }

    public void SuccessMessage() => currentMission?.SuccessMessage();

    /// <summary>The escorted object arrived: a defend mission is won; any other kind ignores it.</summary>
    public void FollowerArrived()
    {
        if (currentMission is { type: MissionType.DEFEND })
        {
            SuccessMessage();
            GameController.Instance?.MissionCompleted();
        }
    }

    /// <summary>The defended object was destroyed: the result says so and the mission fails.</summary>
    public void DeffTargetDestr()
    {
        ContainerPlayers.CurrentSelected?.FailedToDefendTarget();
        GameController.Instance?.TargetFriendDestroyed();
    }

    public Mission? GetMissionByID(int id) => missions.Find(m => m.missionID == id);

    public Mission? GetNextMission() =>
        ContainerPlayers.CurrentSelected is { } player ? GetMissionByID(player.nextMissionID) : null;

    public string[] GetTips() =>
        GameContentController.GetCampaign(ContainerPlayers.CurrentSelected?.currentCampaign)?.GetTips() ?? [];

    public void LoadCampaign() =>
        missions = GameContentController.GetMissionsFromCampaign(ContainerPlayers.CurrentSelected?.currentCampaign) ?? [];

    public void LoadAllMissions() => missions = GameContentController.GetAllMissions() ?? [];
}
