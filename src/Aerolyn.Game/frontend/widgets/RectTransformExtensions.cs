namespace Aerolyn.Game.Frontend;

/// <summary>Sizes and world rectangles of canvas rectangles.</summary>
public static class RectTransformExtensions
{
    // One shared array: the world rectangle is asked for on the main thread only, and often.
    private static readonly Vector3[] _tempCorners = new Vector3[4];

    public static float GetWidth(this UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.Width;
    }

    public static float GetHeight(this UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.Height;
    }

    /// <summary>Grows or shrinks the rectangle around its pivot.</summary>
    public static void SetSize(this UiRect rect, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Vector2 delta = size - rect.Size;
        Vector2 p = rect.Pivot;
        rect.OffsetMinMax(rect.OffsetMin - new Vector2(delta.X * p.X, delta.Y * p.Y),
            rect.OffsetMax + new Vector2(delta.X * (1f - p.X), delta.Y * (1f - p.Y)));
    }

    public static void SetWidth(this UiRect rect, float width)
    {
        ArgumentNullException.ThrowIfNull(rect);
        // The extension, by name: the rectangle's own SetSize would win over it here.
        SetSize(rect, new Vector2(width, rect.Height));
    }

    public static Rect GetWorldRect(this UiRect rect) => GetWorldRect(rect, _tempCorners);

    /// <summary>The rectangle from its first corner (lower left) to its third, its corners left in the array.</summary>
    public static Rect GetWorldRect(this UiRect rect, Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(corners);
        rect.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }
}
