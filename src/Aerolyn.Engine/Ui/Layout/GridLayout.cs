/*
 * Lays children out as equal cells in rows and columns, inside the padding of its own rectangle.
 * The measure methods turn the child count and constraint into the sizes reported for each axis,
 * and the set methods then size and place the children. The horizontal steps have to come before
 * the vertical ones, because a flexible grid derives its row count from the width it has by then.
 * Property setters go through one helper that asks for a rebuild when a value really changes.
 */
namespace Aerolyn.Engine.Ui;

/// <summary>Which corner the first cell of a grid takes.</summary>
public enum GridCorner
{
    /// <summary>
    /// The order of these values matters: placement reads the value modulo 2 as right and the value
    /// divided by 2 as lower, so LowerRight, 3, gives 1 and 1.
    /// </summary>
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

/// <summary>Whether a grid fills rows first or columns first.</summary>
public enum GridAxis
{
    Horizontal,
    Vertical,
}

/// <summary>What fixes a grid's shape: nothing (its width does), a column count or a row count.</summary>
public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Cells of one size in rows and columns, filling from a corner.</summary>
public class GridLayout : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridCorner startCorner;
    private GridAxis startAxis;
    private GridConstraint constraint;
    /// <summary>
    /// The setter keeps this at 1 or more, so the divisions by it never meet zero.
    /// </summary>
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public GridCorner StartCorner
    {
        get => startCorner;
        set => Set(ref startCorner, value);
    }

    public GridAxis StartAxis
    {
        get => startAxis;
        set => Set(ref startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => Set(ref constraint, value);
    }

    /// <summary>The columns or rows that the constraint fixes; at least 1.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set => Set(ref constraintCount, Math.Max(1, value));
    }

    public override void MeasureHorizontal()
    {
        base.MeasureHorizontal();
        int count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // The small subtraction keeps an exact quotient from rounding up: 6 children in 3
                // rows give 2 columns, 7 give 3.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 10 children ask for 4 columns, while the minimum
                // stays at one.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }

        // Each column brings one spacing and the last one is taken off again: 3 columns of 100
        // with spacing 10 need 320 plus padding.
        SetLayoutInput(Padding.Horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
            Padding.Horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X, -1, 0);
    }

    public override void MeasureVertical()
    {
        int count = RectChildren.Count;
        int minRows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = constraintCount;
                break;
            default:
                float width = Rect.Rect.Width;
                // One spacing is added to the width because the last cell needs none after it: 320
                // wide without padding, cells of 100 and spacing 10, gives 330 / 110 = 3 per row.
                int perRow = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                minRows = (int)MathF.Ceiling(count / (float)perRow);
                break;
        }

        float space = Padding.Vertical + (cellSize.Y + spacing.Y) * minRows - spacing.Y;
        SetLayoutInput(space, space, -1, 1);
    }

    /// <summary>Gives every cell its size; the places follow in the vertical step, when both sizes are known.</summary>
    public override void SetLayoutHorizontal()
    {
        IReadOnlyList<UiRect> kids = RectChildren;
        for (int i = 0; i < kids.Count; i++)
        {
            UiRect child = kids[i];
            // Both anchors sit on the same corner, so the size delta is the cell's size, whatever
            // the size of the parent.
            child.AnchorMin = new Vector2(0, 1);
            child.AnchorMax = new Vector2(0, 1);
            child.SizeDelta = cellSize;
        }
    }

    public override void SetLayoutVertical()
    {
        IReadOnlyList<UiRect> kids = RectChildren;
        int count = kids.Count;
        UiBox box = Rect.Rect;
        int columns, rows;
        if (constraint == GridConstraint.FixedColumnCount)
        {
            columns = constraintCount;
            // Division rounded up, and at least one row: 7 children in 3 columns take 3 rows.
            rows = count > columns ? count / columns + (count % columns > 0 ? 1 : 0) : 1;
        }
        else if (constraint == GridConstraint.FixedRowCount)
        {
            rows = constraintCount;
            columns = count > rows ? count / rows + (count % rows > 0 ? 1 : 0) : 1;
        }
        else
        {
            // A step of zero or less would put no limit on how many cells fit, so the count
            // becomes the largest integer and is cut down to the children below.
            columns = cellSize.X + spacing.X <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((box.Width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            rows = cellSize.Y + spacing.Y <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((box.Height - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
        }

        int cornerX = (int)startCorner % 2;
        int cornerY = (int)startCorner / 2;
        int perMainAxis, actualColumns, actualRows;
        if (startAxis == GridAxis.Horizontal)
        {
            perMainAxis = columns;
            // Only the cells in use count towards the block that is aligned: 2 children in a grid
            // 5 columns wide align as 2 columns.
            actualColumns = Math.Clamp(columns, 1, Math.Max(1, count));
            actualRows = Math.Clamp(rows, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMainAxis)));
        }
        else
        {
            perMainAxis = rows;
            actualRows = Math.Clamp(rows, 1, Math.Max(1, count));
            actualColumns = Math.Clamp(columns, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMainAxis)));
        }

        var required = new Vector2(actualColumns * cellSize.X + (actualColumns - 1) * spacing.X,
            actualRows * cellSize.Y + (actualRows - 1) * spacing.Y);
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));
        for (int i = 0; i < count; i++)
        {
            int x, y;
            if (startAxis == GridAxis.Horizontal)
            {
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }

            if (cornerX == 1)
            {
                // Mirrors the column for a right-hand corner: with 3 columns, the first child
                // moves from column 0 to 2.
                x = actualColumns - 1 - x;
            }

            if (cornerY == 1)
            {
                y = actualRows - 1 - y;
            }

            SetChildAlongAxis(kids[i], 0, start.X + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(kids[i], 1, start.Y + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }

    private void Set<T>(ref T field, T value)
    {
        // Setting an equal value does nothing, so repeated assignments cause no rebuilds. Before
        // the component has an object, the value is only stored.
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
