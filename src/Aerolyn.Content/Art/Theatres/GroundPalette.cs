/*
 * Chooses a ground colour from a face's height and slope. At works out the slope and hands over to
 * one method per theatre, then varies the brightness of the result by position. Within a theatre's
 * method the tests run in order and the first match wins, so their order decides, for instance,
 * whether a steep beach is sand or rock. The island and coast palettes share Seabed below height
 * zero; the desert and snow ones have no such branch.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// The ground's colour by height and slope for each theatre: beaches, grass and forest, rock on steep faces,
/// snow high up; below the sea, the seabed turns from pale sand to deep blue so the shallows read through the water.
/// </summary>
public sealed class GroundPalette
{
    private readonly TheatreKind kind;
    private readonly int seed;

    public GroundPalette(TheatreKind kind, int seed)
    {
        this.kind = kind;
        this.seed = seed;
    }

    /// <summary>The colour of a ground face at its centre, with its normal (slope is 1 - normal.y).</summary>
    public Vector4 At(Vector3 p, Vector3 n)
    {
        // Needs a unit normal: 0 is flat, 0.5 is a 60 degree face and 1 is vertical.
        float slope = 1 - n.Y;
        float h = p.Y;
        // Every face centred in the same 37 by 37 cell gets the same shift. Floor keeps the cells
        // on either side of zero apart, where a plain cast would merge -10 and 10 into cell 0.
        float jitter = (Hash.Unit(seed, (int)MathF.Floor(p.X / 37f), (int)MathF.Floor(p.Z / 37f)) - 0.5f) * 0.08f;
        Vector4 c = kind switch
        {
            TheatreKind.TropicalIslands => Tropical(h, slope),
            TheatreKind.DesertCanyons => Desert(h, slope),
            TheatreKind.SnowyMountains => Snow(h, slope, p),
            _ => Coast(h, slope),
        };
        return Paint.Shade(c, 1 + jitter);
    }

    /// <summary>
    /// Expects h at or below zero. The colour steps at depth 4, where the two blends do not meet,
    /// and runs on smoothly at 25, where they share a colour. A depth of 14.5 is halfway through
    /// the middle blend.
    /// </summary>
    private static Vector4 Seabed(float h)
    {
        float depth = -h;
        return depth < 4 ? Paint.Lerp(Paint.Hex("#E3D7A8"), Paint.Hex("#7FD3C8"), depth / 4)
            : depth < 25 ? Paint.Lerp(Paint.Hex("#4FB3B5"), Paint.Hex("#1F6E8F"), (depth - 4) / 21)
            : Paint.Lerp(Paint.Hex("#1F6E8F"), Paint.Hex("#0E2F52"), (depth - 25) / 40);
    }

    private static Vector4 Tropical(float h, float slope)
    {
        if (h < 0)
        {
            return Seabed(h);
        }

        // Comes before the slope test, so low ground is sand however steep it is.
        if (h < 5)
        {
            return Paint.Hex("#E8D9A0");
        }

        if (slope > 0.45f)
        {
            return Paint.Hex("#7A6A58");
        }

        return h < 60 ? Paint.Lerp(Paint.Hex("#6FAE45"), Paint.Hex("#3E8A3A"), h / 60)
            : Paint.Lerp(Paint.Hex("#2F7434"), Paint.Hex("#245A2C"), (h - 60) / 250);
    }

    private static Vector4 Desert(float h, float slope)
    {
        if (slope > 0.35f)
        {
            // Banded rock faces: strata by height.
            float band = MathF.Floor(h / 22f) % 3;
            // The three colours repeat every 66 units of height: 50 / 22 floors to 2 and takes the
            // last one, and so do negative remainders below zero.
            return band switch { 0 => Paint.Hex("#A0512E"), 1 => Paint.Hex("#B8683A"), _ => Paint.Hex("#8E4528") };
        }

        return h < 140 ? Paint.Lerp(Paint.Hex("#D9B27A"), Paint.Hex("#C98E55"), h / 140)
            : Paint.Lerp(Paint.Hex("#D6A063"), Paint.Hex("#C4864E"), (h - 140) / 300);
    }

    private static Vector4 Snow(float h, float slope, Vector3 p)
    {
        // The noise seed is fixed, so the snow line's waves do not change with the palette's seed.
        float snowLine = 520 + Noise.Value(3, p.X / 600f, p.Z / 600f) * 200;
        if (slope > 0.5f)
        {
            return h > snowLine + 300 ? Paint.Hex("#8C939C") : Paint.Hex("#6C7078");
        }

        // The && binds first: snow lies on everything above the line, and on nearly flat ground
        // above 250.
        if (h > snowLine || slope < 0.08f && h > 250)
        {
            // Steeper faces have already returned, so slope * 2 stays within 0 to 1.
            return Paint.Lerp(Paint.Hex("#F2F5F8"), Paint.Hex("#DDE6EE"), slope * 2);
        }

        return h < 220 ? Paint.Lerp(Paint.Hex("#E6ECF0"), Paint.Hex("#3E5A48"), slope * 3) : Paint.Lerp(Paint.Hex("#3B5545"), Paint.Hex("#56625E"), (h - 220) / 300);
    }

    private static Vector4 Coast(float h, float slope)
    {
        if (h < 0)
        {
            // Scaling the depth makes this sea darken sooner: the 25 mark is reached at a real
            // depth of about 15.6.
            return Seabed(h * 1.6f);
        }

        if (h < 4)
        {
            return Paint.Hex("#D9CFA0");
        }

        if (slope > 0.4f)
        {
            return Paint.Hex("#77756C");
        }

        return h < 120 ? Paint.Lerp(Paint.Hex("#7EAD4E"), Paint.Hex("#5A9140"), h / 120)
            : Paint.Lerp(Paint.Hex("#4E8040"), Paint.Hex("#6F7A5A"), (h - 120) / 260);
    }
}
