namespace Aerolyn.Content.Services.Creatives;

/// <summary>
/// Paints the house adverts' pictures: a function of the point (x across, y down, both 0 to 1, and the picture's
/// width over height) gives each pixel, with soft edges from the shapes' own distances, so no supersampling is
/// needed. The shapes below are the few the pictures are made of.
/// </summary>
public static class PosterPainter
{
    public delegate Color Scene(float x, float y, float aspect);

    public static Texture2D Paint(Scene scene, int width, int height, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var texture = new Texture2D(width, height, name) { Repeat = false };
        float aspect = width / (float)height;
        for (int py = 0; py < height; py++)
        {
            float y = (py + 0.5f) / height;
            for (int px = 0; px < width; px++)
            {
                texture.SetPixel(px, py, scene((px + 0.5f) / width, y, aspect));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A vertical blend through colour stops at their heights.</summary>
    public static Color Gradient(float y, params (float At, Color Color)[] stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        if (y <= stops[0].At)
        {
            return stops[0].Color;
        }

        for (int i = 1; i < stops.Length; i++)
        {
            if (y <= stops[i].At)
            {
                float t = (y - stops[i - 1].At) / MathF.Max(1e-5f, stops[i].At - stops[i - 1].At);
                return Color.Lerp(stops[i - 1].Color, stops[i].Color, Smooth(t));
            }
        }

        return stops[^1].Color;
    }

    /// <summary>Lays a colour over another by a coverage from 0 to 1.</summary>
    public static Color Over(Color under, Color over, float coverage) =>
        Color.Lerp(under, over with { A = 1f }, Math.Clamp(coverage * over.A, 0f, 1f));

    /// <summary>The coverage of a disc at (cx, cy) with a radius, in height units, its edge softened over a width.</summary>
    public static float Disc(float x, float y, float aspect, float cx, float cy, float radius, float soft = 0.004f)
    {
        float dx = (x - cx) * aspect;
        float dy = y - cy;
        return Edge(radius - MathF.Sqrt(dx * dx + dy * dy), soft);
    }

    /// <summary>The coverage of an axis-aligned box in picture units.</summary>
    public static float Box(float x, float y, float x0, float y0, float x1, float y1, float soft = 0.002f) =>
        MathF.Min(MathF.Min(Edge(x - x0, soft), Edge(x1 - x, soft)), MathF.Min(Edge(y - y0, soft), Edge(y1 - y, soft)));

    /// <summary>The coverage of ground below a ridge line made of a few waves.</summary>
    public static float Ridge(float x, float y, float baseline, float height, float seed, float soft = 0.003f)
    {
        float line = baseline - height * (0.55f * MathF.Sin(x * 7.1f + seed) + 0.3f * MathF.Sin(x * 17.3f + seed * 2.1f) +
                                          0.15f * MathF.Sin(x * 41.7f + seed * 3.7f));
        return Edge(y - line, soft);
    }

    /// <summary>Little stars: a hashed lattice, only where the sky is dark enough to show them.</summary>
    public static float Stars(float x, float y, float aspect, float density)
    {
        float gx = x * aspect * 120f;
        float gy = y * 120f;
        int ix = (int)MathF.Floor(gx);
        int iy = (int)MathF.Floor(gy);
        float h = Hash(ix, iy);
        if (h > density)
        {
            return 0f;
        }

        float ox = Hash(ix + 71, iy) - 0.5f;
        float oy = Hash(ix, iy + 37) - 0.5f;
        float d = MathF.Sqrt(MathF.Pow(gx - ix - 0.5f - ox * 0.6f, 2) + MathF.Pow(gy - iy - 0.5f - oy * 0.6f, 2));
        return Edge(0.12f - d, 0.08f) * (0.5f + h / density * 0.5f);
    }

    public static float Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263);
            h = (h ^ (h >> 13)) * 1274126177;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
    }

    public static float Edge(float distance, float soft) => Math.Clamp(distance / soft + 0.5f, 0f, 1f);

    public static float Smooth(float t) => t * t * (3 - 2 * t);

    public static Color Rgb(int hex) => new(((hex >> 16) & 255) / 255f, ((hex >> 8) & 255) / 255f, (hex & 255) / 255f, 1f);
}
