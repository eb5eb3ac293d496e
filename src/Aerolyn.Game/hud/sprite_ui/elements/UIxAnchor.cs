namespace Aerolyn.Game.Hud;

/// <summary>A vertical edge or the vertical centre line of an element or of the screen.</summary>
public enum UIxAnchor
{
    Left = 0,
    Right = 1,
    Center = 2,
}
