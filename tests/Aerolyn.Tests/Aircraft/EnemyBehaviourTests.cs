/*
 * Runs the enemy templates against a jet that stays in place and checks the outcome a player would
 * notice: damage done, ground covered, or nothing at all. A test takes a rig from Hovering, places
 * an enemy with rig.Place, gives path followers their waypoints, and then lets time run. RunUntil
 * stops as soon as its condition holds and fails the assertion if the time limit passes first. The
 * jet's life of 100 is the baseline for damage.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Aircraft;

/// <summary>Each kind of enemy, placed from its template, does its job against a jet holding its place.</summary>
public sealed class EnemyBehaviourTests
{
    /// <summary>
    /// Both the cruise speed and normalSpeed are set to zero, so that the distances chosen in the
    /// tests stay true while the enemy acts.
    /// </summary>
    private static CombatRig Hovering(float altitude)
    {
        CombatRig rig = CombatRig.Flying(altitude);
        rig.Kit.Body.SetCruiseSpeed(0f);
        rig.Kit.Body.normalSpeed = 0f;
        return rig;
    }

    /// <summary>
    /// Makes one scene object per point, in the order given, since a PathFollower takes transforms
    /// and not positions.
    /// </summary>
    private static Transform[] Path(params Vector3[] points)
    {
        var path = new Transform[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            path[i] = new SceneObject("Waypoint" + i).Transform;
            path[i].Position = points[i];
        }

        return path;
    }

    private static float LifeOf(CombatRig rig) => rig.Kit.Jet.Life;

    [Fact]
    public void A_fighter_seeks_the_jet_attacks_and_hurts_it()
    {
        using CombatRig rig = Hovering(1500f);
        SceneObject fighter = rig.Place(Enemies.Fighter, new Vector3(800f, 1600f, -6_000f), heading: 200f);
        Vector3 start = fighter.Transform.Position;

        Assert.True(rig.RunUntil(() => LifeOf(rig) < 100f, 60.0), "the jet was never hurt");
        // Damage alone would not show seeking, so the fighter must also have moved more than 500
        // from where it was placed.
        Assert.True(Vector3.Distance(fighter.Transform.Position, start) > 500f);
    }

    [Fact]
    public void An_attack_aircraft_launches_its_missile_and_hurts_the_jet()
    {
        using CombatRig rig = Hovering(1500f);
        rig.Place(Enemies.AttackAircraft, new Vector3(0f, 1500f, -4_000f), heading: 180f);

        Assert.True(rig.RunUntil(() => LifeOf(rig) < 100f, 40.0), "the jet was never hurt");
    }

    [Fact]
    public void A_bomber_flies_its_path_and_bombs_the_defended_object()
    {
        using CombatRig rig = Hovering(3000f);
        var defended = new SceneObject("Convoy") { Tag = "DefendTarget" };
        defended.Transform.Position = new Vector3(0f, 5f, 0f);
        // Ten high and centred at 5, the box stands on height 0.
        defended.Add(new BoxCollider { size = new Vector3(60f, 10f, 60f) });
        DeffendTarget target = defended.Add(new DeffendTarget { life = 1000 });
        SceneObject bomber = rig.Place(Enemies.Bomber, new Vector3(0f, 250f, -2_000f));
        // The leg from z -1,000 to z 2,000 passes straight over the defended object at z 0, 250
        // up.
        bomber.Get<PathFollower>()!.wpts = Path(new Vector3(0f, 250f, -1_000f), new Vector3(0f, 250f, 2_000f), new Vector3(0f, 250f, -2_000f));

        Assert.True(rig.RunUntil(() => target.life < 1000, 40.0), "the defended object was never hurt");
    }

    [Fact]
    public void A_vehicle_drives_its_path()
    {
        using CombatRig rig = Hovering(1500f);
        SceneObject truck = rig.Place(Enemies.Vehicle, new Vector3(0f, 0f, -8_000f));
        truck.Get<PathFollower>()!.wpts = Path(new Vector3(500f, 0f, -8_000f));
        rig.Advance(5.0);

        // In 5 s this range means 8 to 14 metres a second. The waypoint is 500 away, so the truck
        // is still on its way.
        Assert.InRange(truck.Transform.Position.X, 40f, 70f);
    }

    [Theory]
    [InlineData("Helicopter", 1500f, 1_200f)]
    [InlineData("Ship", 400f, 1_000f)]
    [InlineData("Tank", 400f, 900f)]
    [InlineData("MissileLauncher", 800f, 2_000f)]
    public void A_gunner_or_launcher_in_range_hurts_the_jet(string kind, float altitude, float ahead)
    {
        using CombatRig rig = Hovering(altitude);
        // Attribute arguments must be constants, so the cases name their template by text. An
        // unknown name falls through to the missile launcher, so a new kind needs its own arm
        // here.
        Template template = kind switch
        {
            "Helicopter" => Enemies.Helicopter,
            "Ship" => Enemies.Ship,
            "Tank" => Enemies.Tank,
            _ => Enemies.MissileLauncher,
        };
        // The helicopter is placed level with the jet, the others on the ground.
        float y = kind == "Helicopter" ? altitude : 0f;
        rig.Place(template, new Vector3(0f, y, -10_000f + ahead), heading: 180f);

        Assert.True(rig.RunUntil(() => LifeOf(rig) < 100f, 40.0), "the jet was never hurt");
    }

    [Fact]
    public void A_bunker_stands_where_it_was_placed()
    {
        using CombatRig rig = Hovering(1500f);
        SceneObject bunker = rig.Place(Enemies.Bunker, new Vector3(100f, 0f, -9_000f));
        rig.Advance(2.0);

        // Exact equality: the bunker may not drift or settle at all in two seconds.
        Assert.Equal(new Vector3(100f, 0f, -9_000f), bunker.Transform.Position);
        Assert.Equal(100f, LifeOf(rig));
    }
}
