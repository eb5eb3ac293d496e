namespace Aerolyn.Game.Missions;

/// <summary>How the two handles around an anchor are tied: not at all, on one line, or on one line with equal lengths.</summary>
public enum BezierControlPointMode
{
    Free = 0,
    Aligned = 1,
    Mirrored = 2,
}
