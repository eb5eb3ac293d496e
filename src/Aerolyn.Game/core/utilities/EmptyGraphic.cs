namespace Aerolyn.Game.Core;

/// <summary>A graphic that draws nothing: an invisible area that still catches the pointer.</summary>
public sealed class EmptyGraphic : Graphic
{
    protected override void Populate(UiGeometry geometry)
    {
    }
}
