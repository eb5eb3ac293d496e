namespace Aerolyn.Game.Hud;

/// <summary>A horizontal edge or the horizontal centre line of an element or of the screen.</summary>
public enum UIyAnchor
{
    Top = 0,
    Bottom = 1,
    Center = 2,
}
