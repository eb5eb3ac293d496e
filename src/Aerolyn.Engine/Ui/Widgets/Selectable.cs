namespace Aerolyn.Engine.Ui;

/// <summary>
/// The base of everything the pointer works: it tracks hover, press and selection, is interactable unless it or a
/// group above says otherwise, and shows its state on a target graphic by tint or sprite. Subclasses override the
/// pointer handlers (calling the base) and <see cref="ShowState"/>.
/// </summary>
public class Selectable : Component, IHandles<PointerDown>, IHandles<PointerUp>, IHandles<PointerEnter>, IHandles<PointerExit>
{
    private static readonly List<Selectable> ActiveSelectables = [];
    private static Selectable? selected;

    private bool interactable = true;
    private Sprite? normalSprite;
    private bool shownOnce;

    public StateTransition Transition { get; set; } = StateTransition.ColorTint;

    public StateColors Colors { get; set; } = StateColors.Default;

    public StateSprites Sprites { get; set; } = new();

    /// <summary>The graphic that shows the state; the graphic on the same object when none is set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }

            interactable = value;
            if (!value && selected == this)
            {
                selected = null;
            }

            Refresh(instant: false);
        }
    }

    public UiRect Rect => Object.Get<UiRect>() ?? Object.Add(new UiRect());

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The selectable pressed last, until a press lands elsewhere.</summary>
    public static Selectable? Current => selected is { IsAlive: true } s ? s : null;

    public bool IsSelected => Current == this;

    /// <summary>Interactable itself and allowed by every group above.</summary>
    public bool IsInteractable => interactable && UiGroup.AllowsInteraction(Object);

    public SelectableState CurrentState
    {
        get
        {
            if (!IsInteractable)
            {
                return SelectableState.Disabled;
            }

            if (IsPointerDown)
            {
                return SelectableState.Pressed;
            }

            if (IsSelected)
            {
                return SelectableState.Selected;
            }

            return IsPointerInside ? SelectableState.Highlighted : SelectableState.Normal;
        }
    }

    // ----- hooks -----

    protected internal override void WhenCreated()
    {
        TargetGraphic ??= Object.Get<Graphic>();
    }

    protected internal override void WhenEnabled()
    {
        ActiveSelectables.Add(this);
        if (TargetGraphic is Image image && normalSprite is null)
        {
            normalSprite = image.Sprite;
        }

        Refresh(instant: true);
    }

    protected internal override void WhenDisabled()
    {
        ActiveSelectables.Remove(this);
        IsPointerDown = false;
        IsPointerInside = false;
        if (selected == this)
        {
            selected = null;
        }

        // A disabled selectable shows its normal look, so that it comes back clean.
        ShowState(SelectableState.Normal, instant: true);
    }

    // ----- pointer -----

    public virtual void Handle(in PointerDown e)
    {
        Selectable? old = Current;
        if (IsInteractable)
        {
            selected = this;
        }

        IsPointerDown = true;
        old?.Refresh(instant: false);
        Refresh(instant: false);
    }

    public virtual void Handle(in PointerUp e)
    {
        IsPointerDown = false;
        Refresh(instant: false);
    }

    public virtual void Handle(in PointerEnter e)
    {
        IsPointerInside = true;
        Refresh(instant: false);
    }

    public virtual void Handle(in PointerExit e)
    {
        IsPointerInside = false;
        Refresh(instant: false);
    }

    // ----- state -----

    /// <summary>Shows the current state again.</summary>
    public void Refresh(bool instant)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        ShowState(CurrentState, instant || !shownOnce);
        shownOnce = true;
    }

    /// <summary>Shows a state on the target graphic; overridable, for buttons that tell others of their state.</summary>
    protected virtual void ShowState(SelectableState state, bool instant)
    {
        Graphic? target = TargetGraphic;
        if (target is null)
        {
            return;
        }

        switch (Transition)
        {
            case StateTransition.ColorTint:
                {
                    StateColors c = Colors;
                    Color tint = c.For(state) * c.Multiplier;
                    target.CrossFadeColor(tint, instant ? 0f : c.FadeSeconds);
                    break;
                }

            case StateTransition.SpriteSwap when target is Image image:
                image.Sprite = Sprites.For(state) ?? normalSprite;
                break;
        }
    }

    /// <summary>Clears the selection when a press lands on nothing selectable.</summary>
    internal static void PressedElsewhere()
    {
        Selectable? old = Current;
        selected = null;
        old?.Refresh(instant: false);
    }

    internal static void RefreshAll()
    {
        for (int i = 0; i < ActiveSelectables.Count; i++)
        {
            ActiveSelectables[i].Refresh(instant: true);
        }
    }

    internal static void Reset()
    {
        ActiveSelectables.Clear();
        selected = null;
    }
}
