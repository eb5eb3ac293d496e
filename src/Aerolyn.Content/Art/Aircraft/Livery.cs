using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Aircraft;

/// <summary>
/// The paint of an airframe: upper, second and belly tones, an accent for bands and fin tips, and a pattern. It
/// paints by position and surface normal, so the same livery fits any airframe.
/// </summary>
public sealed record Livery(string Upper, string Second, string Belly, string Accent, LiveryPattern Pattern)
{
    private const float SplinterCellMetres = 2.6f;
    private const float BlotchCellMetres = 4.5f;

    public static Livery Grey => new("#7C8791", "#5E6873", "#B9C0C6", "#C9442F", LiveryPattern.Splinter);

    /// <summary>The enemy's dark scheme with a red accent, read at a glance.</summary>
    public static Livery Hostile => new("#4A4F45", "#2F332D", "#8C9086", "#B5302A", LiveryPattern.Blotch);

    /// <summary>Friendly transports and tankers: pale with a blue accent.</summary>
    public static Livery Friendly => new("#D8DCDF", "#AEB6BC", "#C9CED2", "#2F6DB5", LiveryPattern.Plain);

    /// <summary>A painter for one zone of an airframe (metres, nose at +z).</summary>
    public Func<Vector3, Vector3, Vector4> Painter(SurfaceZone zone, AirframeMetrics metrics, int seed)
    {
        float length = metrics.Length;
        Vector4 upper = Paint.Hex(Upper), second = Paint.Hex(Second), belly = Paint.Hex(Belly), accent = Paint.Hex(Accent);
        Vector4 darkMetal = Paint.Hex("#2A2C30"), glare = Paint.Hex("#40464E"), radome = Paint.Shade(upper, 0.7f);
        Vector4 hot = Paint.Hex("#7A4A30"), gearWhite = Paint.Hex("#D5D7D9");
        float half = length * 0.5f;
        return (p, n) =>
        {
            switch (zone)
            {
                case SurfaceZone.Intake when n.Z > 0.6f:
                    return Paint.Hex("#121416");
                case SurfaceZone.Nozzle:
                    return n.Z < -0.6f || Vector3.Dot(n, Vector3.Normalize(new Vector3(p.X, p.Y, 0) + Vector3.UnitY * 1e-3f)) < 0 ? hot : darkMetal;
                case SurfaceZone.Gear:
                    return gearWhite;
                case SurfaceZone.Weapon:
                    return p.Z > 0 ? Paint.Hex("#E8E6E0") : Paint.Hex("#9FA4A8");
            }

            if (n.Y < -0.35f)
            {
                return belly;
            }

            if (zone == SurfaceZone.Fin && p.Y > metrics.FinTipHeight)
            {
                return accent;
            }

            if (zone == SurfaceZone.Fuselage)
            {
                float fromNose = half - p.Z;
                if (fromNose < length * 0.06f)
                {
                    return radome;
                }

                if (fromNose < length * 0.2f && fromNose > length * 0.1f && n.Y > 0.8f)
                {
                    return glare;
                }
            }

            if (zone == SurfaceZone.Wing && MathF.Abs(p.X) > metrics.WingTipBand)
            {
                return accent;
            }

            return Pattern switch
            {
                LiveryPattern.Splinter => Splinter(p, seed) ? second : upper,
                LiveryPattern.Blotch => Noise.Value(seed, p.X / BlotchCellMetres, p.Z / BlotchCellMetres) > 0.55f ? second : upper,
                LiveryPattern.Racing => MathF.Abs(p.X) < length * 0.035f && n.Y > 0.2f ? accent : upper,
                _ => n.Y < 0.1f ? Paint.Lerp(upper, belly, 0.35f) : upper,
            };
        };
    }

    private static bool Splinter(Vector3 p, int seed)
    {
        // Two skewed grids make the angular patches of a splinter scheme.
        float u = (p.X + p.Z * 0.55f) / SplinterCellMetres, v = (p.Z - p.X * 0.35f) / SplinterCellMetres;
        return Hash.Unit(seed, (int)MathF.Floor(u), (int)MathF.Floor(v)) > 0.5f;
    }
}

/// <summary>Where a livery's bands fall on one airframe: length, the height where fin tips start, the span where wing tips start.</summary>
public readonly record struct AirframeMetrics(float Length, float FinTipHeight, float WingTipBand);
