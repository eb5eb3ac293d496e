namespace Aerolyn.Game.Hud;

/// <summary>The winding of the two triangles of a new quad.</summary>
public enum UISpriteWindowOrder
{
    CCW = 0,
    CW = 1,
}
