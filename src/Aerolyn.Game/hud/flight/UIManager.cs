namespace Aerolyn.Game.Hud;

/// <summary>The scene's sprite-interface layers and the camera that draws them.</summary>
public sealed class UIManager : Component
{
    private static Live<UIManager> instance;

    public Camera? uiCamera;

    public static UIManager? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }
}
