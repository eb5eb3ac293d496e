/*
 * Checks how weapons are filled, bought, sold back and boosted before a flight, with the money in
 * the profile's score and the boost paid in coins. Weapon and Store build the stock for the store
 * tests, while the test for holding the add button drives a WeaponPanel on its own. Amounts and
 * purse are compared together, so a unit gained without payment would show.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class WeaponsStoreTests
{
    private static CAmmoContainer Weapon(int max, int amount = 0, int price = 100) =>
        new() { aName = "Weapon " + max, maxAmount = max, amount = amount, price = price };

    private static WeaponsStore Store(params CAmmoContainer[] weapons)
    {
        WeaponsStore store = new SceneObject("store").Add(new WeaponsStore());
        store.weapons = weapons;
        return store;
    }

    [Fact]
    public void The_free_airplane_gets_half_of_each_maximum_and_a_unit_above_a_limit_of_0_is_sold_back()
    {
        using var run = new FrontRun();
        // Half of 10 is 5; half of 1 rounds down to 0 but is raised to 1, and a maximum of 0 gets
        // 1 as well. The weapon that already has 7 is left alone.
        WeaponsStore store = Store(Weapon(10), Weapon(1), Weapon(0), Weapon(10, amount: 7));
        int money = run.Profile.score;
        store.SetHalfAmmo();
        Assert.Equal([5, 1, 1, 7], store.weapons.Select(w => w.amount));
        store.SellSurplusAmmo();
        Assert.Equal([5, 1, 0, 7], store.weapons.Select(w => w.amount));
        // Only the unit above the maximum of 0 is surplus, and it brings back its price of 100.
        Assert.Equal(money + 100, run.Profile.score);
    }

    /// <summary>
    /// The purse is checked before a pass, not before each weapon. With 50 or less no pass starts;
    /// with 51 one pass buys 2 and 1 and leaves 48. With a million, 51 passes buy 51 × 2 = 102 and
    /// 51 × 1 = 51.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 0)]
    [InlineData(50, 0, 0)]
    [InlineData(51, 2, 1)]
    [InlineData(1_000_000, 102, 51)]
    public void The_automatic_purchase_keeps_50_in_the_purse_and_runs_at_most_51_passes(int money, int first, int second)
    {
        using var run = new FrontRun();
        WeaponsStore store = Store(Weapon(1000, price: 1), Weapon(1000, price: 1));
        store.autoBuyAmmount = [2, 1];
        run.Profile.Score = money;
        store.BuyAll();
        Assert.Equal([first, second], store.weapons.Select(w => w.amount));
        Assert.Equal(money - first - second, run.Profile.score);
    }

    [Fact]
    public void Holding_add_buys_at_once_then_after_the_first_delay_then_at_the_short_one_until_the_money_runs_out()
    {
        using var run = new FrontRun();
        Aerolyn.Content.Core.CoreTemplates.Register();
        CAmmoContainer weapon = Weapon(10);
        WeaponPanel panel = new SceneObject("panel").Add(new WeaponPanel());
        // Enough for exactly three units at 100, so the fourth attempt is the one that fails.
        run.Profile.Score = 300;
        panel.Setup(weapon, run.Profile, null);

        panel.StartAddingAmmo();
        Assert.Equal(1, weapon.amount);
        // Measured from the press, the second unit comes between 0.25 and 0.35 seconds and the
        // third by 0.4, so the repeat is much shorter than the first delay.
        run.Advance(0.25);
        Assert.Equal(1, weapon.amount);
        run.Advance(0.1);
        Assert.Equal(2, weapon.amount);
        run.Advance(0.05);
        Assert.Equal(3, weapon.amount);
        Assert.Null(SceneObject.FindFirst<SoftCurrencyPopupController>());
        run.Advance(0.3);
        Assert.Equal(3, weapon.amount);
        Assert.Equal(0, run.Profile.score);
        // The button is still held for 0.3 seconds after the money has run out, yet only one popup
        // opens.
        Assert.Single(SceneObject.FindAll<SoftCurrencyPopupController>());

        // A unit given back is refunded at the full price.
        Assert.True(panel.TryRemoveAmmo());
        Assert.Equal(100, run.Profile.score);
    }

    [Fact]
    public void The_boost_is_chosen_only_with_the_coins_for_it_and_paid_only_at_take_off_if_they_are_still_there()
    {
        using var run = new FrontRun();
        Aerolyn.Content.Core.CoreTemplates.Register();
        WeaponsStore store = Store(Weapon(10, amount: 2), Weapon(10, amount: 2));
        var toggle = new SceneObject("toggle").Add(new Toggle());
        store._boostWeaponsToggle = toggle;
        toggle.onValueChanged.AddListener(store.TryBoostWeapons);

        // The wallet is empty, so the listener refuses the boost and the toggle goes back to off.
        toggle.IsOn = true;
        run.Frames(2);
        Assert.False(store.HasBoostedWeapons);
        Assert.False(toggle.IsOn);

        AerolynIAP.Instance.GiveCoins(store.costBoostWeapons);
        toggle.IsOn = true;
        run.Frames(2);
        Assert.True(store.WillBoostWeapons());
        // Choosing the boost leaves the coins where they are; ApplyWeaponsBoost takes them.
        Assert.Equal(store.costBoostWeapons, AerolynIAP.Instance.GetCoinAmount());
        store.ApplyWeaponsBoost();
        Assert.Equal(0, AerolynIAP.Instance.GetCoinAmount());
        Assert.All(store.weapons, w => Assert.True(w.usingBoost));

        // Chosen, then the coins went elsewhere: nothing is taken and no weapon is boosted.
        store.ApplyWeaponsBoost();
        Assert.All(store.weapons, w => Assert.False(w.usingBoost));
        store.RefreshBoostWeapons(false);
        run.Frames(2);
        Assert.False(store.HasBoostedWeapons);
        Assert.False(toggle.IsOn);
    }
}
