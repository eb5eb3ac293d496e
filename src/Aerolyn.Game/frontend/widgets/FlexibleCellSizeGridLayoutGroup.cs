namespace Aerolyn.Game.Frontend;

/// <summary>A grid whose cells grow or shrink to fill its rectangle, by its fixed count of columns or rows.</summary>
public class FlexibleCellSizeGridLayoutGroup : GridLayout
{
    public override void SetLayoutHorizontal()
    {
        RefreshCellSize();
        base.SetLayoutHorizontal();
    }

    /// <summary>
    /// The cell from the rectangle, the margins and the spacing. A grid without children keeps its cell size: the
    /// count of lines would be nothing to divide by.
    /// </summary>
    public virtual void RefreshCellSize()
    {
        int n = RectChildren.Count;
        int k = ConstraintCount;
        if (n == 0 || k <= 0 || Constraint == GridConstraint.Flexible)
        {
            return;
        }

        int m = (n + k - 1) / k;
        float w = Rect.Width - Padding.Horizontal, h = Rect.Height - Padding.Vertical;
        CellSize = Constraint == GridConstraint.FixedColumnCount
            ? new Vector2((w - Spacing.X * (m - 1)) / k, (h - Spacing.Y * (k - 1)) / m)
            : new Vector2((w - Spacing.X * (k - 1)) / m, (h - Spacing.Y * (m - 1)) / k);
    }
}
