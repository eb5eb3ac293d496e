namespace Aerolyn.Game.Hud;

/// <summary>A container that stacks its children in a column.</summary>
public sealed class UIVerticalLayout : UIAbstractContainer
{
    public UIVerticalLayout()
        : base(UILayoutType.Vertical)
    {
    }
}
