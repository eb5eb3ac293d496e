namespace Aerolyn.Game.Services;

/// <summary>The title scene's panel of the maker's other games: whether it is open, and when it opens and closes.</summary>
public sealed class CrossPromoController : Component
{
    public event Action? OnPanelOpenedEvent;

    public event Action? OnPanelClosedEvent;

    public bool IsOpened { get; private set; }

    public void OpenPanel()
    {
        if (IsOpened)
        {
            return;
        }

        IsOpened = true;
        OnPanelOpenedEvent?.Invoke();
    }

    public void ClosePanel()
    {
        if (!IsOpened)
        {
            return;
        }

        IsOpened = false;
        OnPanelClosedEvent?.Invoke();
    }
}
