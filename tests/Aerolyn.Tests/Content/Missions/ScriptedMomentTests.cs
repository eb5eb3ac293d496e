/*
 * Loads whole missions in a headless engine and checks the moments their scenes script: a barrage,
 * a hidden group, container spawns, radio lines, a guided rocket, a supply drop and escorts
 * changing target. Each test begins with Mission, which loads the scene and lets it settle, then
 * places the jet with FlyTo or damages units, advances the clock and reads the outcome. Scene
 * objects are looked up by name, tag or component, so renaming one in a mission breaks the test
 * that uses it. ContentWorld.Leave comes last, while the engine still exists.
 */
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Content.Missions.Plans;
using Aerolyn.Tests.Missions;

namespace Aerolyn.Tests.Content.Missions;

/// <summary>The moments the missions script for themselves, played in their real scenes.</summary>
public sealed class ScriptedMomentTests
{
    /// <summary>
    /// Teleports rather than flies, so zones between the old and new place are not entered. Each
    /// call also spends 0.05 seconds of game time, which lets zones notice the jet and sets the
    /// length of the loops below.
    /// </summary>
    private static void FlyTo(EngineFixture engine, Vector3 at)
    {
        // The body and the visible jet, which carries the probe that zones feel, move together.
        MoverController.Instance!.Transform.Position = at;
        AirplaneMotion.Instance!.Transform.Position = at;
        engine.Advance(0.05);
    }

    /// <summary>
    /// Returns the engine a little over a second into the mission, so timings in the tests count
    /// from there. The caller owns the engine and must dispose it.
    /// </summary>
    private static EngineFixture Mission(string scene)
    {
        EngineFixture engine = ContentWorld.Start();
        Scenes.Load(scene);
        engine.Frames(3);
        engine.Advance(1);
        return engine;
    }

    // The line on the radio now, read in the player's language: a missing row would read as the not-found text.
    private static void Speaking(string tag)
    {
        // With a silent radio the tag is null and the first assertion fails, so the later reads of
        // the line only run when there is one.
        AvtMessage? line = AvatarPlayback.Instance!.displayingMsg;
        Assert.Equal(tag, line?.tag);
        Assert.DoesNotContain("[!]", line!.msg, StringComparison.Ordinal);
        Assert.NotEmpty(line.msg);
    }

    /// <summary>
    /// Takes a fresh snapshot on each call; units that a search by tag does not find, such as a
    /// group still hidden, are missing from it.
    /// </summary>
    private static List<SceneObject> Enemies() => [.. SceneObject.FindAllWithTag("Enemy")];

    /// <summary>
    /// A destroyed unit counts as dead, and so does one still in the scene with no hit points left.
    /// A living object without a DamageReceiver counts as alive.
    /// </summary>
    private static bool Dead(SceneObject enemy) => !enemy.IsAlive || enemy.Get<DamageReceiver>() is { HitPointsLeft: <= 0f };

    [Fact]
    public void A_pass_over_the_flare_brings_the_barrage_down_on_the_north_end_only_and_only_once()
    {
        using EngineFixture engine = Mission("Mission6");
        SceneObject mark = SceneObject.Find("BarrageMark")!;
        // Two objects are involved: the jet flies to BarrageMark, while the 900-unit reach is
        // measured around BarrageReach. The enemies are sorted into the two lists before anything
        // falls, as the dead may no longer be found afterwards.
        Vector3 flare = SceneObject.Find("BarrageReach")!.Transform.Position;
        List<SceneObject> inReach = [.. Enemies().Where(e => Vector3.Distance(e.Transform.Position, flare) < 900f)];
        List<SceneObject> outside = [.. Enemies().Except(inReach)];
        Assert.Equal(3, inReach.Count);
        // Single fails unless exactly one of the three units in reach follows a path.
        PathFollower truck = inReach.Select(e => e.Get<PathFollower>()).Single(f => f is not null)!;
        Assert.True(truck.Enabled);

        // Nothing falls before the gunners have had their say.
        FlyTo(engine, mark.Transform.Position);
        // The shells must land between about 3 and 8 seconds after the jet reaches the mark.
        engine.Advance(3);
        Assert.DoesNotContain(inReach, Dead);
        engine.Advance(5);

        Assert.All(inReach, e => Assert.True(Dead(e), e.Name));
        Assert.DoesNotContain(outside, Dead);
        Assert.False(truck.Enabled);
        // An inactive mark is the evidence for "only once": the barrage is not flown a second
        // time.
        Assert.False(mark.ActiveSelf);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void The_cove_group_hides_until_the_jet_flies_in_and_counts_among_the_enemies_meanwhile()
    {
        using EngineFixture engine = Mission("Mission12");
        MissionPlan plan = MissionContent.All.Single(p => p.Id == 12);
        HiddenGroupPlan cove = plan.HiddenGroups.Single(g => g.Release == HiddenRelease.Trigger);
        int shown = Enemies().Count;
        Assert.Equal(plan.Enemies.Count, shown);
        // The hidden group is counted in the mission's total from the start although the tag
        // search cannot see it, so the two numbers differ by exactly the size of the group.
        Assert.Equal(plan.Enemies.Count + cove.Enemies.Count, MissionManager.Instance!.CurrentMission!.totalEnemies);

        // This point lies 300 units outside the release radius, so a full second there must reveal
        // nothing.
        FlyTo(engine, cove.Centre + new Vector3(0f, 0f, -cove.Radius - 300f));
        engine.Advance(1);
        Assert.Equal(shown, Enemies().Count);
        FlyTo(engine, cove.Centre);
        engine.Advance(1);
        Assert.Equal(shown + cove.Enemies.Count, Enemies().Count);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void Units_from_the_reef_containers_come_out_facing_the_jet_and_the_helicopters_patrol_the_spawn_loop()
    {
        using EngineFixture engine = Mission("Mission1");
        // Counted before any container unit appears. Skip(placed) below then relies on the search
        // listing newer units after the ones placed with the scene.
        int placed = Enemies().Count;
        FlyTo(engine, new Vector3(0f, 900f, 3000f));

        // The containers spawn one unit every five seconds after the set-up.
        engine.Advance(30);
        Transform[] loop = WaypointHolder.Instance!.GetWaypoints("")!;
        Assert.NotEmpty(loop);
        List<SceneObject> spawned = [.. Enemies().Skip(placed)];
        // Thirty seconds hold six intervals of five, but the set-up uses up part of the time, so
        // five units are expected.
        Assert.Equal(5, spawned.Count);
        foreach (SceneObject unit in spawned)
        {
            if (unit.Get<PathFollower>() is { } follower)
            {
                Assert.True(follower.Enabled, unit.Name);
                // Same demands the very array the holder gives out, not a copy with equal points.
                // Units without a PathFollower pass unchecked.
                Assert.Same(loop, follower.wpts);
            }
        }

        // The points themselves keep turning after the jet, about the vertical only.
        Vector3 jet = AirplaneMotion.Instance!.Transform.Position;
        foreach (SpawnPointController point in SceneObject.FindAll<SpawnPointController>())
        {
            Vector3 to = jet - point.Transform.Position;
            Vector3 flat = Vector3.Normalize(new Vector3(to.X, 0f, to.Z));
            // A dot product above 0.99 means within about 8 degrees of the jet's bearing. Height
            // is removed from the direction first, since the points do not tilt.
            Assert.True(Vector3.Dot(point.Transform.Forward, flat) > 0.99f, point.Object.Name);
            Assert.Equal(0f, point.Transform.Forward.Y, 3);
        }

        ContentWorld.Leave(engine);
    }

    [Fact]
    public void The_valley_mouth_speaks_once_to_the_jet_that_flies_in()
    {
        using EngineFixture engine = Mission("Mission8");
        SceneObject mouth = SceneObject.Find("ValleyMouth")!;
        Vector3 outside = mouth.Transform.Position + new Vector3(0f, 3000f, 0f);

        // Held clear of the valley until the opening line has been spoken.
        for (int i = 0; i < 10; i++)
        {
            FlyTo(engine, outside);
            engine.Advance(1);
        }

        AvatarPlayback radio = AvatarPlayback.Instance!;
        // The radio has to be silent here, otherwise the line heard next could not be credited to
        // the valley mouth.
        Assert.False(radio.displaying);
        FlyTo(engine, mouth.Transform.Position);
        Speaking("RADIO_VALLEY");
        Assert.False(mouth.ActiveSelf);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void The_slope_batteries_rocket_chases_the_jet_until_it_strikes_and_bursts()
    {
        using EngineFixture engine = Mission("Mission11");
        // Chosen by its missile, because other TriggerMissile zones may share the scene.
        SceneObject slopes = SceneObject.FindAll<TriggerMissile>().Single(z => z.missile?.Name == "Missions/GuidedRocket").Object;
        Vector3 hold = slopes.Transform.Position;
        AirplaneMotion jet = AirplaneMotion.Instance!;
        float life = jet.Life;

        // Held in the zone, the jet sees the first rocket after one interval, then waits for it to arrive.
        MissileGuided? rocket = null;
        // Waits at most 400 steps of 0.05 seconds, which is 20 seconds, and stops at the first
        // rocket seen.
        for (int i = 0; i < 400 && rocket is null; i++)
        {
            FlyTo(engine, hold);
            rocket = SceneObject.FindAll<MissileGuided>().FirstOrDefault();
        }

        Assert.NotNull(rocket);
        float start = Vector3.Distance(rocket.Transform.Position, hold);
        FlyTo(engine, hold);
        // One step with the jet held in place must already shorten the distance, which shows that
        // the rocket steers for it.
        Assert.True(Vector3.Distance(rocket.Transform.Position, hold) < start);
        for (int i = 0; i < 200 && rocket.Exists(); i++)
        {
            FlyTo(engine, hold);
        }

        Assert.False(rocket.Exists());
        // The rocket could also vanish without a hit, so the lost life is what proves that it
        // struck.
        Assert.True(jet.Life < life);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void The_transport_drops_its_pallets_for_the_jet_behind_it_and_a_pallet_flown_through_rearms_it()
    {
        using EngineFixture engine = Mission("Mission9");
        SceneObject plane = SceneObject.Find("SupplyTransport")!;
        Vector3 before = plane.Transform.Position;

        // Its whole pass clears the mountains.
        Transform?[] route = plane.Get<PathFollowerStandalone>()!.wpts;
        for (int i = 0; i + 1 < route.Length; i++)
        {
            // Samples each straight leg about a hundred times; every sample must clear the ground
            // below it by more than 200 units.
            for (float t = 0f; t <= 1f; t += 0.01f)
            {
                Vector3 at = Vector3.Lerp(route[i]!.Position, route[i + 1]!.Position, t);
                Assert.True(at.Y - Ground.HeightAt(TheatreKind.SnowyMountains, at.X, at.Z) > 200f, "leg " + i + " at " + t);
            }
        }

        engine.Advance(2);
        Assert.True(Vector3.Distance(plane.Transform.Position, before) > 150f);
        Assert.DoesNotContain(SceneObject.FindAll<AmmoRecharge>(), a => a.Object.Name.StartsWith("SupplyPallet", StringComparison.Ordinal));

        // Clears whatever is being said, so that the pallet line can be on the air right after
        // FlyTo.
        AvatarPlayback.Instance!.StopAll();
        FlyTo(engine, SceneObject.Find("FormUp")!.Transform.Position);
        Speaking("RADIO_PALLETS");
        engine.Advance(3);
        List<SceneObject> pallets = [.. SceneObject.FindAll<AmmoRecharge>().Select(a => a.Object).Where(o => o.Name.StartsWith("SupplyPallet", StringComparison.Ordinal))];
        Assert.Equal(3, pallets.Count);
        // Without a parent the pallets no longer move with the aircraft.
        Assert.All(pallets, p => Assert.Null(p.Transform.Parent));

        // They sink slowly under their parachutes.
        float height = pallets[0].Transform.Position.Y;
        engine.Advance(2);
        float fall = height - pallets[0].Transform.Position.Y;
        // Over two seconds this allows a sink rate of 2.5 to 15 units a second.
        Assert.InRange(fall, 5f, 30f);

        WeaponManager weapons = WeaponManager.Instance!;
        weapons.weapons[1].amount = 0;
        // Starts 400 units short so that the next step is a fresh entry. The position is read
        // again each time because the pallet keeps sinking.
        FlyTo(engine, pallets[0].Transform.Position + new Vector3(0f, 0f, -400f));
        FlyTo(engine, pallets[0].Transform.Position);
        Assert.Equal(PlaneManager.Instance!.Airplane!.ammoLimit[1], weapons.weapons[1].amount);
        // Rules out a limit of zero, with which the emptied slot would pass the equality without
        // any refill.
        Assert.True(weapons.weapons[1].amount > 0);
        Assert.False(pallets[0].ActiveSelf);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void Each_fallen_bomber_turns_the_escorts_between_the_jet_and_the_tanker_and_the_tanker_hears_it()
    {
        using EngineFixture engine = Mission("Mission2");
        State_SeekTarget[] seekers = [.. SceneObject.FindAll<State_SeekTarget>()];
        Transform jet = AirplaneMotion.Instance!.Transform;
        Transform tanker = SceneObject.FindWithTag(MissionUnits.DefendTargetTag)!.Transform;
        List<BomberAI> bombers = [.. SceneObject.FindAll<BomberAI>()];
        Assert.Equal(2, seekers.Length);
        Assert.Equal(2, bombers.Count);
        Assert.All(seekers, s => Assert.Same(jet, s.target));

        // The largest float outlasts any hit points the bomber has. The half second that follows
        // gives its fall time to reach the escorts and the radio.
        bombers[0].Get<DamageReceiver>()!.ApplyDamage(float.MaxValue);
        engine.Advance(0.5);
        Assert.All(seekers, s => Assert.Same(tanker, s.target));
        Speaking("M_R3");

        bombers[1].Get<DamageReceiver>()!.ApplyDamage(float.MaxValue);
        engine.Advance(0.5);
        // The target alternates: jet at the start, tanker after the first loss, jet again after
        // the second.
        Assert.All(seekers, s => Assert.Same(jet, s.target));
        Speaking("M_R4");
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void A_run_on_the_warship_draws_her_crews_answer_but_never_twice_within_the_brake()
    {
        using EngineFixture engine = Mission("Mission15");
        SceneObject volume = SceneObject.Find("WarshipRunIn")!;
        float radius = volume.Get<SphereCollider>()!.radius;
        // The distance is derived from the collider, so the outer point stays 2000 units clear if
        // the zone is resized.
        Vector3 inside = volume.Transform.Position, outside = inside + new Vector3(0f, 0f, -radius - 2000f);
        AvatarPlayback radio = AvatarPlayback.Instance!;

        // Leaving first makes the return a new entry, and clearing the radio in between means that
        // a line shown afterwards came after the jet left.
        void Run()
        {
            FlyTo(engine, outside);
            radio.StopAll();
            FlyTo(engine, inside);
        }

        // The opening lines have the air first; then a run is answered, and one soon after is not.
        Run();
        Assert.NotEqual("M_R3", radio.displayingMsg?.tag);
        engine.Advance(26);
        Run();
        Speaking("M_R3");
        engine.Advance(10);
        Run();
        Assert.Null(radio.displayingMsg);
        // This brings the next run to about 26 seconds after the answered one, while the silent
        // run came after about 10, so the brake must end somewhere between the two.
        engine.Advance(16);
        Run();
        Assert.Equal("M_R3", radio.displayingMsg?.tag);
        ContentWorld.Leave(engine);
    }
}
