namespace Aerolyn.Game.Core.Library;

/// <summary>Vector tests of the shared library; the game's own vector helpers are a separate class.</summary>
public static class VectorExtensions
{
    /// <summary>Whether either component is exactly zero (a size that cannot be drawn).</summary>
    public static bool HasZeros(this Vector2 vector) => vector.X == 0f || vector.Y == 0f;
}
