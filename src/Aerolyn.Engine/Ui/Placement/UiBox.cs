namespace Aerolyn.Engine.Ui;

/// <summary>
/// A rectangle in a canvas's own space: x right, y up, so that (X, Y) is the lower-left corner. Screen rectangles of
/// the draw lists are y down; this one follows the canvas, whose origin lies at the screen's lower left.
/// </summary>
public readonly record struct UiBox(float X, float Y, float Width, float Height)
{
    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static UiBox FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Inclusive of the lower and left edges, exclusive of the upper and right ones.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public UiBox Intersect(UiBox other)
    {
        float x = MathF.Max(X, other.X), y = MathF.Max(Y, other.Y);
        float r = MathF.Min(XMax, other.XMax), t = MathF.Min(YMax, other.YMax);
        return new UiBox(x, y, MathF.Max(0, r - x), MathF.Max(0, t - y));
    }

    /// <summary>The point at a normalized position inside the box ((0, 0) lower left, (1, 1) upper right).</summary>
    public Vector2 PointAt(Vector2 normalized) => new(X + Width * normalized.X, Y + Height * normalized.Y);
}
