/*
 * Follows the back key through the real title scene, where BackButtonStack hands it to the handler
 * added last. The title holds that place by default and answers by asking whether to quit; the
 * games menu takes it over while it is open and gives it back when it closes.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class TitleBackKeyTests
{
    /// <summary>
    /// Press and release each get their own frame, so the input system sees the key go down and
    /// come up as two separate changes.
    /// </summary>
    private static void TapBack(FrontScenes run)
    {
        InputSystem input = World.Current.System<InputSystem>();
        input.KeyChanged(Key.Escape, true);
        run.Frames(1);
        input.KeyChanged(Key.Escape, false);
        run.Frames(1);
    }

    [Fact]
    public void On_the_title_the_back_key_asks_to_quit_and_the_games_service_menu_takes_it_only_while_open()
    {
        using var run = new FrontScenes();
        Aerolyn.Content.Input.DesktopBindings.Register();
        run.Open(StateKeeper.TitleScreenName);
        TitleScreen title = TitleScreen.Instance!;
        GPlayMenu games = SceneObject.FindFirst<GPlayMenu>()!;
        Assert.True(title.titleMenu.ActiveSelf);
        Assert.Same(title, BackButtonStack.Instance!.handlers[^1]);

        TapBack(run);
        Assert.True(title.confirmQuit);
        Assert.False(title.titleMenu.ActiveSelf);
        ConfirmDialogUI.Instance.Deny();
        run.Advance(0.2);
        Assert.False(title.confirmQuit);

        // The status button signs in (and reloads the profiles), then opens the menu, which takes the next back key
        // and hands the one after back.
        games.ButtonPressed();
        run.Core.RunUntil(() => games.boxText!.Text == "[Pilot]");
        run.Frames(3);
        games.ButtonPressed();
        Assert.True(games.showingPlayMenu);
        // This tap closes the menu and must not reach the title, so confirmQuit stays false until
        // the next one.
        TapBack(run);
        Assert.False(games.showingPlayMenu);
        Assert.False(title.confirmQuit);
        TapBack(run);
        Assert.True(title.confirmQuit);
    }
}
