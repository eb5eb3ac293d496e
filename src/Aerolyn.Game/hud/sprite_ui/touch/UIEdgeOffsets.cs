namespace Aerolyn.Game.Hud;

/// <summary>Pixels by which a touch frame is enlarged (positive) or shrunk (negative) on each side.</summary>
public readonly record struct UIEdgeOffsets(int top, int left, int bottom, int right);
