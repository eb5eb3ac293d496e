/*
 * Turns calls from the rest of the game into analytics events and games-service calls. Most
 * reports are one-liners that go through Log1 (one parameter) or LogMission (a mission's id, name
 * and airplane plus control and ammo state), while the mission start, win and failure build their
 * own parameters from a MissionResult. MissionFailed and Died also feed CountFailure, which keeps
 * the name of the last failed mission and the count of its repeats. Kills go to the games service
 * alone.
 */
using System.Globalization;

namespace Aerolyn.Game.Missions;

/// <summary>
/// The events hub: every subsystem reports what the player does here, and each report goes on as one analytics
/// event with fixed parameter keys and as games-service progress. It also counts how often in a row the same
/// mission has failed, which decides whether the continue offer proposes a skip.
/// </summary>
public sealed class GameEventsManager : ASingleton<GameEventsManager>
{
    /// <summary>
    /// Compared with the next failure in CountFailure; empty until a first failure is counted.
    /// </summary>
    public string lastFailedMissionName = "";

    /// <summary>
    /// Counts repeats, not failures: 0 after a mission's first failure, 1 after its second in a
    /// row.
    /// </summary>
    public int ConsecutiveMissionsFailed { get; set; }

    /// <summary>
    /// Looked up on each use, so no reference is held here.
    /// </summary>
    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    private static IALGameServices Services => IALGameServices.Instance;

    // ----- the game's own progress -----

    public void OpenedGame() => Analytics.LogEvent("opened_game");

    public void SelectedGameMode(string mode) => Log1("selected_game_mode", "game_mode", mode);

    public void SelectedProfile(int slot) => Log1("selected_profile", "profile", slot);

    public void ClearedProfile(int slot) => Log1("cleared_profile", "profile", slot);

    public void ChoosedControlType(string type) => Log1("choosed_control", "control_type", type);

    public void LoggedInGooglePlay() => Analytics.LogEvent("logged_in_gplay");

    public void QuitGame() => Analytics.LogEvent("quit_game");

    public void PressedTakeOff() => Analytics.LogEvent("pressed_take_off");

    public void PopupBoostedShow() => Analytics.LogEvent("pop_up_boosted_show");

    public void BeganMission(MissionResult? result)
    {
        // Without a result there is nothing to describe, so no event goes out.
        if (result is null)
        {
            return;
        }

        Analytics.LogEvent("began_mission", new Dictionary<string, object?>
        {
            ["mission_id"] = Id(result.missionID),
            ["mission_name"] = result.missionName,
            ["mission_rank"] = result.rank,
            ["airplane"] = result.airplaneName,
            ["control_type"] = MissionResult.GetcontrolTypeName(),
            ["is_using_advanced_controls"] = AdvancedControls(),
            ["ammo_depleted"] = WeaponManager.IsAmmoDepleted,
        });
    }

    /// <summary>The games service hears of the completion first; analytics only for a named mission.</summary>
    public void MissionCompleted(MissionResult? result)
    {
        if (result is null)
        {
            return;
        }

        Services.MissionCompleted(result.missionID);
        // The mission's own achievement is optional; an empty id unlocks nothing.
        if (!string.IsNullOrEmpty(result.achievementID))
        {
            Services.UnlockAchievement(result.achievementID);
        }

        // This check stands after the service calls, so a nameless mission still counts there.
        if (string.IsNullOrEmpty(result.missionName))
        {
            return;
        }

        // The total is the selected player's score at the moment of the call, or 0 with no player
        // selected.
        Analytics.LogEvent("mission_completed", new Dictionary<string, object?>
        {
            ["mission_id"] = Id(result.missionID),
            ["mission_name"] = result.missionName,
            ["mission_rank"] = result.rank,
            ["mission_money"] = result.receivedMoney,
            ["total_money"] = ContainerPlayers.CurrentSelected?.score ?? 0,
            ["airplane"] = result.airplaneName,
            ["control_type"] = MissionResult.GetcontrolTypeName(),
            ["is_using_advanced_controls"] = AdvancedControls(),
            ["ammo_depleted"] = WeaponManager.IsAmmoDepleted,
        });
    }

    public void MissionFailed(MissionResult? result)
    {
        // A nameless mission is neither reported nor counted, so it leaves the run of failures as
        // it was.
        if (result is null || string.IsNullOrEmpty(result.missionName))
        {
            return;
        }

        CountFailure(result.missionName);
        Analytics.LogEvent("mission_failed", new Dictionary<string, object?>
        {
            ["mission_id"] = Id(result.missionID),
            ["mission_name"] = result.missionName,
            ["airplane"] = result.airplaneName,
            ["lost_airplane"] = YesNo(result.lostAirplane),
            ["failed_to_protect_target"] = YesNo(result.failedToProtectedTarget),
            ["control_type"] = MissionResult.GetcontrolTypeName(),
            ["is_using_advanced_controls"] = AdvancedControls(),
            ["ammo_depleted"] = WeaponManager.IsAmmoDepleted,
        });
    }

    /// <summary>
    /// The event goes out even with an empty name, but only a named mission reaches the counter.
    /// That counter is shared with MissionFailed, so a death and a failure of the same mission add
    /// to one run.
    /// </summary>
    public void Died(string missionName, string airplaneName)
    {
        Analytics.LogEvent("died", new Dictionary<string, object?>
        {
            ["mission_name"] = missionName,
            ["airplane"] = airplaneName,
        });
        if (!string.IsNullOrEmpty(missionName))
        {
            CountFailure(missionName);
        }
    }

    /// <summary>
    /// The callers of this and the other LogMission reports pass the id already as text, where the
    /// MissionResult reports convert it through Id.
    /// </summary>
    public void DivedDown(string id, string name, string airplane) => LogMission("dived_down", id, name, airplane);

    public void RetriedMissionFailed(string id, string name, string airplane) => LogMission("retried_mission_failed", id, name, airplane);

    public void DidNotRetriedMissionFailed(string id, string name, string airplane) =>
        LogMission("did_not_retried_mission_failed", id, name, airplane);

    public void QuitMission(string id, string name, string airplane) => LogMission("quitted_mission", id, name, airplane);

    public void SkippedMission(string id, string name, string airplane) => LogMission("skipped_mission", id, name, airplane);

    /// <summary>
    /// FinishedCampaign sends the same parameter key; keep the two alike so both events can be
    /// matched by campaign.
    /// </summary>
    public void ChoosedCampaign(string campaign) => Log1("choosed_campaign", "campain_name", campaign);

    public void ChoosedMission(string id, string name) =>
        Analytics.LogEvent("choosed_mission", new Dictionary<string, object?> { ["mission_id"] = id, ["mission_name"] = name });

    public void SkippedBreafing() => Analytics.LogEvent("skipped_briefing");

    public void SelectedAirplane(string name) => Log1("selected_airplane", "airplane_name", name);

    public void BoughtAirplane(string name)
    {
        // A purchase is the one airplane report that also counts as games-service progress.
        Services.AirplaneBought(name);
        Log1("bought_airplane", "airplane_name", name);
    }

    public void NotEnoughtMoneyToBuy(string name) => Log1("not_enough_money_to_buy", "airplane_name", name);

    public void TriedToBuyLockedAirplane(string name) => Log1("tried_to_buy_locked_airplane", "airplane_name", name);

    public void WentToMissionWithoutAmmo() => Analytics.LogEvent("went_to_mission_without_ammo");

    public void FinishedCampaign(string campaign) => Log1("finished_campaign", "campain_name", campaign);

    public void TutorialBegin() => Analytics.LogEvent("tutorial_begin");

    public void TutorialAbandoned(string state) => Log1("tutorial_exit", "tutorial_state", state);

    public void SkippedTutorialState(string state) => Log1("tutorial_skipped_state", "tutorial_state", state);

    public void TutorialComplete() => Analytics.LogEvent("tutorial_complete");

    // ----- games-service progress -----

    /// <summary>An enemy died: its achievements advance, and every kill counts, outside the tutorial.</summary>
    public void EnemyKilled(EnemyKilledEvent? info)
    {
        // Tutorial kills stop here, before both the achievements and the general kill count.
        if (StateKeeper.Instance.isOnTutorial)
        {
            return;
        }

        // An enemy with no achievement info, or an empty list, skips straight to the general
        // count.
        if (info is { IsValid: true })
        {
            foreach (AchievementsInfo achievement in info.achievements)
            {
                // An entry without ids is passed over, and the remaining entries are still
                // handled.
                if (achievement.achievementIDs.Length == 0)
                {
                    continue;
                }

                if (achievement.isMultipleSteps)
                {
                    // Incremental achievements go over in one call, the ids together with their
                    // step totals; plain ones below take one call per id.
                    Services.EnemyKilledStep(achievement.achievementIDs, achievement.steps);
                    continue;
                }

                foreach (string id in achievement.achievementIDs)
                {
                    Services.KeyEnemyKilled(id);
                }
            }
        }

        // Runs once per kill, however many achievements the enemy carried.
        Services.GenericEnemyKilled();
    }

    public void GotFiveStar() => Services.GotFiveStar();

    // The same mission failing again counts up; another mission starts the count afresh at 0.
    private void CountFailure(string missionName)
    {
        // Failing A, A, A, B gives 0, 1, 2, 0. The comparison is exact, so a name that differs
        // only in case starts a new run.
        ConsecutiveMissionsFailed = string.Equals(missionName, lastFailedMissionName, StringComparison.Ordinal)
            ? ConsecutiveMissionsFailed + 1
            : 0;
        // Stored only after the comparison above, which needs the previous name.
        lastFailedMissionName = missionName;
    }

    /// <summary>
    /// The invariant culture keeps an id's text the same whatever the device's language.
    /// </summary>
    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Flags passed through here reach analytics as the words "yes" and "no", not as booleans.
    /// </summary>
    private static string YesNo(bool value) => value ? "yes" : "no";

    private static string AdvancedControls() => YesNo(StateKeeper.Instance.advancedControls);

    /// <summary>
    /// For example, SelectedProfile(2) sends "selected_profile" with the single parameter profile =
    /// 2.
    /// </summary>
    private static void Log1(string name, string key, object value) =>
        Analytics.LogEvent(name, new Dictionary<string, object?> { [key] = value });

    /// <summary>
    /// Unlike the MissionResult reports, these events carry no is_using_advanced_controls
    /// parameter.
    /// </summary>
    private static void LogMission(string name, string id, string missionName, string airplane) =>
        Analytics.LogEvent(name, new Dictionary<string, object?>
        {
            ["mission_id"] = id,
            ["mission_name"] = missionName,
            ["airplane"] = airplane,
            ["control_type"] = MissionResult.GetcontrolTypeName(),
            ["ammo_depleted"] = WeaponManager.IsAmmoDepleted,
        });
}
