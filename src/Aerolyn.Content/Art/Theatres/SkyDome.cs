using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// The sky: a dome coloured from the horizon to the zenith with a glow around the sun, the sun's disc, stars at
/// night, and a skirt of ground from the edge of the mapped square out to the horizon, so no edge ever shows.
/// </summary>
public static class SkyDome
{
    public const float Radius = 120_000f;

    // The height of the haze band above the horizon, as the sine of its angle (about five degrees).
    private const float HazeBand = 0.09f;

    public static Mesh Dome(SkyLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var b = new MeshBuilder();
        const int Rings = 10, Segments = 24;
        Vector3 toSun = -look.SunDirection;
        var rings = new List<Vector3[]>();
        for (int r = 0; r <= Rings; r++)
        {
            // Dense near the horizon, where the colour changes fastest; a little below it too, under the haze.
            float elevation = (MathF.Pow(r / (float)Rings, 1.6f) * 89f - 6f) * Rotations.DegToRad;
            float y = MathF.Sin(elevation) * Radius, across = MathF.Cos(elevation) * Radius;
            var ring = new Vector3[Segments];
            for (int i = 0; i < Segments; i++)
            {
                float a = MathF.Tau * i / Segments;
                ring[i] = new Vector3(MathF.Cos(a) * across, y, MathF.Sin(a) * across);
            }

            rings.Add(ring);
        }

        Shapes.Loft(b, rings, (p, _) => Colour(look, Vector3.Normalize(p), toSun), smooth: true, capEnd: true);

        // The dome is seen from inside.
        b.FlipFaces();
        return b.ToMesh("Sky/Dome");
    }

    /// <summary>The sun (or the moon at night): a bright disc with a soft halo, far along the sun's direction.</summary>
    public static Mesh Sun(SkyLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var b = new MeshBuilder();
        Vector3 dir = -look.SunDirection;
        Vector3 centre = dir * (Radius * 0.9f);
        Vector3 u = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY)), v = Vector3.Cross(u, dir);
        Disc(b, centre, u, v, Radius * 0.012f, new Vector4(look.SunColour.X * 1.5f, look.SunColour.Y * 1.5f, look.SunColour.Z * 1.5f, 1), new Vector4(look.SunColour.X, look.SunColour.Y, look.SunColour.Z, 1));
        Disc(b, centre, u, v, Radius * 0.09f, new Vector4(look.SunColour.X * 0.5f, look.SunColour.Y * 0.45f, look.SunColour.Z * 0.4f, 0.5f), Vector4.Zero);
        return b.ToMesh("Sky/Sun");
    }

    /// <summary>Stars for the night sky: tiny triangles on the dome, brighter few and dimmer many.</summary>
    public static Mesh Stars(int seed)
    {
        var b = new MeshBuilder();
        var rng = new SeededRandom((ulong)seed);
        for (int i = 0; i < 500; i++)
        {
            Vector3 d = rng.OnSphere();
            if (d.Y < 0.05f)
            {
                d.Y = -d.Y + 0.05f;
            }

            d = Vector3.Normalize(d);
            Vector3 c = d * (Radius * 0.95f);
            Vector3 u = Vector3.Normalize(Vector3.Cross(d, Vector3.UnitY + new Vector3(0.01f, 0, 0))), v = Vector3.Cross(u, d);
            float s = Radius * rng.Range(0.0006f, 0.0016f);
            float k = rng.Range(0.4f, 1f);
            b.AddFlatTriangle(c - v * s, c + u * s, c + v * s, new Vector4(k, k, k * 1.1f, 1));
        }

        return b.ToMesh("Sky/Stars");
    }

    /// <summary>
    /// Flat ground from the edge of the mapped square out past the haze, at the edge's height and in its colour:
    /// the sea, the desert plain or the snowfield running to the horizon.
    /// </summary>
    public static Mesh FarGround(TerrainHeight height, GroundPalette palette)
    {
        ArgumentNullException.ThrowIfNull(height);
        ArgumentNullException.ThrowIfNull(palette);
        var b = new MeshBuilder();
        float y = height.EdgeHeight - 1f, inner = TerrainHeight.HalfExtent - 50f, outer = Radius * 0.8f;
        Vector4 colour = palette.At(new Vector3(inner, height.EdgeHeight, 0), Vector3.UnitY);
        // Rings of growing size out from the square, so that haze computed at the corners still reads right.
        float[] reach = [inner, inner * 1.4f, inner * 2f, inner * 3f, inner * 5f, inner * 8f, outer];
        for (int r = 0; r + 1 < reach.Length; r++)
        {
            Vector3[] near = Square(reach[r], y), far = Square(reach[r + 1], y);
            for (int i = 0; i < near.Length; i++)
            {
                int k = (i + 1) % near.Length;

                // Outer corners, then inner ones, clockwise seen from above.
                b.AddFlatQuad(far[i], far[k], near[k], near[i], colour);
            }
        }

        return b.ToMesh("Sky/FarGround");
    }

    /// <summary>Points round a square of half side s, three to a side, clockwise seen from above.</summary>
    private static Vector3[] Square(float s, float y)
    {
        var points = new Vector3[12];
        Vector2[] corners = [new(-s, -s), new(-s, s), new(s, s), new(s, -s)];
        for (int c = 0; c < 4; c++)
        {
            Vector2 a = corners[c], b = corners[(c + 1) % 4];
            for (int k = 0; k < 3; k++)
            {
                Vector2 p = Vector2.Lerp(a, b, k / 3f);
                points[c * 3 + k] = new Vector3(p.X, y, p.Y);
            }
        }

        return points;
    }

    private static Vector4 Colour(SkyLook look, Vector3 d, Vector3 toSun)
    {
        float up = Math.Clamp(d.Y, 0, 1);
        Vector4 c = Paint.Lerp(look.Horizon, look.Zenith, MathF.Pow(up, 0.55f));

        // The lowest band of sky is the haze itself, so the hazed far ground meets it without a line.
        float haze = 1f - Math.Clamp(d.Y / HazeBand, 0f, 1f);
        c = Paint.Lerp(c, look.Fog, haze * haze * (3 - 2 * haze));

        float sun = MathF.Max(0, Vector3.Dot(d, toSun));
        return c + look.SunColour * (MathF.Pow(sun, 12) * 0.45f + MathF.Pow(sun, 3) * 0.12f);
    }

    private static void Disc(MeshBuilder b, Vector3 centre, Vector3 u, Vector3 v, float radius, Vector4 inner, Vector4 outer)
    {
        const int Segments = 16;
        int c = b.AddVertex(centre, -Vector3.Normalize(centre), inner);
        int first = b.VertexCount;
        for (int i = 0; i < Segments; i++)
        {
            float a = MathF.Tau * i / Segments;
            b.AddVertex(centre + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius, -Vector3.Normalize(centre), outer);
        }

        for (int i = 0; i < Segments; i++)
        {
            b.AddTriangle(c, first + i, first + (i + 1) % Segments);
        }
    }
}
