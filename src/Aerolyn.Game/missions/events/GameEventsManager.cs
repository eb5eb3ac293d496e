using System.Globalization;

namespace Aerolyn.Game.Missions;

/// <summary>
/// The events hub: every subsystem reports game events here, and they go on to analytics and the games service.
/// </summary>
public sealed class GameEventsManager : ASingleton<GameEventsManager>
{
    public string lastFailedMissionName = "";

    public int ConsecutiveMissionsFailed { get; set; }

    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    /// <summary>The games service hears of the completion first; analytics only for a named mission.</summary>
    public void MissionCompleted(MissionResult? result)
    {
        if (result is null)
        {
            return;
        }

        IALGameServices services = IALGameServices.Instance;
        services.MissionCompleted(result.missionID);
        if (!string.IsNullOrEmpty(result.achievementID))
        {
            services.UnlockAchievement(result.achievementID);
        }

        if (string.IsNullOrEmpty(result.missionName))
        {
            return;
        }

        Analytics.LogEvent("mission_completed", new Dictionary<string, object>
        {
            ["mission_id"] = result.missionID.ToString(CultureInfo.InvariantCulture),
            ["mission_name"] = result.missionName,
            ["mission_rank"] = result.rank,
            ["mission_money"] = result.receivedMoney,
            ["total_money"] = ContainerPlayers.CurrentSelected?.score ?? 0,
            ["airplane"] = result.airplaneName,
            ["control_type"] = MissionResult.GetcontrolTypeName(),
            ["is_using_advanced_controls"] = StateKeeper.Instance.advancedControls ? "yes" : "no",
        });
    }

    public void GotFiveStar() => IALGameServices.Instance.GotFiveStar();

    public void SkippedMission(string missionId, string missionName, string airplaneName) =>
        Analytics.LogEvent("skipped_mission", new Dictionary<string, object>
        {
            ["mission_id"] = missionId,
            ["mission_name"] = missionName,
            ["airplane"] = airplaneName,
            ["control_type"] = MissionResult.GetcontrolTypeName(),
        });

    public void FinishedCampaign(string campaignName) =>
        Analytics.LogEvent("finished_campaign", new Dictionary<string, object> { ["campain_name"] = campaignName });

    public void LoggedInGooglePlay() => Analytics.LogEvent("logged_in_gplay");

    /// <summary>An enemy died: its achievements advance, and every kill counts, outside the tutorial.</summary>
    public void EnemyKilled(EnemyKilledEvent? info)
    {
        if (StateKeeper.Instance.isOnTutorial)
        {
            return;
        }

        IALGameServices services = IALGameServices.Instance;
        if (info is { IsValid: true })
        {
            foreach (AchievementsInfo achievement in info.achievements)
            {
                if (achievement.achievementIDs.Length == 0)
                {
                    continue;
                }

                if (achievement.isMultipleSteps)
                {
                    services.EnemyKilledStep(achievement.achievementIDs, achievement.steps);
                    continue;
                }

                foreach (string id in achievement.achievementIDs)
                {
                    services.KeyEnemyKilled(id);
                }
            }
        }

        services.GenericEnemyKilled();
    }

    public void ChoosedControlType(string type) =>
        Analytics.LogEvent("choosed_control", new Dictionary<string, object> { ["control_type"] = type });
}
