namespace Aerolyn.Engine.Ui;

/// <summary>
/// Runs automatic layout. A change that may move things (a child added or removed, a text or size changed) marks the
/// outermost layout group above it; marked trees are laid out once before the canvas is drawn, or at once on demand.
/// A pass measures widths from the leaves up, sets them from the root down, then does the same for heights, so that
/// text can wrap to the width it was given before its height is asked.
/// </summary>
public static class UiLayout
{
    private static readonly List<UiRect> Pending = [];
    private static readonly List<ILayoutSize> SizeScratch = [];
    private static readonly List<ILayoutController> ControllerScratch = [];
    private static bool running;

    /// <summary>How many layout passes ran; a still screen runs none.</summary>
    public static int Passes { get; private set; }

    /// <summary>Asks for a layout pass over the tree that the rectangle belongs to.</summary>
    public static void MarkForRebuild(UiRect? rect)
    {
        if (running || rect is not { IsAlive: true } || !World.IsRunning)
        {
            return;
        }

        UiRect? root = FindRoot(rect);
        if (root is null || Pending.Contains(root))
        {
            return;
        }

        Pending.Add(root);
        UiSystem.Instance.GeometryChanged();
    }

    /// <summary>Lays out the rectangle's tree now, so that sizes can be read in the same frame.</summary>
    public static void RebuildNow(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        UiRect root = FindRoot(rect) ?? rect;
        Pending.Remove(root);
        Rebuild(root);
    }

    /// <summary>The smallest size the layout gives the element along an axis (0 width, 1 height).</summary>
    public static float MinSize(UiRect rect, int axis) => Query(rect, axis, 0, 0f);

    public static float PreferredSize(UiRect rect, int axis) => MathF.Max(MinSize(rect, axis), Query(rect, axis, 1, 0f));

    public static float FlexibleSize(UiRect rect, int axis) => Query(rect, axis, 2, 0f);

    internal static void SizeChanged(UiRect rect)
    {
        if (!running && (rect.Object.Get<ILayoutGroup>() is not null || rect.Object.Get<ILayoutController>() is not null))
        {
            MarkForRebuild(rect);
        }
    }

    /// <summary>Runs a pending layout pass now if the rectangle's tree waits for one.</summary>
    public static void RunPendingFor(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        UiRect? root = FindRoot(rect);
        if (root is not null && Pending.Remove(root))
        {
            Rebuild(root);
        }
    }

    internal static void RunPending()
    {
        for (int i = 0; i < Pending.Count; i++)
        {
            UiRect root = Pending[i];
            if (root.IsAlive)
            {
                Rebuild(root);
            }
        }

        Pending.Clear();
    }

    internal static void Reset()
    {
        Pending.Clear();
        running = false;
    }

    private static void Rebuild(UiRect root)
    {
        if (!root.Object.ActiveInHierarchy)
        {
            return;
        }

        Passes++;
        running = true;
        try
        {
            root.EnsureResolved();
            Measure(root.Transform, horizontal: true);
            Control(root.Transform, horizontal: true);
            Measure(root.Transform, horizontal: false);
            Control(root.Transform, horizontal: false);
        }
        finally
        {
            running = false;
        }

        UiSystem.Instance.GeometryChanged();
    }

    private static void Measure(Transform t, bool horizontal)
    {
        if (!t.Object.ActiveInHierarchy)
        {
            return;
        }

        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Measure(children[i], horizontal);
        }

        int start = SizeScratch.Count;
        t.Object.GetAll(SizeScratch);
        for (int i = start; i < SizeScratch.Count; i++)
        {
            ILayoutSize size = SizeScratch[i];
            if (size is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            if (horizontal)
            {
                size.MeasureHorizontal();
            }
            else
            {
                size.MeasureVertical();
            }
        }

        SizeScratch.RemoveRange(start, SizeScratch.Count - start);
    }

    private static void Control(Transform t, bool horizontal)
    {
        if (!t.Object.ActiveInHierarchy)
        {
            return;
        }

        int start = ControllerScratch.Count;
        t.Object.GetAll(ControllerScratch);
        // Fitters size their own rectangle before groups place the children inside it.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = start; i < ControllerScratch.Count; i++)
            {
                ILayoutController c = ControllerScratch[i];
                if (c is Component { IsActiveAndEnabled: false } || (c is ILayoutGroup) != (pass == 1))
                {
                    continue;
                }

                if (horizontal)
                {
                    c.SetLayoutHorizontal();
                }
                else
                {
                    c.SetLayoutVertical();
                }
            }
        }

        ControllerScratch.RemoveRange(start, ControllerScratch.Count - start);
        t.Object.Get<UiRect>()?.EnsureResolved();
        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Control(children[i], horizontal);
        }
    }

    /// <summary>The outermost rectangle of the chain of layout groups above (and including) this one.</summary>
    private static UiRect? FindRoot(UiRect rect)
    {
        UiRect root = rect;
        bool found = HasController(rect.Object);
        for (UiRect? p = rect.Parent; p is not null; p = p.Parent)
        {
            if (p.Object.Get<ILayoutGroup>() is null && p.Object.Get<FitToContent>() is null)
            {
                break;
            }

            root = p;
            found = true;
        }

        return found ? root : null;
    }

    private static bool HasController(SceneObject obj) => obj.Get<ILayoutController>() is not null;

    /// <summary>Kind 0 minimum, 1 preferred, 2 flexible; the highest priority with a value of 0 or more wins.</summary>
    private static float Query(UiRect rect, int axis, int kind, float fallback)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!rect.Object.ActiveInHierarchy)
        {
            return fallback;
        }

        int start = SizeScratch.Count;
        rect.Object.GetAll(SizeScratch);
        float value = fallback;
        int best = int.MinValue;
        for (int i = start; i < SizeScratch.Count; i++)
        {
            ILayoutSize s = SizeScratch[i];
            if (s is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            float v = (axis, kind) switch
            {
                (0, 0) => s.MinWidth,
                (0, 1) => s.PreferredWidth,
                (0, _) => s.FlexibleWidth,
                (_, 0) => s.MinHeight,
                (_, 1) => s.PreferredHeight,
                _ => s.FlexibleHeight,
            };
            if (v < 0 || s.LayoutPriority < best)
            {
                continue;
            }

            // Of equal priority the larger value counts.
            value = s.LayoutPriority > best ? v : MathF.Max(value, v);
            best = s.LayoutPriority;
        }

        SizeScratch.RemoveRange(start, SizeScratch.Count - start);
        return value;
    }
}
