/*
 * Paints sprite textures from formulas over (u, v), fractions across the texture with v growing
 * downward. Frame picks a painter by name: white frames supply a coverage that Draw turns into
 * alpha, coloured ones supply a finished colour, and both end in Paint, which makes the texture.
 * Coverages are joined with Max, so overlapping shapes do not add up. No state is kept between
 * calls, so each call to Frame goes through the painting path again.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Sprites;

/// <summary>
/// The flight screen's and the hangar's sprite frames, drawn by code under the names the interface asks for.
/// White line art on clear, so the sprite layer can tint them; frames with a see-through centre keep it clear.
/// </summary>
public static class HudFrames
{
    /// <summary>
    /// Must stay in step with the arms of Frame: a name listed here without an arm there throws
    /// when it is asked for. Each read builds a new list.
    /// </summary>
    public static IReadOnlyList<string> Names =>
    [
        "HUD-RECTANGLES.png", "WHITE_SQUARE_LOCK.png", "WHITE_LOSANG.png", "CIRCULO_MOVEL.png", "MIRA_CENTRO_TELA.png",
        "simplelifebar.png", "Radar.png", "compass.png", "pilots_camera.png", "tag.png", "coins.png", "checkmark.png", "Forbidden.png",
    ];

    /// <summary>
    /// Matching is exact, with case and extension, and an unknown name throws KeyNotFoundException.
    /// Shapes are measured in fractions, so they stretch on frames that are not square: a 0.03
    /// stroke in the 256 by 160 camera frame is about 7.7 pixels wide but 4.8 high.
    /// </summary>
    public static Texture2D Frame(string name) => name switch
    {
        "HUD-RECTANGLES.png" => Draw(name, 128, 128, (u, v) => Corners(u, v, 0.06f, 0.3f)),
        "WHITE_SQUARE_LOCK.png" => Draw(name, 128, 128, (u, v) => MathF.Max(Corners(u, v, 0.05f, 0.28f), Cross(u, v, 0.03f, 0.08f))),
        "WHITE_LOSANG.png" => Draw(name, 128, 128, (u, v) => Band(MathF.Abs(u - 0.5f) + MathF.Abs(v - 0.5f), 0.42f, 0.05f)),
        "CIRCULO_MOVEL.png" => Draw(name, 128, 128, (u, v) => MathF.Max(TextureKit.Ring(u, v, 0.5f, 0.5f, 0.44f, 0.045f), Ticks(u, v))),
        "MIRA_CENTRO_TELA.png" => Draw(name, 128, 128, Crosshair),
        "simplelifebar.png" => Draw(name, 32, 8, (_, _) => 1f),
        "Radar.png" => Draw(name, 256, 256, Radar),
        "compass.png" => Draw(name, 128, 128, Compass),
        "pilots_camera.png" => Draw(name, 256, 160, (u, v) => MathF.Max(Corners(u, v, 0.03f, 0.2f), Band(MathF.Max(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f)), 0.49f, 0.012f) * 0.5f)),
        "tag.png" => Paint(name, 128, 64, (u, v) => TextureKit.Over(Color.Clear, Color.FromBytes(214, 72, 48), TextureKit.RoundBox(u, v, 0.5f, 0.5f, 0.46f, 0.4f, 0.12f))),
        "coins.png" => Paint(name, 64, 64, Coin),
        "checkmark.png" => Paint(name, 64, 64, Check),
        "Forbidden.png" => Paint(name, 64, 64, Forbidden),
        _ => throw new KeyNotFoundException("No frame named " + name),
    };

    /// <summary>
    /// Colour stays pure white and only alpha varies, clamped here so that a painter may overshoot
    /// 0 to 1.
    /// </summary>
    private static Texture2D Draw(string name, int w, int h, Func<float, float, float> alpha) =>
        Paint(name, w, h, (u, v) => new Color(1, 1, 1, Math.Clamp(alpha(u, v), 0, 1)));

    private static Texture2D Paint(string name, int w, int h, Func<float, float, Color> paint)
    {
        Texture2D t = TextureKit.Paint(name, w, h, paint, repeat: false);
        t.Filter = TextureFilter.Bilinear;
        return t;
    }

    /// <summary>
    /// Coverage of a line centred where d equals at, with a soft edge 0.01 wide that crosses one
    /// half at width / 2. With width 0.02, coverage is 1 at the centre, 0.5 at 0.01 away and 0 at
    /// 0.015. A width below 0.01 never reaches full strength: 0.008 peaks at 0.9.
    /// </summary>
    private static float Band(float d, float at, float width) => Math.Clamp((width * 0.5f - MathF.Abs(d - at)) / 0.01f + 0.5f, 0, 1);

    /// <summary>Four corner brackets of a square: the target frame.</summary>
    private static float Corners(float u, float v, float thickness, float reach)
    {
        // Folding both axes to the distance from the nearest edge lets one bracket's test serve
        // all four corners.
        float x = MathF.Min(u, 1 - u), y = MathF.Min(v, 1 - v);
        bool nearX = x < thickness + 0.02f, nearY = y < thickness + 0.02f;
        float edge = (nearX && y < reach) || (nearY && x < reach) ? 1 : 0;
        // Leaves a clear margin of 0.02 round the frame. With thickness 0.06 and reach 0.3, a
        // stroke covers 0.02 to 0.08 from the edge and stops 0.3 along it.
        float inner = x > 0.02f && y > 0.02f ? 1 : 0;
        return edge * inner * (MathF.Min(x, y) < thickness + 0.02f ? 1 : 0);
    }

    /// <summary>
    /// Both sizes are half extents from the centre: 0.03 and 0.08 give arms 0.06 wide and 0.16 long
    /// from tip to tip.
    /// </summary>
    private static float Cross(float u, float v, float thickness, float length)
    {
        float dx = MathF.Abs(u - 0.5f), dy = MathF.Abs(v - 0.5f);
        return (dx < thickness && dy < length) || (dy < thickness && dx < length) ? 1 : 0;
    }

    private static float Ticks(float u, float v)
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        float a = MathF.Atan2(dy, dx), d = MathF.Sqrt(dx * dx + dy * dy);
        // The remainder is the signed angle to the nearest quarter turn, so one test finds all
        // four ticks. An angle of 3.1 leaves about -0.04, which is within 0.05 and lies on the
        // left tick.
        float tick = MathF.Abs(MathF.IEEERemainder(a, MathF.PI / 2)) < 0.05f ? 1 : 0;
        return tick * (d > 0.32f && d < 0.42f ? 1 : 0);
    }

    private static float Crosshair(float u, float v)
    {
        float dx = MathF.Abs(u - 0.5f), dy = MathF.Abs(v - 0.5f);
        // The arms start 0.12 from the centre, which leaves a gap round the dot.
        float arms = (dx < 0.018f && dy > 0.12f && dy < 0.4f) || (dy < 0.018f && dx > 0.12f && dx < 0.4f) ? 1 : 0;
        return MathF.Max(arms, MathF.Max(TextureKit.Disc(u, v, 0.5f, 0.5f, 0.03f), TextureKit.Ring(u, v, 0.5f, 0.5f, 0.2f, 0.025f) * 0.7f));
    }

    private static float Radar(float u, float v)
    {
        float dx = u - 0.5f, dy = v - 0.5f, d = MathF.Sqrt(dx * dx + dy * dy);
        // Cuts the corners off first; otherwise the cross lines and the faint floor of 0.12 would
        // fill the whole square.
        if (d > 0.5f)
        {
            return 0;
        }

        float rings = MathF.Max(Band(d, 0.48f, 0.02f), MathF.Max(Band(d, 0.32f, 0.008f) * 0.5f, Band(d, 0.16f, 0.008f) * 0.5f));
        float lines = (MathF.Abs(dx) < 0.003f || MathF.Abs(dy) < 0.003f) ? 0.35f : 0;

        // A faint disc behind the lines; the middle stays see-through enough for the minimap under it.
        return MathF.Max(MathF.Max(rings, lines), 0.12f);
    }

    private static float Compass(float u, float v)
    {
        float dx = u - 0.5f, dy = v - 0.5f;

        // An arrow pointing up the texture: a head and a notched tail.
        float head = dy < 0 && dy > -0.42f && MathF.Abs(dx) < (dy + 0.42f) * 0.55f ? 1 : 0;
        // The cut-out widens with dy: at 0.3 it reaches 0.09 either side, leaving two prongs 0.03
        // wide inside the 0.12 limit.
        float notch = dy >= 0 && dy < 0.3f && MathF.Abs(dx) < 0.12f && MathF.Abs(dx) > dy * 0.3f ? 1 : 0;
        return MathF.Max(head, notch);
    }

    private static Color Coin(float u, float v)
    {
        float body = TextureKit.Disc(u, v, 0.5f, 0.5f, 0.46f);
        float rim = TextureKit.Ring(u, v, 0.5f, 0.5f, 0.38f, 0.05f);
        float shine = TextureKit.Disc(u, v, 0.38f, 0.36f, 0.1f, 0.1f);
        Color gold = Color.Lerp(Color.FromBytes(246, 196, 64), Color.FromBytes(196, 132, 24), v);
        Color c = TextureKit.Over(Color.Clear, gold, body);
        // Rim and shine are multiplied by the body's coverage so that neither spills past the
        // coin's edge.
        c = TextureKit.Over(c, Color.FromBytes(255, 226, 120), rim * body);
        return TextureKit.Over(c, Color.FromBytes(255, 250, 220), shine * 0.6f * body);
    }

    private static Color Check(float u, float v)
    {
        // Two strokes: down to the bottom point, then up to the right.
        float a = Segment(u, v, 0.18f, 0.52f, 0.42f, 0.76f), b = Segment(u, v, 0.42f, 0.76f, 0.84f, 0.26f);
        return TextureKit.Over(Color.Clear, Color.FromBytes(76, 200, 96), MathF.Max(a, b));
    }

    private static Color Forbidden(float u, float v)
    {
        float ring = TextureKit.Ring(u, v, 0.5f, 0.5f, 0.4f, 0.1f);
        float bar = Segment(u, v, 0.22f, 0.22f, 0.78f, 0.78f);
        // The bar's round ends reach about 0.44 from the centre; the disc trims them so they stay
        // within the ring.
        return TextureKit.Over(Color.Clear, Color.FromBytes(220, 52, 44), MathF.Max(ring, bar * TextureKit.Disc(u, v, 0.5f, 0.5f, 0.42f)));
    }

    /// <summary>
    /// Coverage from the distance to the nearest point of the line. The two ends must differ, since
    /// the squared length is a divisor.
    /// </summary>
    private static float Segment(float u, float v, float x0, float y0, float x1, float y1, float width = 0.09f)
    {
        var p = new Vector2(u, v);
        var a = new Vector2(x0, y0);
        Vector2 ab = new Vector2(x1, y1) - a;
        // Clamping t to the ends gives the stroke round caps instead of running on for ever.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        float d = Vector2.Distance(p, a + ab * t);
        return Math.Clamp((width * 0.5f - d) / 0.012f + 0.5f, 0, 1);
    }
}
