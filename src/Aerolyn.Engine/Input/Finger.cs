namespace Aerolyn.Engine.Input;

/// <summary>
/// One finger on the screen this frame, in logical screen units (1920 x 1080, origin top left, y down). The left
/// mouse button is finger 0; real touches take the smallest free id from 1 and keep it until they lift.
/// </summary>
public readonly record struct Finger(int Id, Vector2 Position, Vector2 Delta, FingerPhase Phase)
{
    /// <summary>Where the finger touched down.</summary>
    public Vector2 StartPosition { get; init; }

    public bool IsDown => Phase is FingerPhase.Began or FingerPhase.Moved or FingerPhase.Stationary;
}
