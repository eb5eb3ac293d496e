/*
 * Covers the campaign catalogue: the static lookups of GameContentController, and each Campaign's
 * availability, progress, display name and tips. Every test builds a FrontRun, whose story
 * campaigns A and B and survival campaign S are small enough to check by identity. The lookups
 * depend on the live controller and some also on the current game mode, so tests set the mode
 * before asking.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class CampaignCatalogueTests
{
    [Fact]
    public void Lookups_search_every_mode_by_name_while_indexes_count_in_the_current_mode()
    {
        using var run = new FrontRun();
        StateKeeper.Instance.SetGameMode(GameMode.SURVIVAL);
        Assert.Same(run.A, GameContentController.GetCampaign("A"));
        // A is not among the survival campaigns, so this 0 is the answer for a name not found, not
        // a position.
        Assert.Equal(0, GameContentController.GetCampaignIndex("A"));
        Assert.Same(run.S, GameContentController.GetFirstCampaign());
        // An empty name gives the first story campaign even in survival mode, where the first
        // campaign is S.
        Assert.Same(run.A, GameContentController.GetCampaign(""));
        Assert.Null(GameContentController.GetCampaign("nowhere"));
        Assert.Null(GameContentController.GetMissionsFromCampaign("nowhere"));
        Assert.Same(run.B.missions, GameContentController.GetMissionsFromCampaign("B"));

        StateKeeper.Instance.SetGameMode(GameMode.CAMPAIGN);
        Assert.Equal(1, GameContentController.GetCampaignIndex("B"));
        Assert.Equal(0, GameContentController.GetCampaignIndex("nowhere"));
        // The missions of both modes come back, story before survival, whatever the current mode.
        Assert.Equal([0, 1, 2, 3, 4, 10], GameContentController.GetAllMissions()!.Select(m => m.missionID));
    }

    [Fact]
    public void Without_a_live_controller_every_query_answers_none_and_a_second_one_goes_at_once()
    {
        using var run = new FrontRun();
        var second = new SceneObject("second").Add(new GameContentController());
        Assert.False(second.Object.IsAlive);
        Assert.Same(run.A, GameContentController.GetFirstCampaign());

        // The removal has to be immediate, as the queries follow without a frame in between.
        SceneObject.DestroyImmediate(run.Controller.Object);
        Assert.Null(GameContentController.GetCampaign("A"));
        Assert.Null(GameContentController.GetAllMissions());
        // With no controller the index is -1, while an unknown name under a live one gives 0.
        Assert.Equal(-1, GameContentController.GetCampaignIndex("A"));
    }

    [Fact]
    public void A_campaign_opens_on_its_requisites_and_counts_its_completed_missions()
    {
        using var run = new FrontRun();
        Assert.True(run.A.IsAvailable());
        Assert.False(run.B.IsAvailable());
        // Ownership opens B without its requisite; it is withdrawn so that the later check rests
        // on A's completion alone.
        run.B.ownedFromStart = true;
        Assert.True(run.B.IsAvailable());
        run.B.ownedFromStart = false;

        run.Complete(0);
        run.Profile.missionsState![1] = new Player.MissionData { state = Player.MissionData.State.Skipped };
        // One mission is completed and one skipped; the skipped one is not counted, so 1 of 3.
        Assert.Equal("1/3", run.A.MissionsCompletedProportionStr());
        run.Profile.campaignsCompleted!.Add("A");
        Assert.True(run.B.IsAvailable());

        Assert.Same(run.Mission(1), run.A.GetNextMission(0));
        // Mission 2 is the last of A, and the search does not run on into B.
        Assert.Null(run.A.GetNextMission(2));
        Assert.Null(run.A.GetNextMission(99));
    }

    [Fact]
    public void The_translated_name_is_for_display_and_the_lookup_name_stays()
    {
        using var run = new FrontRun();
        Resources.Add(Localization.GlobalTableName, new TextAsset(Localization.GlobalTableName,
            "<texts><CAMP_A><en-US>Northern Front</en-US></CAMP_A></texts>"));
        // The table must be reloaded before Setup, which looks the tag up.
        Localization.Instance.Reload();
        run.A.l8n_name_tag = "CAMP_A";
        run.A.Setup();
        Assert.Equal("Northern Front", run.A.DisplayName);
        Assert.Equal("A", run.A.campaign_name);
        Assert.Same(run.A, GameContentController.GetCampaign("A"));
    }

    [Fact]
    public void Tips_leave_out_the_heading_row_and_an_absent_table_gives_none()
    {
        using var run = new FrontRun();
        Assert.Null(run.A.GetTips());
        // Both the column line and the HEAD row are left out, so five lines give three tips.
        run.A.tipsText = new TextAsset("tips", "key;en-US\nHEAD;Tips\nT1;Climb\nT2;Turn\nT3;Fire");
        Assert.Equal(["Climb", "Turn", "Fire"], run.A.GetTips()!);
    }
}
