namespace Aerolyn.Game.Hud;

/// <summary>Where the children of a row lie across it.</summary>
public enum UIContainerVerticalAlignMode
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
