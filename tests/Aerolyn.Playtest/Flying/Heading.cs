namespace Aerolyn.Playtest.Flying;

/// <summary>The jet's heading on the level, and where it leads.</summary>
internal static class Heading
{
    /// <summary>How far ahead the point is put while the jet runs straight on.</summary>
    public const float AheadMetres = 1000f;

    /// <summary>
    /// The point flown at when what the jet wants lies inside its own turn, where it would circle for ever: straight
    /// on along its level heading, at the height of what it wants, until that is far enough off to turn in for.
    /// </summary>
    public static Vector3 StraightOn(Transform body, float height) =>
        (body.Position + (Level(body.Forward) * AheadMetres)) with { Y = height };

    /// <summary>The direction on the level, or north for a direction straight up or down.</summary>
    public static Vector3 Level(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
