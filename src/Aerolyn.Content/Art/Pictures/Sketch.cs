using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Pictures;

/// <summary>
/// A small 2D painter for flat artwork (badges, portraits, the logo): shapes given as signed distances in the
/// picture's own units (0 to 1 across its width, y down), laid over each other with smooth edges.
/// </summary>
public sealed class Sketch
{
    private readonly Color[] pixels;

    public Sketch(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Color[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Height over width, the range of y.</summary>
    public float Aspect => Height / (float)Width;

    /// <summary>Lays a colour over the picture where a shape's distance is negative; the colour may vary with the point.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> paint, float softness = 1f)
    {
        ArgumentNullException.ThrowIfNull(distance);
        ArgumentNullException.ThrowIfNull(paint);
        float pixel = 1f / Width;
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) / Width, (y + 0.5f) / Width);
                float cover = Math.Clamp(0.5f - distance(p) / (pixel * softness), 0f, 1f);
                if (cover > 0f)
                {
                    int i = y * Width + x;
                    pixels[i] = TextureKit.Over(pixels[i], paint(p), cover);
                }
            }
        });
    }

    public void Fill(Func<Vector2, float> distance, Color colour, float softness = 1f) => Fill(distance, _ => colour, softness);

    public Texture2D ToTexture(string name)
    {
        var t = new Texture2D(Width, Height, name) { Filter = TextureFilter.Trilinear, Repeat = false };
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                t.SetPixel(x, y, pixels[y * Width + x]);
            }
        }

        t.Apply();
        return t;
    }

    // ----- shapes: signed distances, negative inside -----

    public static Func<Vector2, float> Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Func<Vector2, float> Ellipse(float cx, float cy, float rx, float ry) => p =>
    {
        // A close enough distance for soft edges: the scaled circle's, brought back by the smaller radius.
        Vector2 q = (p - new Vector2(cx, cy)) / new Vector2(rx, ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    };

    public static Func<Vector2, float> Box(float cx, float cy, float hw, float hh, float radius = 0f) => p =>
    {
        Vector2 q = Vector2.Abs(p - new Vector2(cx, cy)) - new Vector2(hw - radius, hh - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A line from a to b, round-ended, of a half thickness.</summary>
    public static Func<Vector2, float> Capsule(float ax, float ay, float bx, float by, float half) => p =>
    {
        var a = new Vector2(ax, ay);
        Vector2 d = new Vector2(bx, by) - a;
        float t = Math.Clamp(Vector2.Dot(p - a, d) / MathF.Max(d.LengthSquared(), 1e-9f), 0f, 1f);
        return Vector2.Distance(p, a + d * t) - half;
    };

    /// <summary>A simple polygon given corner by corner.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        return p =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
            {
                Vector2 a = corners[j], b = corners[i];
                Vector2 e = b - a;
                float t = Math.Clamp(Vector2.Dot(p - a, e) / e.LengthSquared(), 0f, 1f);
                d = MathF.Min(d, Vector2.Distance(p, a + e * t));
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * e.X)
                {
                    inside = !inside;
                }
            }

            return inside ? -d : d;
        };
    }

    /// <summary>A star of n points round a centre, between an outer and an inner radius.</summary>
    public static Func<Vector2, float> Star(float cx, float cy, float outer, float inner, int points, float turn = 0f)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float a = turn + MathF.PI * i / points - MathF.PI * 0.5f;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }

        return Polygon(corners);
    }

    public static Func<Vector2, float> Union(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Min(a(p), b(p));

    public static Func<Vector2, float> Cut(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), -b(p));

    public static Func<Vector2, float> Intersect(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), b(p));

    /// <summary>The shape's outline as a band of a half width.</summary>
    public static Func<Vector2, float> Outline(Func<Vector2, float> a, float half) => p => MathF.Abs(a(p)) - half;

    /// <summary>A colour running from one to another along a direction across a span, for sheen and shading.</summary>
    public static Func<Vector2, Color> Gradient(Color from, Color to, Vector2 start, Vector2 end) => p =>
    {
        Vector2 d = end - start;
        float t = Math.Clamp(Vector2.Dot(p - start, d) / d.LengthSquared(), 0f, 1f);
        return Color.Lerp(from, to, t);
    };

    public static Color Hex(string hex, float alpha = 1f) =>
        Color.TryParseHex(hex, out Color c) ? c with { A = alpha } : throw new ArgumentException("Not a colour: " + hex, nameof(hex));
}
