/*
 * Paints the ending's slides pixel by pixel and assembles the canvas, labels and music that an
 * EndingSequence then plays. Build reads the slide count and message keys from the plan, has Paint
 * make one texture per slide, and hands everything to the sequence. Paint fills in sky, sun and
 * sea, then calls Jet to stamp the aircraft on top. Both treat row 0 as the bottom of the picture.
 */
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// The campaign's ending: full-screen slides painted from the campaign's sky and sea, a sound track, the closing
/// lines typed out, and the line that asks for a touch to continue.
/// </summary>
internal static class EndingScreen
{
    private const int Order = 48;
    /// <summary>
    /// Each slide sets 480 x 270 = 129,600 pixels one at a time while Build runs, so a larger size
    /// or more slides lengthens the build.
    /// </summary>
    private const int SlideWidth = 480;
    private const int SlideHeight = 270;
    private const float SlideSeconds = 3.5f;

    /// <summary>Skies of the slides, from dawn over the fleet to dusk over the islands.</summary>
    private static readonly (Color Top, Color Horizon, Color Sea)[] Skies =
    [
        (new Color(0.18f, 0.22f, 0.42f), new Color(0.95f, 0.62f, 0.42f), new Color(0.12f, 0.2f, 0.3f)),
        (new Color(0.22f, 0.45f, 0.78f), new Color(0.7f, 0.85f, 0.95f), new Color(0.1f, 0.35f, 0.5f)),
        (new Color(0.3f, 0.16f, 0.3f), new Color(0.98f, 0.5f, 0.25f), new Color(0.15f, 0.12f, 0.2f)),
    ];

    public static EndingSequence Build(EndingPlan plan)
    {
        Canvas canvas = Kit.Screen("EndingCanvas", Order);
        Image backdrop = Kit.Backdrop(canvas.Transform);
        backdrop.Color = new Color(0.02f, 0.03f, 0.05f, 1f);
        UiRect panelRect = Kit.Element(canvas.Transform, "Slides", Vector2.Zero);
        panelRect.Stretch();
        Image slide = panelRect.Object.Add(new Image { Color = Color.White, RaycastTarget = false });

        // One label per message key, in the same order as the tags given to the sequence. They sit
        // at 150, 40, -70 and so on; a sixth would land at -400, on the touch line.
        var texts = new Label[plan.MessageKeys.Count];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = Kit.Label(canvas.Transform, "", TextStyle.Heading, Theme.Text, Alignment.MiddleCenter);
            texts[i].Rect.SizeDelta = new Vector2(1500f, 90f);
            texts[i].Rect.AnchoredPosition = new Vector2(0f, 150f - (i * 110f));
            texts[i].Wrap = true;
        }

        Label touch = Kit.Label(canvas.Transform, "", TextStyle.Body, Theme.TextDim, Alignment.MiddleCenter);
        touch.Rect.SizeDelta = new Vector2(1000f, 60f);
        touch.Rect.AnchoredPosition = new Vector2(0f, -400f);

        // A plan with no slides still gets one. The times array takes its length from this one, so
        // each slide has its own entry.
        var textures = new Texture2D[Math.Max(1, plan.Slides)];
        var seconds = new float[textures.Length];
        for (int i = 0; i < textures.Length; i++)
        {
            textures[i] = Paint(i);
            seconds[i] = SlideSeconds;
        }

        var obj = new SceneObject("EndingSequence");
        AudioSource track = obj.Add(new AudioSource { clip = Resources.Load<AudioClip>("MenuTheme"), Volume = 0.7f });
        return obj.Add(new EndingSequence
        {
            textures = textures, waitingTime = seconds, tags = [.. plan.MessageKeys], typingInterval = 0.035f, betweenMessagesInterval = 1.2f,
            audioSrc = track, panel = panelRect.Object, panelRenderer = slide, canvas = canvas.Object, texts = texts, touchText = touch,
        });
    }

    /// <summary>A slide: a sky graded to the horizon, the sea below it, a low sun, and a formation heading home.</summary>
    private static Texture2D Paint(int index)
    {
        (Color top, Color horizon, Color sea) = Skies[index % Skies.Length];
        // The three skies repeat, so slide 3 has the colours of slide 0, but its sun and jets
        // stand elsewhere.
        var t = new Texture2D(SlideWidth, SlideHeight, "Ending slide " + index) { Repeat = false };
        int horizonRow = SlideHeight * 2 / 5;
        // The sun moves a quarter of the width per slide: x is 120, 240, 360, and from slide 3 on
        // its centre is past the right edge.
        var sun = new Vector2(SlideWidth * (0.25f + (0.25f * index)), horizonRow + 28f);
        for (int y = 0; y < SlideHeight; y++)
        {
            for (int x = 0; x < SlideWidth; x++)
            {
                Color c;
                if (y >= horizonRow)
                {
                    float up = (y - horizonRow) / (float)(SlideHeight - horizonRow);
                    // The square root makes the horizon colour fade fast: a quarter of the way up,
                    // the blend is already half top colour.
                    c = Color.Lerp(horizon, top, MathF.Sqrt(up));
                    float d = Vector2.Distance(new Vector2(x, y), sun);
                    // Full sun colour out to about 10 pixels from the centre, fading to nothing at
                    // about 36.
                    c = Color.Lerp(c, new Color(1f, 0.92f, 0.7f), MathX.Clamp01(1.4f - (d / 26f)));
                }
                else
                {
                    float down = (horizonRow - y) / (float)horizonRow;
                    // The sea reaches its own colour a third of the way down, at row 72 of the 108
                    // below the horizon.
                    c = Color.Lerp(horizon, sea, MathF.Min(1f, down * 3f));
                    // The sun's glitter: two rows in every four, narrowing from about 18 pixels
                    // either side at the horizon to none at the bottom.
                    if (MathF.Abs(x - sun.X) < 18f * (1f - down) && (y % 4) < 2)
                    {
                        c = Color.Lerp(c, horizon, 0.5f);
                    }
                }

                t.SetPixel(x, y, c);
            }
        }

        // Drawn after the background, which would otherwise cover them. The middle jet is highest
        // and largest (size 10), the outer two 28 pixels lower at size 7; each slide shifts all
        // five 60 pixels left.
        for (int j = 0; j < 5; j++)
        {
            Jet(t, new Vector2((SlideWidth * 0.55f) + (j * 34f) - (index * 60f), (SlideHeight * 0.68f) - (MathF.Abs(j - 2) * 14f)), 10f - (MathF.Abs(j - 2) * 1.5f));
        }

        t.Apply();
        return t;
    }

    // A dark arrow-head silhouette flying to the left: a swept wing and a slim body.
    private static void Jet(Texture2D t, Vector2 at, float size)
    {
        var ink = new Color(0.06f, 0.07f, 0.1f);
        for (int dy = -(int)size; dy <= size; dy++)
        {
            float half = size - MathF.Abs(dy);
            for (int dx = (int)(-size * 1.6f); dx <= size * 1.6f; dx++)
            {
                // The front edge slants back and the rear edge forward away from the body: at size
                // 10, columns 0 to 16 on the centre row but 2 to 8 five rows out.
                bool wing = dx >= 0 && dx <= half * 1.6f && dx >= MathF.Abs(dy) * 0.4f;
                bool body = MathF.Abs(dy) <= 1 && dx >= -size * 1.6f && dx <= size * 1.6f;
                int x = (int)at.X + dx, y = (int)at.Y + dy;
                // Clipped pixel by pixel, so a jet partly or wholly outside the slide is allowed.
                if ((wing || body) && x >= 0 && y >= 0 && x < t.Width && y < t.Height)
                {
                    t.SetPixel(x, y, ink);
                }
            }
        }
    }
}
