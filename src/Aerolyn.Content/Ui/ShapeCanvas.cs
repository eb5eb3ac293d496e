namespace Aerolyn.Content.Ui;

/// <summary>
/// Paints the interface's pictures by distance: every texel asks how far it lies outside a shape (negative inside)
/// and takes a coverage from that, so edges are smooth at any size without supersampling. Shapes are added with a
/// colour; later shapes lie over earlier ones.
/// </summary>
internal sealed class ShapeCanvas
{
    private readonly float[] r, g, b, a;

    public ShapeCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        r = new float[width * height];
        g = new float[width * height];
        b = new float[width * height];
        a = new float[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills where the distance is below zero; the edge softens over <paramref name="soft"/> texels.</summary>
    public void Fill(Func<float, float, float> distance, Color color, float soft = 1f)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float d = distance(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - d / MathF.Max(soft, 0.001f), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(y * Width + x, color, coverage);
                }
            }
        }
    }

    /// <summary>Fills with a colour that changes down the picture, from the top colour to the bottom one.</summary>
    public void FillVertical(Func<float, float, float> distance, Color top, Color bottom, float soft = 1f)
    {
        for (int y = 0; y < Height; y++)
        {
            Color c = Color.Lerp(top, bottom, (y + 0.5f) / Height);
            for (int x = 0; x < Width; x++)
            {
                float d = distance(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - d / MathF.Max(soft, 0.001f), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(y * Width + x, c, coverage);
                }
            }
        }
    }

    public Texture2D ToTexture(string name)
    {
        var t = new Texture2D(Width, Height, name);
        for (int i = 0; i < a.Length; i++)
        {
            float alpha = a[i];
            // Colours are kept premultiplied while painting and written straight.
            float inv = alpha > 0f ? 1f / alpha : 0f;
            t.Pixels[i * 4] = ToByte(r[i] * inv);
            t.Pixels[i * 4 + 1] = ToByte(g[i] * inv);
            t.Pixels[i * 4 + 2] = ToByte(b[i] * inv);
            t.Pixels[i * 4 + 3] = ToByte(alpha);
        }

        return t;
    }

    // ----- distances -----

    /// <summary>A rounded box by its centre, half size and corner radius.</summary>
    public static float RoundBox(float x, float y, float cx, float cy, float hw, float hh, float radius)
    {
        float qx = MathF.Abs(x - cx) - hw + radius;
        float qy = MathF.Abs(y - cy) - hh + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    public static float Circle(float x, float y, float cx, float cy, float radius) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;

    /// <summary>A line from one point to another with round ends, of a half thickness.</summary>
    public static float Segment(float x, float y, float ax, float ay, float bx, float by, float halfThickness)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float t = Math.Clamp((px * dx + py * dy) / MathF.Max(dx * dx + dy * dy, 1e-6f), 0f, 1f);
        float ex = px - dx * t, ey = py - dy * t;
        return MathF.Sqrt(ex * ex + ey * ey) - halfThickness;
    }

    /// <summary>A convex polygon given clockwise or anticlockwise (the distance is exact enough for fills).</summary>
    public static float Polygon(float x, float y, ReadOnlySpan<Vector2> points)
    {
        float d = (x - points[0].X) * (x - points[0].X) + (y - points[0].Y) * (y - points[0].Y);
        float sign = 1f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            Vector2 e = points[j] - points[i];
            var w = new Vector2(x - points[i].X, y - points[i].Y);
            Vector2 bq = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(bq, bq));
            bool c1 = y >= points[i].Y, c2 = y < points[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    }

    public static float Ring(float distance, float halfThickness) => MathF.Abs(distance) - halfThickness;

    private void Blend(int i, Color c, float coverage)
    {
        float ca = c.A * coverage;
        float keep = 1f - ca;
        r[i] = c.R * ca + r[i] * keep;
        g[i] = c.G * ca + g[i] * keep;
        b[i] = c.B * ca + b[i] * keep;
        a[i] = ca + a[i] * keep;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
