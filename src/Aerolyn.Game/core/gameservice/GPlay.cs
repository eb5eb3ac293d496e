/*
 * Sends events and achievement progress to the shared GamesService as the game reports missions,
 * kills and purchases. Setup comes first, since it initialises the service and defines the
 * achievements; Login and Logout then change the state behind IsLogged. An achievement is reached
 * by two routes: Report sends at once, while UnlockAchievement and the step counters first load
 * the service's list and act in a callback. Finished campaigns are also written into the current
 * profile, signed in or not, which lets RecheckAchievements ask again for what was earned earlier.
 */
namespace Aerolyn.Game.Core;

/// <summary>
/// The games-service client: set-up, sign-in and sign-out, and the rules that turn game results into event counts
/// and achievements. Its saved-game half is in <c>GPlay.CloudSaves.cs</c>. Reports never wait and their answers
/// are not used, except where a rule asks the service first.
/// </summary>
public sealed partial class GPlay : ASingleton<GPlay>, IALGameServices
{
    public const string CampaignMissionEvent = "event_campaign_mission_completed";
    public const string SurvivalMissionEvent = "event_survival_mission_completed";
    public const string FreeFlightMissionEvent = "event_free_flight_mission_completed";
    public const string AirplaneBoughtEvent = "event_airplane_bought";
    public const string FirstMissionAchievement = "achievement_first_mission";
    public const string TopRankAchievement = "achievement_top_rank";
    public const string EnemiesDestroyedAchievement = "achievement_enemies_destroyed";
    public const string AirplaneCollectionAchievement = "achievement_airplane_collection";

    private const int TopRankSteps = 10;
    /// <summary>
    /// The achievement's description in Setup spells out the same 250, so the two have to change
    /// together; TopRankSteps is tied to its "ten missions" in the same way.
    /// </summary>
    private const int EnemiesDestroyedSteps = 250;

    private bool _isCloudSaveEnabled;

    private static GamesService Service => GamesService.Instance;

    public bool IsLogged => Service.IsAuthenticated;

    /// <summary>
    /// False until Setup has run, because the switch starts out false, and false again as soon as
    /// the player is signed out.
    /// </summary>
    public bool CanSaveInCloud => IsLogged && _isCloudSaveEnabled;

    /// <summary>Once a run, before any sign-in: cloud saving follows the remote switch read now.</summary>
    public void Setup()
    {
        _isCloudSaveEnabled = RemoteConfigManager.GetGooglePlayCloudSaveEnabled();
        Service.Initialize(savedGamesEnabled: _isCloudSaveEnabled);
        // Removing the handler before adding it keeps a single subscription if Setup runs again;
        // otherwise one request would open the screen twice. Removing a handler that is not there
        // does nothing.
        Service.AchievementsScreenRequested -= OpenAchievementsScreen;
        Service.AchievementsScreenRequested += OpenAchievementsScreen;
        Service.Define(
            new AchievementDefinition(FirstMissionAchievement, "First Sortie", "Complete your first mission."),
            new AchievementDefinition(TopRankAchievement, "Ace of Aces", "Earn the top rank in ten missions.", TopRankSteps),
            new AchievementDefinition(EnemiesDestroyedAchievement, "Scourge of the Skies", "Destroy 250 enemies.",
                EnemiesDestroyedSteps),
            new AchievementDefinition(AirplaneCollectionAchievement, "Full Hangar", "Own every airplane."));
    }

    /// <summary>
    /// ForgetSavedGames runs after each answer, before the status is judged, so a refused sign-in
    /// triggers it just as a successful one does.
    /// </summary>
    public async Task<bool> Login(bool canPromptAlways)
    {
        SignInStatus status = await Service.Authenticate(canPromptAlways);
        ForgetSavedGames();
        return status == SignInStatus.Success;
    }

    public void Logout()
    {
        if (!IsLogged)
        {
            return;
        }

        Service.SignOut();
        ForgetSavedGames();
    }

    /// <summary>
    /// Expects the profile to hold the finished mission already, since the counter, the completed
    /// count and the ranks are read from it. Only the event needs a sign-in; the profile part below
    /// runs without one.
    /// </summary>
    public void MissionCompleted(int missionID)
    {
        if (IsLogged)
        {
            // A mode outside these three gives null, and no event is counted for it.
            string? counter = StateKeeper.Instance.GameMode switch
            {
                GameMode.CAMPAIGN => CampaignMissionEvent,
                GameMode.SURVIVAL => SurvivalMissionEvent,
                GameMode.FREE_FLIGHT => FreeFlightMissionEvent,
                _ => null,
            };
            if (counter is not null)
            {
                Service.IncrementEvent(counter, 1);
            }
        }

        Player? profile = ContainerPlayers.CurrentSelected;
        if (profile is null)
        {
            return;
        }

        // Equality makes this fire on the step from 0 to 1 completed missions; at 2 it is passed
        // over, and a report missed here is left to RecheckAchievements.
        if (profile.missionsCompleted == 1)
        {
            Report(FirstMissionAchievement);
        }

        Campaign? campaign = GameContentController.GetCampaign(profile.currentCampaign);
        if (campaign is null || string.IsNullOrEmpty(profile.currentCampaign))
        {
            return;
        }

        // With 5 missions in the campaign, 4 completed gives 4 >= 5, so nothing happens; the fifth
        // enters the block. Adding the name to the profile is what later lets RecheckAchievements
        // find the campaign.
        if (!profile.IsCampaignCompleted(campaign.campaign_name) && CompletedCount(profile, campaign) >= campaign.missions.Count)
        {
            (profile.campaignsCompleted ??= []).Add(campaign.campaign_name);
            Report(campaign.achievementID);
            GameEventsManager.Instance.FinishedCampaign(campaign.campaign_name);
        }

        // Kept outside the block above, because the last top rank may be earned by replaying a
        // mission long after the campaign was completed.
        if (!string.IsNullOrEmpty(campaign.allGeneralAchievementID) && AllTopRank(profile, campaign))
        {
            Report(campaign.allGeneralAchievementID);
        }
    }

    /// <summary>
    /// Adds one of the ten steps per call, once the loaded list shows the achievement unfinished.
    /// Signed out, or when the list fails to load, the step is not counted.
    /// </summary>
    public void GotFiveStar() => IsAchievementUnlocked(TopRankAchievement, unlocked =>
    {
        if (!unlocked)
        {
            ProgressAchievement(TopRankAchievement, 1);
        }
    });

    public void GenericEnemyKilled() => IsAchievementUnlocked(EnemiesDestroyedAchievement, unlocked =>
    {
        if (!unlocked)
        {
            ProgressAchievement(EnemiesDestroyedAchievement, 1);
        }
    });

    /// <summary>A chain of kill achievements: the first unfinished one of the chain advances by one step.</summary>
    public void EnemyKilledStep(string[] aID, int[] totalSteps)
    {
        if (!IsLogged || aID is null)
        {
            return;
        }

        Service.LoadAchievements().ContinueOnMainThread(list =>
        {
            // The outer loop follows aID, so the chain's order decides and not the order of the
            // service's list. With a chain of A, B, C and A completed, B gains the step and the
            // return leaves C untouched. An ID absent from the list is skipped.
            foreach (string id in aID)
            {
                foreach (AchievementState a in list)
                {
                    if (a.Id == id && !a.Completed)
                    {
                        ProgressAchievement(id, 1);
                        return;
                    }
                }
            }
        });
    }

    public void KeyEnemyKilled(string aID)
    {
        if (!string.IsNullOrEmpty(aID))
        {
            UnlockAchievement(aID);
        }
    }

    /// <summary>
    /// Asks before reporting, so an achievement already completed is not sent again; this suits
    /// RecheckAchievements, which goes through old results each time.
    /// </summary>
    public void UnlockAchievement(string aID) => IsAchievementUnlocked(aID, unlocked =>
    {
        if (!unlocked)
        {
            Report(aID);
        }
    });

    /// <summary>Passes the achievement's completed flag on; nothing when signed out or when no such achievement exists.</summary>
    public void IsAchievementUnlocked(string aID, Action<bool> onAchievUnlock)
    {
        ArgumentNullException.ThrowIfNull(onAchievUnlock);
        if (!IsLogged)
        {
            return;
        }

        Service.LoadAchievements().ContinueOnMainThread(list =>
        {
            foreach (AchievementState a in list)
            {
                if (a.Id == aID)
                {
                    onAchievUnlock(a.Completed);
                    return;
                }
            }
        });
    }

    /// <summary>Opens the games service's achievements screen (the menu's achievements button).</summary>
    public void ShowAchievements() => Service.ShowAchievementsUI();

    /// <summary>
    /// Checks neither sign-in nor completion; the callers in this class have done both through the
    /// loaded list.
    /// </summary>
    public void ProgressAchievement(string aID, int steps) => Service.IncrementAchievement(aID, steps).Forget();

    public void AirplaneBought(string airplaneID)
    {
        if (IsLogged)
        {
            Service.IncrementEvent(AirplaneBoughtEvent, 1);
        }

        CheckAirplaneCollection();
    }

    /// <summary>Re-reports every achievement the current profile has earned, when a slot is chosen.</summary>
    public void RecheckAchievements()
    {
        Player? profile = ContainerPlayers.CurrentSelected;
        if (profile is null || !IsLogged)
        {
            return;
        }

        List<Mission> allMissions = GameContentController.GetAllMissions() ?? [];
        // Each UnlockAchievement loads the list anew, so the flag limits the first-mission request
        // to one, even with 12 completed missions.
        bool first = true;
        foreach ((int missionId, Player.MissionData entry) in profile.missionsState ?? [])
        {
            if (entry?.state != Player.MissionData.State.Completed)
            {
                continue;
            }

            if (first)
            {
                UnlockAchievement(FirstMissionAchievement);
                first = false;
            }

            Mission? mission = allMissions.Find(m => m.missionID == missionId);
            if (mission is not null && !string.IsNullOrEmpty(mission.achievementID))
            {
                UnlockAchievement(mission.achievementID);
            }
        }

        foreach (string name in profile.campaignsCompleted ?? [])
        {
            Campaign? campaign = GameContentController.GetCampaign(name);
            // The name is compared because a lookup may answer with a campaign other than the one
            // asked for, whose achievements the profile has not earned.
            if (campaign is null || campaign.campaign_name != name)
            {
                continue;
            }

            UnlockAchievement(campaign.achievementID);
            if (AllTopRank(profile, campaign))
            {
                // A campaign without this ID needs no check here, since Report drops an empty one
                // at the latest.
                UnlockAchievement(campaign.allGeneralAchievementID);
            }
        }

        CheckAirplaneCollection();
    }

    /// <summary>
    /// Does nothing while there is no PlaneManager; otherwise the catalogue decides whether the
    /// collection is complete.
    /// </summary>
    private void CheckAirplaneCollection()
    {
        if (PlaneManager.Instance is { } catalogue && catalogue.UnlockAchievAirplanes())
        {
            Report(AirplaneCollectionAchievement);
        }
    }

    private static void OpenAchievementsScreen() => AchievementsScreen.Open();

    /// <summary>
    /// Sends without asking for the current state. Empty IDs are dropped here, so campaigns without
    /// an achievement can be passed in as they are.
    /// </summary>
    private static void Report(string aID)
    {
        if (!string.IsNullOrEmpty(aID))
        {
            Service.ReportProgress(aID, 100).Forget();
        }
    }

    /// <summary>
    /// Walks the campaign's missions and not the profile's entries, so missions completed in other
    /// campaigns do not add to the count.
    /// </summary>
    private static int CompletedCount(Player profile, Campaign campaign)
    {
        int count = 0;
        foreach (Mission m in campaign.missions)
        {
            if (profile.IsMissionCompleted(m.missionID))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Every mission of the campaign holds the top rank (a mission without an entry has rank -1).</summary>
    private static bool AllTopRank(Player profile, Campaign campaign)
    {
        foreach (Mission m in campaign.missions)
        {
            // Ranks of 4 and above pass: 4, 5, 4 gives true, while 4, 3, 5 stops at the 3.
            if (profile.MissionRank(m.missionID) <= 3)
            {
                return false;
            }
        }

        return true;
    }
}
