/*
 * Checks that an object with InterpolatedPose is drawn between its last two physics poses, while
 * its Transform keeps the true one. StepMover moves the object 1 m a step, so the drawn place
 * follows from the clock's Interpolation fraction. The tests compare that with
 * RenderWorld.DrawnMatrix.
 */
namespace Aerolyn.Tests.Engine.Rendering;

public sealed class InterpolationTests
{
    /// <summary>Flies forward one metre every physics step.</summary>
    private sealed class StepMover : Component
    {
        protected override void EachPhysicsStep() => Transform.Position += Vector3.UnitZ;
    }

    [Fact]
    public void What_moves_in_physics_steps_is_drawn_between_the_last_two_steps()
    {
        using var engine = new EngineFixture();
        var jet = new SceneObject("jet");
        jet.Add(new StepMover());
        jet.Add(new InterpolatedPose());
        var wing = new SceneObject("wing", jet.Transform);
        wing.Transform.LocalPosition = new Vector3(3, 0, 0);

        engine.Frames(3);
        for (int i = 0; i < 20; i++)
        {
            engine.Frame();
            float t = engine.World.Clock.Interpolation;
            float trueZ = jet.Transform.Position.Z;
            Vector3 drawn = RenderWorld.DrawnMatrix(wing.Transform).Translation;
            Assert.Equal(3f, drawn.X, 3);
            // The drawn pose trails the true one: at a true Z of 10 with t = 0.25 it is 9.25. The
            // wing has no InterpolatedPose and gets this from its parent.
            Assert.Equal(trueZ - 1f + t, drawn.Z, 3);
        }
    }

    [Fact]
    public void A_pose_set_outside_a_step_is_drawn_where_it_stands()
    {
        using var engine = new EngineFixture();
        var jet = new SceneObject("jet");
        jet.Add(new StepMover());
        jet.Add(new InterpolatedPose());
        engine.Frames(5);

        jet.Transform.Position = new Vector3(0, 500, 0);
        Assert.Equal(new Vector3(0, 500, 0), RenderWorld.DrawnMatrix(jet.Transform).Translation);
        engine.Frame();
        Vector3 drawn = RenderWorld.DrawnMatrix(jet.Transform).Translation;
        // Blending from the pose before the jump would give a Y between 0 and 500.
        Assert.Equal(500f, drawn.Y, 3);
        Assert.InRange(drawn.Z, -0.001f, 1.001f);
    }
}
