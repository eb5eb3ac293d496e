/*
 * Shares the row and column arithmetic between subclasses, which only choose the main axis through
 * IsVertical. A layout pass calls the four overrides in order: measure widths, place widths,
 * measure heights, place heights. MeasureAlong stores the group's totals, and PlaceAlong reads
 * them back to divide the actual size, so an axis must be measured before it is placed. Both get
 * each child's numbers from ChildSizes, which keeps the totals and the placed sizes consistent.
 */
namespace Aerolyn.Engine.Ui;

/// <summary>
/// Lines its children up along one axis with spacing, sizing them from their minimum, preferred and flexible sizes
/// when it controls their size, and aligning them across the other axis.
/// </summary>
public abstract class LineLayout : LayoutGroup
{
    private float spacing;
    private bool controlChildWidth;
    private bool controlChildHeight;
    private bool expandChildWidth = true;
    private bool expandChildHeight = true;

    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>Whether the group sets its children's widths (else it only places them).</summary>
    public bool ControlChildWidth
    {
        get => controlChildWidth;
        set => Set(ref controlChildWidth, value);
    }

    public bool ControlChildHeight
    {
        get => controlChildHeight;
        set => Set(ref controlChildHeight, value);
    }

    /// <summary>Whether children share the spare width even when they ask for none.</summary>
    public bool ExpandChildWidth
    {
        get => expandChildWidth;
        set => Set(ref expandChildWidth, value);
    }

    public bool ExpandChildHeight
    {
        get => expandChildHeight;
        set => Set(ref expandChildHeight, value);
    }

    protected abstract bool IsVertical { get; }

    public override void MeasureHorizontal()
    {
        // Must run first: it refills RectChildren, which the vertical measure and both placements
        // reuse.
        base.MeasureHorizontal();
        MeasureAlong(0);
    }

    public override void MeasureVertical() => MeasureAlong(1);

    public override void SetLayoutHorizontal() => PlaceAlong(0);

    public override void SetLayoutVertical() => PlaceAlong(1);

    private void MeasureAlong(int axis)
    {
        float pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float min = pad, preferred = pad, flexible = 0;
        // True when this axis is not the one children line up on: height for a row, width for a
        // column.
        bool across = IsVertical ^ (axis == 1);
        IReadOnlyList<UiRect> kids = RectChildren;
        for (int i = 0; i < kids.Count; i++)
        {
            ChildSizes(kids[i], axis, out float cMin, out float cPref, out float cFlex);
            if (across)
            {
                // Across the line children do not add up; the largest one decides.
                min = MathF.Max(cMin + pad, min);
                preferred = MathF.Max(cPref + pad, preferred);
                flexible = MathF.Max(cFlex, flexible);
            }
            else
            {
                min += cMin + spacing;
                preferred += cPref + spacing;
                flexible += cFlex;
            }
        }

        // The loop adds a spacing after each child, but n children have n - 1 gaps. Without the
        // count check an empty group would measure its padding minus one spacing.
        if (!across && kids.Count > 0)
        {
            min -= spacing;
            preferred -= spacing;
        }

        // Preferred never drops below min, so PlaceAlong divides by a positive difference whenever
        // the two differ.
        SetLayoutInput(min, MathF.Max(min, preferred), flexible, axis);
    }

    private void PlaceAlong(int axis)
    {
        float size = Rect.Rect.Size[axis];
        bool control = axis == 0 ? controlChildWidth : controlChildHeight;
        float align = AlignmentOnAxis(axis);
        bool across = IsVertical ^ (axis == 1);
        IReadOnlyList<UiRect> kids = RectChildren;
        if (across)
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < kids.Count; i++)
            {
                UiRect child = kids[i];
                ChildSizes(child, axis, out float cMin, out float cPref, out float cFlex);
                // A child whose smallest size is larger than the room keeps its smallest size (and overflows)
                // instead of failing the whole layout.
                float required = Math.Clamp(inner, cMin, MathF.Max(cMin, cFlex > 0 ? size : cPref));
                // When the child fills the inner room, the surplus is zero and this is just the
                // leading padding.
                float start = StartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its size and is aligned within its cell: 40 wide in a cell
                    // of 100, centred, it moves in by 30.
                    float inCell = (required - child.Rect.Size[axis]) * align;
                    SetChildAlongAxis(child, axis, start + inCell);
                }
            }

            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With no flexible child to take the surplus, the whole block is shifted by the
            // alignment. StartOffset adds the padding itself, so it is taken off the total first.
            if (TotalFlexible(axis) == 0)
            {
                pos = StartOffset(axis, TotalPreferred(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Room per unit of flexibility. In 300 units, two children preferring 100 with
                // spacing 10 leave 90; at flexibility 1 each they gain 45 and become 145.
                flexMultiplier = surplus / TotalFlexible(axis);
            }
        }

        // Stays 0 when the totals are equal, which avoids dividing by zero; otherwise it tells how
        // far children grow from minimum to preferred. Two children with minimum 50, preferred 100
        // and spacing 10 total 110 and 210, so a size of 160 gives 0.5 and 75 each.
        float lerp = 0;
        if (TotalMin(axis) != TotalPreferred(axis))
        {
            lerp = MathX.Clamp01((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)));
        }

        for (int i = 0; i < kids.Count; i++)
        {
            UiRect child = kids[i];
            ChildSizes(child, axis, out float cMin, out float cPref, out float cFlex);
            float childSize = MathX.Lerp(cMin, cPref, lerp) + cFlex * flexMultiplier;
            if (control)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                float inCell = (childSize - child.Rect.Size[axis]) * align;
                SetChildAlongAxis(child, axis, pos + inCell);
            }

            // Advances by the cell, not by the child's own size, so an uncontrolled child still
            // takes up its full share.
            pos += childSize + spacing;
        }
    }

    private void ChildSizes(UiRect child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? controlChildWidth : controlChildHeight;
        bool expand = axis == 0 ? expandChildWidth : expandChildHeight;
        // An uncontrolled child reports its current size as both minimum and preferred, so it is
        // never squeezed.
        if (!control)
        {
            min = child.Rect.Size[axis];
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = UiLayout.MinSize(child, axis);
            preferred = UiLayout.PreferredSize(child, axis);
            flexible = UiLayout.FlexibleSize(child, axis);
        }

        // Expanding gives each child at least one share of the spare room; for an uncontrolled
        // child only its cell grows.
        if (expand)
        {
            flexible = MathF.Max(flexible, 1);
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            // MarkForRebuild reaches the rectangle through Object, so a value set before the
            // component is attached is only stored.
            if (Object is not null)
            {
                MarkForRebuild();
            }
        }
    }
}
