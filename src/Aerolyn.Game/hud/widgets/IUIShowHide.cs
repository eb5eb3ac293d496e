namespace Aerolyn.Game.Hud;

/// <summary>A piece of the canvas interface that can be shown and hidden; screens keep lists of them and call them in turn.</summary>
public abstract class IUIShowHide : Component
{
    public abstract void Show();

    public abstract void Hide();
}
