namespace Aerolyn.Engine.Ui;

/// <summary>
/// Arranges the active child rectangles of its object. Subclasses measure in <see cref="MeasureHorizontal"/> and
/// <see cref="MeasureVertical"/> and place in <see cref="SetLayoutHorizontal"/> and <see cref="SetLayoutVertical"/>,
/// which stay overridable so that a game's group can, say, size its cells first.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSize, ILayoutGroup
{
    private readonly List<UiRect> children = [];
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];
    private Padding padding;
    private Alignment childAlignment = Alignment.UpperLeft;

    public Padding Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    public Alignment ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    /// <summary>The children the group arranges, as the last measure found them.</summary>
    public IReadOnlyList<UiRect> RectChildren => children;

    public UiRect Rect => Object.Get<UiRect>() ?? Object.Add(new UiRect());

    public float MinWidth => totalMin[0];

    public float PreferredWidth => totalPreferred[0];

    public float FlexibleWidth => totalFlexible[0];

    public float MinHeight => totalMin[1];

    public float PreferredHeight => totalPreferred[1];

    public float FlexibleHeight => totalFlexible[1];

    public int LayoutPriority => 0;

    protected internal override void WhenEnabled() => MarkForRebuild();

    protected internal override void WhenDisabled() => UiLayout.MarkForRebuild(Rect.Parent);

    /// <summary>Collects the children and measures the widths.</summary>
    public virtual void MeasureHorizontal()
    {
        children.Clear();
        IReadOnlyList<Transform> kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            SceneObject o = kids[i].Object;
            if (!o.ActiveInHierarchy)
            {
                continue;
            }

            UiRect? r = o.Get<UiRect>();
            LayoutElement? e = o.Get<LayoutElement>();
            if (r is not null && e is not { IsActiveAndEnabled: true, IgnoreLayout: true })
            {
                children.Add(r);
            }
        }
    }

    public abstract void MeasureVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Asks for a layout pass over this group.</summary>
    public void MarkForRebuild() => UiLayout.MarkForRebuild(Rect);

    // ----- helpers for subclasses -----

    protected void SetLayoutInput(float min, float preferred, float flexible, int axis)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = preferred;
        totalFlexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => totalMin[axis];

    protected float TotalPreferred(int axis) => totalPreferred[axis];

    protected float TotalFlexible(int axis) => totalFlexible[axis];

    /// <summary>Where a block of the given size starts along an axis, by the alignment and padding.</summary>
    protected float StartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.Horizontal : padding.Vertical);
        float available = Rect.Rect.Size[axis];
        float surplus = available - required;
        float align = axis == 0 ? childAlignment.Horizontal() : childAlignment.Vertical();
        return (axis == 0 ? padding.Left : padding.Top) + surplus * align;
    }

    protected float AlignmentOnAxis(int axis) => axis == 0 ? childAlignment.Horizontal() : childAlignment.Vertical();

    /// <summary>
    /// Places a child along an axis at a distance from the group's left (x) or top (y) edge, with a size; the child's
    /// anchors on that axis go to that edge.
    /// </summary>
    protected static void SetChildAlongAxis(UiRect child, int axis, float position, float size)
    {
        ArgumentNullException.ThrowIfNull(child);
        Vector2 min = child.AnchorMin, max = child.AnchorMax, delta = child.SizeDelta, pos = child.AnchoredPosition;
        Vector2 pivot = child.Pivot;
        if (axis == 0)
        {
            min.X = 0;
            max.X = 0;
            delta.X = size;
            pos.X = position + size * pivot.X;
        }
        else
        {
            min.Y = 1;
            max.Y = 1;
            delta.Y = size;
            pos.Y = -position - size * (1f - pivot.Y);
        }

        child.AnchorMin = min;
        child.AnchorMax = max;
        child.SizeDelta = delta;
        child.AnchoredPosition = pos;
    }

    /// <summary>Places a child along an axis, keeping its size.</summary>
    protected static void SetChildAlongAxis(UiRect child, int axis, float position)
    {
        ArgumentNullException.ThrowIfNull(child);
        SetChildAlongAxis(child, axis, position, child.Rect.Size[axis]);
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            if (Object is not null)
            {
                MarkForRebuild();
            }
        }
    }
}
