namespace Aerolyn.Engine.Input;

/// <summary>One event from the host, kept until the frame that applies it.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind, int Code, bool Down, Vector2 Position, long TouchId, float Value, string? Name);

internal enum InputEventKind
{
    Key,
    PointerMove,
    PointerLeave,
    PointerButton,
    Wheel,
    Touch,
    PadConnected,
    PadDisconnected,
    PadAxis,
    PadButton,
}
