namespace Aerolyn.Engine.Ui;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along its track; its fill and handle
/// follow. Its value list runs only when the value changes, from the pointer or from code.
/// </summary>
public class Slider : Selectable, IHandles<Dragging>, IHandles<DragBegin>
{
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;
    private SlideDirection direction;

    public readonly EventList<float> onValueChanged = new();

    /// <summary>The filled part of the track; it stretches from the start to the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>The knob; it sits at the value.</summary>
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

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a part of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => MathX.InverseLerp(minValue, maxValue, value);
        set => Value = MathX.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        UpdateVisuals();
    }

    public override void Handle(in PointerDown e)
    {
        base.Handle(e);
        if (IsInteractable)
        {
            SetFromPointer(e.Pointer.Position);
        }
    }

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
        UiRect track = (FillRect ?? HandleRect)?.Parent ?? Object.Get<UiRect>()!;
        Vector2 local = track.CanvasToLocal(canvasPoint);
        UiBox box = track.Rect;
        int axis = direction.Axis();
        float size = box.Size[axis];
        if (size <= 0f)
        {
            return;
        }

        float t = MathX.Clamp01((local[axis] - box.Min[axis]) / size);
        NormalizedValue = direction.IsReversed() ? 1f - t : t;
    }

    private void Set(float input, bool notify)
    {
        float v = Math.Clamp(input, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers)
        {
            v = MathF.Round(v);
        }

        if (v == value)
        {
            UpdateVisuals();
            return;
        }

        value = v;
        UpdateVisuals();
        if (notify)
        {
            onValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = direction.Axis();
        bool reversed = direction.IsReversed();
        // Only the anchors along the slider's axis move; across it the fill and the handle keep their own.
        if (FillRect is { } fill)
        {
            Vector2 min = fill.AnchorMin, max = fill.AnchorMax;
            SetAxis(ref min, axis, reversed ? 1f - t : 0f);
            SetAxis(ref max, axis, reversed ? 1f : t);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }

        if (HandleRect is { } handle)
        {
            Vector2 min = handle.AnchorMin, max = handle.AnchorMax;
            float at = reversed ? 1f - t : t;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
