/*
 * Turns an icon kind into a texture by describing its shape as a function of a point and letting
 * ShapeCanvas fill it. The functions act as signed distances, negative inside the shape, so shapes
 * are joined with Min and cut with Max. Paint scales coordinates from the design square to texels,
 * picks the function for the kind and fills it in white; Star and Gear hold the two outlines that
 * need their own arithmetic. No state is kept between calls, so each call to Paint makes a new
 * texture.
 */
namespace Aerolyn.Content.Ui;

/// <summary>
/// Paints the kit's icons: white shapes on a 48-unit square, with strokes of one weight and round ends, so that they
/// tint to any colour and sit well beside bold text.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Side of the square in which icon coordinates are written; dividing the texel count by it
    /// gives the scale for every point and radius.
    /// </summary>
    public const float DesignSize = 48f;

    /// <summary>
    /// Line weight in design units; it is scaled with the icon, so lines keep their proportion at
    /// any texture size.
    /// </summary>
    private const float Stroke = 2.4f;

    public static Texture2D Paint(IconKind kind, int texels)
    {
        var canvas = new ShapeCanvas(texels, texels);
        // Texels per design unit: a 96-texel icon gives k = 2 and a stroke of 4.8 texels. The
        // incoming x and y are already in texels, so only the constants are multiplied by k.
        float k = texels / DesignSize;
        float s = Stroke * k;
        // Points are given on the 48-unit design square, y down.
        float L(float x, float y, float ax, float ay, float bx, float by) =>
            ShapeCanvas.Segment(x, y, ax * k, ay * k, bx * k, by * k, s);
        float Disc(float x, float y, float cx, float cy, float r) => ShapeCanvas.Circle(x, y, cx * k, cy * k, r * k);
        float Ring(float x, float y, float cx, float cy, float r) => ShapeCanvas.Ring(Disc(x, y, cx, cy, r), s);
        float Box(float x, float y, float cx, float cy, float hw, float hh, float r) =>
            ShapeCanvas.RoundBox(x, y, cx * k, cy * k, hw * k, hh * k, r * k);
        // Min unites two parts and Max keeps their overlap. In the lock, Max with y - 21k keeps
        // the part of the ring above y = 21, just under the body's top edge at 20.5, so the two
        // parts meet. A kind without an arm of its own is painted as a plain disc of radius 10.
        Func<float, float, float> shape = kind switch
        {
            IconKind.Check => (x, y) => MathF.Min(L(x, y, 11, 25, 20, 34), L(x, y, 20, 34, 37, 15)),
            IconKind.Close => (x, y) => MathF.Min(L(x, y, 14, 14, 34, 34), L(x, y, 34, 14, 14, 34)),
            IconKind.ChevronLeft => (x, y) => MathF.Min(L(x, y, 29, 12, 17, 24), L(x, y, 17, 24, 29, 36)),
            IconKind.ChevronRight => (x, y) => MathF.Min(L(x, y, 19, 12, 31, 24), L(x, y, 31, 24, 19, 36)),
            IconKind.Play => (x, y) => ShapeCanvas.Polygon(x, y, [new(16 * k, 11 * k), new(37 * k, 24 * k), new(16 * k, 37 * k)]) - k,
            IconKind.Pause => (x, y) => MathF.Min(Box(x, y, 18, 24, 3.5f, 12, 1.5f), Box(x, y, 30, 24, 3.5f, 12, 1.5f)),
            IconKind.Lock => (x, y) => MathF.Min(Box(x, y, 24, 30, 12, 9.5f, 2.5f),
                MathF.Max(ShapeCanvas.Ring(Disc(x, y, 24, 19, 7.5f), s), y - 21 * k)),
            IconKind.Star => (x, y) => Star(x, y, k),
            IconKind.Gear => (x, y) => Gear(x, y, k, s),
            IconKind.Coin => (x, y) => MathF.Min(Ring(x, y, 24, 24, 15), Box(x, y, 24, 24, 2.2f, 7.5f, 1f)),
            IconKind.Plus => (x, y) => MathF.Min(L(x, y, 24, 12, 24, 36), L(x, y, 12, 24, 36, 24)),
            IconKind.Minus => (x, y) => L(x, y, 12, 24, 36, 24),
            IconKind.Info => (x, y) => MathF.Min(Ring(x, y, 24, 24, 16), MathF.Min(L(x, y, 24, 22, 24, 32), Disc(x, y, 24, 16, 2.4f))),
            IconKind.Sound => (x, y) => MathF.Min(
                ShapeCanvas.Polygon(x, y, [new(10 * k, 19 * k), new(17 * k, 19 * k), new(25 * k, 12 * k), new(25 * k, 36 * k),
                    new(17 * k, 29 * k), new(10 * k, 29 * k)]),
                MathF.Max(Ring(x, y, 25, 24, 9), 29 * k - x)),
            IconKind.Jet => (x, y) => ShapeCanvas.Polygon(x, y, [new(24 * k, 6 * k), new(27 * k, 16 * k), new(42 * k, 28 * k),
                new(42 * k, 31 * k), new(27 * k, 27 * k), new(26.5f * k, 36 * k), new(32 * k, 41 * k), new(32 * k, 43 * k),
                new(24 * k, 41 * k), new(16 * k, 43 * k), new(16 * k, 41 * k), new(21.5f * k, 36 * k), new(21 * k, 27 * k),
                new(6 * k, 31 * k), new(6 * k, 28 * k), new(21 * k, 16 * k)]),
            IconKind.Target => (x, y) => MathF.Min(MathF.Min(Ring(x, y, 24, 24, 12), Disc(x, y, 24, 24, 2.5f)),
                MathF.Min(MathF.Min(L(x, y, 24, 5, 24, 13), L(x, y, 24, 35, 24, 43)),
                    MathF.Min(L(x, y, 5, 24, 13, 24), L(x, y, 35, 24, 43, 24)))),
            IconKind.Trophy => (x, y) => MathF.Min(MathF.Min(
                    MathF.Max(Box(x, y, 24, 17, 10, 9, 3), -Box(x, y, 24, 8, 10, 1, 0)),
                    MathF.Min(Box(x, y, 24, 31, 2, 5, 0.5f), Box(x, y, 24, 38, 8, 2.5f, 1))),
                MathF.Min(MathF.Max(Ring(x, y, 13, 17, 5), 14 * k - x), MathF.Max(Ring(x, y, 35, 17, 5), x - 34 * k))),
            _ => (x, y) => Disc(x, y, 24, 24, 10),
        };
        canvas.Fill(shape, Color.White, soft: 1f);
        return canvas.ToTexture("icon-" + kind);
    }

    private static float Star(float x, float y, float k)
    {
        // The outline is rebuilt for each point tested, so it sits on the stack to avoid a heap
        // allocation each time.
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, as y runs down, and turns 36 degrees a step; even steps are tips
            // and odd ones notches. Step 0 lands on (24, 7) and step 5 on (24, 32.5).
            float angle = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = (i % 2 == 0 ? 18f : 7.5f) * k;
            points[i] = new Vector2(24 * k + MathF.Cos(angle) * r, 25 * k + MathF.Sin(angle) * r);
        }

        return ShapeCanvas.Polygon(x, y, points);
    }

    private static float Gear(float x, float y, float k, float stroke)
    {
        float cx = 24 * k, cy = 24 * k;
        float dx = x - cx, dy = y - cy;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float angle = MathF.Atan2(dy, dx);
        // Eight teeth: the outline's radius steps between two values around the circle.
        float tooth = MathF.Cos(angle * 8f) > 0.2f ? 17f * k : 13.5f * k;
        // Negative inside the toothed outline.
        float body = r - tooth;
        // Negative outside the central hole, so the Max below keeps the metal between the hole and
        // the teeth.
        float hole = 5.5f * k - r;
        // Taking off a fifth of the stroke, 0.48 units, grows the metal both ways: tooth tips
        // reach 17.48 and the hole shrinks to about 5.02.
        return MathF.Max(body, hole) - stroke * 0.2f;
    }
}
