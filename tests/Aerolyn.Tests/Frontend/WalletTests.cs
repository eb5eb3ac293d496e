namespace Aerolyn.Tests.Frontend;

public sealed class WalletTests
{
    /// <summary>
    /// A first-time player goes from the title straight into the tutorial, so the title's coin counter is the one
    /// that pays the start bonus; a player who has been through the tutorial gets nothing.
    /// </summary>
    [Theory]
    [InlineData(true, CoinsManager.StartBonusCoins)]
    [InlineData(false, 0)]
    public void The_title_gives_a_first_time_player_the_start_bonus_once(bool firstTime, int expected)
    {
        using var run = new FrontScenes();
        Settings.SetInt(IngameTutorial.SkippedKey, firstTime ? 0 : 1);
        Assert.Equal(0, AerolynIAP.Instance.GetCoinAmount());

        run.Open(Aerolyn.Content.Scenes.TitleScene.Name);
        run.Frames(5);
        Assert.Equal(expected, AerolynIAP.Instance.GetCoinAmount());

        // Back at the title later, with the bonus in the wallet, no second one comes.
        run.Open(Aerolyn.Content.Scenes.HangarScene.Name);
        run.Open(Aerolyn.Content.Scenes.TitleScene.Name);
        Assert.Equal(expected, AerolynIAP.Instance.GetCoinAmount());

        // The bonus is stored, not only held in memory.
        run.Core.Restart();
        run.Core.LoadSaves();
        Assert.Equal(expected, AerolynIAP.Instance.GetCoinAmount());
    }

    [Fact]
    public void The_title_wallet_shows_the_money_of_the_profile_chosen_on_the_profiles_screen()
    {
        using var run = new FrontScenes();
        run.Open(Aerolyn.Content.Scenes.TitleScene.Name);
        MoneyUi money = Assert.Single(SceneObject.FindAll<MoneyUi>(includeInactive: true));
        Assert.Same(run.Profile, money.Player);

        ContainerPlayers.NewPlayer(1);
        ContainerPlayers.ChooseSlot(1);
        Player second = ContainerPlayers.CurrentSelected!;
        second.Score = 1234;
        TitleScreen.Instance!.Show();
        run.Frames(2);
        Assert.Same(second, money.Player);
        Assert.Equal(1234.ToGameCurrencyString(false), money._text!.Text);
    }
}
