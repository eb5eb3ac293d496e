/*
 * Checks how the games-service menu decides to sign a player in, what its label shows, and how it
 * shares the loading screen with scene loads. Each test gets a started run and a menu from Title,
 * calls the menu as a button press would, lets frames pass, then reads the label, the stored
 * settings and the number of sign-in requests. The services are reached through shared instances,
 * so a test takes its run into a using variable and measures requests as a difference from an
 * earlier count.
 */
using Aerolyn.Content.Core;

namespace Aerolyn.Tests.Core.GameService;

using Settings = Aerolyn.Engine.Settings;

public sealed class GPlayMenuTests
{
    private sealed class Recorder : Aerolyn.Game.Services.IAnalyticsLogger
    {
        public List<string> Names { get; } = [];

        public void LogEvent(string name) => Names.Add(name);

        public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) => Names.Add(name);

        public void LogAdImpression(Aerolyn.Game.Services.AdImpressionData data)
        {
        }
    }

    /// <summary>
    /// The scene and templates are registered before the services start, and one frame runs before
    /// the menu is handed over. The caller owns the run and has to dispose it.
    /// </summary>
    private static (CoreRun Run, GPlayMenu Menu) Title()
    {
        var run = new CoreRun();
        run.World.Director.Register("Other", () => _ = new SceneObject("other"));
        CoreTemplates.Register();
        run.StartServices();
        run.LoadSaves();
        var obj = new SceneObject("games service");
        GPlayMenu menu = obj.Add(new GPlayMenu { boxText = obj.Add(new Label()) });
        run.Frame();
        return (run, menu);
    }

    /// <summary>
    /// Compare this with a value taken earlier in the same test, so that requests made during setup
    /// do not matter.
    /// </summary>
    private static int SignIns => GamesService.Instance.Modes.Count(GamesServiceRequest.SignIn);

    [Fact]
    public void A_first_press_tries_once_with_a_prompt_and_later_presses_only_show_the_status()
    {
        (CoreRun run, GPlayMenu menu) = Title();
        using CoreRun _ = run;
        GamesService.Instance.Modes[GamesServiceRequest.SignIn] = StandInMode.Refuse;
        int before = SignIns;
        menu.LogIn();
        // Read before any frame has run, so LogIn itself must set this text; the refusal replaces
        // it only in later frames.
        Assert.Equal("Connecting", menu.boxText!.Text);
        run.Frames(5);
        Assert.Equal(before + 1, SignIns);
        Assert.Equal("Offline", menu.boxText.Text);
        Assert.Equal(0, Settings.GetInt(GPlayMenu.LoggedLastTimeKey));

        menu.LogIn();
        // The second press gets the same five frames as the first, so a request sent late would
        // still be counted.
        run.Frames(5);
        Assert.Equal(before + 1, SignIns);
    }

    [Fact]
    public void After_a_sign_out_the_policy_makes_no_attempt_but_the_button_still_does()
    {
        (CoreRun run, GPlayMenu menu) = Title();
        using CoreRun _ = run;
        menu.ButtonPressed();
        run.RunUntil(() => menu.boxText!.Text == "[Pilot]");
        Assert.True(GPlay.Instance.IsLogged);
        Assert.False(LoadingScreen.Instance.Object.ActiveSelf);
        Assert.Equal(1, Settings.GetInt(GPlayMenu.LoggedLastTimeKey));

        menu.ConfirmLogout();
        Assert.False(GPlay.Instance.IsLogged);
        // Taken after the sign-out, so the first sign-in is left out: LogIn then adds 0 and
        // ButtonPressed adds 1.
        int before = SignIns;
        menu.LogIn();
        run.Frames(5);
        Assert.Equal(before, SignIns);
        menu.ButtonPressed();
        run.RunUntil(() => menu.boxText!.Text == "[Pilot]");
        Assert.Equal(before + 1, SignIns);
    }

    [Fact]
    public void A_player_signed_in_last_time_is_always_tried_again()
    {
        (CoreRun run, GPlayMenu menu) = Title();
        using CoreRun _ = run;
        // All three flags are set together to show which one wins: the stored sign-in leads to an
        // attempt although the other two are also 1.
        Settings.SetInt(GPlayMenu.LoggedLastTimeKey, 1);
        Settings.SetInt(GPlayMenu.AlreadyAskedKey, 1);
        Settings.SetInt(GPlayMenu.LoggedOffKey, 1);
        int before = SignIns;
        menu.CheckGplay();
        run.Frames(5);
        Assert.Equal(before + 1, SignIns);
    }

    [Fact]
    public void Showing_the_menu_signed_in_reports_every_time_and_back_closes_only_the_open_menu()
    {
        (CoreRun run, GPlayMenu menu) = Title();
        using CoreRun _ = run;
        var recorder = new Recorder();
        Aerolyn.Game.Services.AnalyticsManager.Instance.Loggers.RegisterLogger(recorder);
        Assert.True(run.Await(GPlay.Instance.Login(true)));
        menu.Show();
        menu.Show();
        Assert.Equal(2, recorder.Names.Count(n => n == "logged_in_gplay"));

        int hidden = 0;
        menu.onHidePlayMenu.AddListener(() => hidden++);
        // The menu is not open yet, so this press must not raise the hide event; the same call
        // after ShowPlayMenu raises it once.
        menu.HandleBackButton();
        Assert.Equal(0, hidden);
        menu.ShowPlayMenu();
        menu.HandleBackButton();
        Assert.Equal(1, hidden);
        Assert.False(menu.showingPlayMenu);
    }

    [Fact]
    public void The_end_of_a_sign_in_leaves_a_scene_load_that_started_meanwhile_alone()
    {
        (CoreRun run, GPlayMenu menu) = Title();
        using CoreRun _ = run;
        GamesService.Instance.Modes[GamesServiceRequest.SignIn] = StandInMode.Refuse;
        menu.ButtonPressed();
        // The load has to start while the refused sign-in is still pending. Five frames later the
        // loading screen must still be up, which shows that the sign-in's end did not hide it.
        LoadingScreen.Instance.LoadSceneLockTime("Other");
        run.Frames(5);
        Assert.True(LoadingScreen.Instance.Object.ActiveSelf);
        run.Advance(3);
        Assert.Equal("Other", Aerolyn.Engine.Scenes.Active!.Name);
        Assert.False(LoadingScreen.Instance.IsSwitchingScene);
    }
}
