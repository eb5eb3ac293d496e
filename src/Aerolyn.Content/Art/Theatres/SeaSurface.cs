using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// The sea: a see-through surface, a unit square (from -1 to 1) that the sea's follower scales under the jet and
/// whose ripple texture it tiles and scrolls. Shallows show because the seabed below is coloured by depth.
/// </summary>
public static class SeaSurface
{
    /// <summary>The sea's scale (half its width, metres) with the jet at the surface: it reaches into the haze.</summary>
    public const float NearScale = 16_000f;

    /// <summary>The sea's scale with the jet at <see cref="FollowHeight"/> or above, where the horizon lies further off.</summary>
    public const float FarScale = 60_000f;

    /// <summary>Metres above the sea at which the far scale and tiling are reached.</summary>
    public const float FollowHeight = 10_000f;

    /// <summary>Ripple tiles across the sea at the near scale: one every 40 m or so.</summary>
    public const float NearTiles = 800f;

    public const float FarTiles = 1_500f;

    private static readonly Lazy<Material>[] Plain = [.. Enum.GetValues<TimeOfDay>().Select(t => new Lazy<Material>(() => MakePlain(t)))];

    public static Mesh Mesh(TimeOfDay time)
    {
        var b = new MeshBuilder();
        const int N = 16;
        Vector4 colour = time switch
        {
            // At dusk the sea gives back the warm sky more than its own blue, or it reads as a black hole under the sunset.
            TimeOfDay.Dusk => Paint.Hex("#7A8098", 0.74f),
            TimeOfDay.Night => Paint.Hex("#12263E", 0.82f),
            _ => Paint.Hex("#1F6FA0", 0.62f),
        };
        for (int j = 0; j < N; j++)
        {
            for (int i = 0; i < N; i++)
            {
                float x0 = -1 + 2f * i / N, x1 = -1 + 2f * (i + 1) / N, z0 = -1 + 2f * j / N, z1 = -1 + 2f * (j + 1) / N;
                Vector3 a = new(x0, 0, z0), c = new(x0, 0, z1), d = new(x1, 0, z1), e = new(x1, 0, z0);
                // Both texture axes run against the world's, as the follower's scrolling expects: it moves the
                // ripples back along the flight so that they hold still on the water while the surface keeps up.
                b.AddTexturedQuad(a, c, d, e, colour, new Vector4(1 - (float)i / N, 1 - (float)(j + 1) / N, 1 - (float)(i + 1) / N, 1 - (float)j / N));
            }
        }

        return b.ToMesh("Sea/Surface");
    }

    /// <summary>Soft ripples that tile: the sea's main texture, scrolled against the flight.</summary>
    public static Texture2D Ripples(int seed) => TextureKit.Paint("Sea/Ripples", 128, 128, (u, v) =>
    {
        float n = TextureKit.TileFbm(seed, u, v, 8, 4);
        float streak = TextureKit.TileNoise(seed + 9, u * 0.5f, v * 3f, 8);
        float k = 0.82f + 0.25f * n + 0.1f * streak;
        return new Color(k, k, k, 1);
    });

    /// <summary>A normal map of the same ripples, for the sun's glitter.</summary>
    public static Texture2D RippleNormals(int seed) => TextureKit.Paint("Sea/RippleNormals", 128, 128, (u, v) =>
    {
        const float E = 1f / 128;
        float h(float x, float y) => TextureKit.TileFbm(seed, x, y, 8, 4);
        float dx = (h(u + E, v) - h(u - E, v)) * 6, dy = (h(u, v + E) - h(u, v - E)) * 6;
        Vector3 n = Vector3.Normalize(new Vector3(-dx, -dy, 1));
        return new Color(n.X * 0.5f + 0.5f, n.Y * 0.5f + 0.5f, n.Z * 0.5f + 0.5f, 1);
    });

    /// <summary>
    /// The sea of the lowest quality: the same see-through colour without the ripple and glitter textures, so the
    /// surface costs one plain blended pass.
    /// </summary>
    public static Material PlainMaterial(TimeOfDay time) => Plain[(int)time].Value;

    private static Material MakePlain(TimeOfDay time)
    {
        var m = new Material("Sea/Plain/" + time) { Blend = BlendMode.Blended, WritesDepth = false, RenderQueue = 5 };
        m.SetFloat("_Shininess", 0.5f);
        return m;
    }

    public static Material Material(TimeOfDay time, int seed)
    {
        var m = new Material("Sea/" + time)
        {
            Blend = BlendMode.Blended,
            WritesDepth = false,
            MainTexture = Ripples(seed),
            RenderQueue = 5,
        };
        m.SetTexture("_BumpMap", RippleNormals(seed));
        m.SetFloat("_Shininess", 0.8f);
        return m;
    }
}
