/*
 * Checks how coins are shown, exchanged for money and asked for when they run short. Each test
 * begins with Ready, which returns a CoreRun with services started, saves loaded and a chosen
 * number of coins. It then opens a popup or adds CoinsManager counters, steps the run, and looks
 * for the resulting objects in the scene. Coins are read from AerolynIAP, while money is the score
 * of the player selected in ContainerPlayers.
 */
using Aerolyn.Content.Core;

namespace Aerolyn.Tests.Core.Wallet;

public sealed class CoinPanelTests
{
    /// <summary>
    /// Builds the common starting point in a fixed order: templates and the tutorial setting come
    /// before the services, and the coins are given once the saves are loaded. The caller owns the
    /// returned run and must dispose it.
    /// </summary>
    private static CoreRun Ready(int coins, bool firstTime = false)
    {
        var run = new CoreRun();
        CoreTemplates.Register();
        // Without this setting a counter would add the start bonus of 3 coins and upset the
        // balances the other tests expect.
        if (!firstTime)
        {
            Aerolyn.Engine.Settings.SetInt(IngameTutorial.SkippedKey, 1);
        }

        run.StartServices();
        run.LoadSaves();
        if (coins > 0)
        {
            AerolynIAP.Instance.GiveCoins(coins);
        }

        return run;
    }

    // A screen with a coin icon for the flying coin to aim at.
    private static Canvas CoinScreen(out SceneObject icon)
    {
        Canvas canvas = Aerolyn.Content.Ui.Kit.Screen("panel");
        icon = new SceneObject("coin icon", canvas.Transform);
        icon.Add(new UiRect { SizeDelta = new Vector2(40, 40), AnchoredPosition = new Vector2(300, 200) });
        icon.Add(new Image());
        return canvas;
    }

    /// <summary>
    /// Finds the one live T in the scene; none or several fail the test, so each use also checks
    /// the count.
    /// </summary>
    private static T Only<T>()
        where T : class => Assert.Single(SceneObject.FindAll<T>());

    /// <summary>
    /// One coin buys 100,000, and the shortage is rounded up to whole coins: 250,000 needs 3 coins
    /// and buys 300,000, while a shortage of 1 still costs a full coin.
    /// </summary>
    [Theory]
    [InlineData(250_000, 3)]
    [InlineData(100_000, 1)]
    [InlineData(1, 1)]
    public void A_money_shortage_asks_for_whole_coins(int missing, int coins)
    {
        using CoreRun run = Ready(0);
        SoftCurrencyPopupController.Show(null, missing);
        var popup = Only<SoftCurrencyPopupController>();
        Assert.Equal(coins, popup._hardCurrencyToSpend);
        Assert.Equal(coins * 100_000, popup._softCurrencyToBuy);
        Assert.Equal((coins * 100_000).ToGameCurrencyString(false), popup._moneyToBuyValueText!.Text);
    }

    [Fact]
    public void An_exchange_without_enough_coins_pays_nothing_and_shows_the_coins_missing()
    {
        using CoreRun run = Ready(2);
        // This counter is handed to the popup so that the failed purchase can raise the alert on
        // it.
        var counterObj = new SceneObject("counter");
        var counter = counterObj.Add(new CoinsManager { amountTxt = counterObj.Add(new Label()) });
        int money = ContainerPlayers.CurrentSelected!.score;
        SoftCurrencyPopupController.Show(counter, 250_000);
        // 250,000 costs 3 coins and only 2 are held, hence the "1 more" below. The exchange popup
        // must give way to the one that asks for coins.
        Only<SoftCurrencyPopupController>().Buy();
        run.Frame();
        Assert.Empty(SceneObject.FindAll<SoftCurrencyPopupController>());
        Assert.Equal(money, ContainerPlayers.CurrentSelected.score);
        Assert.Equal(2, AerolynIAP.Instance.GetCoinAmount());
        Assert.Equal("You need 1 more", Only<HardCurrencyPopupController>()._missingCoinsAmountText!.Text);
        Assert.True(counter.alertingNoMoney);
    }

    [Fact]
    public void An_exchange_with_enough_coins_pays_the_money_and_saves()
    {
        using CoreRun run = Ready(5);
        SoftCurrencyPopupController.Show(null, 150_000);
        Only<SoftCurrencyPopupController>().Buy();
        // 150,000 rounds up to 2 coins, so 5 - 2 = 3 remain and the player receives 200,000 on top
        // of the 40,000 held at the start.
        Assert.Equal(3, AerolynIAP.Instance.GetCoinAmount());
        Assert.Equal(40_000 + 200_000, ContainerPlayers.CurrentSelected!.score);
        run.Frames(3);
        // Reading the player back from the prefs checks the stored record and not just the object
        // in memory.
        Assert.Equal(240_000, ContainerPlayers.LoadPlayerFromPrefs(0)!.score);
    }

    [Fact]
    public void A_first_time_player_gets_the_start_bonus_once_from_two_counters()
    {
        using CoreRun run = Ready(0, firstTime: true);
        // Both counters come up with an empty wallet; a bonus paid by each would give 6 coins.
        new SceneObject("a").Add(new CoinsManager());
        new SceneObject("b").Add(new CoinsManager());
        run.Frame();
        Assert.Equal(3, AerolynIAP.Instance.GetCoinAmount());
    }

    [Fact]
    public void Two_shortages_open_two_popups_but_blink_once_and_a_hidden_counter_gets_its_look_back()
    {
        using CoreRun run = Ready(0);
        var obj = new SceneObject("counter");
        Label count = obj.Add(new Label { Color = Color.White });
        var counter = obj.Add(new CoinsManager { amountTxt = count });
        run.Frame();
        // Each call opens its own popup, but the second must not start another blink on top of the
        // first: the scale stays at 2 and does not double again.
        counter.NotEnoughCoins(2);
        counter.NotEnoughCoins(2);
        Assert.Equal(2, SceneObject.FindAll<HardCurrencyPopupController>().Count);
        Assert.Equal(new Color(1, 0, 0, 1), count.Color);
        Assert.Equal(new Vector3(2), count.Transform.LocalScale);

        // Hiding the counter in the middle of a blink must restore colour and scale at once, as no
        // frame runs before the checks. The alert flag must clear too, or the counter could not
        // alert again when shown.
        obj.SetActive(false);
        Assert.Equal(Color.White, count.Color);
        Assert.Equal(Vector3.One, count.Transform.LocalScale);
        Assert.False(counter.alertingNoMoney);
        obj.SetActive(true);
        counter.NotEnoughCoins(1);
        Assert.True(counter.alertingNoMoney);
    }

    [Fact]
    public void A_paid_reward_shows_the_old_balance_until_the_coin_lands()
    {
        using CoreRun run = Ready(4);
        Canvas canvas = CoinScreen(out SceneObject iconObj);
        Label count = new SceneObject("count", canvas.Transform).Add(new Label());
        var counter = canvas.Object.Add(new CoinsManager { amountTxt = count, coinIcon = iconObj.Transform });
        run.Frame();
        Assert.Equal("4", count.Text);

        // The wallet is credited at once, while the label holds the old number during the flight.
        Aerolyn.Game.Services.RewardedADsManager.Instance.OnReward();
        Assert.Equal(5, AerolynIAP.Instance.GetCoinAmount());
        run.Advance(0.5);
        Assert.Equal("4", count.Text);
        Assert.NotNull(SceneObject.Find("Flying coin"));
        // This brings the total to 1.1 s, by which time the coin has landed; its object may need
        // one more frame to disappear.
        run.Advance(0.6);
        Assert.Equal("5", count.Text);
        run.Frame();
        Assert.Null(SceneObject.Find("Flying coin"));
    }

    [Fact]
    public void The_flying_coin_spins_with_the_authored_ease()
    {
        using CoreRun run = Ready(4);
        Canvas canvas = CoinScreen(out SceneObject iconObj);
        canvas.Object.Add(new CoinsManager
        {
            coinIcon = iconObj.Transform,
            coinRotationEase = Easings.Functions.QuadraticEaseIn,
            coinRotationDuration = 0.4f,
        });
        run.Frame();

        Aerolyn.Game.Services.RewardedADsManager.Instance.OnReward();
        SceneObject coin = SceneObject.Find("Flying coin")!;
        // The starting width is kept so that the check is a ratio and does not depend on the size
        // of the coin.
        float startX = coin.Transform.LocalScale.X;
        // 0.2 s is half of the 0.4 s duration, and 0.5 squared gives an eased progress of 0.25.
        run.Advance(0.2);

        // Half way through a flip, a quadratic ease has turned a quarter of the way: the width is half of it.
        Assert.InRange(coin.Transform.LocalScale.X / startX, 0.35f, 0.65f);
    }
}
