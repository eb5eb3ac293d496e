namespace Aerolyn.Game.Hud;

/// <summary>Where a block of text lies against its position, vertically.</summary>
public enum UITextVerticalAlignMode
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
