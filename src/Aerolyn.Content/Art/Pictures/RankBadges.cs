namespace Aerolyn.Content.Art.Pictures;

/// <summary>
/// The five rank badges a flight can earn, 0 the lowest and 4 the top: a shield that climbs from bronze to
/// silver to gold, with one, two and three chevrons, then a star with wings, and a star in a laurel for the best.
/// </summary>
public static class RankBadges
{
    public const int Count = 5;
    public const int Size = 256;

    public static string Name(int rank) => "rank_" + rank + ".png";

    public static Texture2D Badge(int rank)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(rank);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(rank, Count);
        var s = new Sketch(Size, Size);
        (Color light, Color dark) = rank switch
        {
            0 => (Sketch.Hex("#E0A46A"), Sketch.Hex("#8A5326")),
            1 => (Sketch.Hex("#EEF1F4"), Sketch.Hex("#8D98A3")),
            2 => (Sketch.Hex("#FFE08A"), Sketch.Hex("#B7831C")),
            3 => (Sketch.Hex("#FFE9A8"), Sketch.Hex("#C48A12")),
            _ => (Sketch.Hex("#FFF4C9"), Sketch.Hex("#D39A14")),
        };
        Color field = rank >= 3 ? Sketch.Hex("#1E3A6A") : Sketch.Hex("#2A3644");
        Func<Vector2, float> shield = Shield();

        // A soft shadow, the metal rim, the enamel field and its sheen.
        s.Fill(p => shield(p - new Vector2(0f, 0.02f)) - 0.01f, new Color(0f, 0f, 0f, 0.35f), softness: 8f);
        s.Fill(shield, Sketch.Gradient(light, dark, new Vector2(0.3f, 0.08f), new Vector2(0.7f, 0.95f)));
        Func<Vector2, float> inner = p => shield(p) + 0.045f;
        s.Fill(inner, Sketch.Gradient(Lighter(field), field, new Vector2(0.5f, 0.1f), new Vector2(0.5f, 0.9f)));
        s.Fill(Sketch.Intersect(inner, Sketch.Ellipse(0.38f, 0.2f, 0.42f, 0.22f)), new Color(1f, 1f, 1f, 0.12f));

        Func<Vector2, Color> metal = Sketch.Gradient(light, dark, new Vector2(0.5f, 0.25f), new Vector2(0.5f, 0.85f));
        if (rank <= 2)
        {
            for (int i = 0; i <= rank; i++)
            {
                s.Fill(Chevron(0.5f, 0.62f - i * 0.16f + rank * 0.08f), metal);
            }
        }
        else
        {
            s.Fill(Sketch.Star(0.5f, 0.45f, 0.17f, 0.075f, 5), metal);
            if (rank == 3)
            {
                foreach (float side in new[] { -1f, 1f })
                {
                    for (int f = 0; f < 3; f++)
                    {
                        float y = 0.5f + f * 0.06f, x = 0.5f + side * (0.2f + f * 0.02f);
                        s.Fill(Sketch.Capsule(x, y, x + side * (0.14f - f * 0.03f), y - 0.05f, 0.018f), metal);
                    }
                }
            }
            else
            {
                // Laurel leaves round the star, and a gem at its heart.
                for (int k = 0; k < 7; k++)
                {
                    foreach (float side in new[] { -1f, 1f })
                    {
                        float a = MathF.PI * (0.62f + k * 0.085f);
                        float x = 0.5f + side * MathF.Cos(a) * -0.27f, y = 0.5f + MathF.Sin(a) * 0.27f;
                        s.Fill(Sketch.Ellipse(x, y, 0.03f, 0.018f), metal);
                    }
                }

                s.Fill(Sketch.Circle(0.5f, 0.45f, 0.035f), Sketch.Hex("#E23A3A"));
                s.Fill(Sketch.Circle(0.49f, 0.44f, 0.012f), new Color(1f, 1f, 1f, 0.7f));
            }
        }

        return s.ToTexture(Name(rank));
    }

    private static Color Lighter(Color c) => Color.Lerp(c, Color.White, 0.25f);

    /// <summary>A heater shield: straight shoulders, round sides meeting in a point at the bottom.</summary>
    private static Func<Vector2, float> Shield()
    {
        Func<Vector2, float> top = Sketch.Box(0.5f, 0.32f, 0.34f, 0.24f, 0.05f);
        Func<Vector2, float> point = Sketch.Polygon(new Vector2(0.16f, 0.45f), new Vector2(0.84f, 0.45f), new Vector2(0.5f, 0.93f));
        Func<Vector2, float> belly = Sketch.Intersect(Sketch.Circle(0.5f, 0.2f, 0.72f), Sketch.Box(0.5f, 0.62f, 0.34f, 0.3f));
        return Sketch.Union(top, Sketch.Union(point, Sketch.Intersect(belly, Sketch.Circle(0.5f, 0.36f, 0.5f))));
    }

    private static Func<Vector2, float> Chevron(float cx, float cy) =>
        Sketch.Union(Sketch.Capsule(cx - 0.19f, cy - 0.1f, cx, cy, 0.04f), Sketch.Capsule(cx, cy, cx + 0.19f, cy - 0.1f, 0.04f));
}
