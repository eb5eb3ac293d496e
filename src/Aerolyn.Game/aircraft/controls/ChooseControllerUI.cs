namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The panel on which the player picks touch or tilt steering before the tutorial. The choice is stored at once;
/// backing out changes nothing.
/// </summary>
public sealed class ChooseControllerUI : ABackButtonHandler
{
    public Action? onSelected;

    public Action? onBackAction;

    /// <summary>Raised when the player backs out.</summary>
    public EventList onBack = new();

    protected override void WhenStarted() => Hide();

    public void Show(Action selectedAction, Action? backAction)
    {
        onSelected = selectedAction;
        onBackAction = backAction;
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);

    public void Back()
    {
        Hide();
        onBack.Invoke();
        onBackAction?.Invoke();
    }

    public override void HandleBackButton() => Back();

    public void ChoosedTouch() => Choose(MovementControl.TouchPad, "Touch");

    public void ChoosedAccel() => Choose(MovementControl.Accelerometer, "Accelerometer");

    private void Choose(MovementControl scheme, string reported)
    {
        Hide();
        StateKeeper settings = StateKeeper.Instance;
        settings.mmcontrol = scheme;
        settings.choosedController = true;
        settings.Save();
        AudioHolder.Instance?.Confirm();
        GameInput.Instance?.Setup();
        GameEventsManager.Instance.ChoosedControlType(reported);
        onSelected?.Invoke();
    }
}
