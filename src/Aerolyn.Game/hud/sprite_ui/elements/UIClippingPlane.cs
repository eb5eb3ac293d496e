namespace Aerolyn.Game.Hud;

/// <summary>The side of a frame that clipping cut away.</summary>
public enum UIClippingPlane
{
    None = 0,
    Top = 1,
    Left = 2,
    Bottom = 3,
    Right = 4,
}
