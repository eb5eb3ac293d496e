/*
 * Turns one record into a visible card and passes input and state changes on as events. Setup
 * copies the record into whichever widgets are assigned and stores the index and callback, so it
 * has to run before a tap can report anything. A pointer click goes through Handle and OnClick to
 * that callback. The owning list drives focus, slide direction and parenting from outside.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>One card of a horizontal list: it shows its record, reports taps by index and knows its focus.</summary>
public class LayoutListItem : Component, IHandles<PointerClick>
{
    public Image? icon;
    public Image? background;
    public Label? title;
    public Label? message;
    public Vector3 startScale = Vector3.One;
    public EventList onFocusOn = new();
    public EventList onFocusOff = new();
    public FloatEvent onSlideDir = new();
    public EventList onSetup = new();
    public EventList onResetTransform = new();
    public Action<int>? callbackClicked;
    public int index;

    /// <summary>Slide steps are passed on only when set.</summary>
    public bool useSlidePosition;

    public bool isFocused;
    /// <summary>
    /// Only a stored slot position; setting it does not move the card.
    /// </summary>
    public Vector2 listPosition;

    public bool IsFocused => isFocused;

    public Vector2 ListPosition
    {
        get => listPosition;
        set => listPosition = value;
    }

    public UiRect Rect => Object.Get<UiRect>() ?? Object.Add(new UiRect());

    public virtual void Setup(int index, ItemData data, Action<int> callback)
    {
        ArgumentNullException.ThrowIfNull(data);
        callbackClicked = callback;
        this.index = index;
        if (icon is not null)
        {
            icon.Sprite = data.sprite;
        }

        if (title is not null)
        {
            title.Text = data.title;
        }

        if (message is not null)
        {
            message.Text = data.message;
        }

        // Without the flag the background keeps whatever colour it already has.
        if (data.setBgColor && background is not null)
        {
            background.Color = data.color;
        }

        onSetup.Invoke();
    }

    public virtual void OnClick() => callbackClicked?.Invoke(index);

    public void Handle(in PointerClick e) => OnClick();

    public void OnFocus(bool isOn)
    {
        // A repeated call with the same state raises no event, so listeners hear only real
        // changes.
        if (isOn == isFocused)
        {
            return;
        }

        isFocused = isOn;
        (isOn ? onFocusOn : onFocusOff).Invoke();
    }

    public void SetSlideDirection(float d)
    {
        if (useSlidePosition)
        {
            onSlideDir.Invoke(d);
        }
    }

    /// <summary>Moves the card under a new parent where it stands, at its start scale.</summary>
    public void SetParent(UiRect parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Transform.SetParent(parent.Transform, keepWorldPose: true);
        // Keeping the world pose can alter the local scale under a scaled parent, so the scale is
        // set again afterwards.
        Transform.LocalScale = startScale;
    }

    public void TransformChanged() => onResetTransform.Invoke();
}
