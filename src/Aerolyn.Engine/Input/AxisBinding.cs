namespace Aerolyn.Engine.Input;

/// <summary>The pointer's movement as an axis, per logical pixel moved this frame.</summary>
public enum PointerAxis
{
    None,
    X,
    Y,
}

/// <summary>
/// What drives a named axis from -1 to 1. Keys ease toward their target and back to rest, so a tapped key gives
/// a short, soft stick; a gamepad axis gives its value past the dead zone; the pointer gives its movement. When
/// several are in use the strongest wins.
/// </summary>
public sealed record AxisBinding
{
    public IReadOnlyList<Key> Negative { get; init; } = [];

    public IReadOnlyList<Key> Positive { get; init; } = [];

    /// <summary>Units per second at which a held key moves the value toward its end.</summary>
    public float KeySensitivity { get; init; } = 3f;

    /// <summary>Units per second at which the value falls back to 0 once the keys are let go.</summary>
    public float KeyGravity { get; init; } = 3f;

    /// <summary>Pressing the opposite key jumps to 0 first instead of easing through it.</summary>
    public bool Snap { get; init; } = true;

    public GamepadAxis? Pad { get; init; }

    public float PadDeadZone { get; init; } = 0.2f;

    public bool InvertPad { get; init; }

    public PointerAxis Pointer { get; init; }

    /// <summary>Axis units per logical pixel of pointer movement.</summary>
    public float PointerScale { get; init; } = 0.1f;
}
