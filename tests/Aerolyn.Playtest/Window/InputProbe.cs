namespace Aerolyn.Playtest.Window;

/// <summary>
/// A bright marker in front of the camera that the window test steers by keys and gamepad, and that notes what
/// the pointer and the wheel did, so that the test can tell that real events reached the game.
/// </summary>
public sealed class InputProbe : Component
{
    /// <summary>How fast the arrow keys and the left stick move the marker, in metres a second.</summary>
    public const float SpeedMetresPerSecond = 4f;

    public required Transform across;

    public Vector2? LastPress { get; private set; }

    public Vector2? LastRelease { get; private set; }

    public float WheelTotal { get; private set; }

    public int SouthPresses { get; private set; }

    public float KeyMetres { get; private set; }

    public float PadMetres { get; private set; }

    protected override void EachFrame()
    {
        InputSystem input = World.Current.System<InputSystem>();
        float dt = Time.DeltaTime;
        float keys = (input.KeyHeld(Key.Right) ? 1f : 0f) - (input.KeyHeld(Key.Left) ? 1f : 0f);
        float pad = input.StrongestPadValue(GamepadAxis.LeftX, 0.2f);
        KeyMetres += keys * SpeedMetresPerSecond * dt;
        PadMetres += pad * SpeedMetresPerSecond * dt;
        Transform.Position += across.Right * ((keys + pad) * SpeedMetresPerSecond * dt);
        if (input.PointerButtonPressed(0))
        {
            LastPress = input.PointerPosition;
        }

        if (input.PointerButtonReleased(0))
        {
            LastRelease = input.PointerPosition;
        }

        if (input.AnyPadPressed(GamepadButton.South))
        {
            SouthPresses++;
        }

        WheelTotal += input.WheelSteps;
    }
}
