namespace Aerolyn.Game.Hud;

/// <summary>Sits on every element's scene object and points back to the element, so containers can walk from objects to elements.</summary>
public sealed class UIElement : Component
{
    public UIObject? UIObject;
}
