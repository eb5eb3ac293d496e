namespace Aerolyn.Content.Hud;

/// <summary>
/// Draws the flight screen's frames from shapes: strokes and fills measured by their distance to each pixel, so
/// edges are smooth at any size. Strokes come out white (the sprite layer tints them) on a dark rim that keeps them
/// readable over bright snow; fills are a see-through dark backing.
/// </summary>
public sealed class FramePainter
{
    // Pixels of dark rim around every stroke, and how dark it is.
    private const float RimPixels = 2f;
    private const float RimAlpha = 0.7f;

    private readonly int width;
    private readonly int height;
    private readonly float[] stroke;
    private readonly float[] rim;
    private readonly float[] fill;

    public FramePainter(int width, int height)
    {
        this.width = width;
        this.height = height;
        stroke = new float[width * height];
        rim = new float[width * height];
        fill = new float[width * height];
    }

    /// <summary>Alpha of the dark backing under the fills.</summary>
    public float FillAlpha { get; set; } = 0.35f;

    public FramePainter Line(float x0, float y0, float x1, float y1, float thickness) =>
        Stroke(p => SegmentDistance(p, new Vector2(x0, y0), new Vector2(x1, y1)) - thickness / 2f);

    public FramePainter Ring(float cx, float cy, float radius, float thickness) =>
        Stroke(p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - radius) - thickness / 2f);

    /// <summary>A rectangle's outline with rounded corners; the stroke lies inside the rectangle.</summary>
    public FramePainter Box(float x, float y, float w, float h, float thickness, float corner)
    {
        float inset = thickness / 2f;
        return Stroke(p => MathF.Abs(RoundedBox(p, x + inset, y + inset, w - thickness, h - thickness, corner)) - thickness / 2f);
    }

    /// <summary>Only the corners of a rectangle's outline, each arm this long.</summary>
    public FramePainter Corners(float x, float y, float w, float h, float arm, float thickness)
    {
        float r = x + w, b = y + h, t = thickness / 2f;
        return Line(x + t, y + t, x + arm, y + t, thickness).Line(x + t, y + t, x + t, y + arm, thickness)
            .Line(r - t, y + t, r - arm, y + t, thickness).Line(r - t, y + t, r - t, y + arm, thickness)
            .Line(x + t, b - t, x + arm, b - t, thickness).Line(x + t, b - t, x + t, b - arm, thickness)
            .Line(r - t, b - t, r - arm, b - t, thickness).Line(r - t, b - t, r - t, b - arm, thickness);
    }

    /// <summary>A solid triangle in the stroke colour.</summary>
    public FramePainter Triangle(Vector2 a, Vector2 b, Vector2 c) => Stroke(p => TriangleDistance(p, a, b, c));

    public FramePainter FillBox(float x, float y, float w, float h, float corner)
    {
        Draw(fill, p => RoundedBox(p, x, y, w, h, corner), 0f);
        return this;
    }

    public FramePainter FillCircle(float cx, float cy, float radius)
    {
        Draw(fill, p => Vector2.Distance(p, new Vector2(cx, cy)) - radius, 0f);
        return this;
    }

    /// <summary>Fills the whole picture with opaque white (a plain bar).</summary>
    public FramePainter Solid()
    {
        Array.Fill(stroke, 1f);
        return this;
    }

    public Texture2D ToTexture(string name)
    {
        var t = new Texture2D(width, height, name) { Filter = TextureFilter.Bilinear, Repeat = false };
        for (int i = 0; i < stroke.Length; i++)
        {
            // White stroke over a dark rim over the see-through backing.
            float s = stroke[i], r = rim[i] * RimAlpha, f = fill[i] * FillAlpha;
            float under = r + f * (1f - r);
            float a = s + under * (1f - s);
            float grey = a > 0f ? s / a : 0f;
            t.SetPixel(i % width, i / width, new Color(grey, grey, grey, a));
        }

        t.Apply();
        return t;
    }

    private FramePainter Stroke(Func<Vector2, float> distance)
    {
        Draw(stroke, distance, 0f);
        Draw(rim, distance, RimPixels);
        return this;
    }

    private void Draw(float[] layer, Func<Vector2, float> distance, float grow)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float d = distance(new Vector2(x + 0.5f, y + 0.5f)) - grow;
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                int i = y * width + x;
                layer[i] = MathF.Max(layer[i], coverage);
            }
        }
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    // Signed: negative inside.
    private static float RoundedBox(Vector2 p, float x, float y, float w, float h, float corner)
    {
        var centre = new Vector2(x + w / 2f, y + h / 2f);
        Vector2 q = Vector2.Abs(p - centre) - new Vector2(w / 2f - corner, h / 2f - corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    private static float TriangleDistance(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float edge = MathF.Min(SegmentDistance(p, a, b), MathF.Min(SegmentDistance(p, b, c), SegmentDistance(p, c, a)));
        bool inside = Side(p, a, b) == Side(p, b, c) && Side(p, b, c) == Side(p, c, a);
        return inside ? -edge : edge;
    }

    private static bool Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) >= 0f;
}
