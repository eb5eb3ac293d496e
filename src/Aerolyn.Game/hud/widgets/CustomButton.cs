/*
 * Hooks into the button's state change: ShowState raises the one event that matches the new state,
 * then lets the base class apply it. The two public transition methods enter by the same path, so
 * listeners hear a requested change like any other.
 */
namespace Aerolyn.Game.Hud;

/// <summary>A button that tells listeners of each change of its look: normal, highlighted, pressed, selected, disabled.</summary>
public class CustomButton : Button
{
    public event Action? OnNormalEvent;
    public event Action? OnHighlightedEvent;
    public event Action? OnPressedEvent;
    public event Action? OnSelectedEvent;
    public event Action? OnDisabledEvent;

    public void TransitionToPressedState() => ShowState(SelectableState.Pressed, instant: false);

    public void TransitionToNormalState() => ShowState(SelectableState.Normal, instant: false);

    protected override void ShowState(SelectableState state, bool instant)
    {
        // Listeners get no word of whether the change is instant; only the base call receives
        // that.
        switch (state)
        {
            case SelectableState.Normal:
                OnNormalEvent?.Invoke();
                break;
            case SelectableState.Highlighted:
                OnHighlightedEvent?.Invoke();
                break;
            case SelectableState.Pressed:
                OnPressedEvent?.Invoke();
                break;
            case SelectableState.Selected:
                OnSelectedEvent?.Invoke();
                break;
            case SelectableState.Disabled:
                OnDisabledEvent?.Invoke();
                break;
        }

        // Runs after the listeners, so an exception in one of them keeps the base from showing the
        // state.
        base.ShowState(state, instant);
    }
}
