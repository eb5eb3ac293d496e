namespace Aerolyn.Engine.Ui;

/// <summary>
/// An on/off switch: a click flips it, and its check graphic shows while it is on. Its value list runs only when
/// the value changes, from a click or from code; a group keeps one of its toggles on.
/// </summary>
public class Toggle : Selectable, IHandles<PointerClick>
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Runs with the new value whenever it changes.</summary>
    public readonly EventList<bool> onValueChanged = new();

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? CheckGraphic { get; set; }

    /// <summary>Seconds the check graphic takes to fade in or out.</summary>
    public float CheckFadeSeconds { get; set; } = 0.1f;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Add(this);
            }
        }
    }

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        group?.Add(this);
        ShowCheck(instant: true);
    }

    protected internal override void WhenDisabled()
    {
        base.WhenDisabled();
        group?.Remove(this);
    }

    public virtual void Handle(in PointerClick e)
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            IsOn = !isOn;
        }
    }

    /// <summary>Sets the value without running the value list.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        // A group that must keep one on refuses to let its last one go.
        if (!value && group is { AllowSwitchOff: false } g && g.IsActiveAndEnabled && g.OnlyOneOn(this))
        {
            return;
        }

        isOn = value;
        if (value && group is { } active && active.IsActiveAndEnabled)
        {
            active.TurnOthersOff(this);
        }

        ShowCheck(instant: !IsActiveAndEnabled);
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowCheck(bool instant)
    {
        if (CheckGraphic is null)
        {
            return;
        }

        CheckGraphic.CrossFadeAlpha(isOn ? 1f : 0f, instant ? 0f : CheckFadeSeconds);
    }
}
