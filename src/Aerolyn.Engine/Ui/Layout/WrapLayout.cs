namespace Aerolyn.Engine.Ui;

/// <summary>
/// Children at their preferred sizes, left to right, wrapping onto a new row when the width is used up; rows go top
/// down. Its preferred height is what its rows need at its width.
/// </summary>
public sealed class WrapLayout : LayoutGroup
{
    private Vector2 spacing;

    public Vector2 Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            if (Object is not null)
            {
                MarkForRebuild();
            }
        }
    }

    public override void MeasureHorizontal()
    {
        base.MeasureHorizontal();
        float widest = 0, total = 0;
        IReadOnlyList<UiRect> kids = RectChildren;
        for (int i = 0; i < kids.Count; i++)
        {
            float w = UiLayout.PreferredSize(kids[i], 0);
            widest = MathF.Max(widest, w);
            total += w + (i > 0 ? spacing.X : 0);
        }

        SetLayoutInput(Padding.Horizontal + widest, Padding.Horizontal + total, -1, 0);
    }

    public override void MeasureVertical()
    {
        float height = Flow(place: false);
        SetLayoutInput(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal()
    {
        IReadOnlyList<UiRect> kids = RectChildren;
        for (int i = 0; i < kids.Count; i++)
        {
            UiRect child = kids[i];
            SetChildAlongAxis(child, 0, 0, UiLayout.PreferredSize(child, 0));
        }
    }

    public override void SetLayoutVertical() => Flow(place: true);

    /// <summary>Runs the rows; places the children when asked; gives the height used, padding included.</summary>
    private float Flow(bool place)
    {
        float width = Rect.Rect.Width - Padding.Horizontal;
        float x = 0, y = 0, rowHeight = 0;
        IReadOnlyList<UiRect> kids = RectChildren;
        for (int i = 0; i < kids.Count; i++)
        {
            UiRect child = kids[i];
            float w = UiLayout.PreferredSize(child, 0), h = UiLayout.PreferredSize(child, 1);
            if (x > 0 && x + w > width + 0.01f)
            {
                x = 0;
                y += rowHeight + spacing.Y;
                rowHeight = 0;
            }

            if (place)
            {
                SetChildAlongAxis(child, 0, Padding.Left + x, w);
                SetChildAlongAxis(child, 1, Padding.Top + y, h);
            }

            x += w + spacing.X;
            rowHeight = MathF.Max(rowHeight, h);
        }

        return Padding.Vertical + y + rowHeight;
    }
}
