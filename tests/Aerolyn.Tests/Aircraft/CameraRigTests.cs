/*
 * Checks the camera rig that follows the flown airplane: cycling its modes, resuming a stored one,
 * widening with boost, shaking, and moving to the wreck after a death. Every test flies a full
 * CombatRig scene and reads the rig from its combat kit. The mode is held twice, as camIndx on the
 * rig and as currentCam on StateKeeper.Instance, and the tests check when the two agree and when
 * they must differ.
 */
namespace Aerolyn.Tests.Aircraft;

public sealed class CameraRigTests
{
    /// <summary>Ostrel has no cockpit rig; Vireo has one.</summary>
    private const int WithoutCockpit = 0;
    private const int WithCockpit = 1;

    [Theory]
    [InlineData(WithCockpit, new[] { 1, 2, 3, 0 })]
    [InlineData(WithoutCockpit, new[] { 1, 2, 0 })]
    public void Switching_cycles_through_the_modes_the_airplane_has_and_stores_each(int airplane, int[] cycle)
    {
        using CombatRig rig = CombatRig.Flying(2000f, airplaneId: airplane);
        FollowAirplane cameras = rig.Kit.Cameras;
        foreach (int expected in cycle)
        {
            // The cycle lists what follows the starting mode and ends on 0 to show the wrap, which
            // comes after 3 with a cockpit and after 2 without one.
            cameras.Switch();
            Assert.Equal(expected, cameras.camIndx);
            Assert.Equal(expected, StateKeeper.Instance.currentCam);
        }
    }

    [Theory]
    [InlineData(1, WithCockpit, 0)]
    [InlineData(3, WithCockpit, 3)]
    [InlineData(3, WithoutCockpit, 0)]
    public void A_stored_mode_resumes_unless_it_is_the_rear_view_or_missing(int stored, int airplane, int resumed)
    {
        using CombatRig rig = CombatRig.FlyingAfter(2000f, () => StateKeeper.Instance.currentCam = stored, airplane);
        // Stored mode 1 is the rear view and falls back to 0. Stored mode 3 needs a cockpit, so it
        // resumes on Vireo and falls back to 0 on Ostrel.
        Assert.Equal(resumed, rig.Kit.Cameras.camIndx);
        Assert.True(rig.Kit.Cameras.CurrentCam().cam.Enabled);
    }

    [Fact]
    public void Half_a_boost_widens_every_view_by_half()
    {
        using CombatRig rig = CombatRig.Flying(2000f, airplaneId: WithCockpit);
        FollowAirplane cameras = rig.Kit.Cameras;
        cameras.SetAirplaneCamsFOV(0.5f);

        // No frame runs between the call and these checks, so the views are read just as the call
        // leaves them.
        Assert.Equal(80f, cameras.airpCams[0].cam.fieldOfView, 3);
        Assert.Equal(52.5f, cameras.airpCams[1].cam.fieldOfView, 3);
        Assert.Equal(85f, cameras.airpCams[2].cam.fieldOfView, 3);
        Assert.Equal(44f, cameras.panelCam!.cam.fieldOfView, 3);
    }

    [Fact]
    public void Hits_less_than_a_second_apart_shake_once_and_overlapping_shakes_leave_the_camera_at_rest()
    {
        using CombatRig rig = CombatRig.Flying(2000f);
        FollowAirplane cameras = rig.Kit.Cameras;
        Transform chase = cameras.CurrentCam().camTransf;
        Vector3 rest = chase.LocalPosition;

        cameras.CameraShake(0.5f);
        double firstUntil = cameras.nextShakeTime;
        rig.Advance(0.4);
        cameras.CameraShake(0.5f);
        // The second call comes 0.4 s after the first, inside the one-second gap, so it must not
        // push the next allowed time further out.
        Assert.Equal(firstUntil, cameras.nextShakeTime);

        // Two shakes of one camera overlapping, as a slow frame rate makes them.
        cameras.shakeCam!.CameraShake(cameras.CurrentCam(), 0.5f, 1f);
        rig.Advance(0.05);
        // Calling shakeCam directly goes round the one-second gap. This shake starts 0.05 s into
        // the other, when the camera may be displaced; taking that position as its rest would
        // leave the camera off its place for good.
        cameras.shakeCam.CameraShake(cameras.CurrentCam(), 0.5f, 1f);
        rig.Advance(1.0);
        Assert.Equal(rest, chase.LocalPosition);
    }

    [Fact]
    public void After_a_death_the_rig_looks_at_the_wreck_from_500_m_up_and_back_and_keeps_the_chosen_mode()
    {
        using CombatRig rig = CombatRig.Flying(2000f);
        FollowAirplane cameras = rig.Kit.Cameras;
        cameras.Switch();
        cameras.Switch();
        rig.Advance(0.5);
        rig.Kit.Jet.ApplyDamage(10_000f);
        rig.Frame();

        // Two switches stored mode 2. The death puts the rig itself on mode 0 without writing that
        // to StateKeeper, so the player's choice survives.
        Assert.Equal(2, StateKeeper.Instance.currentCam);
        Assert.Equal(0, cameras.camIndx);
        Vector3 toWreck = rig.Kit.Body.Transform.Position - cameras.Transform.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(toWreck), cameras.Transform.Forward) > 0.99f);
        // 500 m up and 500 m back make a straight distance of about 707 m, near the middle of this
        // range.
        Assert.InRange(toWreck.Length(), 600f, 800f);
    }
}
