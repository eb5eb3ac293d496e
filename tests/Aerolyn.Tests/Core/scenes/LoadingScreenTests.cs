/*
 * Drives the loading overlay through its kinds of scene load and checks, by advancing simulated
 * time, when the scene switches and when the overlay hides. Tests begin with Run, which builds a
 * world holding two tiny registered scenes, and then work on the shared LoadingScreen.Instance.
 * Loads do not finish in the call that starts them, so the assertions sit between calls to
 * Advance, and the sums of those advances are the timetable being checked.
 */
using Aerolyn.Content.Core;
using AdInfo = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Tests.Core.Scenes;

public sealed class LoadingScreenTests
{
    private static CoreRun Run()
    {
        var run = new CoreRun();
        run.World.Director.Register("MissionScreen", () => _ = new SceneObject("mission screen"));
        run.World.Director.Register("Other", () => _ = new SceneObject("other"));
        CoreTemplates.Register();
        return run;
    }

    [Fact]
    public void A_lock_time_load_takes_its_real_seconds_even_while_paused()
    {
        using CoreRun run = Run();
        LoadingScreen overlay = LoadingScreen.Instance;
        Assert.False(overlay.Object.ActiveSelf);
        // With time scaled to zero, a wait on scaled time would never end, so the switch below can
        // happen only if the overlay counts real seconds.
        Time.TimeScale = 0f;
        overlay.LoadSceneLockTime("Other");
        Assert.True(overlay.IsSwitchingScene);
        Assert.Equal("Loading...", overlay.loadingTxt!.Text);
        // The scene must still be the old one at 0.9 s and the new one at 1.2 s. The switching
        // flag outlasts it: still set at 2.5 s, cleared by 2.8 s.
        run.Advance(0.9);
        Assert.Equal("Test", Aerolyn.Engine.Scenes.Active!.Name);
        run.Advance(0.3);
        Assert.Equal("Other", Aerolyn.Engine.Scenes.Active!.Name);
        run.Advance(1.3);
        Assert.True(overlay.IsSwitchingScene);
        run.Advance(0.3);
        Assert.False(overlay.IsSwitchingScene);
        run.Advance(1);
        Assert.False(overlay.Object.ActiveSelf);
        Assert.Same(overlay, LoadingScreen.Instance);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Arriving_at_the_mission_screen_asks_for_an_interstitial_unless_the_mission_failed(bool? success, bool asked)
    {
        using CoreRun run = Run();
        run.StartServices();
        run.LoadSaves();
        // Past the first minute, when interstitials may show at all.
        Aerolyn.Tests.Services.AdsRig.Start(run.Frame, () => Time.RealTime > 61);
        // Events already in the file are counted first and skipped later, so that only those
        // raised by this load are compared.
        int before = AnalyticsEvents("ad_opened");
        // A null case creates no mission at all, and the advert is still expected; just an
        // explicit false suppresses it.
        if (success is { } won)
        {
            ContainerPlayers.CurrentSelected!.NewMission("m", Difficult.EASY, "jet", "");
            ContainerPlayers.CurrentSelected.CurrentMission!.success = won;
        }

        LoadingScreen.Instance.LoadSceneLockTime("MissionScreen");
        run.Advance(3);
        List<string?> opened = [.. AttributionService.Instance.File.ReadAll().Where(e => e.Event == "ad_opened").Skip(before)
            .Select(e => e.Parameters.GetProperty("placement").GetString())];
        Assert.Equal(asked ? ["missionScreenInterstitial"] : [], opened);
    }

    private static int AnalyticsEvents(string name) => AttributionService.Instance.File.ReadAll().Count(e => e.Event == name);

    [Fact]
    public void A_gameplay_load_shows_only_the_icon_and_then_the_panel()
    {
        using CoreRun run = Run();
        LoadingScreen overlay = LoadingScreen.Instance;
        overlay.LoadGameplayScene("Other");
        Assert.False(overlay.panelImg!.Enabled);
        Assert.False(overlay.loadingTxt!.Enabled);
        Assert.True(overlay.loadingIconImg!.Enabled);
        // The icon stands alone at first; a tenth of a second later the panel must be on while the
        // load is still running.
        run.Advance(0.1);
        Assert.True(overlay.panelImg.Enabled);
        Assert.True(overlay.IsLoadRunning);
        run.Advance(2.5);
        Assert.False(overlay.Object.ActiveSelf);
        Assert.False(overlay.IsLoadRunning);
    }

    [Fact]
    public void The_instant_show_load_hides_the_overlay_itself_and_Show_takes_a_message()
    {
        using CoreRun run = Run();
        LoadingScreen overlay = LoadingScreen.Instance;
        overlay.Show("Loading Saves...");
        Assert.Equal("Loading Saves...", overlay.loadingTxt!.Text);
        overlay.LoadSceneInstantShow("Other");
        // Nothing here calls a hide method, so the overlay must have switched itself off within
        // these 1.5 s.
        run.Advance(1.5);
        Assert.Equal("Other", Aerolyn.Engine.Scenes.Active!.Name);
        Assert.False(overlay.Object.ActiveSelf);
    }
}
