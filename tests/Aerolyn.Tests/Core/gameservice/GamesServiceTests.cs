using System.Text;
using Aerolyn.Content.Core;

namespace Aerolyn.Tests.Core.GameService;

public sealed class GamesServiceTests
{
    private static GamesService Service => GamesService.Instance;

    /// <summary>
    /// Stops short of loading the saves, so a test that needs ContainerPlayers.CurrentSelected
    /// calls LoadSaves itself. The caller disposes the run.
    /// </summary>
    private static CoreRun SignedIn()
    {
        var run = new CoreRun();
        run.StartServices();
        Assert.True(run.Await(GPlay.Instance.Login(canPromptAlways: true)));
        return run;
    }

    /// <summary>
    /// Puts the campaign into a GameContentController as its only content. The achievement ID is
    /// derived from the name, so "north" gives "ach_north", which a test must also define in the
    /// service before it can look it up there.
    /// </summary>
    private static Campaign CampaignOf(string name, params int[] missions)
    {
        var holder = new SceneObject("content");
        var campaign = new Campaign
        {
            id = name, campaign_name = name, achievementID = "ach_" + name,
            missions = [.. missions.Select(id => holder.Add(new Mission { missionID = id }))],
        };
        holder.Add(new GameContentController { content = new Aerolyn.Game.Frontend.Content { campaigns = [campaign] } });
        return campaign;
    }

    [Fact]
    public void Prompt_once_sign_in_works_only_after_a_menu_sign_in_that_was_not_undone()
    {
        using var run = new CoreRun();
        run.StartServices();
        Assert.False(GPlay.Instance.IsLogged);
        Assert.True(run.Await(GPlay.Instance.Login(true)));
        // The restart keeps what was stored, so starting the services again signs in with no Login
        // call from the test.
        run.Restart();
        run.StartServices();
        Assert.True(GPlay.Instance.IsLogged);

        int asked = Service.Modes.Count(GamesServiceRequest.SignIn);
        // Already signed in, so the task is complete on return and the request count stays where
        // it was.
        Assert.True(GPlay.Instance.LogIfNotLogged(false).IsCompletedSuccessfully);
        Assert.Equal(asked, Service.Modes.Count(GamesServiceRequest.SignIn));

        GPlay.Instance.Logout();
        run.Restart();
        run.StartServices();
        Assert.False(GPlay.Instance.IsLogged);
        // Signing out a second time, when nobody is signed in, has to be harmless. The refused
        // Login after it must return false rather than throw.
        GPlay.Instance.Logout();
        Service.Modes[GamesServiceRequest.SignIn] = StandInMode.Refuse;
        Assert.False(run.Await(GPlay.Instance.Login(true)));
    }

    [Fact]
    public void A_landing_completion_counts_no_event_but_still_reports_the_first_mission()
    {
        using CoreRun run = SignedIn();
        run.LoadSaves();
        StateKeeper.Instance.SetGameMode(GameMode.LANDING);
        // The achievement goes by the profile's count of completed missions, so it is set by hand
        // here; the landing mode only keeps the campaign event at 0.
        ContainerPlayers.CurrentSelected!.missionsCompleted = 1;
        GPlay.Instance.MissionCompleted(0);
        run.Frames(3);
        Assert.Equal(0, Service.EventCount(GPlay.CampaignMissionEvent));
        Assert.True(Service.AchievementsNow().Single(a => a.Id == GPlay.FirstMissionAchievement).Completed);

        StateKeeper.Instance.SetGameMode(GameMode.CAMPAIGN);
        GPlay.Instance.MissionCompleted(1);
        // No frame runs between the call and this check, so the event is counted within
        // MissionCompleted.
        Assert.Equal(1, Service.EventCount(GPlay.CampaignMissionEvent));
    }

    [Fact]
    public void A_finished_campaign_is_recorded_and_announced_once()
    {
        using CoreRun run = SignedIn();
        run.LoadSaves();
        Campaign campaign = CampaignOf("north", 0, 1);
        // Without this definition the Single lookup at the end would find no such achievement and
        // throw.
        Service.Define(new AchievementDefinition("ach_north", "North", ""));
        Player p = ContainerPlayers.CurrentSelected!;
        p.ChoosedCampaign(campaign);
        // Both slots of the two-mission campaign must be completed for it to count as finished.
        // The second MissionCompleted call then finds it already recorded, and the list still
        // holds "north" once.
        p.missionsState![0] = new Player.MissionData { slotId = 0, state = Player.MissionData.State.Completed };
        p.missionsState[1] = new Player.MissionData { slotId = 1, state = Player.MissionData.State.Completed };
        GPlay.Instance.MissionCompleted(1);
        GPlay.Instance.MissionCompleted(1);
        run.Frames(3);
        Assert.Equal(["north"], p.campaignsCompleted!);
        Assert.True(Service.AchievementsNow().Single(a => a.Id == "ach_north").Completed);
    }

    /// <summary>
    /// The two missions have ranks 4 and 4 in the first case, which earns the campaign's rank
    /// achievement; ranks 3 and 4 in the second do not.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void Choosing_a_slot_unlocks_what_the_profile_earned_and_no_more(int firstRank, bool aces)
    {
        using CoreRun run = SignedIn();
        run.LoadSaves();
        Campaign campaign = CampaignOf("north", 0, 1);
        campaign.allGeneralAchievementID = "aces_north";
        campaign.missions[0].achievementID = "ach_m0";
        campaign.missions[1].achievementID = "ach_m1";
        // The skipped mission's "ach_m1" is defined too. Left undefined, its absence from the
        // result would prove nothing.
        Service.Define(new AchievementDefinition("ach_north", "", ""), new AchievementDefinition("aces_north", "", ""),
            new AchievementDefinition("ach_m0", "", ""), new AchievementDefinition("ach_m1", "", ""));
        Player p = ContainerPlayers.CurrentSelected!;
        p.missionsState![0] = new Player.MissionData { slotId = 0, state = Player.MissionData.State.Completed, rank = firstRank };

        // A skipped mission earns nothing of its own but still counts its rank for the campaign.
        p.missionsState[1] = new Player.MissionData { slotId = 1, state = Player.MissionData.State.Skipped, rank = 4 };
        // Written straight into the profile, so "ach_north" has to come from this record and not
        // from a mission ending.
        p.campaignsCompleted!.Add("north");

        GPlay.Instance.RecheckAchievements();
        run.Frames(4);
        // Unlocked sorts by ordinal value, so these lists must be kept in that order: "aces_north"
        // before "ach_m0" before "ach_north".
        List<string> expected = aces
            ? ["aces_north", "ach_m0", "ach_north", GPlay.FirstMissionAchievement]
            : ["ach_m0", "ach_north", GPlay.FirstMissionAchievement];
        Assert.Equal(expected, Unlocked());
    }

    [Fact]
    public void A_top_rank_adds_one_step_until_its_achievement_is_complete()
    {
        using CoreRun run = SignedIn();
        // Twelve calls against a target of ten steps: the last two must leave the count at 10. The
        // frames after each call let its request run before the next one.
        for (int i = 0; i < 12; i++)
        {
            GPlay.Instance.GotFiveStar();
            run.Frames(3);
        }

        AchievementState topRank = Service.AchievementsNow().Single(a => a.Id == GPlay.TopRankAchievement);
        Assert.True(topRank.Completed);
        Assert.Equal(10, topRank.CurrentSteps);
    }

    private static List<string> Unlocked() =>
        [.. Service.AchievementsNow().Where(a => a.Completed).Select(a => a.Id).Order(StringComparer.Ordinal)];

    [Fact]
    public void A_kill_advances_only_the_first_unfinished_achievement_of_a_chain()
    {
        using CoreRun run = SignedIn();
        // The step targets are 1, 10 and 50. One step completes k1 beforehand, so the kill must
        // move k2 from 0 to 1 and leave k3 at 0.
        Service.Define(new AchievementDefinition("k1", "", "", 1), new AchievementDefinition("k2", "", "", 10),
            new AchievementDefinition("k3", "", "", 50));
        run.Await(Service.IncrementAchievement("k1", 1));
        GPlay.Instance.EnemyKilledStep(["k1", "k2", "k3"], [1, 10, 50]);
        run.Frames(4);
        IReadOnlyList<AchievementState> all = Service.AchievementsNow();
        Assert.Equal((1, 0), (all.Single(a => a.Id == "k2").CurrentSteps, all.Single(a => a.Id == "k3").CurrentSteps));

        // An empty achievement ID must be dropped before any request is sent, so the count does
        // not change.
        int before = Service.Modes.Count(GamesServiceRequest.Achievements);
        GPlay.Instance.KeyEnemyKilled("");
        Assert.Equal(before, Service.Modes.Count(GamesServiceRequest.Achievements));
    }

    [Fact]
    public void Loads_started_together_share_one_fetch_and_unknown_saved_games_are_logged()
    {
        using CoreRun run = SignedIn();
        run.ExpectError("Found invalid cloud save file: aerolyn_data_7");
        run.ExpectError("Found invalid cloud save file: notes");
        // One name has the save prefix but a slot number that is refused, the other lacks the
        // prefix altogether. Each must produce its own error, which is why two are expected before
        // the load begins.
        foreach (string name in new[] { "aerolyn_data_7", "notes" })
        {
            var open = run.Await(Service.OpenWithAutomaticConflictResolution(name));
            run.Await(Service.CommitUpdate(open.Game!, "", [1]));
        }

        run.LoadSaves();
        run.Frames(4);
        Assert.Equal(1, Service.Modes.Count(GamesServiceRequest.Fetch));
        Assert.Equal(2, run.Engine.Errors.Count);

        // A new sign-in drops what was fetched before, so the next load raises the fetch count
        // from 1 to 2.
        GPlay.Instance.Logout();
        Assert.True(run.Await(GPlay.Instance.Login(true)));
        run.Await(GPlay.Instance.LoadPlayerDataAsync(0));
        Assert.Equal(2, Service.Modes.Count(GamesServiceRequest.Fetch));
        // Slot 2 has no saved game in the cloud, so there is nothing to wait for and the task is
        // already complete.
        Assert.True(GPlay.Instance.DeletePlayerDataAsync(2).IsCompletedSuccessfully);
        // Parsing accepts a minus sign and does no range check: true means that the name has the
        // right form, not that the slot exists.
        Assert.True(GPlay.TryParseSlot("aerolyn_data_-1", out int negative));
        Assert.Equal(-1, negative);
    }

    [Fact]
    public void The_most_recently_saved_copy_wins_a_conflict()
    {
        using CoreRun run = SignedIn();
        run.Await(GPlay.Instance.SaveCoinsDataAsync(new CoinsData { coins = 5 }));
        // Both planted copies carry timeStamp 0, so it is the newer flag that tells them apart.
        // The 9 replaces the saved 5, and the later copy with 1 loses to the 9. Each time, signing
        // out and in makes the next load meet the conflict.
        Service.PlantCopyFromElsewhere("aerolyn_data_coins", "", Encoding.ASCII.GetBytes("{\"coins\":9,\"timeStamp\":0}"), newer: true);
        GPlay.Instance.Logout();
        Assert.True(run.Await(GPlay.Instance.Login(true)));
        Assert.Equal(9, run.Await(GPlay.Instance.LoadCoinsDataAsync())!.coins);

        Service.PlantCopyFromElsewhere("aerolyn_data_coins", "", Encoding.ASCII.GetBytes("{\"coins\":1,\"timeStamp\":0}"), newer: false);
        GPlay.Instance.Logout();
        Assert.True(run.Await(GPlay.Instance.Login(true)));
        Assert.Equal(9, run.Await(GPlay.Instance.LoadCoinsDataAsync())!.coins);
    }

    [Fact]
    public void A_damaged_cloud_coin_record_fails_and_the_wallet_reads_its_file()
    {
        using CoreRun run = SignedIn();
        run.ExpectError("Loading the coins from the cloud failed");
        run.LoadSaves();
        // The file must hold 4 before the cloud record is overwritten, as it is the only readable
        // copy afterwards.
        AerolynIAPInventory.Instance.coins = new CoinsData { coins = 4 };
        AerolynIAPInventory.Instance.SaveCoinsToFile();
        var open = run.Await(Service.OpenWithAutomaticConflictResolution("aerolyn_data_coins"));
        run.Await(Service.CommitUpdate(open.Game!, "", Encoding.ASCII.GetBytes("garbage")));
        GPlay.Instance.Logout();
        Assert.True(run.Await(GPlay.Instance.Login(true)));
        // Clearing the coins in memory makes sure that the 4 read below was loaded and is not
        // simply left over.
        AerolynIAPInventory.Instance.coins = null;
        run.Await(AerolynIAPInventory.Instance.LoadCoinsAsync());
        Assert.Equal(4, AerolynIAP.Instance.GetCoinAmount());
    }

    [Fact]
    public void The_achievements_screen_lists_every_achievement_and_closes_with_back()
    {
        using CoreRun run = SignedIn();
        CoreTemplates.Register();
        GPlay.Instance.ShowAchievements();
        AchievementsScreen screen = Assert.Single(SceneObject.FindAll<AchievementsScreen>());
        // Compared with the service's own list, so adding an achievement does not break the test.
        Assert.Equal(Service.AchievementsNow().Count, screen.list!.ChildCount);
        screen.HandleBackButton();
        run.Frame();
        Assert.Empty(SceneObject.FindAll<AchievementsScreen>());
    }
}
