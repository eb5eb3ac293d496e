namespace Aerolyn.Content.Art.Modelling;

/// <summary>
/// Smooth lattice noise, pure functions of a seed and a point, so that any thread may sample any place and get the
/// same number.
/// </summary>
public static class Noise
{
    /// <summary>Gradient noise in about [-1, 1].</summary>
    public static float Gradient(int seed, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float u = Fade(fx), v = Fade(fy);
        float n00 = Dot(seed, x0, y0, fx, fy);
        float n10 = Dot(seed, x0 + 1, y0, fx - 1, fy);
        float n01 = Dot(seed, x0, y0 + 1, fx, fy - 1);
        float n11 = Dot(seed, x0 + 1, y0 + 1, fx - 1, fy - 1);
        float nx0 = n00 + (n10 - n00) * u;
        float nx1 = n01 + (n11 - n01) * u;
        return (nx0 + (nx1 - nx0) * v) * 1.4142f;
    }

    /// <summary>Value noise in [0, 1].</summary>
    public static float Value(int seed, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float u = Fade(x - x0), v = Fade(y - y0);
        float a = Hash.Unit(seed, x0, y0), b = Hash.Unit(seed, x0 + 1, y0);
        float c = Hash.Unit(seed, x0, y0 + 1), d = Hash.Unit(seed, x0 + 1, y0 + 1);
        float top = a + (b - a) * u, bottom = c + (d - c) * u;
        return top + (bottom - top) * v;
    }

    /// <summary>Fractal sum of gradient noise, about [-1, 1].</summary>
    public static float Fbm(int seed, float x, float y, int octaves, float lacunarity = 2f, float gain = 0.5f)
    {
        float sum = 0, amplitude = 1, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += Gradient(seed + i * 1013, x, y) * amplitude;
            norm += amplitude;
            amplitude *= gain;
            x *= lacunarity;
            y *= lacunarity;
        }

        return sum / norm;
    }

    /// <summary>Ridged fractal noise in [0, 1]: sharp crests, for mountain chains and canyon rims.</summary>
    public static float Ridged(int seed, float x, float y, int octaves, float lacunarity = 2f, float gain = 0.5f)
    {
        float sum = 0, amplitude = 1, norm = 0, weight = 1;
        for (int i = 0; i < octaves; i++)
        {
            float n = 1 - MathF.Abs(Gradient(seed + i * 7919, x, y));
            n *= n * weight;
            weight = Math.Clamp(n * 2, 0, 1);
            sum += n * amplitude;
            norm += amplitude;
            amplitude *= gain;
            x *= lacunarity;
            y *= lacunarity;
        }

        return sum / norm;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    // The lattice's gradient directions, by the top bits of a corner's hash: a table instead of a sine and a
    // cosine at every corner, which the ground samples millions of times.
    private const int DirectionBits = 12;
    private static readonly Vector2[] Directions = MakeDirections();

    private static Vector2[] MakeDirections()
    {
        var d = new Vector2[1 << DirectionBits];
        for (int i = 0; i < d.Length; i++)
        {
            float a = (i + 0.5f) / d.Length * MathF.Tau;
            d[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        return d;
    }

    private static float Dot(int seed, int ix, int iy, float dx, float dy)
    {
        Vector2 g = Directions[(int)(Hash.Combine(seed, ix, iy) >> (64 - DirectionBits))];
        return g.X * dx + g.Y * dy;
    }
}
