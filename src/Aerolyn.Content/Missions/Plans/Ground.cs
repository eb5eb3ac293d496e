using Aerolyn.Content.Art.Theatres;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// Places on a theatre's ground for the mission plans, from the very heights the mission's terrain is made of:
/// a point on the ground, the nearest open water or dry land to a point, and a height above the ground.
/// </summary>
public static class Ground
{
    /// <summary>Water this deep or more takes a ship; land this high or more takes a vehicle, metres.</summary>
    public const float ShipDepthMetres = 12f;
    public const float DryLandMetres = 6f;

    private const float SearchStepMetres = 100f;
    private const float SearchReachMetres = 4000f;
    private const int SearchAngles = 24;

    // The mission scenes are built over each theatre's first seed.
    private static readonly TerrainHeight[] Heights =
        [.. Enum.GetValues<TheatreKind>().Select(kind => new TerrainHeight(kind, 1))];

    public static float HeightAt(TheatreKind kind, float x, float z) => Heights[(int)kind].HeightAt(x, z);

    /// <summary>The point of the ground at (x, z), lifted by some metres.</summary>
    public static Vector3 At(TheatreKind kind, float x, float z, float lift = 0f) => new(x, HeightAt(kind, x, z) + lift, z);

    /// <summary>A point at a height above the ground, metres.</summary>
    public static Vector3 Above(TheatreKind kind, float x, float z, float metres) => At(kind, x, z, metres);

    /// <summary>The nearest point to (x, z) on water deep enough for a ship, at sea level.</summary>
    public static Vector3 Sea(TheatreKind kind, float x, float z) =>
        Nearest(kind, x, z, h => h <= -ShipDepthMetres) is { } p ? p with { Y = 0f } : throw NotFound(kind, x, z, "water");

    /// <summary>The nearest point to (x, z) on dry land, on the ground.</summary>
    public static Vector3 Land(TheatreKind kind, float x, float z) =>
        Nearest(kind, x, z, h => h >= DryLandMetres) ?? throw NotFound(kind, x, z, "land");

    /// <summary>Ground points along a line from one place to another, each on the ground.</summary>
    public static Vector3[] Line(TheatreKind kind, Vector2 from, Vector2 to, int count)
    {
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            Vector2 p = Vector2.Lerp(from, to, count == 1 ? 0f : (float)i / (count - 1));
            points[i] = At(kind, p.X, p.Y);
        }

        return points;
    }

    private static Vector3? Nearest(TheatreKind kind, float x, float z, Func<float, bool> fits)
    {
        for (float r = 0f; r <= SearchReachMetres; r += SearchStepMetres)
        {
            int angles = r == 0f ? 1 : SearchAngles;
            for (int a = 0; a < angles; a++)
            {
                float angle = a * MathF.Tau / angles;
                float px = x + (MathF.Sin(angle) * r), pz = z + (MathF.Cos(angle) * r);
                float h = HeightAt(kind, px, pz);
                if (fits(h))
                {
                    return new Vector3(px, h, pz);
                }
            }
        }

        return null;
    }

    private static InvalidOperationException NotFound(TheatreKind kind, float x, float z, string what) =>
        new(FormattableString.Invariant($"No {what} within {SearchReachMetres} m of ({x}, {z}) in {kind}."));
}
