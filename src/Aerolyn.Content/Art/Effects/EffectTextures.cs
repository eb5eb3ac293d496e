using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Effects;

/// <summary>
/// The small pictures the effects are drawn with, white on clear so that each effect tints them: a ragged smoke
/// puff, a lumpy flame, a spark, the star of a muzzle flash, a soft streak, a spray of drops and a shard of debris.
/// Each is painted once, on first use.
/// </summary>
public static class EffectTextures
{
    private const int Seed = 4711;

    private static readonly Lazy<Texture2D> PuffImage = new(() => Paint("Effects/Puff", 64, 64, (u, v) =>
    {
        // A disc whose rim is eaten by noise, so that overlapping puffs read as one billowing cloud.
        float d = Distance(u, v) * 2f;
        float n = TextureKit.TileFbm(Seed, u, v, 4, 3);
        float a = Smooth(1f - d - (n - 0.5f) * 0.55f, 0f, 0.35f);
        float shade = 0.82f + 0.18f * (1f - v) + (n - 0.5f) * 0.2f;
        return new Color(shade, shade, shade, a);
    }));

    private static readonly Lazy<Texture2D> FlameImage = new(() => Paint("Effects/Flame", 64, 64, (u, v) =>
    {
        float d = Distance(u, v) * 2f;
        float n = TextureKit.TileFbm(Seed + 1, u, v, 4, 3);
        float a = Smooth(1f - d - (n - 0.5f) * 0.7f, 0f, 0.5f);
        float core = Smooth(1f - d * 1.6f, 0f, 0.6f);
        return new Color(1f, 0.75f + 0.25f * core, 0.45f + 0.55f * core, a);
    }));

    private static readonly Lazy<Texture2D> SparkImage = new(() => Paint("Effects/Spark", 32, 32, (u, v) =>
    {
        float d = Distance(u, v) * 2f;
        float a = MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 2.2f);
        return new Color(1f, 1f, 1f, a);
    }));

    private static readonly Lazy<Texture2D> FlashImage = new(() => Paint("Effects/Flash", 128, 128, (u, v) =>
    {
        float x = u - 0.5f, y = v - 0.5f;
        float d = MathF.Sqrt(x * x + y * y) * 2f;
        float angle = MathF.Atan2(y, x);

        // Six uneven rays round a hot core.
        float rays = MathF.Pow(MathF.Abs(MathF.Cos(angle * 3f)), 14f) * (0.75f + 0.25f * MathF.Cos(angle * 5f + 1f));
        float a = Math.Clamp(MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 2.5f) + rays * Math.Clamp(1f - d, 0f, 1f), 0f, 1f);
        return new Color(1f, 1f, 1f, a);
    }));

    private static readonly Lazy<Texture2D> StreakImage = new(() => Paint("Effects/Streak", 16, 64, (u, v) =>
    {
        float across = Math.Clamp(1f - MathF.Abs(u - 0.5f) * 2f, 0f, 1f);
        float along = MathF.Sin(MathF.PI * v);
        return new Color(1f, 1f, 1f, MathF.Pow(across, 1.8f) * along);
    }));

    private static readonly Lazy<Texture2D> RibbonImage = new(() => Paint("Effects/Ribbon", 32, 64, (u, v) =>
    {
        // Soft across the ribbon (v), with slow lumps along it so a long trail does not look ruled.
        float across = Math.Clamp(1f - MathF.Abs(v - 0.5f) * 2f, 0f, 1f);
        float lumps = 0.75f + 0.25f * TextureKit.TileNoise(Seed + 3, u, v * 0.25f, 4);
        return new Color(1f, 1f, 1f, across * across * (3f - 2f * across) * lumps);
    }));

    private static readonly Lazy<Texture2D> SprayImage = new(() => Paint("Effects/Spray", 64, 64, (u, v) =>
    {
        float a = 0f;
        var rng = new SeededRandom(Seed + 2);
        for (int i = 0; i < 22; i++)
        {
            Vector2 p = rng.InDisc() * 0.38f + new Vector2(0.5f, 0.5f);
            a = MathF.Max(a, TextureKit.Disc(u, v, p.X, p.Y, rng.Range(0.02f, 0.07f), 0.03f));
        }

        float mist = Smooth(1f - Distance(u, v) * 2f, 0f, 0.9f) * 0.35f;
        return new Color(1f, 1f, 1f, MathF.Max(a, mist));
    }));

    private static readonly Lazy<Texture2D> ShardImage = new(() => Paint("Effects/Shard", 32, 32, (u, v) =>
    {
        // A bent quadrilateral of torn metal with a lit edge.
        Vector2[] corners = [new(0.15f, 0.3f), new(0.62f, 0.08f), new(0.9f, 0.58f), new(0.35f, 0.92f)];
        bool inside = true;
        float edge = 1f;
        for (int i = 0; i < 4; i++)
        {
            Vector2 a = corners[i], b = corners[(i + 1) % 4];
            float side = (b.X - a.X) * (v - a.Y) - (b.Y - a.Y) * (u - a.X);
            inside &= side >= 0f;
            edge = MathF.Min(edge, side / Vector2.Distance(a, b));
        }

        float lit = edge < 0.06f ? 1f : 0.55f;
        return inside ? new Color(lit, lit, lit, 1f) : Color.Clear;
    }));

    /// <summary>Smoke and dust.</summary>
    public static Texture2D Puff => PuffImage.Value;

    /// <summary>Fire, hot at its core.</summary>
    public static Texture2D Flame => FlameImage.Value;

    /// <summary>Sparks and small glows.</summary>
    public static Texture2D Spark => SparkImage.Value;

    /// <summary>The star of a gun's or an explosion's flash.</summary>
    public static Texture2D Flash => FlashImage.Value;

    /// <summary>A soft line along v: tracers and speed lines.</summary>
    public static Texture2D Streak => StreakImage.Value;

    /// <summary>Smoke and vapour ribbons: soft across (v), even along (u).</summary>
    public static Texture2D Ribbon => RibbonImage.Value;

    /// <summary>Thrown water.</summary>
    public static Texture2D Spray => SprayImage.Value;

    /// <summary>Debris.</summary>
    public static Texture2D Shard => ShardImage.Value;

    private static Texture2D Paint(string name, int w, int h, Func<float, float, Color> paint)
    {
        Texture2D t = TextureKit.Paint(name, w, h, paint, repeat: false);
        t.Filter = TextureFilter.Bilinear;
        return t;
    }

    private static float Distance(float u, float v) => MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));

    private static float Smooth(float x, float from, float to)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
