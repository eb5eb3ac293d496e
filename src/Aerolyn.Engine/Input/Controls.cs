namespace Aerolyn.Engine.Input;

/// <summary>
/// The current frame's input, for the code of components: the game's named axes and buttons, keys, the pointer,
/// the fingers on the screen and the stand-in accelerometer. Reading allocates nothing.
/// </summary>
public static class Controls
{
    private static InputSystem Input => World.Current.System<InputSystem>();

    /// <summary>Makes these the game's named axes and buttons.</summary>
    public static void Use(InputBindings bindings) => Input.Use(bindings);

    /// <summary>A named axis, from -1 to 1.</summary>
    public static float Axis(string name) => Input.Axis(name);

    public static bool Held(string button) => Input.ButtonHeld(button);

    /// <summary>The named button went down this frame (one press is one action, whatever holds it).</summary>
    public static bool Pressed(string button) => Input.ButtonPressed(button);

    public static bool Released(string button) => Input.ButtonReleased(button);

    public static bool KeyHeld(Key key) => Input.KeyHeld(key);

    public static bool KeyPressed(Key key) => Input.KeyPressed(key);

    public static bool KeyReleased(Key key) => Input.KeyReleased(key);

    /// <summary>The pointer in logical screen units (origin top left, y down); none outside the screen.</summary>
    public static Vector2? Pointer => Input.PointerPosition;

    public static bool PointerHeld(int button) => Input.PointerButtonHeld(button);

    public static bool PointerPressed(int button) => Input.PointerButtonPressed(button);

    public static bool PointerReleased(int button) => Input.PointerButtonReleased(button);

    /// <summary>Wheel steps this frame, positive away from the user.</summary>
    public static float Wheel => Input.WheelSteps;

    /// <summary>The fingers on the screen this frame; the pointer's left button is finger 0.</summary>
    public static ReadOnlySpan<Finger> Fingers => Input.Fingers;

    public static int FingerCount => Input.Fingers.Length;

    /// <summary>The stand-in accelerometer: (0, -1, 0) at rest, tilted by the pointer's offset from the centre.</summary>
    public static Vector3 Acceleration => Input.Acceleration;

    public static IReadOnlyList<Gamepad> Gamepads => Input.Gamepads;
}
