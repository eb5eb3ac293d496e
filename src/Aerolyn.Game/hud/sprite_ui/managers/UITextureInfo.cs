namespace Aerolyn.Game.Hud;

/// <summary>One frame of an atlas as its description gives it.</summary>
public readonly record struct UITextureInfo(
    UIUVRect uvRect, IntRect frame, IntRect spriteSourceSize, Vector2 sourceSize, bool trimmed, bool rotated);
