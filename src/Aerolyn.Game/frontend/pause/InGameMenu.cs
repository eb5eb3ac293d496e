namespace Aerolyn.Game.Frontend;

/// <summary>The pause menu of a mission: resume, options and quit.</summary>
public sealed class InGameMenu : Component
{
    private Action? back;
    private Action? options;
    private Action? quit;

    public bool IsShowing => Object.ActiveSelf;

    public void Show(Action? onBack, Action? onOptions, Action? onQuit)
    {
        back = onBack;
        options = onOptions;
        quit = onQuit;
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);

    public void Resume()
    {
        Hide();
        back?.Invoke();
    }

    public void Options()
    {
        Hide();
        options?.Invoke();
    }

    public void Quit()
    {
        Hide();
        quit?.Invoke();
    }
}
