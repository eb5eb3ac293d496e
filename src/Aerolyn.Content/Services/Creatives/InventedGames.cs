/*
 * Pairs the words, colours and numbers of made-up games with functions that compute a picture one
 * point at a time. PosterPainter.Paint calls a scene once per pixel, and the advert and
 * cross-promotion catalogues read the same records. A scene starts from a vertical gradient and
 * lays shapes over it with Over, so the order of the lines is the depth order: later shapes cover
 * earlier ones. Scenes keep no state and take their variety from Hash and sines of loop counters,
 * so neighbouring pixels agree on where a shape lies. Distances across are scaled by aspect where
 * a shape must stay round in landscape, portrait and square icons.
 */
using static Aerolyn.Content.Services.Creatives.PosterPainter;

namespace Aerolyn.Content.Services.Creatives;

/// <summary>A game that does not exist, for the house adverts and the cross-promotion: its words, colours and picture.</summary>
public sealed record InventedGame(string Id, string Title, string Tagline, Color Background, Color Accent, double Ecpm,
    PosterPainter.Scene Scene);

/// <summary>The maker's other games, all made up: five scenes painted from a few shapes each.</summary>
public static class InventedGames
{
    /// <summary>
    /// The id becomes part of the image paths, the Android package and the URL scheme, so it must
    /// suit all three and be unique: the bundled site answers with the first game whose id matches.
    /// </summary>
    public static readonly InventedGame Lighthouse = new("lighthousekeeper", "Lighthouse Keeper",
        "Keep the light burning through a hundred storms.", Rgb(0x101a2e), Rgb(0xffb347), 4.2, LighthouseScene);

    public static readonly InventedGame Orchard = new("orchardvalley", "Orchard Valley",
        "Grow, harvest and trade in a valley of your own.", Rgb(0x17301c), Rgb(0xff6b4a), 3.1, OrchardScene);

    public static readonly InventedGame Skyline = new("neonskyline", "Neon Skyline Racer",
        "Race the rooftops of a city that never sleeps.", Rgb(0x120b26), Rgb(0x3cf2ff), 5.4, SkylineScene);

    public static readonly InventedGame Reef = new("deepreef", "Deep Reef",
        "Dive, discover and map the coral deep.", Rgb(0x06243a), Rgb(0x41e0b4), 2.6, ReefScene);

    /// <summary>
    /// Shown as a house advert only, since the cross-promotion catalogue leaves it out.
    /// </summary>
    public static readonly InventedGame Couriers = new("cometcouriers", "Comet Couriers",
        "Deliver parcels across a busy little galaxy.", Rgb(0x0b0d1c), Rgb(0xc98bff), 3.6, CouriersScene);

    /// <summary>
    /// Must stay below the five fields: static initialisers run in textual order, so a list placed
    /// above them would be filled with nulls.
    /// </summary>
    public static IReadOnlyList<InventedGame> All { get; } = [Lighthouse, Orchard, Skyline, Reef, Couriers];

    private static Color LighthouseScene(float x, float y, float aspect)
    {
        Color c = Gradient(y, (0f, Rgb(0x1b2450)), (0.45f, Rgb(0xc0587a)), (0.62f, Rgb(0xffb36b)));
        c = Over(c, Rgb(0xffe2a8), Disc(x, y, aspect, 0.72f, 0.5f, 0.09f, 0.01f));
        // The beam fans out from the lamp towards the upper left.
        float lampX = 0.3f;
        float lampY = 0.36f;
        float angle = MathF.Atan2(lampY - y, (lampX - x) * aspect);
        // Angle 0 points level to the left and grows upwards, because y runs down. The beam is
        // full within 0.095 radians of 0.38 and gone beyond 0.145; the second factor softens it
        // close to the lamp's column.
        float beam = Edge(0.12f - MathF.Abs(angle - 0.38f), 0.05f) * Edge(lampX - x, 0.02f);
        c = Over(c, Rgb(0xfff3c4) with { A = 0.35f }, beam);
        Color sea = Gradient(y, (0.62f, Rgb(0x2c3f73)), (1f, Rgb(0x0c1430)));
        float wave = 0.62f + 0.006f * MathF.Sin(x * 60f);
        c = Over(c, sea, Edge(y - wave, 0.003f));
        // The second factor ends the ridge at x = 0.42, which leaves open sea to the right of the
        // headland.
        c = Over(c, Rgb(0x0d1122), Ridge(x, y, 0.66f, 0.03f, 1.3f) * Edge(0.42f - x, 0.01f));
        float tower = Box(x, y, lampX - 0.025f, lampY, lampX + 0.025f, 0.64f) *
                      Edge(0.025f - MathF.Abs(x - lampX) + (y - lampY) * 0.05f, 0.003f);
        c = Over(c, Rgb(0xf1ece0), tower);
        // The sine changes sign about every 0.035 of the height, giving red bands; multiplying by
        // the tower's coverage keeps them inside its outline.
        c = Over(c, Rgb(0xc4362f), tower * (MathF.Sin(y * 90f) > 0 ? 1f : 0f));
        c = Over(c, Rgb(0xfff6c9), Disc(x, y, aspect, lampX, lampY - 0.015f, 0.018f));
        // Stars are full above y = 0.25 and fade out by 0.35, short of the bright horizon.
        return Over(c, Rgb(0xffe9b0) with { A = 0.8f }, Stars(x, y, aspect, 0.04f) * Edge(0.3f - y, 0.1f));
    }

    private static Color OrchardScene(float x, float y, float aspect)
    {
        Color c = Gradient(y, (0f, Rgb(0x7ec8f0)), (0.55f, Rgb(0xd9f1ff)));
        c = Over(c, Rgb(0xfff4c2), Disc(x, y, aspect, 0.18f, 0.2f, 0.07f, 0.006f));
        c = Over(c, Rgb(0x8bc34a), Ridge(x, y, 0.55f, 0.05f, 0.4f));
        c = Over(c, Rgb(0x5d9e33), Ridge(x, y, 0.68f, 0.04f, 2.7f));
        for (int i = 0; i < 6; i++)
        {
            // Trees stand 0.16 apart, from x = 0.12 to 0.92, and the sine moves their feet up or
            // down by at most 0.03.
            float tx = 0.12f + i * 0.16f;
            float ty = 0.62f + 0.03f * MathF.Sin(i * 2.3f);
            c = Over(c, Rgb(0x6d4a2a), Box(x, y, tx - 0.006f, ty, tx + 0.006f, ty + 0.07f));
            c = Over(c, Rgb(0x2f7d32), Disc(x, y, aspect, tx, ty - 0.02f, 0.055f));
            for (int a = 0; a < 4; a++)
            {
                // Adding i to the angle shifts the apples sideways from tree to tree; the offsets
                // are small enough to keep them within the crown's radius of 0.055.
                c = Over(c, Rgb(0xe53935), Disc(x, y, aspect, tx + 0.02f * MathF.Cos(a * 1.9f + i), ty - 0.02f + 0.03f * MathF.Sin(a * 2.4f), 0.008f));
            }
        }

        return Over(c, Rgb(0x3e7a1f), Ridge(x, y, 0.9f, 0.02f, 5.1f));
    }

    private static Color SkylineScene(float x, float y, float aspect)
    {
        Color c = Gradient(y, (0f, Rgb(0x0b0620)), (0.6f, Rgb(0x5b1a6e)), (0.75f, Rgb(0xff4f9a)));
        c = Over(c, Rgb(0xffffff) with { A = 0.7f }, Stars(x, y, aspect, 0.03f) * Edge(0.45f - y, 0.1f));
        for (int i = 0; i < 14; i++)
        {
            // Widths run from 0.035 to 0.075 against a step of 0.072, so most neighbours leave a
            // gap and the widest just overlap.
            float w = 0.035f + Hash(i, 3) * 0.04f;
            float x0 = i * 0.072f - 0.01f;
            float top = 0.28f + Hash(i, 9) * 0.35f;
            float building = Box(x, y, x0, top, x0 + w, 0.8f);
            c = Over(c, Rgb(0x170c2b), building);
            // Hash lights roughly three in ten cells of a fine lattice, and the two sines cut dark
            // strips between the windows. The building's coverage then confines the light to its
            // walls.
            bool lit = Hash((int)(x * 400), (int)(y * 300)) > 0.7f && MathF.Sin(x * 800f) > 0.2f && MathF.Sin(y * 600f) > 0.3f;
            c = Over(c, Rgb(0xffd86b), building * (lit ? 0.8f : 0f));
        }

        Color road = Gradient(y, (0.8f, Rgb(0x1b1030)), (1f, Rgb(0x05020c)));
        c = Over(c, road, Edge(y - 0.8f, 0.002f));
        float lane = Edge(0.004f - MathF.Abs(x - 0.5f - (y - 0.8f) * 0.0f), 0.002f) * (MathF.Sin(y * 120f) > 0 ? 1 : 0);
        c = Over(c, Rgb(0x3cf2ff), lane * Edge(y - 0.8f, 0.002f));
        // Both road edges start at x = 0.5 on the horizon and spread by 1.8 per unit of y,
        // reaching x = 0.14 and 0.86 at the bottom. Where they meet, their sum can pass 1, which
        // Over clamps.
        float left = Edge(0.006f - MathF.Abs((x - 0.5f) + (y - 0.8f) * 1.8f), 0.003f);
        float right = Edge(0.006f - MathF.Abs((x - 0.5f) - (y - 0.8f) * 1.8f), 0.003f);
        return Over(c, Rgb(0xff4fd8), (left + right) * Edge(y - 0.8f, 0.002f));
    }

    private static Color ReefScene(float x, float y, float aspect)
    {
        Color c = Gradient(y, (0f, Rgb(0x48c6e8)), (0.5f, Rgb(0x0e6ba8)), (1f, Rgb(0x052746)));
        // Max drops the negative half of the sine, leaving separate slanted rays; they fade
        // between y = 0.35 and 0.65 and never cover more than a quarter.
        float rays = MathF.Max(0f, MathF.Sin(x * 24f + y * 6f)) * Edge(0.5f - y, 0.3f) * 0.25f;
        c = Over(c, Rgb(0xd8fbff), rays);
        c = Over(c, Rgb(0xe08d5b), Ridge(x, y, 0.86f, 0.05f, 3.3f));
        for (int i = 0; i < 7; i++)
        {
            float cx = 0.08f + i * 0.14f;
            c = Over(c, i % 2 == 0 ? Rgb(0xff7a7a) : Rgb(0xffc15e), Disc(x, y, aspect, cx, 0.85f, 0.05f + 0.02f * Hash(i, 1)));
        }

        for (int f = 0; f < 5; f++)
        {
            float fx = 0.2f + f * 0.15f;
            float fy = 0.4f + 0.12f * MathF.Sin(f * 1.7f);
            // Stretching y by 2.2 about the fish's centre flattens the disc to a half-height of
            // about 0.016.
            float body = Disc(x, (y - fy) * 2.2f + fy, aspect, fx, fy, 0.035f);
            float tail = Box(x, y, fx + 0.035f / aspect * 1.1f, fy - 0.012f, fx + 0.06f / aspect * 1.1f, fy + 0.012f);
            c = Over(c, Rgb(0xffd34d), MathF.Max(body, tail));
        }

        for (int b = 0; b < 12; b++)
        {
            float bx = Hash(b, 5) * 0.9f + 0.05f;
            float by = Hash(b, 8) * 0.6f + 0.1f;
            // Subtracting the smaller disc leaves a thin ring between the radii 0.005 and 0.008.
            c = Over(c, Rgb(0xe6fbff) with { A = 0.5f }, Disc(x, y, aspect, bx, by, 0.008f) - Disc(x, y, aspect, bx, by, 0.005f));
        }

        return c;
    }

    private static Color CouriersScene(float x, float y, float aspect)
    {
        Color c = Gradient(y, (0f, Rgb(0x070816)), (1f, Rgb(0x1d1440)));
        c = Over(c, Rgb(0xffffff), Stars(x, y, aspect, 0.06f));
        c = Over(c, Rgb(0x6f4bd8), Disc(x, y, aspect, 0.78f, 0.7f, 0.32f, 0.006f));
        c = Over(c, Rgb(0x9b7bff) with { A = 0.6f }, Disc(x, y, aspect, 0.72f, 0.62f, 0.26f, 0.2f));
        float ring = Edge(0.01f - MathF.Abs(MathF.Sqrt(MathF.Pow((x - 0.78f) * aspect, 2) + MathF.Pow((y - 0.7f) * 3.2f, 2)) - 0.46f), 0.004f);
        // The ring shows below the planet's centre or beyond its radius of 0.32 to either side, so
        // its far half passes behind the planet.
        c = Over(c, Rgb(0xe9d6ff), ring * (y > 0.7f || MathF.Abs((x - 0.78f) * aspect) > 0.32f ? 1f : 0f));
        // The comet: a bright head with a tail that thins to the left.
        float tailT = Math.Clamp((x - 0.08f) / 0.3f, 0f, 1f);
        // From x = 0.08 to 0.38 tailT rises from 0 to 1, widening the tail's half-width from 0.004
        // to 0.034 and also strengthening its colour.
        float tail = Edge(0.004f + 0.03f * tailT - MathF.Abs(y - 0.3f - (x - 0.38f) * 0.25f), 0.01f) * Edge(0.38f - x, 0.01f) * tailT;
        c = Over(c, Rgb(0x7ff7ff) with { A = 0.8f }, tail);
        c = Over(c, Rgb(0xffffff), Disc(x, y, aspect, 0.38f, 0.3f, 0.022f, 0.008f));
        return Over(c, Rgb(0xffc24a), Box(x, y, 0.4f, 0.28f, 0.4f + 0.03f / aspect * 1.2f, 0.32f));
    }
}
