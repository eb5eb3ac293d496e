/*
 * Checks what the title screen does when it appears: a player who still needs the tutorial is sent
 * there, anyone else gets the menu. BuildTitle sets the screen up and runs its first frame, so the
 * IngameTutorial.SkippedKey setting has to be written before it is called.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class TitleScreenTests
{
    private static TitleScreen BuildTitle(FrontRun run, Action? onTutorial = null)
    {
        Aerolyn.Content.Core.CoreTemplates.Register();
        run.World.Director.Register(TitleScreen.MissionScene, () => { });
        OptionScreen options = new SceneObject("options").Add(new OptionScreen { btnGroup = new SceneObject("option buttons") });
        // The menu is authored hidden: the screen shows it.
        var menu = new SceneObject("menu");
        menu.SetActive(false);
        var title = new TitleScreen { titleMenu = menu, options = options };
        // The handler has to be wired before the title is added, because the first tutorial is
        // raised by the time BuildTitle returns.
        if (onTutorial is not null)
        {
            title.onTutorial.Wire(onTutorial);
        }

        new SceneObject("title").Add(title);
        run.Frame();
        return title;
    }

    [Fact]
    public void Survival_stores_its_mode_reports_it_and_opens_the_mission_screen()
    {
        using var run = new FrontRun();
        // Marks the tutorial as skipped; otherwise the screen would raise onTutorial and keep its
        // menu hidden.
        Settings.SetInt(IngameTutorial.SkippedKey, 1);
        var events = new EventTap();
        TitleScreen title = BuildTitle(run);
        Assert.True(title.titleMenu.ActiveSelf);
        Assert.True(StateKeeper.Instance.cameFromStartMenu);
        Assert.Equal(StateKeeper.Version, title.options.Version);

        title.StartSurvivalMode();
        Assert.Equal(GameMode.SURVIVAL, StateKeeper.Instance.GameMode);
        Assert.False(title.titleMenu.ActiveSelf);
        Assert.False(title.Enabled);
        Assert.Equal("survival", events.Parameter("selected_game_mode", "game_mode"));
        // The mode, the event and the hidden menu are there at once, but the scene changes only
        // some frames later.
        run.Core.RunUntil(() => Scenes.Active!.Name == TitleScreen.MissionScene);
    }

    [Fact]
    public void A_first_time_player_gets_the_tutorial_at_every_show_and_never_the_menu()
    {
        using var run = new FrontRun();
        int tutorials = 0;
        TitleScreen title = BuildTitle(run, () => tutorials++);
        Assert.Equal(1, tutorials);
        Assert.False(title.titleMenu.ActiveSelf);
        Assert.False(title.Enabled);

        // Nothing has marked the tutorial as skipped, so a second Show raises it again and does
        // not count the screen as shown.
        title.Show();
        Assert.Equal(2, tutorials);
        Assert.False(title.showed);

        // Once the tutorial is skipped the same screen shows its menu.
        IngameTutorial.PlayerSkipedTutorial();
        title.Show();
        Assert.Equal(2, tutorials);
        Assert.True(title.titleMenu.ActiveSelf);
        Assert.True(title.Enabled);
    }
}
