namespace Aerolyn.Engine.Input;

/// <summary>One connected gamepad: its name, its axes as the host reports them and its buttons.</summary>
public sealed class Gamepad
{
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly float[] axes = new float[AxisCount];

    internal Gamepad(int id, string name)
    {
        Id = id;
        Name = name;
    }

    /// <summary>The host's number for the pad, stable while it stays plugged in.</summary>
    public int Id { get; }

    public string Name { get; }

    public bool IsConnected { get; internal set; } = true;

    internal ButtonStates Buttons { get; } = new(ButtonCount);

    /// <summary>The raw value of an axis, without dead zone.</summary>
    public float Raw(GamepadAxis axis) => axes[(int)axis];

    /// <summary>
    /// The value of an axis with its dead zone applied: sticks use a round dead zone over both of their axes, and
    /// triggers a plain one; what lies beyond it is stretched back to the full range.
    /// </summary>
    public float Value(GamepadAxis axis, float deadZone)
    {
        switch (axis)
        {
            case GamepadAxis.LeftX or GamepadAxis.LeftY:
                return Stick(axes[(int)GamepadAxis.LeftX], axes[(int)GamepadAxis.LeftY], axis == GamepadAxis.LeftX, deadZone);
            case GamepadAxis.RightX or GamepadAxis.RightY:
                return Stick(axes[(int)GamepadAxis.RightX], axes[(int)GamepadAxis.RightY], axis == GamepadAxis.RightX, deadZone);
            default:
                float v = axes[(int)axis];
                return v <= deadZone ? 0f : MathF.Min(1f, (v - deadZone) / (1f - deadZone));
        }
    }

    public bool Held(GamepadButton button) => Buttons.Held((int)button);

    internal void SetAxis(GamepadAxis axis, float value)
    {
        bool trigger = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger;
        axes[(int)axis] = Math.Clamp(value, trigger ? 0f : -1f, 1f);
    }

    internal void ReleaseEverything(long frame)
    {
        Buttons.ReleaseAll(frame);
        Array.Clear(axes);
    }

    private static float Stick(float x, float y, bool wantX, float deadZone)
    {
        float length = MathF.Sqrt(x * x + y * y);
        if (length <= deadZone || length == 0f)
        {
            return 0f;
        }

        float scaled = MathF.Min(1f, (length - deadZone) / (1f - deadZone));
        return (wantX ? x : y) / length * scaled;
    }
}
