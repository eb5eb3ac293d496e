/*
 * Paints each portrait from simple shapes laid over one another, so the order of the fills decides
 * what hides what. Portrait picks the face by name; Pilot and Controller then start from the
 * shared backdrop of Screen, build up from the shoulders to the headgear, and finish with Lines
 * before the sketch becomes a texture. Positions are shares of the square picture with y growing
 * downward, so 0.42 lies above 0.6. Every call draws a new sketch, and no state is kept between
 * calls.
 */
namespace Aerolyn.Content.Art.Pictures;

/// <summary>
/// The faces beside the radio's messages, flat and stylised on a dark radio screen: the flight leader with his
/// visor up, the wingman with her gold visor down and mask on, and the controller at the base in a headset.
/// </summary>
public static class RadioPortraits
{
    /// <summary>
    /// Width and height are both this, so the same shares serve across and down.
    /// </summary>
    public const int Size = 256;

    public const string Leader = "portrait_leader.png";
    public const string Wingman = "portrait_wingman.png";
    public const string Control = "portrait_control.png";

    /// <summary>
    /// Each name here needs an arm in Portrait, which throws KeyNotFoundException for any other.
    /// </summary>
    public static IReadOnlyList<string> Names => [Leader, Wingman, Control];

    /// <summary>
    /// The name both chooses the face and labels the finished texture; it must match a constant
    /// exactly, case included.
    /// </summary>
    public static Texture2D Portrait(string name) => name switch
    {
        Leader => Pilot(name, Sketch.Hex("#7C8A99"), Sketch.Hex("#C9442F"), visorDown: false, Sketch.Hex("#C89274")),
        Wingman => Pilot(name, Sketch.Hex("#E4E7EA"), Sketch.Hex("#2F6DB5"), visorDown: true, Sketch.Hex("#E0B39A")),
        Control => Controller(name),
        _ => throw new KeyNotFoundException("No portrait named " + name),
    };

    private static Sketch Screen()
    {
        var s = new Sketch(Size, Size);
        // A box is given by its centre and half its size, so these halves of 0.5 cover the whole
        // picture.
        s.Fill(Sketch.Box(0.5f, 0.5f, 0.5f, 0.5f, 0.06f), Sketch.Gradient(Sketch.Hex("#17324D"), Sketch.Hex("#07121E"), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)));
        s.Fill(Sketch.Circle(0.5f, 0.42f, 0.36f), new Color(0.3f, 0.6f, 0.9f, 0.12f), softness: 40f);
        return s;
    }

    private static void Lines(Sketch s)
    {
        // Faint scan lines over all of it, as a radio's picture has.
        for (int k = 0; k < 40; k++)
        {
            // The half keeps the lines evenly inset: they run from 0.0125 to 0.9875, 0.025 or 6.4
            // pixels apart, each about one pixel high.
            float y = (k + 0.5f) / 40f;
            s.Fill(Sketch.Box(0.5f, y, 0.5f, 0.002f), new Color(0f, 0f, 0f, 0.12f));
        }

        // The rim comes after the scan lines so that they don't darken it.
        s.Fill(Sketch.Outline(Sketch.Box(0.5f, 0.5f, 0.49f, 0.49f, 0.06f), 0.006f), new Color(0.45f, 0.75f, 1f, 0.6f));
    }

    private static Texture2D Pilot(string name, Color shell, Color stripe, bool visorDown, Color skin)
    {
        Sketch s = Screen();
        Color suit = Sketch.Hex("#55604A"), suitDark = Sketch.Hex("#3B4434"), mask = Sketch.Hex("#5C646C");

        // Shoulders and harness, then the neck.
        s.Fill(Sketch.Ellipse(0.5f, 1.08f, 0.46f, 0.34f), Sketch.Gradient(suit, suitDark, new Vector2(0.3f, 0.75f), new Vector2(0.7f, 1f)));
        s.Fill(Sketch.Capsule(0.33f, 0.78f, 0.42f, 1f, 0.028f), Sketch.Hex("#2E332B"));
        s.Fill(Sketch.Capsule(0.67f, 0.78f, 0.58f, 1f, 0.028f), Sketch.Hex("#2E332B"));
        // The neck spans 0.67 to 0.81 down the picture; the helmet and face, which end at 0.71,
        // are filled later and hide its top.
        s.Fill(Sketch.Box(0.5f, 0.74f, 0.08f, 0.07f, 0.03f), Color.Lerp(skin, Color.Black, 0.25f));

        // The helmet's shell with its stripe, and the opening for the face.
        Func<Vector2, float> helmet = Sketch.Ellipse(0.5f, 0.42f, 0.26f, 0.29f);
        // Sampling the helmet at a point moved back by 0.012 shifts its shape about 3 pixels right
        // and down. This shadow must be filled before the helmet, which leaves just its edge
        // showing.
        s.Fill(p => helmet(p - new Vector2(0.012f, 0.012f)), new Color(0f, 0f, 0f, 0.4f), softness: 6f);
        s.Fill(helmet, Sketch.Gradient(Color.Lerp(shell, Color.White, 0.35f), Color.Lerp(shell, Color.Black, 0.35f), new Vector2(0.35f, 0.15f), new Vector2(0.7f, 0.7f)));
        // The box reaches from 0.1 to 0.5, but the helmet's edge trims it at 0.13 and the face
        // filled next covers it from 0.33 down.
        s.Fill(Sketch.Intersect(helmet, Sketch.Box(0.5f, 0.3f, 0.035f, 0.2f)), stripe);
        Func<Vector2, float> face = Sketch.Ellipse(0.5f, 0.52f, 0.165f, 0.19f);
        s.Fill(face, Sketch.Gradient(skin, Color.Lerp(skin, Color.Black, 0.3f), new Vector2(0.42f, 0.4f), new Vector2(0.6f, 0.7f)));

        if (visorDown)
        {
            // The ellipse alone would reach down to 0.62; the box cuts it straight at 0.56. Eyes
            // are left out of this branch, as the visor lies over them.
            Func<Vector2, float> visor = Sketch.Intersect(Sketch.Ellipse(0.5f, 0.47f, 0.2f, 0.15f), Sketch.Box(0.5f, 0.42f, 0.3f, 0.14f));
            s.Fill(visor, Sketch.Gradient(Sketch.Hex("#F4C45A"), Sketch.Hex("#6B3C0E"), new Vector2(0.4f, 0.33f), new Vector2(0.6f, 0.56f)));
            s.Fill(Sketch.Intersect(visor, Sketch.Ellipse(0.42f, 0.4f, 0.08f, 0.035f)), new Color(1f, 1f, 1f, 0.55f));
        }
        else
        {
            // Visor raised onto the forehead; eyes and brows below it.
            s.Fill(Sketch.Intersect(helmet, Sketch.Box(0.5f, 0.27f, 0.22f, 0.05f, 0.03f)), Sketch.Gradient(Sketch.Hex("#3A4A5E"), Sketch.Hex("#0E141C"), new Vector2(0.5f, 0.22f), new Vector2(0.5f, 0.32f)));
            // Mirrors one eye about the middle, at 0.44 and 0.56 across; the pupil must follow the
            // white or it would be hidden.
            foreach (float side in new[] { -1f, 1f })
            {
                s.Fill(Sketch.Ellipse(0.5f + side * 0.06f, 0.47f, 0.028f, 0.016f), Sketch.Hex("#F4F1EC"));
                s.Fill(Sketch.Circle(0.5f + side * 0.06f, 0.472f, 0.012f), Sketch.Hex("#2B2219"));
                s.Fill(Sketch.Capsule(0.5f + side * 0.035f, 0.425f, 0.5f + side * 0.09f, 0.43f, 0.008f), Sketch.Hex("#3A2A1E"));
            }
        }

        // The oxygen mask over nose and mouth, with its hose down to the chest.
        s.Fill(Sketch.Capsule(0.56f, 0.66f, 0.68f, 0.9f, 0.022f), Sketch.Hex("#3A4046"));
        // The triangle lifts the mask's top from 0.525 to 0.5, over the nose. Filled after the
        // hose, the mask overlaps the hose's upper end.
        Func<Vector2, float> oxygen = Sketch.Union(Sketch.Ellipse(0.5f, 0.6f, 0.085f, 0.075f), Sketch.Polygon(new Vector2(0.44f, 0.56f), new Vector2(0.56f, 0.56f), new Vector2(0.5f, 0.5f)));
        s.Fill(oxygen, Sketch.Gradient(Color.Lerp(mask, Color.White, 0.2f), Color.Lerp(mask, Color.Black, 0.3f), new Vector2(0.45f, 0.52f), new Vector2(0.55f, 0.68f)));
        s.Fill(Sketch.Circle(0.5f, 0.62f, 0.022f), Sketch.Hex("#2A2E33"));
        // Drawn late so that the helmet's edge stays visible over the visor and hose.
        s.Fill(Sketch.Outline(helmet, 0.006f), new Color(0f, 0f, 0f, 0.35f));
        Lines(s);
        return s.ToTexture(name);
    }

    private static Texture2D Controller(string name)
    {
        Sketch s = Screen();
        Color skin = Sketch.Hex("#A8765A"), hair = Sketch.Hex("#2A211C"), shirt = Sketch.Hex("#6F8196");
        s.Fill(Sketch.Ellipse(0.5f, 1.08f, 0.44f, 0.33f), Sketch.Gradient(shirt, Color.Lerp(shirt, Color.Black, 0.35f), new Vector2(0.3f, 0.75f), new Vector2(0.7f, 1f)));
        // The collar's point reaches 0.86, below the neck's end at 0.79, so it still shows once
        // the neck is filled over the rest.
        s.Fill(Sketch.Polygon(new Vector2(0.42f, 0.76f), new Vector2(0.58f, 0.76f), new Vector2(0.5f, 0.86f)), Sketch.Hex("#DDE3E8"));
        s.Fill(Sketch.Box(0.5f, 0.72f, 0.075f, 0.07f, 0.03f), Color.Lerp(skin, Color.Black, 0.25f));
        s.Fill(Sketch.Ellipse(0.5f, 0.45f, 0.17f, 0.22f), Sketch.Gradient(skin, Color.Lerp(skin, Color.Black, 0.3f), new Vector2(0.42f, 0.35f), new Vector2(0.6f, 0.7f)));
        // The box cuts the hair off at 0.38, which makes the hairline and keeps it clear of the
        // brows at about 0.42.
        s.Fill(Sketch.Intersect(Sketch.Ellipse(0.5f, 0.36f, 0.185f, 0.17f), Sketch.Box(0.5f, 0.27f, 0.25f, 0.11f)), hair);
        foreach (float side in new[] { -1f, 1f })
        {
            s.Fill(Sketch.Ellipse(0.5f + side * 0.062f, 0.46f, 0.026f, 0.014f), Sketch.Hex("#F4F1EC"));
            s.Fill(Sketch.Circle(0.5f + side * 0.062f, 0.462f, 0.011f), Sketch.Hex("#1E1812"));
            s.Fill(Sketch.Capsule(0.5f + side * 0.035f, 0.42f, 0.5f + side * 0.09f, 0.423f, 0.009f), hair);
        }

        s.Fill(Sketch.Capsule(0.46f, 0.59f, 0.54f, 0.59f, 0.009f), Sketch.Hex("#6E4030"));

        // The headset: the band over the head, the ear cups and the microphone on its boom.
        s.Fill(Sketch.Intersect(Sketch.Outline(Sketch.Ellipse(0.5f, 0.42f, 0.2f, 0.24f), 0.013f), Sketch.Box(0.5f, 0.3f, 0.3f, 0.14f)), Sketch.Hex("#22262A"));
        // The band is cut off at 0.44 and the cups span 0.41 to 0.53, so they must come after it
        // to cover its ends.
        foreach (float side in new[] { -1f, 1f })
        {
            s.Fill(Sketch.Ellipse(0.5f + side * 0.185f, 0.47f, 0.04f, 0.06f), Sketch.Hex("#2C3136"));
        }

        // The boom runs from the right-hand cup to the corner of the mouth, where the microphone,
        // filled next, hides its tip.
        s.Fill(Sketch.Capsule(0.69f, 0.5f, 0.56f, 0.6f, 0.008f), Sketch.Hex("#22262A"));
        s.Fill(Sketch.Circle(0.55f, 0.605f, 0.018f), Sketch.Hex("#33393F"));
        Lines(s);
        return s.ToTexture(name);
    }
}
