/*
 * Pins down how raw device events become the state a game reads each frame. A test feeds events to
 * the InputSystem, runs engine frames and asks Controls what is pressed, held or touched. Events
 * wait for the next frame, and a press and release that arrive together are spread over several
 * frames so that neither is lost. Both ends work on the current world, so an EngineFixture comes
 * first.
 */
namespace Aerolyn.Tests.Engine.Input;

public sealed class InputTests
{
    /// <summary>
    /// Belongs to the world of the running test, so it is fetched at each use and not kept.
    /// </summary>
    private static InputSystem Input => World.Current.System<InputSystem>();

    /// <summary>
    /// Fails unless exactly one finger is down, so a test cannot read the wrong one by accident.
    /// </summary>
    private static Finger Only()
    {
        Assert.Equal(1, Controls.FingerCount);
        return Controls.Fingers[0];
    }

    /// <summary>
    /// Both events come before the first frame. The press takes that frame, where the key also
    /// counts as held, and the release waits for the second; applied at once they would cancel out.
    /// </summary>
    [Fact]
    public void A_press_and_release_within_one_frame_are_seen_over_two()
    {
        using var engine = new EngineFixture();
        Input.KeyChanged(Key.Space, true);
        Input.KeyChanged(Key.Space, false);

        engine.Frame();
        Assert.True(Controls.KeyPressed(Key.Space));
        Assert.True(Controls.KeyHeld(Key.Space));
        engine.Frame();
        Assert.True(Controls.KeyReleased(Key.Space));
        Assert.False(Controls.KeyHeld(Key.Space));
        engine.Frame();
        Assert.False(Controls.KeyReleased(Key.Space));
    }

    [Fact]
    public void Down_up_down_in_one_frame_keeps_its_order_over_three_frames()
    {
        using var engine = new EngineFixture();
        Input.KeyChanged(Key.A, true);
        Input.KeyChanged(Key.A, false);
        Input.KeyChanged(Key.A, true);
        // A repeated down, as a key repeat sends, changes nothing: the fourth frame shows the key
        // held and not pressed again.
        Input.KeyChanged(Key.A, true);

        engine.Frame();
        Assert.True(Controls.KeyPressed(Key.A));
        engine.Frame();
        Assert.True(Controls.KeyReleased(Key.A));
        engine.Frame();
        Assert.True(Controls.KeyPressed(Key.A));
        engine.Frame();
        Assert.True(Controls.KeyHeld(Key.A));
        Assert.False(Controls.KeyPressed(Key.A));
    }

    /// <summary>
    /// A moving pointer alone is no finger. A click within one frame is stretched to three, Began,
    /// Stationary and Ended, where a key needs two. The fourth frame adds no phase, which shows
    /// that the finger is gone.
    /// </summary>
    [Fact]
    public void A_click_is_finger_0_beginning_standing_still_and_ending()
    {
        using var engine = new EngineFixture();
        Input.PointerMoved(new Vector2(100f, 200f));
        engine.Frame();
        Assert.Equal(0, Controls.FingerCount);

        Input.PointerButton(PointerButtons.Left, true);
        Input.PointerButton(PointerButtons.Left, false);
        var phases = new List<FingerPhase>();
        for (int i = 0; i < 4; i++)
        {
            engine.Frame();
            foreach (Finger f in Controls.Fingers)
            {
                Assert.Equal(0, f.Id);
                Assert.Equal(new Vector2(100f, 200f), f.Position);
                phases.Add(f.Phase);
            }
        }

        Assert.Equal([FingerPhase.Began, FingerPhase.Stationary, FingerPhase.Ended], phases);
    }

    [Fact]
    public void Finger_0_moves_only_once_it_leaves_its_dead_zone()
    {
        using var engine = new EngineFixture();
        Input.PointerMoved(new Vector2(500f, 500f));
        Input.PointerButton(PointerButtons.Left, true);
        engine.Frame();
        Assert.Equal(FingerPhase.Began, Only().Phase);

        // These points are about 5.8 and 6.7 away from the press. Both lie within the dead zone,
        // so the finger stays still and keeps reporting the place where it went down.
        Input.PointerMoved(new Vector2(505f, 503f));
        engine.Frame();
        Input.PointerMoved(new Vector2(506f, 503f));
        engine.Frame();
        Assert.Equal(FingerPhase.Stationary, Only().Phase);
        Assert.Equal(new Vector2(500f, 500f), Only().Position);

        Input.PointerMoved(new Vector2(520f, 500f));
        engine.Frame();
        Assert.Equal(FingerPhase.Moved, Only().Phase);
        // The delta counts from the reported position (500, 500), not from the last pointer place
        // (506, 503), so the travel inside the dead zone is not lost.
        Assert.Equal(new Vector2(20f, 0f), Only().Delta);

        engine.Frame();
        Assert.Equal(FingerPhase.Stationary, Only().Phase);
        Assert.Equal(Vector2.Zero, Only().Delta);

        // Once the finger has left the dead zone, a step of 2 is enough to move it.
        Input.PointerMoved(new Vector2(522f, 500f));
        engine.Frame();
        Assert.Equal(FingerPhase.Moved, Only().Phase);

        Input.PointerButton(PointerButtons.Left, false);
        engine.Frame();
        Assert.Equal(FingerPhase.Ended, Only().Phase);
        // The start position stays at the press through the whole drag.
        Assert.Equal(new Vector2(500f, 500f), Only().StartPosition);
        engine.Frame();
        Assert.Equal(0, Controls.FingerCount);
    }

    [Fact]
    public void A_quick_drag_ends_where_the_pointer_is_even_if_it_never_moved_before()
    {
        using var engine = new EngineFixture();
        Input.PointerMoved(new Vector2(500f, 500f));
        Input.PointerButton(PointerButtons.Left, true);
        engine.Frame();
        // The move and the release arrive in one frame. The finger ends a frame later, and its
        // position must be the pointer's last place and not the press.
        Input.PointerMoved(new Vector2(700f, 500f));
        Input.PointerButton(PointerButtons.Left, false);
        engine.Frame();
        engine.Frame();
        Assert.Equal(FingerPhase.Ended, Only().Phase);
        Assert.Equal(new Vector2(700f, 500f), Only().Position);
    }

    /// <summary>
    /// The device's own ids, 71 and 72, are replaced by small ones counted from 1, which stay with
    /// a finger until it ends.
    /// </summary>
    [Fact]
    public void Real_touches_keep_stable_ids_and_report_still_frames()
    {
        using var engine = new EngineFixture();
        Input.TouchChanged(71, new Vector2(10f, 10f), true);
        Input.TouchChanged(72, new Vector2(900f, 10f), true);
        engine.Frame();
        Assert.Equal([1, 2], Ids());

        Input.TouchChanged(71, new Vector2(10f, 10f), false);
        Input.TouchChanged(72, new Vector2(910f, 15f), true);
        engine.Frame();
        Assert.Equal(FingerPhase.Ended, Controls.Fingers[0].Phase);
        Assert.Equal(FingerPhase.Moved, Controls.Fingers[1].Phase);
        Assert.Equal(new Vector2(10f, 5f), Controls.Fingers[1].Delta);

        // Id 1 is free again after its finger ended, so the new touch takes it. It comes last in
        // the list all the same, because fingers stand in order of arrival: find one by its id,
        // not its index.
        Input.TouchChanged(73, new Vector2(50f, 50f), true);
        engine.Frame();
        Assert.Equal([2, 1], Ids());
        // No event came for this finger in the frame, yet it is listed, as Stationary.
        Assert.Equal(FingerPhase.Stationary, Controls.Fingers[0].Phase);
        Assert.Equal(FingerPhase.Began, Controls.Fingers[1].Phase);

        // A tap within one frame begins in one frame and ends in the next.
        Input.TouchChanged(74, new Vector2(60f, 60f), true);
        Input.TouchChanged(74, new Vector2(60f, 60f), false);
        engine.Frame();
        Assert.Equal(FingerPhase.Began, Controls.Fingers[2].Phase);
        engine.Frame();
        Assert.Equal(FingerPhase.Ended, Controls.Fingers[2].Phase);
    }

    /// <summary>
    /// The ids in list order, so that the assertions check the order as well.
    /// </summary>
    private static List<int> Ids()
    {
        var ids = new List<int>();
        foreach (Finger f in Controls.Fingers)
        {
            ids.Add(f.Id);
        }

        return ids;
    }

    [Fact]
    public void Gamepads_come_and_go_while_playing()
    {
        using var engine = new EngineFixture();
        Input.GamepadConnected(3, "Pad A");
        Input.GamepadButton(3, GamepadButton.South, true);
        engine.Frame();
        Assert.Equal("Pad A", Assert.Single(Controls.Gamepads).Name);
        Assert.True(Input.AnyPadPressed(GamepadButton.South));

        Input.GamepadConnected(5, "Pad B");
        // The pad goes while its button is down and no button event follows, so the release has to
        // come from the disconnect. Otherwise the action would stay held for good.
        Input.GamepadDisconnected(3);
        engine.Frame();
        Assert.True(Input.AnyPadReleased(GamepadButton.South), "a pad that goes lets go of what it held");
        engine.Frame();
        Assert.Equal("Pad B", Assert.Single(Controls.Gamepads).Name);
        Assert.False(Input.AnyPadHeld(GamepadButton.South));
    }

    /// <summary>
    /// Beyond the dead zone the rest is stretched to the full range and keeps its sign: (0.6 - 0.2)
    /// / (1 - 0.2) = 0.5. The value thus starts from 0 at the edge and does not jump to 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void A_stick_has_a_dead_zone_and_its_full_range_beyond(float raw, float value)
    {
        using var engine = new EngineFixture();
        Controls.Use(new InputBindings().Axis("Horizontal", new AxisBinding { Pad = GamepadAxis.LeftX, PadDeadZone = 0.2f }));
        Input.GamepadConnected(1, "Pad");
        Input.GamepadAxis(1, GamepadAxis.LeftX, raw);
        engine.Frame();

        Assert.Equal(value, Controls.Axis("Horizontal"), 0.001f);
    }

    [Fact]
    public void Keys_ease_an_axis_toward_its_end_and_back()
    {
        using var engine = new EngineFixture();
        Controls.Use(new InputBindings().Axis("Horizontal", new AxisBinding { Negative = [Key.A], Positive = [Key.D] }));
        Input.KeyChanged(Key.D, true);
        engine.Frame();
        float first = Controls.Axis("Horizontal");
        // One frame moves the axis by about 0.05, so half a second is ample to reach 1.
        Assert.InRange(first, 0.04f, 0.06f);
        engine.Advance(0.5);
        Assert.Equal(1f, Controls.Axis("Horizontal"));

        Input.KeyChanged(Key.D, false);
        Input.KeyChanged(Key.A, true);
        engine.Frame();
        // The opposite key starts from 0 and not from 1: one frame later the axis is near -0.05,
        // where easing back from 1 would give about 0.95.
        Assert.InRange(Controls.Axis("Horizontal"), -0.06f, -0.04f);
        Input.KeyChanged(Key.A, false);
        engine.Advance(0.5);
        Assert.Equal(0f, Controls.Axis("Horizontal"));
    }

    /// <summary>
    /// The key and the trigger feed one button. Adding the key while the trigger is held is no new
    /// press, and the release comes only when neither holds it any more.
    /// </summary>
    [Fact]
    public void A_named_button_gives_one_action_per_press_whatever_holds_it()
    {
        using var engine = new EngineFixture();
        Controls.Use(new InputBindings().Button("Canon",
            new ButtonBinding { Keys = [Key.Space], PadTriggers = [GamepadAxis.RightTrigger] }));
        Input.GamepadConnected(1, "Pad");
        Input.GamepadAxis(1, GamepadAxis.RightTrigger, 0.9f);
        engine.Frame();
        Assert.True(Controls.Pressed("Canon"));

        Input.KeyChanged(Key.Space, true);
        engine.Frame();
        Assert.False(Controls.Pressed("Canon"));
        Assert.True(Controls.Held("Canon"));

        // A pull of 0.1 counts as let go, while 0.9 counted as held.
        Input.GamepadAxis(1, GamepadAxis.RightTrigger, 0.1f);
        Input.KeyChanged(Key.Space, false);
        engine.Frame();
        Assert.True(Controls.Released("Canon"));
    }

    /// <summary>
    /// The offset is divided by half the 1920 by 1080 screen: x is (1920 - 960) / 960 = 1 and z is
    /// (270 - 540) / 540 = -0.5, while y stays at -1. Before any pointer is seen the tilt is level.
    /// </summary>
    [Fact]
    public void The_stand_in_accelerometer_is_the_pointers_offset_from_the_centre()
    {
        using var engine = new EngineFixture();
        engine.Frame();
        Assert.Equal(new Vector3(0f, -1f, 0f), Controls.Acceleration);

        Input.PointerMoved(new Vector2(1920f, 270f));
        engine.Frame();
        Assert.Equal(new Vector3(1f, -1f, -0.5f), Controls.Acceleration);

        // With the pointer gone the last tilt is kept, so the controls do not jump back to level.
        Input.PointerMoved(null);
        engine.Frame();
        Assert.Equal(new Vector3(1f, -1f, -0.5f), Controls.Acceleration);
        Assert.Null(Controls.Pointer);
    }

    /// <summary>
    /// Steps within a frame add up, 1 + 2 = 3, and the sum starts again from 0 in the next.
    /// </summary>
    [Fact]
    public void The_wheel_counts_the_steps_of_one_frame()
    {
        using var engine = new EngineFixture();
        Input.Wheel(1f);
        Input.Wheel(2f);
        engine.Frame();
        Assert.Equal(3f, Controls.Wheel);
        engine.Frame();
        Assert.Equal(0f, Controls.Wheel);
    }

    /// <summary>
    /// A paused game still needs its controls, so the easing of an axis must follow real time: with
    /// scaled time Vertical would stay at 0 here.
    /// </summary>
    [Fact]
    public void Input_goes_on_at_time_scale_0()
    {
        using var engine = new EngineFixture();
        Controls.Use(new InputBindings().Axis("Vertical", new AxisBinding { Positive = [Key.W] }));
        Time.TimeScale = 0f;
        Input.KeyChanged(Key.W, true);
        engine.Advance(0.5);

        Assert.Equal(1f, Controls.Axis("Vertical"));
    }
}
