namespace Aerolyn.Tests;

/// <summary>Where a canvas element lands on the logical screen, as a player sees it.</summary>
internal static class ScreenRect
{
    /// <summary>The element's rectangle on the logical screen, from its top left.</summary>
    public static Rect Of(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Canvas canvas = rect.Canvas!;
        Vector2 a = Canvas.CanvasToScreen(canvas.WorldToCanvas(corners[0]));
        Vector2 b = Canvas.CanvasToScreen(canvas.WorldToCanvas(corners[2]));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    public static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
