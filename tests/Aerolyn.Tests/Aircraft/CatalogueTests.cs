/*
 * Tests the airplane catalogue, PlaneManager, and the metadata records behind it: mission
 * requisites, lookups, the stats text, the override and the rules of the game's own pack. Most
 * tests build a small catalogue from Record and Catalogue, whose records share one flight
 * template, while the last goes through the real pack and instantiates each model. An
 * EngineFixture is opened before any scene object is made. The requisites are judged against the
 * shared profile in ContainerPlayers.CurrentSelected, so that has to be set before they are asked
 * for.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Aircraft;

public sealed class CatalogueTests
{
    /// <summary>
    /// Without prerequisites the record gets an empty list, not null. The name comes from the id,
    /// so record 4 is "A4".
    /// </summary>
    private static AirplaneMetadata Record(int id, int[]? prerequisites = null, bool available = true) => new()
    {
        id = id, pName = "A" + id, isAvailable = available, missionPreRequisite = prerequisites ?? [],
        airplaneTemplateReference = new AssetReference(FlightRig.AirplaneKey),
    };

    /// <summary>
    /// A record's index is its position in the argument list and its id is its own number. Tests
    /// pass ids that differ from positions when they need to tell the two apart.
    /// </summary>
    private static PlaneManager Catalogue(params AirplaneMetadata[] records)
    {
        Resources.Add(FlightRig.AirplaneKey, FlightRig.AirplaneTemplate(100f));
        var pack = new AirplanePackData { _airplanes = [.. records] };
        return new SceneObject("Catalogue").Add(new PlaneManager { AirplanePackData = pack });
    }

    /// <summary>
    /// Marks the listed missions as completed and leaves the rest of the new profile as its
    /// constructor made it.
    /// </summary>
    private static Player CompletedMissions(params int[] missions)
    {
        var profile = new Player(0);
        foreach (int m in missions)
        {
            profile.missionsState![m] = new Player.MissionData { state = Player.MissionData.State.Completed };
        }

        return profile;
    }

    [Fact]
    public void Requisites_hold_for_an_airplane_without_any_or_with_all_completed_and_only_those_are_announced()
    {
        using var engine = new EngineFixture();
        PlaneManager catalogue = Catalogue(Record(0), Record(1, [3, 4]), Record(2, [3], available: false));
        ContainerPlayers.CurrentSelected = CompletedMissions(3);

        Assert.True(catalogue.CheckRequisites(0));
        // Record 0 asks for no missions. It passes the plain check but not the NoNull one, which
        // keeps an airplane that was never locked from being announced as unlocked.
        Assert.False(catalogue.CheckRequisitesNoNull(0));
        // Record 1 needs missions 3 and 4, and only 3 is completed so far.
        Assert.False(catalogue.CheckRequisites(1));

        ContainerPlayers.CurrentSelected = CompletedMissions(3, 4);
        Assert.True(catalogue.CheckRequisites(1));
        Assert.True(catalogue.CheckRequisitesNoNull(1));

        // Mission 3 is completed, so the record's own check passes. The catalogue's check also
        // looks at availability, and record 2 is not available.
        Assert.True(catalogue.GetAirplaneCompByIndex(2)!.CheckRequisites());
        Assert.False(catalogue.CheckRequisites(2));
        // The profile is static state and would otherwise outlive this test.
        ContainerPlayers.CurrentSelected = null;
    }

    [Fact]
    public void Lookups_outside_the_catalogue_give_none_and_the_stats_read_as_the_store_shows_them()
    {
        using var engine = new EngineFixture();
        PlaneManager catalogue = Catalogue(Record(4), Record(9));
        Assert.Equal(-1, catalogue.GetID(-1));
        // AirplaneCount is one past the last index, the first value that is out of range on that
        // side.
        Assert.Equal(-1, catalogue.GetID(catalogue.AirplaneCount));
        Assert.Null(catalogue.GetAirplaneCompByID(5));
        // The result is the index of the id, not a yes or no: id 9 is the second record, hence 1.
        Assert.Equal(1, catalogue.CheckIDExists(9));

        var record = new AirplaneMetadata { ammoLimit = [4, 3, 2, 2], boostSpeed = 700f };
        Assert.Equal(2, record.WeaponScore);
        // Both speeds fit 350 to one Mach: 700 / 350 = 2.00 and 525 / 350 = 1.50. Changing the
        // same record in between shows that the text follows the current speed.
        Assert.Equal("Mach 2.00", record.TopSpeedDescription);
        record.boostSpeed = 525f;
        Assert.Equal("Mach 1.50", record.TopSpeedDescription);
        Assert.Equal(new FloatRange(0f), catalogue.StatsAggregator.SpeedRange);
    }

    [Fact]
    public void The_override_puts_its_stats_on_the_flown_airplane_whose_id_becomes_its_index_and_it_is_made_once()
    {
        using var engine = new EngineFixture();
        PlaneManager catalogue = Catalogue(Record(1), Record(2), Record(3), Record(7));
        // planeIndex holds an id here, not a position. Id 7 belongs to the fourth record, so the
        // airplane made from it ends up with id 3.
        catalogue.planeIndex = 7;
        catalogue.overrideAirplaneParams = true;
        catalogue.airplaneOverrideData = new AirplaneOverride { id = 7, speed = 333f, defense = 444f, ammoLimit = [1, 1, 1, 1, 1] };

        Airplane flown = catalogue.Airplane!;
        // Reading the property makes the airplane, and a second read has to return the same one,
        // not another copy.
        Assert.Same(flown, catalogue.Airplane);
        Assert.Equal(3, flown.id);
        Assert.Equal(333f, flown.speed);
        Assert.Equal(444f, flown.defense);
    }

    [Fact]
    public void The_game_catalogue_keeps_its_rules_and_every_airplane_is_fully_wired()
    {
        using var engine = new EngineFixture();
        CombatLayers.Declare();
        AirplanePackData pack = Aerolyn.Content.Aircraft.Catalogue.Pack();
        Assert.Equal(0, pack._airplanes[0].id);
        Assert.Equal(pack.AirplaneCount, pack._airplanes.Select(a => a.id).Distinct().Count());
        // Only these ids may be owned from the start; any other airplane that is fails the test
        // under its name.
        int[] neverCounted = [29, 42, 46, 47];
        foreach (AirplaneMetadata a in pack.Airplanes)
        {
            Assert.True(a.boostSpeed > a.speed, a.pName);
            Assert.True(a.defense >= 100f, a.pName);
            Assert.Equal(5, a.ammoLimit.Length);
            Assert.True(!a.ownedFromStart || neverCounted.Contains(a.id), a.pName);

            Airplane model = AssetsWithAutomaticUnload.InstantiateWithAutomaticUnload<Airplane>(a.airplaneTemplateReference!, null, false)!;
            Assert.NotEmpty(model.missileLaunchPos);
            Assert.NotEmpty(model.cannonPos);
            Assert.Equal(a.speed, model.speed);
            ClipPlayer flame = model.flameExaustor!.flames[0].Get<ClipPlayer>()!;
            Assert.True(flame.Has("growOut") && flame.Has("idle") && flame.Has("growIn"), a.pName);
            model.ShowLandingGears();
            Assert.NotNull(model.landingGears);
            // Each model goes before the next is made, so the loop never holds the whole catalogue
            // in the scene.
            SceneObject.DestroyImmediate(model.Object);
        }

        Assert.Contains(pack.Airplanes, a => a.costCoins);
        Assert.Contains(pack.Airplanes, a => a.carrierLanding);
        Assert.Contains(pack.Airplanes, a => !a.carrierLanding);
    }
}
