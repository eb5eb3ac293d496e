namespace Aerolyn.Tests.Missions;

public sealed class ConfirmDialogTests
{
    [Fact]
    public void The_question_covers_the_middle_of_the_screen_with_its_two_buttons_inside()
    {
        using var engine = new EngineFixture();
        // The dialog is built without the game's content: which of these it logs depends on what earlier tests left
        // among the resources.
        engine.ExpectError("The template LanguageManager");
        engine.ExpectError("The text table");
        ConfirmDialog dialog = new SceneObject("ConfirmDialog").Add(new ConfirmDialog());
        dialog.Enabled = true;
        engine.Frame();

        Assert.Equal(Screen.Width * 0.5f, dialog.bgRct.Width, 1f);
        Assert.Equal(Screen.Height * 0.4f, dialog.bgRct.Height, 1f);
        foreach (Rect button in new[] { dialog.yesRct, dialog.noRct })
        {
            Assert.True(button.X >= dialog.bgRct.X && button.X + button.Width <= dialog.bgRct.X + dialog.bgRct.Width);
            Assert.True(button.Width > Screen.Width * 0.1f);
        }
    }
}
