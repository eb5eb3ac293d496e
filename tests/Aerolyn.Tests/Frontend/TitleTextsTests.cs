namespace Aerolyn.Tests.Frontend;

public sealed class TitleTextsTests
{
    /// <summary>The button for the other games speaks the player's language, as the rest of the title does.</summary>
    [Theory]
    [InlineData("ru")]
    [InlineData("de")]
    [InlineData("jp")]
    public void The_other_games_button_is_in_the_chosen_language(string lang)
    {
        using var run = new FrontScenes();
        StateKeeper.Instance.lang = lang;
        run.Open(Aerolyn.Content.Scenes.TitleScene.Name);
        var texts = SceneObject.FindAll<Label>(includeInactive: true).Select(l => l.Text.ToUpperInvariant()).ToList();
        string translated = Localization.GlobalStr("PROMO_MORE_GAMES").ToUpperInvariant();
        Assert.NotEqual("MORE GAMES", translated);
        Assert.Contains(translated, texts);
        Assert.DoesNotContain("MORE GAMES", texts);
    }
}
