namespace Aerolyn.Engine.Input;

/// <summary>Where a finger is in its life, as seen by one frame.</summary>
public enum FingerPhase
{
    /// <summary>Touched down this frame.</summary>
    Began,

    /// <summary>Moved since the last frame.</summary>
    Moved,

    /// <summary>Down, and not moved since the last frame.</summary>
    Stationary,

    /// <summary>Lifted this frame; the finger is gone next frame.</summary>
    Ended,
}
