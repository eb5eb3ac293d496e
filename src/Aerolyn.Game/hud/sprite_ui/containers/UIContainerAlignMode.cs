namespace Aerolyn.Game.Hud;

/// <summary>Where the children of a column lie across it.</summary>
public enum UIContainerAlignMode
{
    Left = 0,
    Center = 1,
    Right = 2,
}
