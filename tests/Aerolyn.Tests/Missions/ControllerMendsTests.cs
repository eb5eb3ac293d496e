/*
 * Checks how the mission controller handles its end, its continue offer, its pause, a skipped
 * mission and the ways out of the tutorial. MissionRig starts a mission with a profile, and the
 * tests then call the controller in different orders and read its flags. Coins, banners, retry
 * offers and the failure count sit in shared instances beside the controller, so the tests set
 * what they need there first or compare with a value read beforehand.
 */
using Aerolyn.Game.Services.Ads;

namespace Aerolyn.Tests.Missions;

/// <summary>The mission controller's repairs: one end, no offer after it, a kept skip, a pause key that knows its place.</summary>
public sealed class ControllerMendsTests
{
    [Fact]
    public void A_death_after_the_mission_has_ended_opens_no_continue_offer()
    {
        using var rig = MissionRig.Start();
        rig.Controller.MissionInstantFailed();
        rig.Controller.Dead();

        Assert.False(rig.Controller.IsContinueOfferOpen);
        Assert.False(IngameRetryCoins.Instance!.IsShowing);
    }

    [Fact]
    public void An_end_closes_an_open_offer_unpaid_and_resumes_the_scene()
    {
        using var rig = MissionRig.Start();
        AerolynIAP.Instance.GiveCoins(5);
        // The balance is read after the gift, so the comparison at the end holds whatever the
        // profile owned before.
        int coins = AerolynIAP.Instance.GetCoinAmount();
        rig.Controller.Dead();
        Assert.True(rig.Controller.IsContinueOfferOpen);
        Assert.True(IngameRetryCoins.Instance!.IsShowing);

        rig.Controller.MissionFailed();
        Assert.False(rig.Controller.IsContinueOfferOpen);
        Assert.False(IngameRetryCoins.Instance!.IsShowing);
        Assert.False(rig.Controller.IsPaused);
        Assert.Equal(coins, AerolynIAP.Instance.GetCoinAmount());
    }

    [Fact]
    public void The_pause_key_does_nothing_over_the_continue_offer_and_resuming_closes_the_pause_menu()
    {
        // Filled in by the callback while the rig starts, so it is set by the time the controller
        // receives it.
        InGameMenu menu = null!;
        using var rig = MissionRig.Start(pieces: () =>
        {
            var canvas = new SceneObject("PauseCanvas");
            menu = canvas.Add(new InGameMenu { canvasMenu = canvas });
        });
        rig.Controller.inGameMenu = menu;

        rig.Controller.TogglePause();
        rig.Frame();
        Assert.True(menu.IsShowing);
        rig.Controller.TogglePause();
        rig.Frame();
        Assert.False(menu.IsShowing);
        Assert.False(rig.Controller.IsPaused);

        rig.Controller.Dead();
        // The offer is open but the controller does not count as paused, so the key must neither
        // pause the scene nor close the offer.
        rig.Controller.TogglePause();
        Assert.False(rig.Controller.IsPaused);
        Assert.True(rig.Controller.IsContinueOfferOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_marks_the_mission_keeps_a_completed_one_completed_and_saves_the_profile(bool completedBefore)
    {
        using var rig = MissionRig.Start();
        if (completedBefore)
        {
            // Mission 3 is the one the rig plays. A win recorded earlier must outrank the skip and
            // not be lowered to it.
            rig.Player.missionsState![3] = new Player.MissionData { slotId = 3, state = Player.MissionData.State.Completed };
        }

        rig.Controller.MissionSkipped();
        rig.Frame();

        Player.MissionData.State expected = completedBefore ? Player.MissionData.State.Completed : Player.MissionData.State.Skipped;
        Assert.Equal(expected, rig.Player.missionsState![3].state);
        // Reads the profile again from the stored preferences, so a change made only in memory
        // would fail.
        Player? saved = ContainerPlayers.LoadPlayerFromPrefs(0);
        Assert.NotNull(saved);
        Assert.Equal(expected, saved.missionsState![3].state);
    }

    [Fact]
    public void Resuming_gives_back_only_the_banner_the_pause_asked_for()
    {
        using var rig = MissionRig.Start();
        AdsManager ads = AdsManager.Instance!;
        ads.ShowBanner(BannerPosition.Top, BannerSize.Standard);
        int held = ads.BannerRequests;

        // The continue offer pauses the scene's elements but shows no banner, so its restore gives none back.
        rig.Controller.Unpause();
        Assert.Equal(held, ads.BannerRequests);

        rig.Controller.Pause(true);
        rig.Controller.Unpause();
        // The second call has no pause left to answer. If it gave back a banner too, the count
        // would drop below the one held before the pause.
        rig.Controller.Unpause();
        Assert.Equal(held, ads.BannerRequests);
    }

    [Fact]
    public void A_second_mission_manager_leaves_the_first_in_charge()
    {
        MissionManager second = null!;
        using var rig = MissionRig.Start(pieces: () =>
        {
            var obj = new SceneObject("Another manager");
            // The second manager has a mission of its own, so the checks below can tell which
            // manager is in charge.
            second = obj.Add(new MissionManager { currentMission = new SceneObject("Other mission", obj.Transform).Add(new Mission()) });
        });

        Assert.Same(rig.Mission, MissionManager.Instance!.CurrentMission);
        Assert.NotSame(second, MissionManager.Instance);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("skip")]
    [InlineData("declined retry")]
    public void Every_exit_of_an_unfinished_tutorial_but_a_retry_records_it_as_skipped_and_leads_to_the_title(string exit)
    {
        using var rig = MissionRig.Start(scene: StateKeeper.TutorialScene);
        Assert.False(IngameTutorial.HavePlayerSkipedTutorial());
        switch (exit)
        {
            case "quit":
                rig.Controller.Dead();
                // Turning down the offer ends the tutorial as a quit.
                IngameRetryCoins.Instance!.DidntBuy();
                break;
            case "skip":
                AerolynIAP.Instance.GiveCoins(10);
                // The coins and the run of failures are in place before the death opens the offer,
                // which is then left by its skip action.
                GameEventsManager.Instance.ConsecutiveMissionsFailed = 5;
                rig.Controller.Dead();
                IngameRetryCoins.Instance!.SkipAct();
                break;
            default:
                // The retry's action is only handed over here; denying it must lead to the title
                // instead of running it.
                rig.Controller.CheckRetry(() => rig.Controller.Load(false));
                rig.Controller.DeniedRetry();
                break;
        }

        Assert.True(IngameTutorial.HavePlayerSkipedTutorial());
        Assert.Equal(StateKeeper.TitleScreenName, rig.Controller.loadLevel);
    }
}
