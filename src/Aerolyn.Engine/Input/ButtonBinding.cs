namespace Aerolyn.Engine.Input;

/// <summary>What holds a named button down: any of its keys, pointer buttons, pad buttons or pulled triggers.</summary>
public sealed record ButtonBinding
{
    /// <summary>How far a trigger must be pulled to count as pressed.</summary>
    public const float TriggerThreshold = 0.5f;

    public IReadOnlyList<Key> Keys { get; init; } = [];

    /// <summary>Pointer buttons by number (<see cref="PointerButtons"/>).</summary>
    public IReadOnlyList<int> PointerButtons { get; init; } = [];

    public IReadOnlyList<GamepadButton> PadButtons { get; init; } = [];

    /// <summary>Pad axes that press the button when pulled past <see cref="TriggerThreshold"/>.</summary>
    public IReadOnlyList<GamepadAxis> PadTriggers { get; init; } = [];
}
