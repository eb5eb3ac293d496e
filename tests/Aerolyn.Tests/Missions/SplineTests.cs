/*
 * Tests the geometry of BezierSpline, its editing rules and the SplinePathFollower that moves
 * along it. TwoCurves supplies the usual spline, and Near compares vectors with a small tolerance.
 * The geometry tests need an engine only for the scene object and call the spline directly. The
 * follower tests run a frame before Begin, so that the follower has started, and then let the
 * engine move it.
 */
namespace Aerolyn.Tests.Missions;

public sealed class SplineTests
{
    private const float Tolerance = 1e-4f;

    // Two curves along x through (0,0,0), (3,0,0) and (6,0,0), with a bend in the first.
    private static BezierSpline TwoCurves(Vector3? at = null)
    {
        var obj = new SceneObject("Spline");
        obj.Transform.Position = at ?? Vector3.Zero;
        BezierSpline spline = obj.Add(new BezierSpline());
        // Each curve uses four points and shares its end anchor with the next, so two curves need
        // 3 * 2 + 1 = 7 points. The anchors are 0, 3 and 6, with one mode for each.
        spline.points = [new(0, 0, 0), new(1, 2, 0), new(2, 2, 0), new(3, 0, 0), new(4, 0, 0), new(5, 0, 0), new(6, 0, 0)];
        spline.modes = [BezierControlPointMode.Free, BezierControlPointMode.Free, BezierControlPointMode.Free];
        return spline;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// With two curves, 0.5 is the joint at x = 3, and 0.75 is the middle of the second curve at 3
    /// + 1.5 = 4.5. Values below 0 or above 1 give the end points.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 6f)]
    [InlineData(2f, 6f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.75f, 4.5f)]
    public void The_parameter_runs_over_all_curves_and_is_held_to_the_ends(float t, float x)
    {
        using var engine = new EngineFixture();
        BezierSpline spline = TwoCurves(new Vector3(10, 0, 0));

        Assert.Equal(2, spline.CurveCount);
        Near(new Vector3(10 + x, 0, 0), spline.GetPoint(t));
    }

    [Fact]
    public void Directions_are_in_world_space_and_a_zero_velocity_has_no_direction()
    {
        using var engine = new EngineFixture();
        BezierSpline spline = TwoCurves(new Vector3(0, 100, 0));
        // 0.75 lies on the straight second curve, whose local direction is plain x. The expected
        // value is therefore x turned by the rotation, and the object's position must not enter
        // into it.
        spline.Transform.Rotation = Rotations.Euler(0, 90, 0);

        Near(Vector3.Transform(Vector3.UnitX, spline.Transform.Rotation), spline.GetDirection(0.75f));
        // Four equal points give a zero derivative, which cannot be normalised, so the result must
        // be the zero vector and not NaN.
        spline.points = [Vector3.One, Vector3.One, Vector3.One, Vector3.One];
        Assert.Equal(Vector3.Zero, spline.GetDirection(0.5f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void A_straight_evenly_spaced_spline_is_as_long_as_its_ends_are_apart(int steps)
    {
        using var engine = new EngineFixture();
        BezierSpline spline = TwoCurves();
        // Evenly spaced points on a line make the position linear in the parameter, so the chords
        // add up to 6 for any positive number of steps.
        spline.points = [.. Enumerable.Range(0, 7).Select(i => new Vector3(i, 0, 0))];

        Assert.Equal(6f, spline.GetLength(steps), 3);
        Assert.Equal(0f, spline.GetLength(0));
    }

    [Fact]
    public void Moving_an_anchor_takes_its_handles_along_and_a_mirrored_anchor_mirrors_its_other_handle()
    {
        using var engine = new EngineFixture();
        BezierSpline spline = TwoCurves();
        var offset = new Vector3(0, 0, 5);

        // Point 3 is the joint, so handles 2 and 4 move by the same 5 in z, while the far anchor 0
        // stays.
        spline.SetControlPoint(3, spline.points[3] + offset);
        Near(new Vector3(2, 2, 5), spline.points[2]);
        Near(new Vector3(4, 0, 5), spline.points[4]);
        Near(new Vector3(0, 0, 0), spline.points[0]);

        spline.SetControlPointMode(3, BezierControlPointMode.Mirrored);
        // The anchor is at (3, 0, 5), so this handle is off by (-1, 1, 0), and the mirrored one
        // lands at (3, 0, 5) + (1, -1, 0) = (4, -1, 5).
        spline.SetControlPoint(2, new Vector3(2, 1, 5));
        Near(new Vector3(4, -1, 5), spline.points[4]);

        // Aligned keeps the enforced handle's own length.
        spline.SetControlPointMode(3, BezierControlPointMode.Aligned);
        // Written straight into the array, so no rule moves the other handle. It now has a length
        // of 2 and must keep it, where mirroring would give (4, 0, 5).
        spline.points[4] = new Vector3(5, 0, 5);
        spline.SetControlPoint(2, new Vector3(2, 0, 5));
        Near(new Vector3(5, 0, 5), spline.points[4]);
    }

    [Fact]
    public void A_curve_added_to_a_reset_spline_runs_on_along_x_and_a_loop_ties_its_ends()
    {
        using var engine = new EngineFixture();
        BezierSpline spline = TwoCurves();
        spline.Reset();
        // The reset leaves the points x = 1 to 4, and the new curve adds 5, 6 and 7.
        spline.AddCurve();

        Assert.Equal([.. Enumerable.Range(1, 7).Select(i => new Vector3(i, 0, 0))], spline.points);
        Assert.Equal(3, spline.modes.Length);

        spline.Loop = true;
        Near(spline.points[0], spline.points[^1]);
        // The start moves up by 3. As the ends are tied, the last point follows, and so do the
        // handles on both sides of the join, 1 and the last but one.
        spline.SetControlPoint(0, new Vector3(1, 3, 0));
        Near(new Vector3(1, 3, 0), spline.points[^1]);
        Near(new Vector3(2, 3, 0), spline.points[1]);
        Near(new Vector3(6, 3, 0), spline.points[^2]);
    }

    [Fact]
    public void An_inverted_follower_runs_from_the_last_point_to_the_first_and_finishes_once()
    {
        using var engine = new EngineFixture();
        BezierSpline spline = TwoCurves();
        SplinePathFollower follower = new SceneObject("Follower").Add(new SplinePathFollower { lookForward = true });
        var norms = new List<float>();
        int finished = 0;
        follower.onNorm.AddListener(norms.Add);
        follower.onFinished.AddListener(() => finished++);
        engine.Frame();

        // Begin places and turns the follower at once, before a frame has run. The pass takes 10
        // seconds, so the 11 below go past its end, where a second finish would be counted.
        follower.Begin(10f, spline, null, true);
        Near(new Vector3(6, 0, 0), follower.Transform.Position);
        Near(-Vector3.UnitX, follower.Transform.Forward);
        engine.Advance(11);

        Near(Vector3.Zero, follower.Transform.Position);
        Assert.Equal(1, finished);
        Assert.Equal(1f, norms[0]);
        Assert.Equal(0f, norms[^1]);
        // Inverted, the reported progress falls from 1 to 0, so no value may be greater than the
        // one before it.
        Assert.True(norms.Zip(norms.Skip(1)).All(p => p.Second <= p.First), "the progress went back up");
    }

    [Theory]
    [InlineData(1, 0.02f, true)]
    [InlineData(2, 0.98f, false)]
    public void Past_the_end_a_loop_wraps_and_a_ping_pong_turns_back(int mode, float after, bool forward)
    {
        using var engine = new EngineFixture();
        BezierSpline spline = TwoCurves();
        SplinePathFollower follower = new SceneObject("Follower").Add(new SplinePathFollower { mode = mode });
        engine.Frame();

        // One frame is a twentieth of the pass.
        follower.Begin((float)(HeadlessHost.DefaultFrameSeconds * 20), spline);
        // Set after Begin so that a single step of 0.05 crosses the end at 1.02. The loop keeps
        // the 0.02 left over, while the ping-pong reflects it to 2 - 1.02 = 0.98 and turns round.
        follower.progress = 0.97f;
        engine.Frame();

        Assert.Equal(after, follower.progress, 3);
        Assert.Equal(forward, follower.goingForward);
        Assert.True(follower.IsMoving);
    }
}
