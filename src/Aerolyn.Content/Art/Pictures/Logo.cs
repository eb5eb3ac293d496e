namespace Aerolyn.Content.Art.Pictures;

/// <summary>
/// The game's mark and name: a swept arrowhead climbing out of a contrail's curve, in sky blues, above the word
/// "AEROLYN"; and the window's icon, the mark alone on a rounded dark tile.
/// </summary>
public static class Logo
{
    public const string LogoName = "Logo";
    public const string IconName = "WindowIcon";
    public const string GameName = "AEROLYN";

    public const int LogoWidth = 1024;
    public const int LogoHeight = 512;
    public const int IconSize = 256;

    private static readonly Color SkyLight = Sketch.Hex("#6CC4FF");
    private static readonly Color SkyDeep = Sketch.Hex("#1C4F9E");

    /// <summary>The mark above the name, on clear.</summary>
    public static Texture2D Picture()
    {
        var s = new Sketch(LogoWidth, LogoHeight);
        Mark(s, 0.5f, 0.2f, 0.2f);
        float[] word = Lettering.Set(GameName, 150f, 0.08f, out int w, out int h);
        int left = (LogoWidth - w) / 2, top = (int)(LogoHeight * 0.6f);

        // The name in white with a soft blue shadow beneath.
        Stamp(s, word, w, h, left + 4, top + 6, new Color(0.05f, 0.15f, 0.35f, 0.55f));
        Stamp(s, word, w, h, left, top, Color.White);
        return s.ToTexture(LogoName);
    }

    /// <summary>The mark on a rounded tile of night sky, for the window's icon.</summary>
    public static Texture2D WindowIcon()
    {
        var s = new Sketch(IconSize, IconSize);
        s.Fill(Sketch.Box(0.5f, 0.5f, 0.48f, 0.48f, 0.16f), Sketch.Gradient(Sketch.Hex("#173A66"), Sketch.Hex("#081A30"), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)));
        Mark(s, 0.5f, 0.53f, 0.36f);
        return s.ToTexture(IconName);
    }

    /// <summary>The mark centred at a point, a size across in the picture's units.</summary>
    private static void Mark(Sketch s, float cx, float cy, float size)
    {
        Vector2 P(float x, float y) => new(cx + x * size, cy + y * size);

        // The contrail: a thick arc sweeping up under the arrowhead, thinning toward its tail.
        Func<Vector2, float> trail = p =>
        {
            Vector2 q = (p - P(-0.15f, -0.65f)) / size;
            float d = MathF.Abs(q.Length() - 1.05f);
            float angle = MathF.Atan2(q.Y, q.X);
            float along = Math.Clamp((angle - 1.15f) / 1.2f, 0f, 1f);
            float half = 0.11f * (1f - along) + 0.015f;
            bool inside = angle > 1.15f && angle < 2.45f;
            return inside ? (d - half) * size : 1f;
        };
        s.Fill(trail, Sketch.Gradient(Color.White with { A = 0.95f }, SkyLight with { A = 0.2f }, P(0.1f, 0.35f), P(-0.8f, 0f)));

        // The arrowhead: two swept wings round a spine, the far wing in shade.
        Func<Vector2, float> near = Sketch.Polygon(P(0.05f, -0.55f), P(0.6f, 0.35f), P(0.12f, 0.16f), P(-0.05f, 0.3f));
        Func<Vector2, float> far = Sketch.Polygon(P(0.05f, -0.55f), P(-0.05f, 0.3f), P(-0.42f, 0.38f));
        s.Fill(far, Sketch.Gradient(SkyDeep, Sketch.Hex("#0E2C5C"), P(0f, -0.5f), P(-0.4f, 0.4f)));
        s.Fill(near, Sketch.Gradient(SkyLight, SkyDeep, P(0.05f, -0.5f), P(0.5f, 0.35f)));
        s.Fill(Sketch.Capsule(cx + 0.05f * size, cy - 0.52f * size, cx - 0.04f * size, cy + 0.27f * size, 0.012f * size), Color.White with { A = 0.85f });
    }

    private static void Stamp(Sketch s, float[] cover, int w, int h, int left, int top, Color colour)
    {
        // The letters' coverage is already smooth: turned into a distance of a pixel's scale, it is laid as it is.
        float pixel = 1f / s.Width;
        s.Fill(p =>
        {
            int x = (int)(p.X * s.Width) - left, y = (int)(p.Y * s.Width) - top;
            return x >= 0 && y >= 0 && x < w && y < h ? (0.5f - cover[y * w + x]) * pixel : 1f;
        }, colour);
    }
}
