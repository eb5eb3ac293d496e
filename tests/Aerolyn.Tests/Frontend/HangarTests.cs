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
        run.Advance(1);
        Assert.Equal(10, run.Profile.score);
        Assert.False(run.Profile.IsAirplaneAcquired(PlaneManager.Instance.Airplanes[expensive].id));
        Assert.Equal(AirplaneStore.StoreState.SELLING, store.state);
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

        store.CheckRent();
        Assert.Equal(0, AerolynIAP.Instance.GetCoinAmount());
        Assert.False(AirplaneRental.Instance.IsAirplaneRented(record));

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
