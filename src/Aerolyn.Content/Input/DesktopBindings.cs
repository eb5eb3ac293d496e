namespace Aerolyn.Content.Input;

/// <summary>
/// The game's named axes and buttons on a desktop: keyboard and mouse, and any gamepad, all live at once. The
/// game hands them to the input at start-up.
/// </summary>
public static class DesktopBindings
{
    /// <summary>The flight stick, by keys (eased), by the left stick (with a dead zone) or by the pointer.</summary>
    public static InputBindings Create() => new InputBindings()
        .Axis("Horizontal", new AxisBinding
        {
            Negative = [Key.Left, Key.A], Positive = [Key.Right, Key.D], Pad = GamepadAxis.LeftX,
        })
        .Axis("Vertical", new AxisBinding
        {
            Negative = [Key.Down, Key.S], Positive = [Key.Up, Key.W], Pad = GamepadAxis.LeftY,
        })
        .Axis("Mouse X", new AxisBinding { Pointer = PointerAxis.X })
        .Axis("Mouse Y", new AxisBinding { Pointer = PointerAxis.Y, PointerScale = -0.1f })
        .Button("Canon", new ButtonBinding { Keys = [Key.Space], PadTriggers = [GamepadAxis.RightTrigger] })
        .Button("Missile", new ButtonBinding
        {
            Keys = [Key.F], PointerButtons = [PointerButtons.Right], PadButtons = [GamepadButton.South],
        })
        .Button("Rockets", new ButtonBinding { Keys = [Key.X], PadButtons = [GamepadButton.West] })
        .Button("Boost", new ButtonBinding { Keys = [Key.LeftShift], PadTriggers = [GamepadAxis.LeftTrigger] })
        .Button("PrevWeapon", new ButtonBinding { Keys = [Key.Q, Key.Comma], PadButtons = [GamepadButton.LeftShoulder] })
        .Button("NextWeapon", new ButtonBinding { Keys = [Key.E, Key.Period], PadButtons = [GamepadButton.RightShoulder] })
        .Button("Camera", new ButtonBinding { Keys = [Key.C], PadButtons = [GamepadButton.North] })
        .Button("Rear Camera", new ButtonBinding { Keys = [Key.B], PadButtons = [GamepadButton.RightStick] })
        .Button("Map", new ButtonBinding { Keys = [Key.M], PadButtons = [GamepadButton.DPadUp] })
        .Button("Refill", new ButtonBinding { Keys = [Key.G], PadButtons = [GamepadButton.DPadDown] })
        .Button("Autopilot", new ButtonBinding { Keys = [Key.G], PadButtons = [GamepadButton.DPadDown] })
        .Button("Pause", new ButtonBinding { Keys = [Key.P], PadButtons = [GamepadButton.Start] })
        .Button("CenterCamera", new ButtonBinding { Keys = [Key.H] })
        .Button("Back", new ButtonBinding { Keys = [Key.Escape], PadButtons = [GamepadButton.East] })
        .Button("Continue", new ButtonBinding
        {
            Keys = [Key.Enter], PointerButtons = [PointerButtons.Left], PadButtons = [GamepadButton.South],
        });

    /// <summary>Makes these the running world's bindings.</summary>
    public static void Register() => Controls.Use(Create());
}
