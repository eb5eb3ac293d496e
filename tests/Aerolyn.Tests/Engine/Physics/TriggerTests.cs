/*
 * Checks when trigger events fire and which objects hear them, as colliders are moved, teleported,
 * switched off or destroyed. Most tests build objects with Volume, advance briefly so that physics
 * knows the starting poses, then change something, advance again and compare the journal. The
 * whole class writes to one list, so expected lines add up over a test unless it clears the list.
 */
namespace Aerolyn.Tests.Engine.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with an empty
    /// journal.
    /// </summary>
    private readonly List<string> journal = [];

    /// <summary>The journal holds these lines, in any order between the two sides of a pair.</summary>
    private void Told(params string[] lines) => Assert.Equal(lines.Order(), journal.Order());

    /// <summary>
    /// Gives the object its own PhysicsJournal on the shared list, so a meeting of two volumes
    /// leaves a line from each side. Volumes are triggers unless told otherwise.
    /// </summary>
    private SceneObject Volume(string name, Vector3 at, float size, bool trigger = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Add(new PhysicsJournal { lines = journal });
        obj.Add(new BoxCollider { size = new Vector3(size), isTrigger = trigger });
        return obj;
    }

    [Fact]
    public void Triggers_fire_on_both_sides_for_a_collider_moved_by_transform()
    {
        using var engine = new EngineFixture();
        Volume("gate", new Vector3(0f, 0f, 50f), 10f);
        SceneObject jet = Volume("jet", Vector3.Zero, 2f, trigger: false);
        // Sets the starting pose before the move. With no step here, physics would first see the
        // jet already inside the gate.
        engine.Advance(0.05);

        jet.Transform.Position = new Vector3(0f, 0f, 50f);
        engine.Advance(0.05);
        Told("jet entered gate", "gate entered jet");

        jet.Transform.Position = new Vector3(0f, 0f, 100f);
        engine.Advance(0.05);
        // Includes the two entry lines again, because the journal has not been cleared since.
        Told("jet entered gate", "gate entered jet", "jet exited gate", "gate exited jet");
    }

    [Fact]
    public void A_moving_trigger_finds_a_still_collider()
    {
        using var engine = new EngineFixture();
        Volume("crate", new Vector3(20f, 0f, 0f), 2f, trigger: false);
        // The roles are reversed here: the trigger is the one that moves, and the solid crate
        // stays still.
        SceneObject zone = Volume("zone", Vector3.Zero, 4f);
        engine.Advance(0.05);

        zone.Transform.Position = new Vector3(20f, 0f, 0f);
        engine.Advance(0.05);

        Told("zone entered crate", "crate entered zone");
    }

    [Fact]
    public void Passing_right_through_in_one_step_gives_the_entry_and_the_exit()
    {
        using var engine = new EngineFixture();
        Volume("gate", new Vector3(0f, 0f, 50f), 4f);
        SceneObject jet = Volume("jet", Vector3.Zero, 1f, trigger: false);
        engine.Advance(0.05);

        // The gate spans z from 48 to 52, and neither the start at 0 nor the end at 120 touches
        // it. The events can come only from the path between the two poses.
        jet.Transform.Position = new Vector3(0f, 0f, 120f);
        engine.Advance(0.05);

        Told("jet entered gate", "gate entered jet", "jet exited gate", "gate exited jet");
        // Told ignores order, so entry before exit needs a check of its own.
        Assert.True(journal.IndexOf("jet entered gate") < journal.IndexOf("jet exited gate"));
    }

    [Fact]
    public void Activation_inside_a_trigger_enters_and_deactivation_exits_nobody()
    {
        using var engine = new EngineFixture();
        Volume("area", Vector3.Zero, 100f);
        SceneObject player = Volume("player", Vector3.Zero, 2f, trigger: false);
        engine.Advance(0.05);
        Told("player entered area", "area entered player");

        journal.Clear();
        // Leaves while inside the area, and neither side hears an exit. Code that counts who is
        // inside cannot rely on exits alone.
        player.SetActive(false);
        engine.Advance(0.1);
        Assert.Empty(journal);

        // Coming back counts as a new entry, although the player has not moved.
        player.SetActive(true);
        engine.Advance(0.05);
        Told("player entered area", "area entered player");
    }

    [Fact]
    public void A_disabled_collider_leaves_without_an_exit_and_a_destroyed_one_too()
    {
        using var engine = new EngineFixture();
        Volume("area", Vector3.Zero, 100f);
        SceneObject a = Volume("a", Vector3.Zero, 2f, trigger: false);
        SceneObject b = Volume("b", new Vector3(5f, 0f, 0f), 2f, trigger: false);
        engine.Advance(0.05);
        journal.Clear();

        // Two ways of vanishing inside the area are tried at once: switching off the collider
        // alone, and destroying the whole object.
        a.Get<BoxCollider>()!.Enabled = false;
        SceneObject.Destroy(b);
        engine.Advance(0.1);

        Assert.Empty(journal);
    }

    [Fact]
    public void A_teleport_is_judged_once_where_it_lands_and_not_on_the_way()
    {
        using var engine = new EngineFixture();
        Volume("between", new Vector3(0f, 0f, 500f), 20f);
        Volume("landing", new Vector3(0f, 0f, 1000f), 20f);
        SceneObject jet = Volume("jet", Vector3.Zero, 2f, trigger: false);
        engine.Advance(0.05);

        // The volume at z = 500 lies on the straight way to 1000. A plain change of position would
        // sweep through it, as the test above shows; Teleport starts afresh at the landing place.
        Collider.Teleport(jet, new Vector3(0f, 0f, 1000f), Quaternion.Identity);
        engine.Advance(0.2);

        Told("jet entered landing", "landing entered jet");
    }

    [Fact]
    public void A_teleport_then_a_move_in_the_same_frame_sweeps_only_the_move()
    {
        using var engine = new EngineFixture();
        Volume("far", new Vector3(0f, 0f, 500f), 20f);
        Volume("near", new Vector3(0f, 0f, 1050f), 4f);
        SceneObject bullet = Volume("bullet", Vector3.Zero, 0.5f);
        engine.Advance(0.05);

        Collider.Teleport(bullet, new Vector3(0f, 0f, 1000f), Quaternion.Identity);
        // The sweep must begin at the teleport's target: from 1000 to 1200 it crosses the near
        // volume at 1050 and goes in and out. Starting from the old pose at 0, it would cross the
        // far one too.
        bullet.Transform.Position = new Vector3(0f, 0f, 1200f);
        engine.Advance(0.05);

        Told("bullet entered near", "near entered bullet", "bullet exited near", "near exited bullet");
    }

    [Fact]
    public void The_layer_matrix_keeps_layers_apart_in_both_directions()
    {
        using var engine = new EngineFixture();
        Layers.Name(8, "Bullets");
        Layers.Name(9, "MissionArea");
        // Set as (9, 8) and read back below as (8, 9): the matrix holds one answer per pair,
        // whatever the order.
        Layers.SetCollide(9, 8, false);
        // Layers are assigned before the first step, since the bullet starts inside the area and
        // would otherwise enter it at once.
        Volume("area", Vector3.Zero, 1000f).Layer = Layers.IndexOf("MissionArea");
        SceneObject target = Volume("target", new Vector3(0f, 0f, 30f), 4f, trigger: false);
        SceneObject bullet = Volume("bullet", Vector3.Zero, 0.5f);
        bullet.Layer = Layers.IndexOf("Bullets");
        engine.Advance(0.05);

        bullet.Transform.Position = new Vector3(0f, 0f, 30f);
        engine.Advance(0.05);

        Assert.False(Layers.Collide(8, 9));
        Assert.True(Layers.Collide(8, 8));
        Assert.DoesNotContain("bullet entered area", journal);
        Assert.DoesNotContain("area entered bullet", journal);
        // Shows that the bullet can still meet other layers, so the missing area lines come from
        // the matrix and not from a bullet that hits nothing.
        Assert.Contains("bullet entered target", journal);
        _ = target;
    }

    [Fact]
    public void A_disabled_component_still_hears_its_triggers()
    {
        using var engine = new EngineFixture();
        SceneObject gate = Volume("gate", new Vector3(0f, 0f, 10f), 4f);
        // Switches off the listening component, not the collider. Its frame hooks depend on being
        // enabled, but trigger events still arrive.
        gate.Get<PhysicsJournal>()!.Enabled = false;
        SceneObject jet = Volume("jet", Vector3.Zero, 1f, trigger: false);
        engine.Advance(0.05);

        jet.Transform.Position = new Vector3(0f, 0f, 10f);
        engine.Advance(0.05);

        Assert.Contains("gate entered jet", journal);
    }

    [Fact]
    public void A_child_collider_reports_to_the_body_that_carries_it()
    {
        using var engine = new EngineFixture();
        Volume("gate", new Vector3(0f, 0f, 30f), 4f);
        // The journal and the Rigidbody sit here, while the collider sits on the child. The event
        // goes to the object that has the body, so the line begins with "jet" and not "hull".
        var jet = new SceneObject("jet");
        jet.Add(new PhysicsJournal { lines = journal });
        jet.Add(new Rigidbody { useGravity = false, velocity = new Vector3(0f, 0f, 100f) });
        var hull = new SceneObject("hull", jet.Transform);
        hull.Add(new SphereCollider { radius = 1f });

        // At 100 m/s the hull covers about 50 m, enough to reach the gate at z = 28.
        engine.Advance(0.5);

        Assert.Contains("jet entered gate", journal);
    }

    [Fact]
    public void A_collider_whose_pose_is_no_number_keeps_out_and_the_rest_go_on()
    {
        using var engine = new EngineFixture();
        Volume("gate", new Vector3(0f, 0f, 10f), 4f);
        SceneObject broken = Volume("broken", new Vector3(50f, 0f, 0f), 1f, trigger: false);
        SceneObject jet = Volume("jet", Vector3.Zero, 1f, trigger: false);
        engine.Advance(0.05);

        // NaN makes every comparison false, so such a pose cannot be ordered or tested for
        // overlap. The collider drops out, while the jet moved in the same frame still gets its
        // events and the ray below still finds a hit.
        broken.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        jet.Transform.Position = new Vector3(0f, 0f, 10f);
        engine.Advance(0.05);

        Told("jet entered gate", "gate entered jet");
        Assert.True(Probe.Ray(new Vector3(0f, 0f, -20f), Vector3.UnitZ, out _));
    }
}
