/*
 * Checks how a Rigidbody moves and how colliders report contacts, by setting up bodies in an
 * EngineFixture and advancing simulated time. Motion happens in fixed physics steps, so expected
 * values are worked out from the number of steps run or given a tolerance. The contact tests put a
 * PhysicsJournal on the objects that own the colliders and compare the lines it writes.
 */
namespace Aerolyn.Tests.Engine.Physics;

public sealed class BodyTests
{
    [Fact]
    public void A_body_falls_under_gravity_in_physics_steps()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("bomb");
        obj.Transform.Position = new Vector3(0f, 1000f, 0f);
        Rigidbody body = obj.Add(new Rigidbody());

        engine.Advance(1.0);

        long steps = engine.World.Clock.PhysicsStepCount;
        // Uses the steps that really ran and not the requested 1.0 s, since a step more or less
        // would spoil the tight velocity check.
        float t = steps * Clock.PhysicsStepSeconds;
        Assert.Equal(-9.81f * t, body.velocity.Y, 0.01f);
        // Updating velocity before position in each step puts the body slightly below the exact
        // parabola: about 0.5 * 9.81 * 1 * 0.02, or 0.1 m, after one second. The range therefore
        // allows 0.3 m below and nothing above.
        Assert.InRange(obj.Transform.Position.Y, 1000f - 0.5f * 9.81f * t * t - 0.3f, 1000f - 0.5f * 9.81f * t * t);
        Assert.Equal(-9.81f, Rigidbody.Gravity.Y);
    }

    [Fact]
    public void A_kinematic_body_stays_put_until_switched_back()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("jet");
        Rigidbody body = obj.Add(new Rigidbody { isKinematic = true, useGravity = false, velocity = new Vector3(0f, 0f, 100f) });

        engine.Advance(0.5);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);

        // The velocity set at creation is kept while the body is kinematic, so it moves off
        // without a new push: 100 m/s for 0.5 s is about 50 m, and 40 leaves room for step
        // rounding.
        body.isKinematic = false;
        engine.Advance(0.5);
        Assert.True(obj.Transform.Position.Z > 40f);
    }

    [Fact]
    public void Velocity_and_spin_change_at_once_in_the_bodys_own_axes()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("piece");
        // A quarter turn about y carries the body's own z axis onto world x, so a push and a spin
        // given along local z must both appear in the world-space X components.
        obj.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        Rigidbody body = obj.Add(new Rigidbody { useGravity = false, angularDrag = 0f });

        body.ChangeVelocity(new Vector3(0f, 0f, 10f), Space.Self);
        body.ChangeSpin(new Vector3(0f, 0f, 90f), Space.Self);

        Assert.Equal(10f, body.velocity.X, 0.001f);
        Assert.Equal(90f, body.angularVelocity.X, 0.001f);
        engine.Advance(1.0);
        // At 10 m/s and 0.02 s a step, the body covers 0.2 m per step.
        Assert.Equal(engine.World.Clock.PhysicsStepCount * 0.2f, obj.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void Drag_slows_a_body_down()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("debris");
        Rigidbody body = obj.Add(new Rigidbody { useGravity = false, drag = 1f, velocity = new Vector3(10f, 0f, 0f) });

        engine.Advance(1.0);

        // Drag of 1 for one second leaves roughly 10 / e, or 3.7; fifty steps of losing 2 percent
        // give 3.6.
        Assert.InRange(body.velocity.X, 3f, 4f);
    }

    [Fact]
    public void Contacts_begin_once_on_both_sides_and_again_after_parting()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        var wall = new SceneObject("wall");
        wall.Add(new PhysicsJournal { lines = journal });
        wall.Add(new BoxCollider { size = new Vector3(10f, 10f, 1f) });
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0f, 0f, -5f);
        ball.Add(new PhysicsJournal { lines = journal });
        ball.Add(new SphereCollider { radius = 1f });
        Rigidbody body = ball.Add(new Rigidbody { useGravity = false, velocity = new Vector3(0f, 0f, 10f) });

        // The ball's front starts at z = -4 and the wall's face is at -0.5, so they touch after
        // 3.5 m, or 0.35 s. The stop and the further half second check that a lasting contact is
        // not reported again.
        engine.Advance(0.5);
        body.velocity = Vector3.Zero;
        engine.Advance(0.5);
        Assert.Equal(["ball touched wall", "wall touched ball"], journal.Order());

        Contact contact = ball.Get<PhysicsJournal>()!.Contacts[0];
        // Seen from the ball: the normal points back from the wall towards it, and the relative
        // velocity is the ball's own speed on arrival.
        Assert.Equal(-1f, contact.Normal.Z, 0.05f);
        Assert.Equal(10f, contact.RelativeVelocity.Z, 0.1f);
        Assert.Equal(-0.5f, contact.Point.Z, 0.1f);

        ball.Transform.Position = new Vector3(0f, 0f, -5f);
        engine.Advance(0.1);
        ball.Transform.Position = Vector3.Zero;
        engine.Advance(0.1);
        // Parting writes no line, so the total is two lines from the first touch and two from the
        // second.
        Assert.Equal(4, journal.Count);
    }

    [Fact]
    public void The_colliders_of_one_body_never_meet_each_other()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        var jet = new SceneObject("jet");
        jet.Add(new Rigidbody { useGravity = false });
        var wing = new SceneObject("wing", jet.Transform);
        wing.Add(new PhysicsJournal { lines = journal });
        wing.Add(new BoxCollider { size = new Vector3(10f, 1f, 2f) });
        var hull = new SceneObject("hull", jet.Transform);
        hull.Add(new PhysicsJournal { lines = journal });
        // Overlaps the wing's box around the same centre, and is a trigger. Without the shared
        // Rigidbody on the parent the pair would be due an event, which one of the journals would
        // record.
        hull.Add(new BoxCollider { size = new Vector3(2f, 2f, 10f), isTrigger = true });

        engine.Advance(0.2);

        Assert.Empty(journal);
    }
}
