namespace Aerolyn.Game.Hud;

/// <summary>
/// Press feedback for an on-screen control: the button grows a little while pressed, by a finger or by its named
/// gamepad button. A finger that slides onto it presses it and leaving (or lifting) releases it. A pointer that only
/// hovers presses nothing: the mouse counts as a finger only while its button is held, so pressing it over the
/// button counts as coming onto it.
/// </summary>
public sealed class InputButton : Component, IHandles<PointerEnter>, IHandles<PointerExit>, IHandles<PointerDown>, IHandles<PointerUp>
{
    private const float PressedScale = 1.1f;
    private const float FeedbackSeconds = 0.1f;

    private Tween? _tween;
    private int enteredBy = -1;

    public EventList _onClick = new();
    public EventList _onRelease = new();

    /// <summary>The named button that presses it too; empty for none.</summary>
    public string _inputButtonName = "";

    public CustomButton? _button;

    protected override void WhenCreated()
    {
        _button ??= Object.Get<CustomButton>();
        if (_button is not null)
        {
            _button.OnNormalEvent += ButtonReleased;
            _button.OnSelectedEvent += ButtonReleased;
            _button.OnHighlightedEvent += HighlightedByFinger;
            _button.OnPressedEvent += ButtonPressed;
        }
    }

    protected override void WhenDestroyed()
    {
        _tween?.Kill();
        if (_button is not null)
        {
            _button.OnNormalEvent -= ButtonReleased;
            _button.OnSelectedEvent -= ButtonReleased;
            _button.OnHighlightedEvent -= HighlightedByFinger;
            _button.OnPressedEvent -= ButtonPressed;
        }
    }

    protected override void EachFrame()
    {
        // A release over the button counts as leaving it.
        if (enteredBy >= 0 && !IsDown(enteredBy))
        {
            enteredBy = -1;
            _onRelease.Invoke();
        }

        if (_inputButtonName.Length == 0)
        {
            return;
        }

        if (Controls.Pressed(_inputButtonName))
        {
            _button?.TransitionToPressedState();
            ButtonPressed();
        }
        else if (Controls.Released(_inputButtonName))
        {
            _button?.TransitionToNormalState();
            ButtonReleased();
        }
    }

    public void Handle(in PointerEnter message)
    {
        int id = message.Pointer.PointerId;
        if (enteredBy < 0 && IsDown(id))
        {
            enteredBy = id;
            _onClick.Invoke();
        }
    }

    public void Handle(in PointerDown message)
    {
        if (enteredBy < 0)
        {
            enteredBy = message.Pointer.PointerId;
            _onClick.Invoke();
        }
    }

    public void Handle(in PointerUp message)
    {
        if (enteredBy == message.Pointer.PointerId)
        {
            enteredBy = -1;
            _onRelease.Invoke();
        }
    }

    public void Handle(in PointerExit message)
    {
        if (enteredBy == message.Pointer.PointerId)
        {
            enteredBy = -1;
            _onRelease.Invoke();
        }
    }

    public void ButtonPressed()
    {
        _tween?.Kill();
        _tween = Transform.ScaleTo(new Vector3(PressedScale, PressedScale, 1f), FeedbackSeconds);
    }

    public void ButtonReleased()
    {
        _tween?.Kill();
        _tween = Transform.ScaleTo(Vector3.One, FeedbackSeconds);
    }

    private void HighlightedByFinger()
    {
        if (AnyFingerDown())
        {
            ButtonPressed();
        }
    }

    private static bool IsDown(int id)
    {
        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        for (int i = 0; i < fingers.Length; i++)
        {
            if (fingers[i].Id == id)
            {
                return fingers[i].IsDown;
            }
        }

        return false;
    }

    private static bool AnyFingerDown()
    {
        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        for (int i = 0; i < fingers.Length; i++)
        {
            if (fingers[i].IsDown)
            {
                return true;
            }
        }

        return false;
    }
}
