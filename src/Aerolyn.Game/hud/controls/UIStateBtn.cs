namespace Aerolyn.Game.Hud;

/// <summary>A canvas button look of two pictures: one while pressed, the other otherwise, with lists for both moments.</summary>
public sealed class UIStateBtn : Component, IHandles<PointerDown>, IHandles<PointerUp>
{
    public Image? targetImage;
    public Sprite? normal;
    public Sprite? pressed;
    public EventList onDown = new();
    public EventList onUp = new();

    protected override void WhenStarted() => Show(normal);

    public void Handle(in PointerDown message)
    {
        onDown.Invoke();
        Show(pressed);
    }

    public void Handle(in PointerUp message)
    {
        onUp.Invoke();
        Show(normal);
    }

    private void Show(Sprite? sprite)
    {
        if (targetImage is not null)
        {
            targetImage.Sprite = sprite;
        }
    }
}
