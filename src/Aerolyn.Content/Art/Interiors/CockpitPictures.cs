/*
 * Paints the cockpit's instrument faces in code, as square textures that CockpitModel lays on its
 * panel and glass. Each picture is a function from a point (u, v) to a colour, with v running
 * downward, which Draw hands to TextureKit.Paint. Gauge, attitude, radar and map build their
 * colour in layers, so the order of the steps decides what covers what. The head-up display
 * instead gathers one alpha mask with Max. LineMask draws the straight strokes for all but the
 * radar.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Interiors;

/// <summary>The faces of the cockpit's instruments: a round gauge, the attitude ball, a radar and a map screen, and the head-up display's symbols.</summary>
public static class CockpitPictures
{
    /// <summary>
    /// Shapes are placed in fractions of the picture, so this sets only sharpness. One pixel is
    /// 1/128, about 0.0078, so a LineMask half-width of 0.004 gives a line about one pixel wide.
    /// </summary>
    private const int Size = 128;

    private static readonly float[] RangeArcs = [0.25f, 0.5f, 0.75f];
    private static readonly float[] LadderRungs = [0.3f, 0.7f];

    public static Texture2D Gauge() => Draw("Cockpit/Gauge", (u, v) =>
    {
        Color c = TextureKit.Over(Color.Clear, Hex("#0D1013"), TextureKit.Disc(u, v, 0.5f, 0.5f, 0.47f, 0.02f));
        c = TextureKit.Over(c, Hex("#6E767E"), TextureKit.Ring(u, v, 0.5f, 0.5f, 0.465f, 0.04f));
        // Doubling the distance makes r equal 1 at the middle of each edge of the picture.
        float x = u - 0.5f, y = v - 0.5f, r = MathF.Sqrt(x * x + y * y) * 2f, a = MathF.Atan2(y, x);

        // Ticks round three quarters of the dial, every tenth long, and a needle at two thirds.
        float sweep = Wrap(a + MathF.PI * 0.75f);
        if (sweep < MathF.PI * 1.5f)
        {
            // The sine is zero at each twentieth of the sweep, so ticks fall 13.5 degrees apart.
            float tick = MathF.Abs(MathF.Sin(sweep / (MathF.PI * 1.5f) * MathF.PI * 20f));
            float inRing = r > 0.72f && r < 0.86f ? 1f : 0f;
            c = TextureKit.Over(c, Hex("#E6E9EC"), inRing * Math.Clamp((0.2f - tick) / 0.08f, 0f, 1f));
        }

        // The sine is subtracted because v runs down; the tip lands near (0.80, 0.30), up and to
        // the right.
        float needle = LineMask(u, v, 0.5f, 0.5f, 0.5f + 0.36f * MathF.Cos(0.6f), 0.5f - 0.36f * MathF.Sin(0.6f), 0.018f);
        c = TextureKit.Over(c, Hex("#F2A33A"), needle);
        return TextureKit.Over(c, Hex("#6E767E"), TextureKit.Disc(u, v, 0.5f, 0.5f, 0.05f, 0.01f));
    });

    public static Texture2D Attitude() => Draw("Cockpit/Attitude", (u, v) =>
    {
        float inside = TextureKit.Disc(u, v, 0.5f, 0.5f, 0.47f, 0.02f);

        // Sky over ground, banked a little, with a pitch ladder and the fixed airplane mark.
        float tilt = (v - 0.5f) - (u - 0.5f) * 0.18f;
        Color c = tilt < 0.02f ? Hex("#3F7EC0") : Hex("#7A5534");
        for (int k = -2; k <= 2; k++)
        {
            // Rung 0 is skipped, leaving short rungs at tilt ±0.09 and ±0.18; the horizon gets its
            // own full-width line below.
            if (k != 0 && MathF.Abs(tilt - k * 0.09f) < 0.006f && MathF.Abs(u - 0.5f) < 0.12f)
            {
                c = Hex("#F2F4F6");
            }
        }

        if (MathF.Abs(tilt - 0.02f) < 0.006f)
        {
            c = Hex("#F2F4F6");
        }

        // Measured in plain u and v rather than tilt, so the mark stays level while the horizon
        // slopes.
        float mark = MathF.Max(LineMask(u, v, 0.3f, 0.5f, 0.44f, 0.5f, 0.014f), LineMask(u, v, 0.56f, 0.5f, 0.7f, 0.5f, 0.014f));
        c = TextureKit.Over(c, Hex("#F2C230"), mark);
        c = TextureKit.Over(c, Hex("#6E767E"), TextureKit.Ring(u, v, 0.5f, 0.5f, 0.465f, 0.04f));
        // Cutting alpha last clears the corners of every layer at once, for the blended material.
        return c with { A = c.A * inside };
    });

    public static Texture2D RadarScreen() => Draw("Cockpit/RadarScreen", (u, v) =>
    {
        Color c = Hex("#051208");
        Color line = new(0.25f, 1f, 0.45f, 1f);

        // A sector sweep from the bottom middle, range arcs, and three contacts.
        float x = u - 0.5f, y = 0.95f - v, r = MathF.Sqrt(x * x + y * y), a = MathF.Atan2(x, y);
        // The angle is measured from straight up, positive to the right, so the sector opens about
        // 54 degrees each way.
        if (MathF.Abs(a) < 0.95f)
        {
            c = TextureKit.Over(c, line, 0.08f);
            foreach (float arc in RangeArcs)
            {
                c = TextureKit.Over(c, line, Math.Clamp((0.006f - MathF.Abs(r - arc)) / 0.004f, 0f, 1f) * 0.6f);
            }

            float sweep = a - 0.35f;
            if (sweep < 0f && sweep > -0.4f)
            {
                // The trail is brightest at angle 0.35 and fades to nothing 0.4 behind it; at 0.15
                // the strength is half, 0.175.
                c = TextureKit.Over(c, line, (1f + sweep / 0.4f) * 0.35f * (r < 0.85f ? 1f : 0f));
            }
        }

        foreach ((float cx, float cy) in new[] { (0.38f, 0.35f), (0.62f, 0.48f), (0.55f, 0.22f) })
        {
            c = TextureKit.Over(c, new Color(1f, 0.85f, 0.3f, 1f), TextureKit.RoundBox(u, v, cx, cy, 0.025f, 0.025f, 0.004f));
        }

        return TextureKit.Over(c, Hex("#1A1D20"), 1f - TextureKit.RoundBox(u, v, 0.5f, 0.5f, 0.47f, 0.47f, 0.03f));
    });

    public static Texture2D MapScreen() => Draw("Cockpit/MapScreen", (u, v) =>
    {
        // A moving-map page: land in dark green, water in dark blue, the route and the ownship mark.
        float land = Noise.Fbm(41, u * 3f, v * 3f, 4);
        Color c = land > 0f ? Hex("#163322") : Hex("#0B1D33");
        // The shore follows the noise's zero crossing: full within 0.005 of zero, gone at 0.015.
        c = TextureKit.Over(c, new Color(0.4f, 0.8f, 1f, 1f), Math.Clamp((0.015f - MathF.Abs(land)) / 0.01f, 0f, 1f) * 0.5f);
        // Max joins the two legs at (0.42, 0.45) without doubling the opacity there.
        float route = MathF.Max(LineMask(u, v, 0.5f, 0.85f, 0.42f, 0.45f, 0.008f), LineMask(u, v, 0.42f, 0.45f, 0.66f, 0.15f, 0.008f));
        c = TextureKit.Over(c, new Color(1f, 0.4f, 0.9f, 1f), route);
        c = TextureKit.Over(c, Color.White, TextureKit.Disc(u, v, 0.5f, 0.85f, 0.025f, 0.01f));
        return TextureKit.Over(c, Hex("#1A1D20"), 1f - TextureKit.RoundBox(u, v, 0.5f, 0.5f, 0.47f, 0.47f, 0.03f));
    });

    public static Texture2D HudSymbols() => Draw("Cockpit/HudSymbols", (u, v) =>
    {
        // A flight-path marker, a pitch ladder and the heading tape, drawn in light on clear glass.
        float a = TextureKit.Ring(u, v, 0.5f, 0.5f, 0.045f, 0.012f);
        a = MathF.Max(a, LineMask(u, v, 0.4f, 0.5f, 0.45f, 0.5f, 0.006f));
        a = MathF.Max(a, LineMask(u, v, 0.55f, 0.5f, 0.6f, 0.5f, 0.006f));
        foreach (float y in LadderRungs)
        {
            a = MathF.Max(a, LineMask(u, v, 0.28f, y, 0.42f, y, 0.005f));
            a = MathF.Max(a, LineMask(u, v, 0.58f, y, 0.72f, y, 0.005f));
        }

        for (int i = 0; i < 9; i++)
        {
            float x = 0.3f + i * 0.05f;
            // Even ticks reach v 0.12 and odd ones 0.1, from u 0.3 to 0.7.
            a = MathF.Max(a, LineMask(u, v, x, 0.08f, x, i % 2 == 0 ? 0.12f : 0.1f, 0.004f));
        }

        a = MathF.Max(a, TextureKit.Ring(u, v, 0.5f, 0.5f, 0.46f, 0.006f) * 0.35f);
        // Only alpha carries the shapes; constant white keeps filtered edges from darkening.
        return new Color(1f, 1f, 1f, a);
    });

    private static Texture2D Draw(string name, Func<float, float, Color> paint)
    {
        Texture2D t = TextureKit.Paint(name, Size, Size, paint, repeat: false);
        t.Filter = TextureFilter.Trilinear;
        return t;
    }

    /// <summary>
    /// Text that fails to parse gives white rather than an exception.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out Color c) ? c : Color.White;

    /// <summary>
    /// Brings an angle into 0 to Tau. The remainder keeps the sign of its input, so -π/4 needs a
    /// full turn added to become 7π/4.
    /// </summary>
    private static float Wrap(float angle)
    {
        float t = angle % MathF.Tau;
        return t < 0f ? t + MathF.Tau : t;
    }

    /// <summary>
    /// Returns coverage from 0 to 1 by distance to the nearest point of the segment. Clamping t
    /// rounds the ends, and a zero-length segment becomes a dot instead of dividing by zero.
    /// Coverage is 0.5 at exactly half, reaching 1 and 0 at 0.002 either side.
    /// </summary>
    private static float LineMask(float u, float v, float x0, float y0, float x1, float y1, float half)
    {
        var p = new Vector2(u, v);
        var a = new Vector2(x0, y0);
        var d = new Vector2(x1 - x0, y1 - y0);
        float t = d.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, d) / d.LengthSquared(), 0f, 1f) : 0f;
        return Math.Clamp((half - Vector2.Distance(p, a + d * t)) / 0.004f + 0.5f, 0f, 1f);
    }
}
