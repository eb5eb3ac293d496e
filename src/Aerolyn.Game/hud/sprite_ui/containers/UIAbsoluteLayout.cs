namespace Aerolyn.Game.Hud;

/// <summary>A container whose children keep the positions they were given, measured as its content.</summary>
public sealed class UIAbsoluteLayout : UIAbstractContainer
{
    public UIAbsoluteLayout()
        : base(UILayoutType.AbsoluteLayout)
    {
    }
}
