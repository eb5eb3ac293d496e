/*
 * Turns pointer presses and drags into a value from 0 to 1, and turns that value back into the
 * handle's position. Pointer input goes through SetFromPointer to Value, then Set, which clamps,
 * redraws and notifies. UpdateVisuals places the handle only by its anchors inside its parent, the
 * track. A press must come before a drag, since it records the grab offset that later drag events
 * reuse.
 */
namespace Aerolyn.Engine.Ui;

/// <summary>
/// A bar whose handle shows which part of a scroll view's content is in view (its size) and where (its value);
/// dragging the handle, or pressing the track, scrolls.
/// </summary>
public class Scrollbar : Selectable, IHandles<DragBegin>, IHandles<Dragging>
{
    private float value;
    private float size = 0.2f;
    private SlideDirection direction = SlideDirection.BottomToTop;
    /// <summary>
    /// Distance along the axis from the handle's centre to the pressed point; zero after a track
    /// press, which centres the handle on the pointer.
    /// </summary>
    private float grabOffset;

    public readonly EventList<float> onValueChanged = new();

    public UiRect? HandleRect { get; set; }

    public SlideDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Where the handle is, 0..1.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>How much of the track the handle takes, 0..1.</summary>
    public float Size
    {
        get => size;
        set
        {
            // A new size moves the handle's edges but leaves the value alone, so no listener runs.
            size = MathX.Clamp01(value);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        UpdateVisuals();
    }

    public override void Handle(in PointerDown e)
    {
        base.Handle(e);
        if (!IsInteractable || HandleRect is null)
        {
            return;
        }

        // Pressing the handle grabs it where it was pressed; pressing the track jumps the handle there.
        if (HandleRect.ContainsCanvasPoint(e.Pointer.Position))
        {
            grabOffset = HandleRect.CanvasToLocal(e.Pointer.Position)[direction.Axis()] - HandleRect.Rect.Center[direction.Axis()];
        }
        else
        {
            grabOffset = 0;
            SetFromPointer(e.Pointer.Position);
        }
    }

    /// <summary>
    /// Nothing to do here, because the press has already set the grab offset.
    /// </summary>
    public void Handle(in DragBegin e)
    {
    }

    public void Handle(in Dragging e)
    {
        if (IsInteractable)
        {
            SetFromPointer(e.Pointer.Position);
        }
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        UiRect? track = HandleRect?.Parent;
        if (track is null)
        {
            return;
        }

        int axis = direction.Axis();
        UiBox box = track.Rect;
        float local = track.CanvasToLocal(canvasPoint)[axis] - grabOffset;
        float travel = box.Size[axis] * (1f - size);
        // A handle that fills the track has no room to move; stopping here also avoids dividing by
        // zero.
        if (travel <= 0f)
        {
            return;
        }

        // The handle's centre can only travel between half a handle from each end. On a track from
        // 0 to 200 with size 0.2, travel is 160, so a centre at 100 gives (100 - 20) / 160 = 0.5.
        float t = MathX.Clamp01((local - box.Min[axis] - box.Size[axis] * size * 0.5f) / travel);
        Value = direction.IsReversed() ? 1f - t : t;
    }

    private void Set(float v, bool notify)
    {
        v = MathX.Clamp01(v);
        if (v == value)
        {
            return;
        }

        value = v;
        // The handle moves before listeners run, so they see it in its new place.
        UpdateVisuals();
        if (notify)
        {
            onValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        if (HandleRect is not { } handle)
        {
            return;
        }

        int axis = direction.Axis();
        // The value spans only the space the handle leaves free: value 0.5 with size 0.2 gives
        // anchors 0.4 to 0.6.
        float start = (direction.IsReversed() ? 1f - value : value) * (1f - size);
        Vector2 min = handle.AnchorMin, max = handle.AnchorMax;
        if (axis == 0)
        {
            min.X = start;
            max.X = start + size;
        }
        else
        {
            min.Y = start;
            max.Y = start + size;
        }

        handle.AnchorMin = min;
        handle.AnchorMax = max;
    }
}
