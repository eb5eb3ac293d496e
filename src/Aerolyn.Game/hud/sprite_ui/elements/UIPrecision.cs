namespace Aerolyn.Game.Hud;

/// <summary>Whether placement offsets are fractions of the parent's size or points.</summary>
public enum UIPrecision
{
    Percentage = 0,
    Pixel = 1,
}
