namespace Aerolyn.Tests.Frontend;

public sealed class HangarTests
{
    private const double BriefingLimitSeconds = 60;

    /// <summary>The hangar of a new profile that chose the first mission, past the briefing, with the store open.</summary>
    private static FrontScenes InStore()
    {
        var run = new FrontScenes();
        try
        {
            ContainerPlayers.CurrentSelected!.SetNextMission(run.FirstMission);
            run.Open("HangarScreen");
            // The briefing plays its slides through before the store opens; how long depends on the mission.
            for (double t = 0; t < BriefingLimitSeconds && Hangar.Instance!.state != Hangar.states.STORE; t += 0.5)
            {
                run.Advance(0.5);
            }

            run.Advance(1);
            Assert.Equal(Hangar.states.STORE, Hangar.Instance!.state);
            Assert.Equal(AirplaneStore.StoreState.SELLING, AirplaneStore.Instance!.state);
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    [Fact]
    public void Buying_the_free_airplane_charges_once_and_the_ammunition_it_bought_is_saved_with_it()
    {
        using FrontScenes run = InStore();
        AirplaneStore store = AirplaneStore.Instance!;
        int price = store.selected!.price;
        int before = run.Profile.score;

        store.CheckBuy();
        // A second press before the store closes, and another after the mission turned nothing down: no charge.
        store.CheckBuy();
        run.Advance(1);
        store.CheckBuy();

        Assert.True(run.Profile.IsAirplaneAcquired(store.selected.id));
        Assert.Equal(Hangar.states.AMMO, Hangar.Instance!.state);
        int money = run.Profile.score;
        Dictionary<int, int> loadout = WeaponManager.Instance!.AmmoAmount;
        Assert.Contains(loadout.Values, amount => amount > 0);

        // Quitting now, in the ammunition store, loses neither the airplane nor the ammunition the money bought.
        run.Advance(1);
        run.Core.Restart();
        run.Core.LoadSaves();
        Player again = ContainerPlayers.CurrentSelected!;
        Assert.True(again.IsAirplaneAcquired(store.selected.id));
        Assert.Equal(money, again.score);
        Assert.Equal(loadout, again.AmmoAmount);
    }

    [Fact]
    public void The_airplane_row_and_all_it_carries_stay_hidden_through_the_briefing()
    {
        using var run = new FrontScenes();
        ContainerPlayers.CurrentSelected!.SetNextMission(run.FirstMission);
        run.Open("HangarScreen");
        run.Advance(2);
        Assert.Equal(Hangar.states.BRIEFING, Hangar.Instance!.state);
        AirplaneMenuSelection row = AirplaneMenuSelection.Instance!;
        Assert.NotEmpty(row.nameTextInstances);
        Assert.All(row.nameTextInstances, name => Assert.True(name.hidden));

        row.Show();
        run.Advance(1);
        Assert.All(row.nameTextInstances, name => Assert.False(name.hidden));
    }

    [Fact]
    public void Too_little_money_offers_money_and_charges_nothing()
    {
        using FrontScenes run = InStore();
        AirplaneStore store = AirplaneStore.Instance!;
        int expensive = PlaneManager.Instance!.Airplanes.ToList().FindIndex(a => !a.costCoins && a.price > 0 && a.missionPreRequisite.Length == 0);
        if (expensive < 0)
        {
            // Every money airplane needs missions first: make the cheapest one open for the test.
            expensive = PlaneManager.Instance.Airplanes.ToList().FindIndex(a => !a.costCoins && a.price > 0);
            PlaneManager.Instance.Airplanes[expensive].missionPreRequisite = [];
        }

        store.SelectedPlane(expensive);
        run.Advance(3);
        run.Profile.Score = 10;
        store.CheckBuy();
        store.CheckBuy();
        run.Advance(1);
        Assert.Equal(10, run.Profile.score);
        Assert.False(run.Profile.IsAirplaneAcquired(PlaneManager.Instance.Airplanes[expensive].id));
        Assert.Equal(AirplaneStore.StoreState.SELLING, store.state);

        // The offer is the money popup, for the missing amount, and it takes no coins until the player buys.
        int coinsAsked = (int)MathF.Ceiling((PlaneManager.Instance.Airplanes[expensive].price - 10) / 100_000f);
        List<SoftCurrencyPopupController> offers = SceneObject.FindAll<SoftCurrencyPopupController>();
        Assert.NotEmpty(offers);
        Assert.All(offers, offer => Assert.Equal(coinsAsked, offer._hardCurrencyToSpend));
        Assert.Null(SceneObject.FindFirst<HardCurrencyPopupController>());
        Assert.Equal(0, AerolynIAP.Instance.GetCoinAmount());
    }

    [Fact]
    public void Renting_a_coin_airplane_takes_its_coins_once_and_too_few_coins_take_none()
    {
        using FrontScenes run = InStore();
        AirplaneStore store = AirplaneStore.Instance!;
        int coinPlane = PlaneManager.Instance!.Airplanes.ToList().FindIndex(a => a.costCoins);
        AirplaneMetadata record = PlaneManager.Instance.Airplanes[coinPlane];
        store.SelectedPlane(coinPlane);
        run.Advance(3);

        int money = run.Profile.score;
        store.CheckRent();
        run.Frames(2);
        Assert.Equal(0, AerolynIAP.Instance.GetCoinAmount());
        Assert.False(AirplaneRental.Instance.IsAirplaneRented(record));
        Assert.Equal(money, run.Profile.score);
        // The offer is the coin popup (a rewarded advert for coins), not the money one.
        Assert.NotNull(SceneObject.FindFirst<HardCurrencyPopupController>());
        Assert.Null(SceneObject.FindFirst<SoftCurrencyPopupController>());
        SceneObject.FindFirst<HardCurrencyPopupController>()!.Close();

        AerolynIAP.Instance.GiveCoins(record.coinsPrice + 1);
        store.CheckRent();
        store.CheckRent();
        run.Advance(1);
        store.CheckRent();
        Assert.Equal(1, AerolynIAP.Instance.GetCoinAmount());
        Assert.True(AirplaneRental.Instance.IsAirplaneRented(record));
        Assert.Equal(Hangar.states.AMMO, Hangar.Instance!.state);
    }
}
