/*
 * Fixes the conventions of rotations and transforms: the sign and order of Euler angles, look
 * rotations, reparenting, and turning in own or world axes. Most checks turn a unit axis and
 * compare where it lands through Near, which allows for rounding. Tests that create scene objects
 * set up an EngineFixture first; the pure rotation tests need none.
 */
namespace Aerolyn.Tests.Engine;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by straight distance and does not wrap angles: 359.999 against 0 fails although the
    /// two directions are almost the same.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 180f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 190f, 5f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        // Angles below zero must come back from the top of the range, so 350 reads as 350 and not
        // as -10.
        Vector3 back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Near(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void Positive_angles_lower_the_nose_turn_right_and_raise_the_right_wing()
    {
        // Forward is +Z: 90 about x sends it to -Y and 90 about y to +X. The roll is checked on
        // +X, because +Z would not move.
        Near(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 0, 0)));
        Near(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0)));
        Near(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 0, 90)));
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        Quaternion combined = Rotations.Euler(30, 40, 50);
        // The vector lies on no axis and the three angles differ, so a wrong order gives a visibly
        // different result.
        Vector3 v = new(0.3f, 0.5f, 0.8f);
        Vector3 stepwise = Vector3.Transform(v, Rotations.Euler(0, 0, 50));
        stepwise = Vector3.Transform(stepwise, Rotations.Euler(30, 0, 0));
        stepwise = Vector3.Transform(stepwise, Rotations.Euler(0, 40, 0));
        Near(stepwise, Vector3.Transform(v, combined));
    }

    [Fact]
    public void Look_rotation_points_forward_at_the_target()
    {
        Quaternion q = Rotations.LookRotation(new Vector3(1, 1, 0), Vector3.UnitY);
        Near(Vector3.Normalize(new Vector3(1, 1, 0)), Vector3.Transform(Vector3.UnitZ, q));
        // Forward alone leaves the roll open. Up must still point upwards, here with Y at about
        // 0.71 since forward climbs at 45 degrees.
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        using var engine = new EngineFixture();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c");
        child.Transform.Position = new Vector3(1, 2, 3);
        child.Transform.Rotation = Rotations.Euler(0, 45, 0);

        // To hold the world pose under a parent that is moved, turned and doubled in size, the
        // local values must change: the position becomes (-1.5, 1, -4.5) and the turn about y
        // becomes -45.
        child.Transform.SetParent(parent.Transform);
        Near(new Vector3(1, 2, 3), child.Transform.Position);
        Near(new Vector3(0, 45, 0), child.Transform.EulerAngles, 0.01f);

        parent.Transform.Position += new Vector3(0, 5, 0);
        // The parent's own scale does not stretch its movement, so 5 up moves the child from 2 to
        // 7 and not to 12.
        Near(new Vector3(1, 7, 3), child.Transform.Position);
    }

    [Fact]
    public void Rotating_in_own_axes_differs_from_world_axes()
    {
        using var engine = new EngineFixture();
        var t = new SceneObject("t").Transform;
        t.Rotation = Rotations.Euler(0, 0, 90);
        t.Rotate(new Vector3(0, 90, 0), Space.Self);
        // After the roll of 90 the object's own y axis points along world -X, so the same turn
        // takes forward up to +Y instead of right to +X.
        Vector3 self = t.Forward;
        t.Rotation = Rotations.Euler(0, 0, 90);
        t.Rotate(new Vector3(0, 90, 0), Space.World);
        Near(new Vector3(1, 0, 0), t.Forward);
        Near(new Vector3(0, 1, 0), self);
    }
}
