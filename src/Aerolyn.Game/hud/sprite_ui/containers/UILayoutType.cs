namespace Aerolyn.Game.Hud;

/// <summary>How a container lays out its children.</summary>
public enum UILayoutType
{
    Horizontal = 0,
    Vertical = 1,
    BackgroundLayout = 2,
    AbsoluteLayout = 3,
}
