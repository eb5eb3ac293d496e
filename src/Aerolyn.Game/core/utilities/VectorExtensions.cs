namespace Aerolyn.Game.Core;

/// <summary>The game's vector helpers.</summary>
public static class VectorExtensions
{
    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);

    /// <summary>The point with y counted from the other edge of the logical screen.</summary>
    public static Vector2 InvertedScreenY(this Vector2 point) => new(point.X, Screen.Height - point.Y);

    public static Vector3 DivideComponents(this Vector3 a, Vector3 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);
}
