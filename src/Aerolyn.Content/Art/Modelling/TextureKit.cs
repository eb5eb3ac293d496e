namespace Aerolyn.Content.Art.Modelling;

/// <summary>Small helpers that paint generated textures: tileable noise, soft discs, rings, rounded boxes.</summary>
public static class TextureKit
{
    /// <summary>Value noise that repeats every <paramref name="period"/> cells across the texture, so it tiles.</summary>
    public static float TileNoise(int seed, float u, float v, int period)
    {
        float x = u * period, y = v * period;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float Cell(int i, int j) => Hash.Unit(seed, Mod(i, period), Mod(j, period));
        float a = Cell(x0, y0), b = Cell(x0 + 1, y0), c = Cell(x0, y0 + 1), d = Cell(x0 + 1, y0 + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Tileable fractal noise in [0, 1].</summary>
    public static float TileFbm(int seed, float u, float v, int period, int octaves)
    {
        float sum = 0, amp = 1, norm = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += TileNoise(seed + o * 101, u, v, period << o) * amp;
            norm += amp;
            amp *= 0.5f;
        }

        return sum / norm;
    }

    /// <summary>A texture painted pixel by pixel from (u, v) in [0, 1), v down from the top.</summary>
    public static Texture2D Paint(string name, int width, int height, Func<float, float, Color> paint, bool repeat = true)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var t = new Texture2D(width, height, name) { Repeat = repeat };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                t.SetPixel(x, y, paint((x + 0.5f) / width, (y + 0.5f) / height));
            }
        }

        t.Apply();
        return t;
    }

    /// <summary>1 inside a disc of radius r round (cx, cy), 0 outside, with a soft edge of the given width.</summary>
    public static float Disc(float u, float v, float cx, float cy, float r, float soft = 0.01f)
    {
        float d = MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy));
        return Math.Clamp((r - d) / soft + 0.5f, 0, 1);
    }

    /// <summary>1 on a ring of radius r and thickness w.</summary>
    public static float Ring(float u, float v, float cx, float cy, float r, float w, float soft = 0.008f)
    {
        float d = MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy));
        return Math.Clamp((w * 0.5f - MathF.Abs(d - r)) / soft + 0.5f, 0, 1);
    }

    /// <summary>1 inside a rounded rectangle (centre, half size, corner radius), soft-edged.</summary>
    public static float RoundBox(float u, float v, float cx, float cy, float hw, float hh, float radius, float soft = 0.008f)
    {
        float qx = MathF.Abs(u - cx) - hw + radius, qy = MathF.Abs(v - cy) - hh + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        float d = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        return Math.Clamp(-d / soft + 0.5f, 0, 1);
    }

    public static Color Over(Color under, Color over, float amount)
    {
        float a = Math.Clamp(over.A * amount, 0, 1);
        float outA = a + under.A * (1 - a);
        if (outA < 1e-5f)
        {
            return Color.Clear;
        }

        return new Color(
            (over.R * a + under.R * under.A * (1 - a)) / outA,
            (over.G * a + under.G * under.A * (1 - a)) / outA,
            (over.B * a + under.B * under.A * (1 - a)) / outA,
            outA);
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;
}
