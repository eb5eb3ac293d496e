/*
 * Drives the on-screen stick and the touch button with made-up fingers and checks their geometry
 * and state. Region builds a stick and runs its first frame; Touch then queues finger changes that
 * the stick takes up on the next rig frame, so each check follows a frame. Deflection is read from
 * static members of VirtualJoystickRegion, not from the instance. The touch button needs no such
 * frame, as its test hands fingers to CheckTouch directly.
 */
namespace Aerolyn.Tests.Hud.Controls;

public sealed class VirtualJoystickTests
{
    private const float H = Screen.Height;

    private static VirtualJoystickRegion Region(SpriteRig rig)
    {
        var pixels = new Texture2D(8, 8);
        VirtualJoystickRegion region = new SceneObject("ScreenInput").Add(new VirtualJoystickRegion
        {
            joystick2D = pixels, background2D = pixels,
        });
        // The radius and the background are read as soon as this returns, so the first frame has
        // to be over by then.
        rig.Frame();
        return region;
    }

    // Touches are given with y up from the bottom, as the stick counts them.
    private static void Touch(long id, float x, float yUp, bool down) => SpriteRig.Touch(id, x, H - yUp, down);

    [Theory]
    [InlineData(2f, 189f)]
    [InlineData(3f, 162f)]
    [InlineData(20f, 10.8f)]
    public void The_radius_shrinks_as_the_sensitivity_grows_and_never_vanishes(float sensitivity, float radius)
    {
        using var rig = new SpriteRig();
        // Set before the region exists, so that its first frame already works with this value.
        StateKeeper.Instance.Sensitivity = sensitivity;
        VirtualJoystickRegion region = Region(rig);
        Assert.Equal(radius, region.length, 2);
    }

    [Fact]
    public void A_drag_beyond_the_radius_gives_full_deflection_and_a_release_centres_the_thumb()
    {
        using var rig = new SpriteRig();
        StateKeeper.Instance.Sensitivity = 2f;
        VirtualJoystickRegion region = Region(rig);
        Touch(1, 300, 300, true);
        rig.Frame();
        Assert.Equal(new Vector2(300, 300), region.origin);
        Touch(1, 700, 300, true);
        rig.Frame();
        // The finger is 400 to the right of the origin but the radius is 189, so the vector is cut
        // to 189 and the normalized value is exactly 1.
        Assert.Equal(189f, VirtualJoystickRegion.VJRvector.X, 3);
        Assert.Equal(new Vector2(1, 0), VirtualJoystickRegion.VJRnormals);

        Touch(1, 700, 300, false);
        rig.Frame();
        Assert.Equal(Vector2.Zero, VirtualJoystickRegion.VJRnormals);
        Assert.Equal(region.origin, region.position);
        // The thumb and the deflection return at once, but the background still has its active
        // colour in this frame and reaches the inactive one within 0.2 seconds.
        Assert.Equal(region.activeColor, region.background!.color);
        rig.Advance(0.2);
        Assert.Equal(region.inactiveColor, region.background.color);
    }

    [Fact]
    public void The_centre_keeps_clear_of_the_edge_and_touches_outside_the_left_half_never_start_it()
    {
        using var rig = new SpriteRig();
        VirtualJoystickRegion region = Region(rig);
        Touch(1, 1500, 300, true);
        // This finger is in the left half by x, yet only 20 pixels below the top edge, which is
        // also outside the starting area.
        Touch(2, 300, H - 20, true);
        rig.Frame();
        Assert.False(region.gotPosition);
        Touch(1, 1500, 300, false);
        Touch(2, 300, H - 20, false);
        rig.Frame();

        Touch(3, 10, 300, true);
        rig.Frame();
        // A finger 10 pixels from the edge would put part of the background off screen, so the
        // origin moves in to half its width plus 25.
        Assert.Equal(region.background!.pixelInset.Width / 2 + 25, region.origin.X);
    }

    [Fact]
    public void Of_two_fingers_beginning_together_in_the_left_half_the_later_one_is_the_stick()
    {
        using var rig = new SpriteRig();
        VirtualJoystickRegion region = Region(rig);
        Touch(1, 200, 300, true);
        Touch(2, 400, 250, true);
        rig.Frame();
        Assert.Equal(new Vector2(400, 250), region.origin);
    }

    [Fact]
    public void A_paused_stick_draws_nothing_and_gives_no_deflection()
    {
        using var rig = new SpriteRig();
        VirtualJoystickRegion region = Region(rig);
        region.OnPause();
        // The finger goes down during the pause and stays down; only the return of the background
        // is checked after the pause.
        Touch(1, 300, 300, true);
        rig.Frames(2);
        Assert.False(region.gotPosition);
        Assert.Equal(0f, region.background!.pixelInset.Width);
        region.OnUnpause();
        rig.Frame();
        Assert.True(region.background.pixelInset.Width > 0f);
    }

    [Fact]
    public void A_touch_button_keeps_to_the_finger_that_pressed_it()
    {
        using var rig = new SpriteRig();
        var journal = new List<string>();
        var button = new TouchButton { onEnter = () => journal.Add("enter"), onExit = () => journal.Add("exit") };
        button.SetRectAndArea(new Rect(100, 100, 50, 50));
        // The y axis is flipped: y 100 plus height 50 gives H - 150, while x and the size stay as
        // they were.
        Assert.Equal(new Rect(100, H - 150, 50, 50), button.area);
        button.CheckTouch(new Finger(1, new Vector2(120, 120), Vector2.Zero, FingerPhase.Began));
        // A second finger moving elsewhere must not release the button; only finger 1 leaving the
        // area adds the exit.
        button.CheckTouch(new Finger(2, new Vector2(500, 500), Vector2.Zero, FingerPhase.Moved));
        Assert.True(button.pressed);
        button.CheckTouch(new Finger(1, new Vector2(400, 120), Vector2.Zero, FingerPhase.Moved));
        Assert.Equal(["enter", "exit"], journal);
    }
}
