namespace Aerolyn.Game.Frontend;

/// <summary>The options of a paused mission; its back button returns to the pause menu.</summary>
public sealed class InGameOptions : Component
{
    private Action? back;

    /// <summary>Raised when the player switches between touch and tilt control; it may have no listener.</summary>
    public static event Action<MovementControl>? OnChangeTouchTypeEvent;

    /// <summary>Tells the listeners (the flight screen) of the scheme now in use.</summary>
    public static void RaiseChangeTouchType(MovementControl scheme) => OnChangeTouchTypeEvent?.Invoke(scheme);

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
