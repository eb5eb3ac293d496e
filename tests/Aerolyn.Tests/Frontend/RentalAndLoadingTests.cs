/*
 * Covers paid rentals, which are counted in missions played, and the loading screen, which shows a
 * tip and then opens the mission's scene. The rental tests buy with coins and call RentalTick by
 * hand, once per mission flown. The loading tests go through LoadingFor, except the one for an
 * unknown mission, and move the clock forward to see which scene becomes active.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class RentalAndLoadingTests
{
    [Fact]
    public void A_mission_rental_lasts_its_plays_and_a_money_mission_cannot_be_rented()
    {
        using var run = new FrontRun();
        Mission coin = run.Mission(1);
        coin.costCoins = true;
        coin.coinsPrice = 2;
        coin.rentalDuration = 2;
        AerolynIAP.Instance.GiveCoins(10);
        // Mission 0 does not cost coins, so it is refused. The balance of 8 further down is 10
        // less the single price of 2.
        Assert.False(MissionRental.Instance.TryRentAirplane(run.Mission(0)));
        Assert.True(MissionRental.Instance.TryRentAirplane(coin));
        Assert.Equal(8, AerolynIAP.Instance.GetCoinAmount());

        MissionRental.Instance.RentalTick(coin);
        Assert.True(MissionRental.Instance.IsMissionRented(coin));
        // A tick without a mission has to be accepted. The tick after it uses the second of the
        // two plays and ends the rental.
        MissionRental.Instance.RentalTick(null);
        MissionRental.Instance.RentalTick(coin);
        Assert.False(MissionRental.Instance.IsMissionRented(coin));
    }

    [Fact]
    public void Rentals_of_the_airplane_lose_a_mission_in_turn_and_the_walk_stops_where_one_runs_out()
    {
        using var run = new FrontRun();
        var record = new AirplaneMetadata { pName = "Jet", costCoins = true, coinsPrice = 1, rentalDuration = 1 };
        AerolynIAP.Instance.GiveCoins(2);
        Assert.True(AirplaneRental.Instance.TryRentAirplane(record));
        // The same record is rented again with a longer duration. Each rental keeps the duration
        // it was taken with, so the list holds 1 and then 3.
        record.rentalDuration = 3;
        Assert.True(AirplaneRental.Instance.TryRentAirplane(record));
        var plane = new SceneObject("jet").Add(new Airplane { pName = "Jet" });

        // The first rental drops from 1 to 0 and is removed, and the walk ends there, so the
        // second still has 3. Only the next tick brings it to 2.
        AirplaneRental.Instance.RentalTick(plane);
        Assert.Single(AirplaneRental.Instance.rentals);
        Assert.Equal(3, AirplaneRental.Instance.rentals[0].duration);
        AirplaneRental.Instance.RentalTick(plane);
        Assert.Equal(2, AirplaneRental.Instance.rentals[0].duration);
    }

    /// <summary>
    /// Registers the scenes that can be loaded, points the profile at mission 1 of campaign A and
    /// adds the MissionManager before the Loading that depends on it. The tip is chosen while
    /// Loading is being added, so callers can read msgIndex without running a frame.
    /// </summary>
    private static Loading LoadingFor(FrontRun run, string tips, int lastHint)
    {
        run.World.Director.Register("AirBase", () => { });
        run.World.Director.Register("MissionScreen", () => { });
        run.A.tipsText = new TextAsset("tips", tips);
        run.Profile.currentCampaign = "A";
        run.Profile.nextMissionID = 1;
        run.Profile.lastHintIndex = lastHint;
        new SceneObject("missions").Add(new MissionManager());
        return new SceneObject("loading").Add(new Loading { text = new SceneObject("tip").Add(new Label()) });
    }

    /// <summary>
    /// The tip shown is the one after the stored index, modulo the five T rows: 4 gives 0, 0 gives
    /// 1 and 2 gives 3. The H row is not counted as a tip.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void Each_visit_shows_the_next_tip_and_wraps_at_the_end(int lastHint, int shown)
    {
        using var run = new FrontRun();
        Loading loading = LoadingFor(run, "key;en-US\nH;Tips\nT0;a\nT1;b\nT2;c\nT3;d\nT4;e", lastHint);
        Assert.Equal(shown, loading.msgIndex);
        Assert.Equal(shown, run.Profile.lastHintIndex);
        Assert.Equal(loading.messages[shown], loading.text!.Text);
    }

    [Fact]
    public void The_mission_loads_seven_seconds_after_the_screen_opened_and_without_a_scene_name_it_is_the_air_base()
    {
        using var run = new FrontRun();
        Aerolyn.Content.Core.CoreTemplates.Register();
        Loading loading = LoadingFor(run, "key;en-US\nH;Tips\nT0;only", 0);
        Assert.Equal(0, loading.msgIndex);
        // At 6.8 seconds the test scene is still active; at 8.3 the seven seconds are over and the
        // load has had time to finish.
        run.Advance(6.8);
        Assert.Equal("Test", Scenes.Active!.Name);
        run.Advance(1.5);
        Assert.Equal("AirBase", Scenes.Active!.Name);
    }

    [Fact]
    public void Without_tips_the_text_stays_empty_and_the_place_in_the_tips_is_kept()
    {
        using var run = new FrontRun();
        // The sheet has its H row but no tips, so there is nothing to step to and the stored 3
        // must survive.
        Loading loading = LoadingFor(run, "key;en-US\nH;Tips", 3);
        Assert.Equal("", loading.text!.Text);
        Assert.Equal(3, run.Profile.lastHintIndex);
    }

    [Fact]
    public void A_mission_that_is_not_in_the_list_goes_back_to_the_map()
    {
        using var run = new FrontRun();
        Aerolyn.Content.Core.CoreTemplates.Register();
        // The missing mission is logged as an error, which has to be announced beforehand as
        // expected.
        run.Core.ExpectError("found no mission");
        run.World.Director.Register("MissionScreen", () => { });
        run.Profile.nextMissionID = 99;
        new SceneObject("missions").Add(new MissionManager());
        new SceneObject("loading").Add(new Loading());
        // Four seconds are enough here, so the way back to the map does not wait out the seven
        // seconds of a normal load.
        run.Advance(4);
        Assert.Equal("MissionScreen", Scenes.Active!.Name);
    }
}
