namespace Aerolyn.Game.Hud;

/// <summary>Where a line of text lies against its position.</summary>
public enum UITextAlignMode
{
    Left = 0,
    Center = 1,
    Right = 2,
}
