/*
 * Checks how the flight screen's controls switch between the small radar, the larger minimap and
 * neither, and when the touch stick is live. The radar and minimap cameras and their buttons
 * change together, so the tests compare a camera's Enabled with a button's hidden flag. Opening
 * the minimap starts a timer that closes it, which is why most steps here are timed around four
 * seconds.
 */
namespace Aerolyn.Tests.Hud.Flight;

public sealed class ScreenInputTests
{
    private static Camera Radar => RadarCamera.Instance!.targetCam!;

    private static Camera Minimap => MinimapCamera.Instance!.minimapCamera!;

    /// <summary>
    /// A touch reaches the game in the next frame, so the finger needs one frame down and another
    /// up to make a tap. Both happen at the same point.
    /// </summary>
    private static void TapAt(FightRig rig, Vector2 at)
    {
        SpriteRig.Touch(7, at.X, at.Y, down: true);
        rig.Frame();
        SpriteRig.Touch(7, at.X, at.Y, down: false);
        rig.Frame();
    }

    private static Vector2 Centre(Rect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    [Fact]
    public void The_radar_sits_square_in_the_top_right_corner_under_its_button_and_the_compass()
    {
        using FightRig rig = FightRig.Start();
        Rect view = Radar.PixelRect;
        // This comes to 210.94 pixels. The view then starts at 1920 - 232.03 = 1687.97, which
        // leaves a tenth of the side free at the right edge.
        float side = 150f * 1080f / 768f;
        Assert.Equal(side, view.Width, 2);
        Assert.Equal(side, view.Height, 2);
        Assert.Equal(1920f - 1.1f * side, view.X, 2);
        Assert.Equal(20f * 1080f / 768f, view.Y, 2);

        // The button and the compass are a tenth wider than the view and share its centre, to the whole pixel
        // they are placed on.
        ScreenInput input = rig.Screen.Controls;
        Vector2 button = FightRig.QuadCentre(input.minimap_btn!);
        Vector2 centre = Centre(view);
        // The view and the quad count Y from opposite edges of the screen, so one is flipped:
        // 133.6 becomes 946.4.
        Assert.InRange(Vector2.Distance(button, new Vector2(centre.X, 1080f - centre.Y)), 0f, 1f);
        Assert.Equal(1.1f * side, input.minimap_btn!.width, 1);
        Assert.InRange(Vector2.Distance(button, FightRig.QuadCentre(input.CompassSpt!)), 0f, 1f);
    }

    [Fact]
    public void A_tap_on_the_radar_opens_the_minimap_for_four_seconds_and_a_second_open_changes_nothing()
    {
        using FightRig rig = FightRig.Start();
        ScreenInput input = rig.Screen.Controls;
        TapAt(rig, Centre(Radar.PixelRect));
        Assert.True(input.IsMinimapShown);
        Assert.True(Minimap.Enabled);
        Assert.False(Radar.Enabled);
        Assert.True(input.minimap_btn!.hidden);
        Assert.True(input.CompassSpt!.hidden);
        Assert.False(input.minimapSpt_btn!.hidden);

        input.ShowMinimap();
        Assert.True(Minimap.Enabled);

        // The two checks bracket the four seconds: still open after 3.8, closed after 4.2. The
        // frames used by the tap count as well, so the first wait keeps a little clear of the
        // limit.
        rig.Advance(3.8);
        Assert.True(input.IsMinimapShown);
        rig.Advance(0.4);
        Assert.False(input.IsMinimapShown);
        Assert.False(Minimap.Enabled);
        Assert.True(Radar.Enabled);
        Assert.False(input.minimap_btn.hidden);
        Assert.True(input.minimapSpt_btn.hidden);

        // Hiding a minimap that has already closed must leave it closed.
        input.HideMinimap();
        Assert.False(Minimap.Enabled);
    }

    [Fact]
    public void A_tap_on_the_open_minimap_closes_it_and_the_old_timer_does_not_close_the_next_one_early()
    {
        using FightRig rig = FightRig.Start();
        ScreenInput input = rig.Screen.Controls;
        input.ShowMinimap();
        rig.Advance(3);
        TapAt(rig, Centre(Minimap.PixelRect));
        Assert.False(input.IsMinimapShown);
        Assert.True(Radar.Enabled);

        input.ShowMinimap();
        // The first opening's timer would run out about one second into this wait, while the
        // second opening has four seconds of its own. Still being open after two shows that the
        // old timer no longer acts.
        rig.Advance(2);
        Assert.True(input.IsMinimapShown);
    }

    [Fact]
    public void At_the_results_the_radar_buttons_go_and_a_pending_close_does_not_bring_them_back()
    {
        using FightRig rig = FightRig.Start();
        ScreenInput input = rig.Screen.Controls;
        input.ShowMinimap();
        input.Deactivate();
        // Five seconds outlast the four of the pending close, which would otherwise show the radar
        // button and compass again.
        rig.Advance(5);
        Assert.True(input.minimap_btn!.hidden);
        Assert.True(input.minimapSpt_btn!.hidden);
        Assert.True(input.CompassSpt!.hidden);
    }

    [Fact]
    public void Hiding_the_compass_hides_the_radar_button_with_it()
    {
        using FightRig rig = FightRig.Start();
        ScreenInput input = rig.Screen.Controls;
        input.ShowCompass(false);
        Assert.True(input.CompassSpt!.hidden);
        Assert.True(input.minimap_btn!.hidden);
        input.ShowCompass(true);
        Assert.False(input.CompassSpt.hidden);
        Assert.False(input.minimap_btn.hidden);
    }

    [Theory]
    [InlineData(MovementControl.Accelerometer, false)]
    [InlineData(MovementControl.TouchPad, true)]
    public void The_touch_stick_works_only_under_the_touch_scheme(MovementControl scheme, bool stick)
    {
        using FightRig rig = FightRig.Start(_ => StateKeeper.Instance.MMControl = scheme);
        VirtualJoystickRegion region = rig.Screen.Controls.Object.Get<VirtualJoystickRegion>()!;
        Assert.Equal(stick, region.Enabled);

        // Swaps the scheme during the fight; RecheckControls comes after the change, as it applies
        // the scheme set at that moment.
        StateKeeper.Instance.MMControl = stick ? MovementControl.Accelerometer : MovementControl.TouchPad;
        rig.Screen.Controls.RecheckControls();
        Assert.Equal(!stick, region.Enabled);
    }
}
