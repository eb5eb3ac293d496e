namespace Aerolyn.Engine.Ui;

/// <summary>
/// The rectangle of an interface element inside its parent's: anchors (normalized points of the parent's rectangle),
/// a pivot (normalized point of its own), the pivot's offset from the anchors and the size beyond the anchors' span.
/// The rectangle lives in the canvas's units (logical screen units, y up); it places the object's transform at its
/// pivot, so moves, scales and rotations of the transform carry the drawing with them. A move of the transform made
/// by someone else is taken back into the anchored position.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    private bool dirty = true;
    private UiBox box;
    private Vector2 anchorReference;
    private Vector3 writtenLocalPosition;
    private bool hasWritten;
    private Transform? cachedParentTransform;
    private UiRect? cachedParent;
    private bool parentChanged;

    /// <summary>Counts changes of the resolved rectangle, so that drawing and layout know when to look again.</summary>
    public int Version { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>Both anchors at once, for a rectangle anchored to one point; reads the lower-left anchor.</summary>
    public Vector2 Anchor
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            Change(ref anchorMax, value, force: true);
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's offset from the point that the anchors give it in the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AbsorbTransformMove();
            return anchoredPosition;
        }
        set
        {
            AbsorbTransformMove();
            Change(ref anchoredPosition, value);
        }
    }

    /// <summary>The size beyond the span between the anchors; the whole size when both anchors are one point.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public UiBox Rect
    {
        get
        {
            EnsureResolved();
            return box;
        }
    }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    public Vector2 Size => Rect.Size;

    /// <summary>The rectangle of the parent object, or none at the top of a tree.</summary>
    public UiRect? Parent
    {
        get
        {
            Transform? p = Transform.Parent;
            if (p != cachedParentTransform || cachedParent is { IsAlive: false })
            {
                parentChanged = cachedParentTransform != p;
                cachedParentTransform = p;
                cachedParent = p?.Object.Get<UiRect>();
                dirty = true;
            }

            return cachedParent;
        }
    }

    /// <summary>The canvas that draws this rectangle, or none outside a canvas.</summary>
    public Canvas? Canvas => Object.GetInParent<Canvas>()?.Root;

    // ----- hooks -----

    protected internal override void WhenEnabled()
    {
        MarkDirty();
        UiLayout.MarkForRebuild(this);
        UiSystem.Instance.StructureChanged();
    }

    protected internal override void WhenDisabled()
    {
        UiLayout.MarkForRebuild(Parent);
        UiSystem.Instance.StructureChanged();
    }

    // ----- operations -----

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta takes up the difference).</summary>
    public void SetSize(Vector2 size)
    {
        Vector2 span = AnchorSpan();
        Change(ref sizeDelta, size - span);
    }

    public void SetWidth(float width) => SetSize(new Vector2(width, Rect.Height));

    public void SetHeight(float height) => SetSize(new Vector2(Rect.Width, height));

    /// <summary>Stretches over the whole parent, with optional insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AbsorbTransformMove();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        OffsetMinMax(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>Places both corners by their offsets from the anchors at once.</summary>
    public void OffsetMinMax(Vector2 offsetMin, Vector2 offsetMax)
    {
        AbsorbTransformMove();
        sizeDelta = offsetMax - offsetMin;
        anchoredPosition = offsetMin + sizeDelta * pivot;
        Changed();
    }

    /// <summary>The four corners in world space: lower left first, then clockwise.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        UiBox r = Rect;
        Matrix4x4 m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The four corners in the parent's space (lower left first, clockwise), as the layout sees them.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        UiBox r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>A point of the canvas (its own units, y up, as pointer events give it) in this rectangle's space.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Canvas? canvas = Canvas;
        Vector3 world = canvas is null ? new Vector3(canvasPoint, 0) : canvas.CanvasToWorld(canvasPoint);
        Vector3 local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A point of this rectangle's space in canvas units (y up).</summary>
    public Vector2 LocalToCanvas(Vector2 localPoint)
    {
        Vector3 world = Transform.TransformPoint(new Vector3(localPoint, 0));
        Canvas? canvas = Canvas;
        return canvas is null ? new Vector2(world.X, world.Y) : canvas.WorldToCanvas(world);
    }

    /// <summary>Whether a canvas point lies inside the rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => Rect.Contains(CanvasToLocal(canvasPoint));

    /// <summary>Brings the cached rectangle up to date with the parent's; cheap when nothing changed.</summary>
    public void EnsureResolved()
    {
        if (Object is null)
        {
            // Not attached yet (an object initializer is setting it up): it resolves once attached.
            return;
        }

        UiRect? parent = Parent;
        parent?.EnsureResolved();
        AbsorbTransformMove();
        parentChanged = false;
        if (!dirty)
        {
            return;
        }

        dirty = false;
        UiBox parentBox = parent?.box ?? default;
        Vector2 parentMin = parentBox.Min;
        Vector2 parentSize = parentBox.Size;
        Vector2 minPoint = parentMin + parentSize * anchorMin;
        Vector2 maxPoint = parentMin + parentSize * anchorMax;
        Vector2 size = maxPoint - minPoint + sizeDelta;
        anchorReference = minPoint + (maxPoint - minPoint) * pivot;
        Vector2 position = anchorReference + anchoredPosition;
        var newBox = new UiBox(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        bool sizeChanged = newBox.Size != box.Size;
        if (newBox != box)
        {
            box = newBox;
            Version++;
        }

        Vector3 local = Transform.LocalPosition;
        var wanted = new Vector3(position, local.Z);
        if (wanted != local)
        {
            Transform.LocalPosition = wanted;
        }

        writtenLocalPosition = wanted;
        hasWritten = true;
        if (sizeChanged)
        {
            MarkChildrenDirty();
            UiLayout.SizeChanged(this);
        }
    }

    /// <summary>Marks the rectangle for resolving again, for instance after its parent changed.</summary>
    public void MarkDirty()
    {
        dirty = true;
        Version++;
        MarkChildrenDirty();
    }

    // ----- helpers -----

    private Vector2 AnchorSpan()
    {
        UiRect? parent = Object is null ? null : Parent;
        if (parent is null)
        {
            return Vector2.Zero;
        }

        return parent.Rect.Size * (anchorMax - anchorMin);
    }

    private void AbsorbTransformMove()
    {
        if (!hasWritten || Object is null)
        {
            return;
        }

        Vector3 local = Transform.LocalPosition;
        if (local.X != writtenLocalPosition.X || local.Y != writtenLocalPosition.Y)
        {
            // Someone moved the transform (a tween, a drag, a move to a new parent that kept the world pose): the
            // rectangle follows and keeps the move.
            if (parentChanged)
            {
                anchoredPosition = new Vector2(local.X, local.Y) - AnchorReferenceIn(cachedParent);
            }
            else
            {
                anchoredPosition += new Vector2(local.X - writtenLocalPosition.X, local.Y - writtenLocalPosition.Y);
            }

            writtenLocalPosition = local;
            Version++;
            UiSystem.Instance.GeometryChanged();
        }
        else if (local.Z != writtenLocalPosition.Z)
        {
            writtenLocalPosition = local;
        }
    }

    /// <summary>Where the anchors put the pivot in a parent, before the anchored position.</summary>
    private Vector2 AnchorReferenceIn(UiRect? parent)
    {
        UiBox parentBox = parent?.Rect ?? default;
        Vector2 minPoint = parentBox.Min + parentBox.Size * anchorMin;
        Vector2 maxPoint = parentBox.Min + parentBox.Size * anchorMax;
        return minPoint + (maxPoint - minPoint) * pivot;
    }

    private void Change(ref Vector2 field, Vector2 value, bool force = false)
    {
        if (!force && field == value)
        {
            return;
        }

        field = value;
        Changed();
    }

    private void Changed()
    {
        Vector2 oldSize = box.Size;
        dirty = true;
        Version++;
        if (Object is null)
        {
            return;
        }

        UiSystem.Instance.GeometryChanged();
        EnsureResolved();
        if (box.Size != oldSize)
        {
            UiLayout.MarkForRebuild(this);
        }
    }

    private void MarkChildrenDirty()
    {
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            UiRect? child = children[i].Object.Get<UiRect>();
            if (child is not null)
            {
                child.dirty = true;
                child.Version++;
            }
        }
    }
}
