using Aerolyn.Content.Missions;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Tests.Missions;

namespace Aerolyn.Tests.Content.Missions;

/// <summary>The moments the missions script for themselves, played in their real scenes.</summary>
public sealed class ScriptedMomentTests
{
    private static void FlyTo(EngineFixture engine, Vector3 at)
    {
        // The body and the visible jet, which carries the probe that zones feel, move together.
        MoverController.Instance!.Transform.Position = at;
        AirplaneMotion.Instance!.Transform.Position = at;
        engine.Advance(0.05);
    }

    private static EngineFixture Mission(string scene)
    {
        EngineFixture engine = ContentWorld.Start();
        Scenes.Load(scene);

        // Past the frames a mission is held under black as it opens.
        engine.Frames(3 + StateKeeper.Instance.waitFramesToUnscale);
        engine.Advance(1);
        return engine;
    }

    private static List<SceneObject> Enemies() => [.. SceneObject.FindAllWithTag("Enemy")];

    private static bool Dead(SceneObject enemy) => !enemy.IsAlive || enemy.Get<DamageReceiver>() is { HitPointsLeft: <= 0f };

    [Fact]
    public void A_pass_over_the_flare_brings_the_barrage_down_on_the_north_end_only_and_only_once()
    {
        using EngineFixture engine = Mission("Mission6");
        SceneObject mark = SceneObject.Find("BarrageMark")!;
        Vector3 flare = SceneObject.Find("BarrageReach")!.Transform.Position;
        List<SceneObject> inReach = [.. Enemies().Where(e => Vector3.Distance(e.Transform.Position, flare) < 900f)];
        List<SceneObject> outside = [.. Enemies().Except(inReach)];
        Assert.Equal(3, inReach.Count);
        PathFollower truck = inReach.Select(e => e.Get<PathFollower>()).Single(f => f is not null)!;
        Assert.True(truck.Enabled);

        // Nothing falls before the gunners have had their say.
        FlyTo(engine, mark.Transform.Position);
        engine.Advance(3);
        Assert.DoesNotContain(inReach, Dead);
        engine.Advance(5);

        Assert.All(inReach, e => Assert.True(Dead(e), e.Name));
        Assert.DoesNotContain(outside, Dead);
        Assert.False(truck.Enabled);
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
        Assert.Equal(plan.Enemies.Count + cove.Enemies.Count, MissionManager.Instance!.CurrentMission!.totalEnemies);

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
        int placed = Enemies().Count;
        FlyTo(engine, new Vector3(0f, 900f, 3000f));

        // The containers spawn one unit every five seconds after the set-up.
        engine.Advance(30);
        Transform[] loop = WaypointHolder.Instance!.GetWaypoints("")!;
        Assert.NotEmpty(loop);
        List<SceneObject> spawned = [.. Enemies().Skip(placed)];
        Assert.Equal(5, spawned.Count);
        foreach (SceneObject unit in spawned)
        {
            if (unit.Get<PathFollower>() is { } follower)
            {
                Assert.True(follower.Enabled, unit.Name);
                Assert.Same(loop, follower.wpts);
            }
        }

        // The points themselves keep turning after the jet, about the vertical only.
        Vector3 jet = AirplaneMotion.Instance!.Transform.Position;
        foreach (SpawnPointController point in SceneObject.FindAll<SpawnPointController>())
        {
            Vector3 to = jet - point.Transform.Position;
            Vector3 flat = Vector3.Normalize(new Vector3(to.X, 0f, to.Z));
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
        Assert.False(radio.displaying);
        FlyTo(engine, mouth.Transform.Position);
        Assert.Equal("M_R3", radio.displayingMsg?.tag);
        Assert.False(mouth.ActiveSelf);
        ContentWorld.Leave(engine);
    }
}
