namespace Aerolyn.Engine.Ui;

/// <summary>How a scroll view's content may leave the view.</summary>
public enum ScrollMovement
{
    /// <summary>Anywhere.</summary>
    Unrestricted,

    /// <summary>Past the edges while dragged, springing back after.</summary>
    Elastic,

    /// <summary>Never past the edges.</summary>
    Clamped,
}

/// <summary>When a scroll view shows its bars.</summary>
public enum BarVisibility
{
    Permanent,
    AutoHide,
    AutoHideAndExpandViewport,
}

/// <summary>
/// A view onto content larger than itself, moved by dragging or the wheel: the content follows the pointer, stretches
/// elastically past its edges (the further, the harder, with a coefficient of 0.55) and springs back, and glides on
/// after a flick, slowing by the deceleration rate each second. Bars and the normalized position (0 at the left and
/// bottom, 1 at the right and top) show and set where the view is.
/// </summary>
public class ScrollView : Component, IHandles<DragReady>, IHandles<DragBegin>, IHandles<Dragging>, IHandles<DragEnd>,
    IHandles<WheelScroll>
{
    /// <summary>How far the rubber band lets the content go for a given pull: the view's size times this.</summary>
    private const float RubberCoefficient = 0.55f;

    /// <summary>Canvas units one wheel step scrolls at sensitivity 1.</summary>
    private const float WheelStepUnits = 60f;

    private const float RestingSpeed = 1f;

    private Vector2 velocity;
    private bool dragging;
    private bool wheelScrolled;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private UiBox viewBounds;
    private UiBox contentBounds;
    private UiBox previousViewBounds;
    private UiBox previousContentBounds;
    private Vector2 previousPosition;
    private bool barsWired;

    /// <summary>Runs with the normalized position whenever the view moves.</summary>
    public readonly EventList<Vector2> onValueChanged = new();

    public UiRect? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when none is set.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds, roughly, that the content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 1f;

    public Scrollbar? HorizontalBar { get; set; }

    public Scrollbar? VerticalBar { get; set; }

    public BarVisibility HorizontalBarVisibility { get; set; } = BarVisibility.Permanent;

    public BarVisibility VerticalBarVisibility { get; set; } = BarVisibility.Permanent;

    /// <summary>The gap between the view and a bar that expands the viewport when hidden.</summary>
    public float BarSpacing { get; set; }

    /// <summary>Canvas units a second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    public UiRect ViewRect => Viewport ?? Object.Get<UiRect>() ?? Object.Add(new UiRect());

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    // ----- hooks -----

    protected internal override void WhenEnabled()
    {
        WireBars();
        UpdateBounds();
        UpdateBars(Vector2.Zero);
    }

    protected internal override void WhenDisabled()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void AfterEachFrame()
    {
        if (Content is null)
        {
            return;
        }

        EnsureLayout();
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        Vector2 position = Content.AnchoredPosition;
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                if (MovementType == ScrollMovement.Elastic && offset[axis] != 0f)
                {
                    float speed = velocity[axis];
                    float smooth = wheelScrolled ? Elasticity * 3f : Elasticity;
                    float current = position[axis];
                    float next = Damping.SmoothDamp(current, current + offset[axis], ref speed, smooth, dt);
                    if (MathF.Abs(speed) < RestingSpeed)
                    {
                        speed = 0f;
                    }

                    SetAxis(ref position, axis, next);
                    SetAxis(ref velocity, axis, speed);
                }
                else if (Inertia)
                {
                    float speed = velocity[axis] * MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < RestingSpeed)
                    {
                        speed = 0f;
                    }

                    SetAxis(ref velocity, axis, speed);
                    SetAxis(ref position, axis, position[axis] + speed * dt);
                }
                else
                {
                    SetAxis(ref velocity, axis, 0f);
                }
            }

            if (MovementType == ScrollMovement.Clamped)
            {
                offset = CalculateOffset(position - Content.AnchoredPosition);
                position += offset;
            }

            SetContentPosition(position);
        }

        if (dragging && Inertia && dt > 0f)
        {
            Vector2 fresh = (Content.AnchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, fresh, MathF.Min(1f, dt * 10f));
        }

        wheelScrolled = false;
        UpdateBounds();
        if (viewBounds != previousViewBounds || contentBounds != previousContentBounds || Content.AnchoredPosition != previousPosition)
        {
            UpdateBars(offset);
            onValueChanged.Invoke(NormalizedPosition);
            previousViewBounds = viewBounds;
            previousContentBounds = contentBounds;
            previousPosition = Content.AnchoredPosition;
        }

        UpdateBarVisibility();
    }

    // ----- pointer -----

    public void Handle(in DragReady e) => velocity = Vector2.Zero;

    public void Handle(in DragBegin e)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }

        UpdateBounds();
        pointerStart = ViewRect.CanvasToLocal(e.Pointer.Position);
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public virtual void Handle(in Dragging e)
    {
        if (!dragging || Content is null)
        {
            return;
        }

        Vector2 cursor = ViewRect.CanvasToLocal(e.Pointer.Position);
        UpdateBounds();
        Vector2 position = contentStart + ScaleDrag(cursor - pointerStart);
        Vector2 offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, viewBounds.Width);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, viewBounds.Height);
            }
        }

        SetContentPosition(position);
    }

    public void Handle(in DragEnd e) => dragging = false;

    public void Handle(in WheelScroll e)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }

        UpdateBounds();
        // The wheel scrolls up and down; a view that only scrolls sideways takes it sideways.
        Vector2 delta = Vertical || !Horizontal ? new Vector2(0, -e.Steps) : new Vector2(e.Steps, 0);
        Vector2 position = Content.AnchoredPosition + delta * WheelStepUnits * ScrollSensitivity;
        if (MovementType == ScrollMovement.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentPosition(position);
        wheelScrolled = true;
        UpdateBounds();
    }

    // ----- operations -----

    /// <summary>Stops any glide.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Lays out the content and updates bounds and bars now.</summary>
    public void Rebuild()
    {
        EnsureLayout();
        UpdateBounds();
        UpdateBars(Vector2.Zero);
    }

    /// <summary>How a drag's pointer travel becomes content travel; a subclass may scale it.</summary>
    protected virtual Vector2 ScaleDrag(Vector2 pointerDelta) => pointerDelta;

    /// <summary>How far the content goes for a pull beyond its edge: less and less, never a whole view.</summary>
    public static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0f)
        {
            return 0f;
        }

        return (1f - 1f / (MathF.Abs(overStretching) * RubberCoefficient / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
    }

    // ----- helpers -----

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }

        Vector2 current = Content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    private void EnsureLayout()
    {
        if (Content is not null && Content.Object.Get<ILayoutController>() is not null)
        {
            // Content sized by its layout must be sized before its bounds are read.
            UiLayout.RunPendingFor(Content);
        }
    }

    private void UpdateBounds()
    {
        UiRect view = ViewRect;
        viewBounds = view.Rect;
        if (Content is null)
        {
            contentBounds = default;
            return;
        }

        contentBounds = ContentBoundsInView(view);
        // Content smaller than the view is padded to the view's size about its pivot, so it rests in place.
        Vector2 size = contentBounds.Size, center = contentBounds.Center;
        Vector2 pivot = Content.Pivot;
        Vector2 excess = viewBounds.Size - size;
        if (excess.X > 0)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewBounds.Width;
        }

        if (excess.Y > 0)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewBounds.Height;
        }

        contentBounds = new UiBox(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
    }

    private UiBox ContentBoundsInView(UiRect view)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        Matrix4x4 toView = view.Transform.WorldToLocal;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = Vector3.Transform(corners[i], toView);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        return new UiBox(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>How far the content must move to be back inside its limits after moving by delta.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        Vector2 offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted)
        {
            return offset;
        }

        Vector2 min = contentBounds.Min, max = contentBounds.Max;
        if (Horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            if (min.X > viewBounds.XMin)
            {
                offset.X = viewBounds.XMin - min.X;
            }
            else if (max.X < viewBounds.XMax)
            {
                offset.X = viewBounds.XMax - max.X;
            }
        }

        if (Vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            if (max.Y < viewBounds.YMax)
            {
                offset.Y = viewBounds.YMax - max.Y;
            }
            else if (min.Y > viewBounds.YMin)
            {
                offset.Y = viewBounds.YMin - min.Y;
            }
        }

        return offset;
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float contentSize = contentBounds.Size[axis], viewSize = viewBounds.Size[axis];
        float contentMin = contentBounds.Min[axis], viewMin = viewBounds.Min[axis];
        if (contentSize <= viewSize)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }

        EnsureLayout();
        UpdateBounds();
        float hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        float wantedMin = viewBounds.Min[axis] - value * hidden;
        float shift = wantedMin - contentBounds.Min[axis];
        if (MathF.Abs(shift) > 0.01f)
        {
            Vector2 p = Content.AnchoredPosition;
            SetAxis(ref p, axis, p[axis] + shift);
            Content.AnchoredPosition = p;
            SetAxis(ref velocity, axis, 0f);
            UpdateBounds();
        }
    }

    private void WireBars()
    {
        if (barsWired)
        {
            return;
        }

        barsWired = true;
        HorizontalBar?.onValueChanged.AddListener(v => SetNormalized(v, 0));
        VerticalBar?.onValueChanged.AddListener(v => SetNormalized(v, 1));
    }

    private void UpdateBars(Vector2 offset)
    {
        if (HorizontalBar is { } h)
        {
            h.Size = contentBounds.Width > 0
                ? MathX.Clamp01((viewBounds.Width - MathF.Abs(offset.X)) / contentBounds.Width)
                : 1f;
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (VerticalBar is { } v)
        {
            v.Size = contentBounds.Height > 0
                ? MathX.Clamp01((viewBounds.Height - MathF.Abs(offset.Y)) / contentBounds.Height)
                : 1f;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void UpdateBarVisibility()
    {
        Show(HorizontalBar, HorizontalBarVisibility, contentBounds.Width > viewBounds.Width + 0.01f);
        Show(VerticalBar, VerticalBarVisibility, contentBounds.Height > viewBounds.Height + 0.01f);

        static void Show(Scrollbar? bar, BarVisibility visibility, bool needed)
        {
            if (bar is null || visibility == BarVisibility.Permanent)
            {
                return;
            }

            if (bar.Object.ActiveSelf != needed)
            {
                bar.Object.SetActive(needed);
            }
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
