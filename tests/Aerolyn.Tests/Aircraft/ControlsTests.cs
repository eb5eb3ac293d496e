/*
 * Tests how pointer, keys and the on-screen stick become steering and button actions under each
 * control scheme. Raw events go into the engine's InputSystem, and a frame has to run before the
 * game reacts to them. InScheme stores the scheme before the flight is set up, while a later
 * change takes effect when GameInput.Setup is called. Steering is read from GameInput's axes or
 * from the jet's body, and DispatchProbe feeds button actions through GameInput.Dispatch.
 */
namespace Aerolyn.Tests.Aircraft;

public sealed class ControlsTests
{
    /// <summary>
    /// Looked up on each use, so it follows whichever world is current.
    /// </summary>
    private static InputSystem Input => World.Current.System<InputSystem>();

    /// <summary>
    /// The pointer's position stands for the tilt of the device in the tilt scheme. The frame after
    /// the move lets the input read it.
    /// </summary>
    private static void Pointer(FlightRig flight, float x, float y)
    {
        Input.PointerMoved(new Vector2(x, y));
        flight.Frame();
    }

    /// <summary>
    /// The bindings and the scheme go in through the before callback, so GameInput starts in this
    /// scheme and needs no Setup call.
    /// </summary>
    private static FlightRig InScheme(MovementControl scheme) => FlightRig.Over(3000f, Difficult.HARD, before: _ =>
    {
        Aerolyn.Content.Input.DesktopBindings.Register();
        StateKeeper.Instance.mmcontrol = scheme;
    });

    [Fact]
    public void Calibrating_before_tilt_is_chosen_saves_a_matrix_so_tilt_then_works()
    {
        using FlightRig flight = InScheme(MovementControl.TouchPad);
        GameInput input = GameInput.Instance!;
        // This off-centre place becomes the neutral tilt, because calibration takes the position
        // held at that moment.
        Pointer(flight, 960f, 800f);
        input.CalibrateAccelerometer();

        Assert.True(StateKeeper.Instance.calibAccelThisSession);
        // A nonzero matrix element shows that calibration saved its result although the touch
        // scheme was active.
        Assert.NotEqual(0f, Settings.GetFloat("AccelCalMatrix11"));

        StateKeeper.Instance.mmcontrol = MovementControl.Accelerometer;
        input.Setup();
        // The axes are smoothed, so they get two seconds to settle. The pointer has not left the
        // calibrated place, and both must read zero.
        flight.Advance(2.0);
        Assert.Equal(0f, input.horizontal, 2);
        Assert.Equal(0f, input.vertical, 2);

        Pointer(flight, 1400f, 800f);
        flight.Advance(2.0);
        Assert.True(input.horizontal > 0.5f, "tilted right gives " + input.horizontal);
    }

    [Fact]
    public void A_sudden_tilt_reaches_a_twelfth_of_its_value_in_the_first_frame_and_the_axes_stay_within_one()
    {
        using FlightRig flight = InScheme(MovementControl.Accelerometer);
        GameInput input = GameInput.Instance!;
        input.CalibrateAccelerometer();
        flight.Advance(1.0);

        Pointer(flight, 1920f, 540f);
        var tilt = (Acelerometer)input.currentAxis!;
        // Smoothing lets only part of a jump through at once: of a full tilt of 1, the first frame
        // shows 1/12, about 0.083.
        Assert.Equal(1f / 12f, tilt.values.X, 3);

        // Such a high sensitivity would carry the axis far past 1, so reading exactly 1 shows the
        // limit at work.
        tilt.sensibility = 50f;
        flight.Advance(2.0);
        Assert.Equal(1f, input.horizontal);
    }

    [Fact]
    public void Calibrating_with_a_gamepad_is_refused_and_not_counted()
    {
        using FlightRig flight = InScheme(MovementControl.GamePad);
        GameInput.Instance!.CalibrateAccelerometer();
        // The flag must stay false, or the session would count as calibrated without any tilt
        // having been measured.
        Assert.False(StateKeeper.Instance.calibAccelThisSession);
    }

    [Fact]
    public void Choosing_the_gamepad_after_touch_turns_the_input_back_on()
    {
        using FlightRig flight = InScheme(MovementControl.TouchPad);
        _ = new SceneObject("Player");
        GameInput input = GameInput.Instance!;
        flight.Frame();
        // The touch scheme has left the component disabled by now, so it takes the Setup call from
        // outside to switch it on again.
        Assert.False(input.Enabled);
        Assert.Equal(0f, input.horizontal);

        StateKeeper.Instance.mmcontrol = MovementControl.GamePad;
        input.Setup();
        Assert.True(input.Enabled);
        Assert.IsType<GamePad>(input.currentAxis);
    }

    [Fact]
    public void Button_presses_are_dropped_while_paused_or_dead_and_releases_still_act()
    {
        using FlightRig flight = InScheme(MovementControl.TouchPad);
        int presses = 0, releases = 0;
        List<GameAction> actions = [new GameAction { btnName = "Canon", onEnter = () => presses++, onExit = () => releases++ }];
        var probe = new SceneObject("Probe").Add(new DispatchProbe { actions = actions });

        GameController.Instance!.Pause(false);
        Input.KeyChanged(Key.Space, true);
        flight.Frame();
        Input.KeyChanged(Key.Space, false);
        flight.Frame();
        // The press made during the pause is lost, but its release still arrives, so an action
        // that was held when the pause began can end.
        Assert.Equal((0, 1), (presses, releases));

        GameController.Instance!.Unpause();
        // The game is running again and the damage kills the jet, so only the death can be what
        // drops the next press.
        flight.Jet.ApplyDamage(1000f);
        Input.KeyChanged(Key.Space, true);
        flight.Frame();
        Assert.Equal(0, presses);
        probe.Enabled = false;
    }

    [Fact]
    public void The_F_key_fires_one_shot_a_press_though_the_missile_button_is_bound_to_it_too()
    {
        using FlightRig flight = InScheme(MovementControl.TouchPad);
        int missileButton = 0;
        List<GameAction> actions = [new GameAction { btnName = "Missile", onEnter = () => missileButton++ }];
        new SceneObject("Probe").Add(new DispatchProbe { actions = actions });
        flight.Combat.SetAmmo(0);
        int before = flight.Combat.CurrentMissile.amount;

        Input.KeyChanged(Key.F, true);
        flight.Frame();
        Input.KeyChanged(Key.F, false);
        flight.Frame();

        // The key and the missile button share F. If both acted, one press would cost two
        // missiles, so the button's action must stay silent while the ammunition drops by exactly
        // one.
        Assert.Equal(0, missileButton);
        Assert.Equal(before - 1, flight.Combat.CurrentMissile.amount);
    }

    [Fact]
    public void Keys_steer_in_the_touch_scheme_merged_with_the_on_screen_stick_by_the_larger()
    {
        using FlightRig flight = InScheme(MovementControl.TouchPad);
        new SceneObject("Keys").Add(new DesktopControls());
        Input.KeyChanged(Key.Right, true);
        flight.Advance(0.5);
        float byKeys = flight.Body.Yaw;
        Assert.True(byKeys > 0.6f, "keys give " + byKeys);

        VirtualJoystickRegion.VJRnormals = new Vector2(-0.6f, 0f);
        flight.Frame();
        // The stick's -0.6 is smaller in size than the keys' value, so the keys win outright.
        // Adding the two would have brought the yaw close to zero.
        Assert.Equal(byKeys, flight.Body.Yaw, 2);

        Input.KeyChanged(Key.Right, false);
        flight.Advance(1.0);
        // Once the key is released and its share has died away, the stick's value comes through
        // whole.
        Assert.Equal(-0.6f, flight.Body.Yaw, 3);
    }

    /// <summary>Dispatches a list of button actions every frame, as the gamepad scheme does.</summary>
    private sealed class DispatchProbe : Component
    {
        public required List<GameAction> actions;

        protected override void EachFrame() => GameInput.Dispatch(actions);
    }
}
