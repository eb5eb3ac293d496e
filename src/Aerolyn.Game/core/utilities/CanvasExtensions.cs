namespace Aerolyn.Game.Core;

public static class CanvasExtensions
{
    /// <summary>A point given in fractions of the canvas (0 to 1 each way) as a world position.</summary>
    public static Vector3 ViewportToWorldPoint(this Canvas canvas, Vector3 viewportPoint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        Vector2 size = canvas.Rect.Size;
        return canvas.CanvasToWorld(new Vector2(viewportPoint.X * size.X, viewportPoint.Y * size.Y));
    }
}
