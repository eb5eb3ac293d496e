namespace Aerolyn.Game.Hud;

/// <summary>A rectangle in whole atlas pixels, y measured downward from the atlas top.</summary>
public readonly record struct IntRect(int x, int y, int width, int height);
