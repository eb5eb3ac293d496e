/*
 * Sizes grid cells from one axis of the rectangle and derives the other side from Aspect, so that
 * other side is not fitted to the rectangle.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>A grid whose cells fill its width (or height) and keep a width-to-height ratio.</summary>
public sealed class FlexibleCellSizeWithAspectGridLayoutGroup : FlexibleCellSizeGridLayoutGroup
{
    public float Aspect = 1f;

    public override void RefreshCellSize()
    {
        int n = RectChildren.Count;
        int k = ConstraintCount;
        if (n == 0 || k <= 0 || Constraint == GridConstraint.Flexible)
        {
            return;
        }

        // Rounds up so that a partly filled line counts: 7 children with k = 3 give (7 + 3 - 1) /
        // 3 = 3.
        int m = (n + k - 1) / k;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            float width = (Rect.Width - Padding.Horizontal - Spacing.X * (m - 1)) / k;
            CellSize = new Vector2(width, width / Aspect);
        }
        else
        {
            float height = (Rect.Height - Padding.Vertical - Spacing.Y * (m - 1)) / k;
            CellSize = new Vector2(Aspect * height, height);
        }
    }
}
