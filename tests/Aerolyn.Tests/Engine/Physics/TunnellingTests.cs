/*
 * Checks that physics sweeps a moving collider along its path, so that a body which crosses a
 * target between two steps still reports it. Objects come from Thing, which gives each a
 * PhysicsJournal writing into one list per test. The tests then advance the engine and read the
 * messages back. Because the list is shared, its order is the order of the reports across all the
 * objects.
 */
namespace Aerolyn.Tests.Engine.Physics;

public sealed class TunnellingTests
{
    private static SceneObject Thing(string name, Vector3 at, List<string> journal)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Add(new PhysicsJournal { lines = journal });
        return obj;
    }

    [Fact]
    public void A_body_at_750_m_a_tick_hits_a_4_m_target()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        SceneObject target = Thing("target", new Vector3(0f, 0f, 400f), journal);
        target.Add(new BoxCollider { size = new Vector3(4f) });
        SceneObject bullet = Thing("bullet", Vector3.Zero, journal);
        bullet.Add(new SphereCollider { radius = 0.1f, isTrigger = true });
        // Dividing by the step length gives 750 m a step: the bullet stands at 0 m, then at 750 m,
        // and never at the target, which fills 398 to 402 m.
        bullet.Add(new Rigidbody { useGravity = false, velocity = new Vector3(0f, 0f, 750f / Clock.PhysicsStepSeconds) });

        engine.Advance(0.1);

        Assert.Contains("bullet entered target", journal);
        Assert.Contains("target entered bullet", journal);
        // Past 1000 m means that at least two steps ran and that the hit did not stop the trigger.
        Assert.True(bullet.Transform.Position.Z > 1000f);
    }

    [Theory]
    [InlineData(true, 40f)]
    [InlineData(false, 40f)]
    [InlineData(true, 10f)]
    [InlineData(false, 10f)]
    public void A_bullet_that_passes_a_target_and_stops_in_the_ground_behind_it_in_one_step_is_told_of_the_target_first(bool groundFirst, float dive)
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        const int samples = 21;
        SceneObject MakeGround()
        {
            SceneObject g = Thing("ground", new Vector3(-1000f, 0f, -1000f), journal);
            // Flat ground at height 0: 20 cells of 100 m make it 2000 m wide, and the object's
            // position centres it on the origin.
            g.Add(new HeightFieldCollider { field = new HeightField(samples, samples, 100f, new float[samples * samples]) });
            return g;
        }

        SceneObject MakeTarget()
        {
            SceneObject t = Thing("target", new Vector3(0f, 2f, 0f), journal);
            t.Add(new BoxCollider { size = new Vector3(3f, 4f, 7f) });
            return t;
        }

        if (groundFirst)
        {
            MakeGround();
            MakeTarget();
        }
        else
        {
            MakeTarget();
            MakeGround();
        }

        float slope = MathF.Tan(dive * MathF.PI / 180f);
        // The path passes 3 m up at z = 0, inside the 4 m tall target. At 40 degrees the bullet
        // starts about 171 m up and ends about 31 m underground.
        SceneObject bullet = Thing("bullet", new Vector3(0f, 3f + (200f * slope), -200f), journal);
        bullet.Add(new SphereCollider { radius = 0.6f, isTrigger = true });
        // Lets physics see the bullet at its starting place, so that the move below is a sweep
        // from there.
        engine.Advance(0.1);

        bullet.Transform.Position = new Vector3(0f, 3f - (40f * slope), 40f);
        engine.Advance(0.1);

        List<string> told = [.. journal.Where(l => l.StartsWith("bullet entered", StringComparison.Ordinal))];
        Assert.Equal(["bullet entered target", "bullet entered ground"], told);
    }

    [Fact]
    public void The_jet_moved_by_transform_14_m_a_step_hits_a_thin_wall_once()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        SceneObject wall = Thing("wall", new Vector3(0f, 0f, 100f), journal);
        wall.Add(new BoxCollider { size = new Vector3(50f, 50f, 0.5f) });
        SceneObject jet = Thing("jet", Vector3.Zero, journal);
        jet.Add(new BoxCollider { size = new Vector3(10f, 3f, 4f) });
        var mover = jet.Add(new StepMover { step = new Vector3(0f, 0f, 14f) });

        // On its seventh step the jet spans 96 to 100 m and overlaps the wall; on the eighth it is
        // already beyond, so one touch is due.
        engine.Advance(0.5);

        Assert.Equal(1, journal.Count(l => l == "jet touched wall"));
        Assert.Equal(1, journal.Count(l => l == "wall touched jet"));
        Contact contact = jet.Get<PhysicsJournal>()!.Contacts.Single();
        Assert.InRange(contact.Point.Z, 97f, 100.5f);
        Assert.True(contact.Normal.Z < -0.9f, "the wall's face points back at the jet");
        Assert.True(mover.Steps > 10);
    }

    /// <summary>Moves its object by transform each physics step, as the visible jet does.</summary>
    private sealed class StepMover : Component
    {
        public Vector3 step;

        public int Steps { get; private set; }

        protected override void EachPhysicsStep()
        {
            Transform.Position += step;
            Steps++;
        }
    }
}
