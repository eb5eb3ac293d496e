namespace Aerolyn.Game.Frontend;

/// <summary>The options of a paused mission; its back button returns to the pause menu.</summary>
public sealed class InGameOptions : Component
{
    private Action? back;

    public void Show(Action? onBack)
    {
        back = onBack;
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);

    public void Back()
    {
        Hide();
        back?.Invoke();
    }
}
