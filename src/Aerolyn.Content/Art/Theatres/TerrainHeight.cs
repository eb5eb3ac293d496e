using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// The ground's height in metres at any point of a theatre: a pure function of the kind, the seed and (x, z), so
/// the drawn terrain and the physics height field sample the very same numbers. Toward the edge of the mapped
/// square the ground settles to <see cref="EdgeHeight"/>, where the far plain or sea takes over.
/// </summary>
public sealed class TerrainHeight
{
    /// <summary>Half the side of the mapped square, metres.</summary>
    public const float HalfExtent = 8000f;

    private const float EdgeBlendMetres = 2200f;

    public TerrainHeight(TheatreKind kind, int seed)
    {
        Kind = kind;
        Seed = seed;
        var rng = SeededRandom.For(seed, (int)kind, 17);
        islands = new Vector4[7];
        for (int i = 0; i < islands.Length; i++)
        {
            // Islands: centre, radius and peak height; the first sits near the middle, where missions begin.
            Vector2 c = i == 0 ? new Vector2(rng.Range(-600, 600), rng.Range(300, 1500)) : rng.InDisc() * 5600f;
            islands[i] = new Vector4(c.X, c.Y, rng.Range(900, 2100) * (i == 0 ? 1.3f : 1f), rng.Range(160, 420));
        }
    }

    public TheatreKind Kind { get; }

    public int Seed { get; }

    /// <summary>Where the ground goes at the edge of the mapped square and beyond.</summary>
    public float EdgeHeight => Kind switch
    {
        TheatreKind.DesertCanyons => 120f,
        TheatreKind.SnowyMountains => 160f,
        _ => -60f,
    };

    /// <summary>Whether the theatre has a sea at height 0.</summary>
    public bool HasSea => Kind is TheatreKind.TropicalIslands or TheatreKind.GreenCoast;

    private readonly Vector4[] islands;

    public float HeightAt(float x, float z)
    {
        float h = Kind switch
        {
            TheatreKind.TropicalIslands => Islands(x, z),
            TheatreKind.DesertCanyons => Canyons(x, z),
            TheatreKind.SnowyMountains => Mountains(x, z),
            _ => Coast(x, z),
        };
        float edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        float t = Math.Clamp((edge - (HalfExtent - EdgeBlendMetres)) / EdgeBlendMetres, 0, 1);
        t = t * t * (3 - 2 * t);
        return h + (EdgeHeight - h) * t;
    }

    /// <summary>Heights on a square grid from a corner, row by row along x: what a height-field collider is made of.</summary>
    public float[] Sample(float originX, float originZ, float spacing, int countX, int countZ)
    {
        var heights = new float[countX * countZ];
        for (int j = 0; j < countZ; j++)
        {
            for (int i = 0; i < countX; i++)
            {
                heights[j * countX + i] = HeightAt(originX + i * spacing, originZ + j * spacing);
            }
        }

        return heights;
    }

    private float Islands(float x, float z)
    {
        float land = -70f;
        foreach (Vector4 isl in islands)
        {
            float dx = x - isl.X, dz = z - isl.Y;
            float warp = Noise.Fbm(Seed + 5, x / 900f, z / 900f, 3) * 0.35f;
            float d = MathF.Sqrt(dx * dx + dz * dz) / isl.Z + warp;
            if (d < 1.4f)
            {
                float bump = MathF.Max(0, 1 - d);
                float shape = bump * bump * (3 - 2 * bump);
                float peak = shape * isl.W * (0.75f + 0.5f * Noise.Ridged(Seed + 9, x / 700f, z / 700f, 4));
                land = MathF.Max(land, -70f + (isl.W * 0.22f + 70f) * MathF.Min(1, (1.4f - d) * 1.6f) + peak);
            }
        }

        return land + Noise.Fbm(Seed + 2, x / 260f, z / 260f, 3) * 6f;
    }

    private float Canyons(float x, float z)
    {
        float plateau = 320f + Noise.Fbm(Seed + 1, x / 3000f, z / 3000f, 3) * 60f;
        float river = MathF.Abs(Noise.Fbm(Seed + 3, x / 2600f, z / 2600f, 4));
        float cut = Math.Clamp((0.16f - river) / 0.16f, 0, 1);
        float h = plateau - cut * cut * 250f;

        // Stepped strata: the rock breaks in terraces, softened so faces are steep but not vertical.
        float step = 45f;
        float k = h / step, f = k - MathF.Floor(k);
        h = (MathF.Floor(k) + MathF.Pow(f, 3f)) * step;
        float mesas = Noise.Ridged(Seed + 7, x / 1400f, z / 1400f, 3);
        return h + MathF.Max(0, mesas - 0.7f) * 300f + Noise.Fbm(Seed + 4, x / 150f, z / 150f, 2) * 3f;
    }

    private float Mountains(float x, float z)
    {
        float ridges = Noise.Ridged(Seed + 1, x / 2600f, z / 2600f, 6);
        float valleys = Noise.Fbm(Seed + 2, x / 5000f, z / 5000f, 3) * 0.5f + 0.5f;
        float h = 140f + ridges * ridges * 1700f * (0.4f + valleys);

        // A broad valley down the middle, where missions begin low.
        float corridor = MathF.Exp(-MathF.Pow((x + Noise.Fbm(Seed + 6, z / 3000f, 0.5f, 2) * 1500f) / 1600f, 2));
        return h * (1 - 0.65f * corridor) + Noise.Fbm(Seed + 3, x / 200f, z / 200f, 2) * 8f;
    }

    private float Coast(float x, float z)
    {
        float shore = x + Noise.Fbm(Seed + 1, z / 2500f, 0.3f, 4) * 1800f - 1200f;
        float inland = Math.Clamp(shore / 2600f, -1, 1);
        float hills = (Noise.Fbm(Seed + 2, x / 1800f, z / 1800f, 5) * 0.5f + 0.5f) * 380f;
        float h = inland < 0 ? inland * 70f : MathF.Pow(inland, 0.7f) * hills + 4f;
        return h + Noise.Fbm(Seed + 3, x / 220f, z / 220f, 3) * 5f;
    }
}
