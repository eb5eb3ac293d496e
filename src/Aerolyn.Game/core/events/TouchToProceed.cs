namespace Aerolyn.Game.Core;

/// <summary>A "touch to continue": a release of the pointer (or Enter, or the pad's south button) goes on.</summary>
public sealed class TouchToProceed : Component
{
    private const string ShowCall = "ShowElements";

    public bool hideOnStart;
    public float delay;
    public SceneObject? touchText;
    public EventList onTouched = new();

    protected override void WhenStarted()
    {
        if (hideOnStart)
        {
            Hide();
        }
    }

    protected override void EachFrame()
    {
        if (Released())
        {
            Touched();
        }
    }

    public void Hide()
    {
        touchText?.SetActive(false);
        Object.SetActive(false);
    }

    public void ShowElements()
    {
        touchText?.SetActive(true);
        Object.SetActive(true);
    }

    /// <summary>Later calls fire on an inactive object too, so a hidden one shows itself again.</summary>
    public void Show()
    {
        if (delay > 0f)
        {
            CallLater(ShowCall, delay, ShowElements);
        }
        else
        {
            ShowElements();
        }
    }

    public void Touched()
    {
        Hide();
        onTouched.Invoke();
    }

    private static bool Released()
    {
        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        for (int i = 0; i < fingers.Length; i++)
        {
            if (fingers[i].Phase == FingerPhase.Ended)
            {
                return true;
            }
        }

        return Controls.KeyPressed(Key.Enter) || World.Current.System<InputSystem>().AnyPadPressed(GamepadButton.South);
    }
}
