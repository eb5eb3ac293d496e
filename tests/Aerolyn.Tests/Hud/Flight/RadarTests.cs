/*
 * Checks the radar marks and the target compass in a running fight. FightRig starts a world, the
 * test places owners or targets by hand, lets time pass and reads back transforms. The live parts
 * are reached through static Instance properties, which the tests use once the world is up. A
 * target counts for the compass by being in the mission's list or by being pinned.
 */
namespace Aerolyn.Tests.Hud.Flight;

public sealed class RadarTests
{
    private static MinimapMarker Marked(Vector3 at, float headingDegrees, bool lockToJet = false)
    {
        var owner = new SceneObject("Owner");
        owner.Transform.Position = at;
        owner.Transform.EulerAngles = new Vector3(0f, headingDegrees, 0f);
        return new SceneObject("Marker", owner.Transform).Add(new MinimapMarker { lockRadarDirection = lockToJet });
    }

    private static DamageReceiver Target(Vector3 at)
    {
        var obj = new SceneObject("Target");
        obj.Transform.Position = at;
        return obj.Add(new DamageReceiver());
    }

    private static float Compass => ScreenInput.Instance!.CompassSpt!.eulerAngles.Z;

    [Fact]
    public void A_marker_floats_high_over_its_owner_with_its_heading_and_goes_when_the_owner_goes()
    {
        using FightRig rig = FightRig.Start();
        MinimapMarker marker = Marked(new Vector3(300f, 40f, 900f), 30f);
        rig.Advance(0.5);
        Assert.Contains(marker, RadarCamera.Instance!.Markers);
        // The mark was made as a child, so having no parent means it has left its owner and now
        // follows it through target.
        Assert.Null(marker.Transform.Parent);
        Assert.Equal(new Vector3(300f, MinimapMarker.MarkerHeight, 900f), marker.Transform.Position);
        Assert.Equal(30f, marker.Transform.EulerAngles.Y, 2);

        marker.target!.Position = new Vector3(-50f, 40f, 100f);
        rig.Advance(0.5);
        Assert.Equal(-50f, marker.Transform.Position.X, 3);

        // The mark is no longer the owner's child, so it does not go along with it: it has to go
        // by itself and leave the camera's list.
        SceneObject.Destroy(marker.target.Object);
        rig.Advance(0.5);
        Assert.False(marker.IsAlive);
        Assert.DoesNotContain(marker, RadarCamera.Instance.Markers);
    }

    [Fact]
    public void A_marker_locked_to_the_radar_keeps_the_jet_s_heading_except_on_the_minimap()
    {
        using FightRig rig = FightRig.Start();
        MinimapMarker marker = Marked(new Vector3(0f, 0f, 500f), 75f, lockToJet: true);
        rig.Advance(0.5);
        float jetHeading = AirplaneMotion.Instance!.Transform.EulerAngles.Y;
        Assert.Equal(jetHeading, marker.Transform.EulerAngles.Y, 1);

        // The mark now takes its owner's 75 degrees; half a second is well within the time the
        // minimap stays open.
        ScreenInput.Instance!.ShowMinimap();
        rig.Advance(0.5);
        Assert.Equal(75f, marker.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void The_player_s_own_mark_stays_in_the_minimap_s_middle_turned_with_the_jet()
    {
        using FightRig rig = FightRig.Start();
        Transform body = rig.Kit.Body.Transform;
        MinimapMarker own = Assert.Single(RadarCamera.Instance!.Markers, m => m.target == body);
        Camera minimap = rig.Kit.Minimap.Cam!;
        // Tests the bit of the mark's layer: a camera whose mask lacks it would not draw the mark.
        Assert.NotEqual(0, minimap.layerMask & (1 << own.Object.Layer));
        Assert.NotEqual(0, RadarCamera.Instance.targetCam!.layerMask & (1 << own.Object.Layer));

        ScreenInput.Instance!.ShowMinimap();
        body.EulerAngles = new Vector3(0f, 120f, 0f);
        rig.Advance(1);
        // The marks move every tenth of a second, the minimap with each physics step: a few metres apart at most.
        float withinPixel = minimap.orthographicSize / 200f;
        Vector3 centre = minimap.Transform.Position;
        Assert.Equal(centre.X, own.Transform.Position.X, withinPixel);
        Assert.Equal(centre.Z, own.Transform.Position.Z, withinPixel);
        Assert.True(own.Transform.Position.Y < centre.Y);
        Assert.Equal(body.EulerAngles.Y, own.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void The_compass_points_at_the_nearest_standing_target_the_first_listed_on_a_tie()
    {
        using FightRig rig = FightRig.Start();
        // The targets are set out from a jet position read once, so the jet must stay put for
        // distances and bearings to hold.
        rig.HoldJet();
        Vector3 jet = AirplaneMotion.Instance!.Transform.Position;
        DamageReceiver right = Target(jet + new Vector3(1000f, 0f, 0f));
        DamageReceiver left = Target(jet + new Vector3(-1000f, 0f, 0f));
        DamageReceiver ahead = Target(jet + new Vector3(0f, 0f, 3000f));
        // Right and left are both 1000 away, so their order in this list decides; ahead, at 3000,
        // wins only once both are gone.
        rig.Mission.targets.AddRange([right, left, ahead]);
        rig.Advance(1.6);
        Assert.Same(right.Transform, ArrowPointerController.Instance!.target);
        // A target on the right turns the compass by a negative angle; a reading of 270 folds to
        // -90.
        Assert.Equal(-90f, NormalisedDegrees(Compass), 1);

        SceneObject.Destroy(right.Object);
        rig.Advance(1.1);
        Assert.Same(left.Transform, ArrowPointerController.Instance.target);
        Assert.Equal(90f, NormalisedDegrees(Compass), 1);

        SceneObject.Destroy(left.Object);
        rig.Advance(1.1);
        Assert.Same(ahead.Transform, ArrowPointerController.Instance.target);
        Assert.Equal(0f, NormalisedDegrees(Compass), 1);
    }

    [Fact]
    public void A_pinned_target_is_kept_though_another_is_nearer()
    {
        using FightRig rig = FightRig.Start();
        rig.HoldJet();
        Vector3 jet = AirplaneMotion.Instance!.Transform.Position;
        rig.Mission.targets.Add(Target(jet + new Vector3(0f, 0f, 500f)));
        Transform far = Target(jet + new Vector3(-5000f, 0f, 0f)).Transform;
        // This target is ten times as far as the listed one and is not in the mission's list, so
        // only the pin can select it.
        ArrowPointerController.Instance!.PointToTarget(far);
        rig.Advance(2);
        Assert.Same(far, ArrowPointerController.Instance.target);
        Assert.Equal(90f, NormalisedDegrees(Compass), 1);
    }

    [Fact]
    public void A_mission_without_a_compass_leaves_it_pointing_ahead()
    {
        using FightRig rig = FightRig.Start(r =>
        {
            r.Mission.ignoreCompass = true;
            // Lying to the right, this target would turn the compass to -90 if it were used.
            r.Mission.targets.Add(Target(AirplaneMotion.Instance!.Transform.Position + new Vector3(1000f, 0f, 0f)));
        });
        rig.Advance(2);
        Assert.Null(ArrowPointerController.Instance!.target);
        Assert.Equal(0f, Compass);
    }

    /// <summary>
    /// Folds an angle into the range above -180 up to and including 180: 270 gives -90, and -180
    /// gives 180. The remainder keeps the sign of a, hence a correction on both sides.
    /// </summary>
    private static float NormalisedDegrees(float a)
    {
        a %= 360f;
        return a > 180f ? a - 360f : a <= -180f ? a + 360f : a;
    }
}
