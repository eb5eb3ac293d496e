/*
 * Checks text layout and drawing through Label: wrapping, colour tags, best fit, pixel alignment
 * and the glyph atlas. MakeLabel puts a label in the middle of a canvas of its own, and a frame
 * then fills ScreenLayers.Canvases with four vertices per glyph. The tests read that list
 * directly, so a glyph's index times four finds its first vertex, and spaces add no quads.
 * Measures such as PreferredWidth and LineCount can be read without a frame. The list is shared by
 * all ordinary canvases, so a second active label would add to the counts.
 */
namespace Aerolyn.Tests.Engine.Ui;

public sealed class TextTests
{
    /// <summary>
    /// Each call makes a new canvas, so two labels in one test both draw unless one is switched
    /// off.
    /// </summary>
    private static Label MakeLabel(string text, Vector2 size, float fontSize = 30f)
    {
        UiRect rect = UiTree.Rect(UiTree.Canvas(), "label", Vector2.Zero, size);
        return rect.Object.Add(new Label { Text = text, FontSize = fontSize });
    }

    /// <summary>The glyph quads drawn, grouped into lines by their top edge, as counts per line from the top.</summary>
    private static List<int> GlyphsPerLine(float lineHeight)
    {
        IReadOnlyList<Vertex2D> v = ScreenLayers.Canvases.Vertices;
        var baselines = new List<(float Top, int Count)>();
        for (int i = 0; i < v.Count; i += 4)
        {
            // Vertices 0 and 2 are opposite corners, and screen Y grows downwards, so the larger Y
            // is the quad's lower edge. The tuple's Top field holds this value.
            float bottom = MathF.Max(v[i].Position.Y, v[i + 2].Position.Y);
            // Glyphs within half a line of the first one found count as the same line. At a line
            // height of 30 that is 15 units, enough for the tail of a "p" to stay with its
            // neighbours.
            int line = baselines.FindIndex(b => MathF.Abs(b.Top - bottom) < lineHeight * 0.5f);
            if (line < 0)
            {
                baselines.Add((bottom, 1));
            }
            else
            {
                baselines[line] = (baselines[line].Top, baselines[line].Count + 1);
            }
        }

        return [.. baselines.OrderBy(b => b.Top).Select(b => b.Count)];
    }

    [Fact]
    public void Text_wraps_at_spaces_to_its_width_and_its_preferred_width_ignores_the_wrap()
    {
        using var fx = new EngineFixture();
        Label label = MakeLabel("alpha beta gamma", new Vector2(1000, 200));
        float oneLine = label.PreferredWidth;
        Assert.Equal(1, label.LineCount);

        // At 70% of the full width "alpha beta" still fits and "gamma" goes down, which gives 9
        // and 5 glyphs without the space.
        label.Rect.SizeDelta = new Vector2(oneLine * 0.7f, 200);
        fx.Frame();
        Assert.Equal(2, label.LineCount);
        Assert.Equal([9, 5], GlyphsPerLine(30));
        Assert.Equal(oneLine, label.PreferredWidth, 3);
        Assert.True(MakeLabel("alpha beta gamma delta", new Vector2(10, 10)).PreferredWidth > oneLine);
    }

    [Fact]
    public void A_word_longer_than_its_line_breaks_inside()
    {
        using var fx = new EngineFixture();
        Label label = MakeLabel("Überschallgeschwindigkeit", new Vector2(120, 400));
        fx.Frame();
        // The word has 25 letters and no space, so the only way to fit is to break inside it. The
        // sum below proves that no letter is lost or doubled at a break.
        Assert.True(label.LineCount > 2);
        Assert.Equal(25, GlyphsPerLine(30).Sum());
    }

    [Fact]
    public void Japanese_breaks_between_characters_but_never_before_closing_punctuation()
    {
        using var fx = new EngineFixture();
        if (!SystemFonts.HasCjk)
        {
            return; // No system font for Japanese: the game hides the language, and there is nothing to lay out.
        }

        Label probe = MakeLabel("ああああ", new Vector2(2000, 100));
        float four = probe.PreferredWidth;
        // Only the probe's width is needed. Left active, its four glyphs would be counted with the
        // real label's.
        probe.Object.SetActive(false);
        // One unit of slack makes sure four characters fit on a line, so that only the fifth, the
        // full stop, forces the break.
        Label label = MakeLabel("ああああ。", new Vector2(four + 1, 200));
        fx.Frame();
        // "。" may not start a line, so the last "あ" goes down with it.
        Assert.Equal([3, 2], GlyphsPerLine(30));
    }

    [Fact]
    public void Colour_tags_colour_their_runs_by_hex_or_name_and_unknown_tags_stay_text()
    {
        using var fx = new EngineFixture();
        Label label = MakeLabel("<color=#FF0000>ab</color>c<color=yellow>d</color><wave>", new Vector2(1000, 100));
        label.Color = new Color(0, 0, 1, 0.5f);
        fx.Frame();
        IReadOnlyList<Vertex2D> v = ScreenLayers.Canvases.Vertices;
        // The known tags vanish and leave a, b, c and d, while the unknown "<wave>" is drawn as
        // its six characters.
        Assert.Equal(4 + 6, v.Count / 4);
        // Vertices 0, 8 and 12 begin glyphs 0, 2 and 3: a, c and d. A tag replaces the label's
        // red, green and blue, but the label's alpha of 0.5 still applies.
        Assert.Equal(new Color(1, 0, 0, 0.5f), v[0].Color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), v[8].Color);
        Assert.Equal(new Color(1, 1, 0, 0.5f), v[12].Color);

        label.RichText = false;
        fx.Frame();
        // With tags off, every character of the source is drawn, and since the text has no spaces
        // its length equals the number of quads.
        Assert.Equal(label.Text.Length, ScreenLayers.Canvases.Vertices.Count / 4);
    }

    [Theory]
    [InlineData("Short", 40)]
    [InlineData("A much longer line that cannot fit at the largest size", 10)]
    public void Best_fit_takes_the_largest_size_that_fits(string text, int expectedAtMost)
    {
        using var fx = new EngineFixture();
        Label label = MakeLabel(text, new Vector2(300, 50));
        label.BestFit = true;
        label.MinSize = 10;
        label.MaxSize = 40;
        fx.Frame();
        float size = label.ShownFontSize;
        Assert.InRange(size, 10, 40);
        // A value of 40 marks text that must reach the maximum size exactly. Any other value
        // selects the branch for text that has to shrink.
        if (expectedAtMost == 40)
        {
            Assert.Equal(40, size);
        }
        else
        {
            Assert.True(size < 40);
            // Fixing the chosen size and turning best fit off lets PreferredHeight measure the
            // text at that size. The half unit above the box's 50 allows for rounding.
            label.FontSize = size;
            label.BestFit = false;
            Assert.True(label.PreferredHeight <= 50.5f);
        }
    }

    [Fact]
    public void Best_fit_in_a_wrapping_box_shrinks_a_word_too_long_for_a_line_instead_of_breaking_it()
    {
        using var fx = new EngineFixture();
        // Tall enough for several lines: at the largest size the word would break onto a second line and fit.
        Label label = MakeLabel("Железная корона", new Vector2(110, 120));
        label.Wrap = true;
        label.BestFit = true;
        label.MinSize = 10;
        label.MaxSize = 40;
        fx.Frame();
        float size = label.ShownFontSize;
        Assert.True(size < 40);
        // With the size fixed, the longer word is measured alone: if it fits the width of 110, it
        // was not broken to make the text fit.
        label.FontSize = size;
        label.BestFit = false;
        label.Text = "Железная";
        Assert.True(label.PreferredWidth <= 110.5f);
    }

    [Fact]
    public void A_character_no_typeface_has_draws_a_box_and_nothing_fails()
    {
        using var fx = new EngineFixture();
        // U+E000 is a private-use code point with no standard glyph. Three quads mean that it
        // still takes a place between a and b.
        MakeLabel("a\uE000b", new Vector2(500, 100));
        fx.Frame();
        Assert.Equal(3, ScreenLayers.Canvases.Vertices.Count / 4);
    }

    [Fact]
    public void Glyphs_meet_the_window_pixels_one_to_one_at_any_window_size()
    {
        using var fx = new EngineFixture();
        MakeLabel("Sharp Text 123", new Vector2(800, 100), fontSize: 27);
        // The first window is 4:3, so its viewport has an offset as well as a scale, and size 27
        // does not scale to whole pixels in each of them.
        foreach ((int w, int h) in new[] { (800, 600), (1280, 720), (2560, 1440) })
        {
            Screen.WindowWidth = w;
            Screen.WindowHeight = h;
            fx.Frame();
            Rect viewport = Screen.Viewport;
            float s = Screen.PixelScale;
            foreach (Vertex2D v in ScreenLayers.Canvases.Vertices)
            {
                // Turns screen units into window pixels, which must come out whole. In a 1280 by
                // 720 window the scale is 2/3, so a vertex at x = 300 lands on pixel 200.
                float px = v.Position.X * s + viewport.X, py = v.Position.Y * s + viewport.Y;
                Assert.Equal(MathF.Round(px), px, 2);
                Assert.Equal(MathF.Round(py), py, 2);
            }
        }

        Screen.WindowWidth = 1920;
        Screen.WindowHeight = 1080;
    }

    [Fact]
    public void When_the_atlas_fills_up_the_glyphs_are_made_again_and_text_still_samples_its_own()
    {
        using var fx = new EngineFixture();
        Label label = MakeLabel("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", new Vector2(1900, 1000), fontSize: 120);
        label.Wrap = true;
        int generation = UiAtlas.Shared.GlyphGeneration;
        // Each larger size needs new glyphs in the atlas, so growing the text fills it until the
        // generation changes. The limit of 400 keeps the loop finite if it never does, and the
        // assertion after it then fails.
        for (int size = 120; UiAtlas.Shared.GlyphGeneration == generation && size < 400; size += 20)
        {
            label.FontSize = size;
            fx.Frame();
        }

        Assert.NotEqual(generation, UiAtlas.Shared.GlyphGeneration);
        // One more frame lets the label build its quads from the atlas as it stands after the
        // change.
        fx.Frame();
        // Every glyph quad's middle samples ink: none points at room that now holds something else or nothing.
        Texture2D atlas = UiAtlas.Shared.Texture;
        IReadOnlyList<Vertex2D> v = ScreenLayers.Canvases.Vertices;
        Assert.True(v.Count > 0);
        for (int i = 0; i < v.Count; i += 4)
        {
            float u0 = v[i].Uv.X, v0 = v[i].Uv.Y, u1 = v[i + 2].Uv.X, v1 = v[i + 2].Uv.Y;
            int inked = 0;
            for (int k = 1; k < 8; k++)
            {
                // Samples seven points across the glyph's middle row and reads the alpha byte, the
                // fourth of each pixel. One inked point is enough, because a letter such as O is
                // hollow at its centre.
                int x = (int)((u0 + (u1 - u0) * k / 8f) * atlas.Width), y = (int)((v0 + (v1 - v0) * 0.5f) * atlas.Height);
                inked += atlas.Pixels[(y * atlas.Width + x) * 4 + 3] > 0 ? 1 : 0;
            }

            Assert.True(inked > 0, "glyph " + i / 4 + " samples an empty place");
        }
    }
}
