/*
 * Checks bitmap text from the font descriptor to the glyph quads. A UIText measures and wraps
 * strings with the descriptor's metrics, and each UITextInstance it makes owns one sprite per
 * drawn glyph, placed relative to the instance. Changes to the instance's text, colour or hidden
 * flag must therefore reach those sprites. The expected numbers follow from SpriteRig's small
 * font, in which B advances 10 and a line is 24 high.
 */
namespace Aerolyn.Tests.Hud.SpriteUi;

public sealed class BitmapTextTests
{
    /// <summary>
    /// Gives each glyph's X relative to its instance, so glyphs to the left of a right edge come
    /// out negative.
    /// </summary>
    private static float[] GlyphXs(UITextInstance t) =>
        [.. t.textSprites.Select(g => g.position.X - t.position.X)];

    [Fact]
    public void Right_aligned_glyphs_end_at_the_instance_position_at_their_scale()
    {
        using var rig = new SpriteRig();
        UIText font = rig.Font();
        UITextInstance t = font.addTextInstance("BB", 100, 50, 2, 1, Color.White, UITextAlignMode.Right, UITextVerticalAlignMode.Top);
        // Each B advances 10 x 2 = 20, so the two start 40 and 20 before the right edge.
        Assert.Equal([-40f, -20f], GlyphXs(t));
        Assert.Equal(new Vector3(2, 2, 1), t.textSprites[0].scale);
        Assert.Equal(40f, t.width);

        // The box starts at the given point, and the instance's position is its right edge.
        Assert.Equal(140f, t.position.X);
        // Y is given as a distance downwards but stored as negative.
        Assert.Equal(-50f, t.position.Y);
    }

    [Fact]
    public void Glyphs_take_their_picture_from_the_font_image_frame_of_the_atlas()
    {
        using var rig = new SpriteRig();
        UITextInstance t = rig.Font().addTextInstance("A", 0, 0, 1);
        IntRect image = rig.Toolkit.frameForFilename("font.png");
        Assert.Equal(new UIUVRect(image.x, image.y, 8, 16, rig.Toolkit.textureSize), t.textSprites[0].uvFrame);
        // The first corner shows A's own offset of 1 to the right and 2 down.
        Assert.Equal(new Vector3(1, -2, 1), rig.Quad(t.textSprites[0])[0]);
    }

    [Fact]
    public void Word_wrapping_starts_a_new_line_with_the_first_word_that_does_not_fit()
    {
        using var rig = new SpriteRig();
        UIText font = rig.Font();
        font.wrapMode = UITextLineWrapMode.MinimumLength;
        font.lineWrapWidth = 100;
        // The first two words and their spaces take 60 + 40 = 100 and just fit; the third does
        // not. Each word keeps a space after it.
        Assert.Equal("BBBBB BBB \nBBBB ", font.wrapText("BBBBB BBB BBBB", 1));
        // A word of 120 is wider than any line: it still gets a new line, even at the start, and
        // is not split.
        Assert.Equal("\nBBBBBBBBBBBB ", font.wrapText("BBBBBBBBBBBB", 1));

        font.wrapMode = UITextLineWrapMode.AlwaysHyphenate;
        font.lineWrapWidth = 25;
        // Two letters take 20 and the third makes 30, past the 25, so the hyphen and break come
        // after the third. The text's own newline is kept.
        Assert.Equal("BBB-\nBB\nB", font.wrapText("BBBBB\nB", 1));
    }

    [Fact]
    public void Each_newline_adds_one_truncated_line_advance_to_the_height()
    {
        using var rig = new SpriteRig();
        UIText font = rig.Font();
        Assert.Equal(new Vector2(20, 22), font.sizeForText("BB", 1));
        // The width is that of the widest line; the height is 22 for one line plus 24 for the
        // newline.
        Assert.Equal(new Vector2(20, 46), font.sizeForText("B\nBB", 1));
        Assert.Equal(new Vector2(20, 70), font.sizeForText("B\nB\nBB", 1));
        // The line advance is 24 x 0.7 = 16.8, cut to 16, while the other parts, 2 and 20, keep
        // their fractions: 31.4 in all.
        Assert.Equal(16f + 2f * 0.7f + 20f * 0.7f, font.sizeForText("BB\nB", 0.7f).Y, 3);
    }

    [Fact]
    public void Shortening_a_text_removes_its_surplus_glyphs_and_lengthening_adds_new_ones_in_its_colour()
    {
        using var rig = new SpriteRig();
        UITextInstance t = rig.Font().addTextInstance("AAAAA", 0, 0, 1, 1, Color.Red);
        Assert.Equal(5, rig.Toolkit.sprites.Count(s => s is not null));

        t.text = "AB";
        Assert.Equal(2, t.textSprites.Count);
        // Removed sprites can leave null entries in the toolkit's list, so only the others are
        // counted.
        Assert.Equal(2, rig.Toolkit.sprites.Count(s => s is not null));

        t.text = "ABBA";
        Assert.Equal(4, t.textSprites.Count);
        Assert.All(t.textSprites, g => Assert.Equal(Color.Red, g.color));
    }

    [Fact]
    public void A_character_beyond_the_font_draws_as_a_question_mark_and_short_colour_lists_lend_their_last_colour()
    {
        using var rig = new SpriteRig();
        UIText font = rig.Font();
        UITextInstance q = font.addTextInstance("?", 0, 0, 1);
        UITextInstance t = font.addTextInstance("A\u0416B", 0, 0, 1, 1, [Color.Red, Color.Green],
            UITextAlignMode.Left, UITextVerticalAlignMode.Top);
        // The character has no glyph in the font, so it must share the picture of the question
        // mark made above, and its advance of 10 as well.
        Assert.Equal(q.textSprites[0].uvFrame, t.textSprites[1].uvFrame);
        Assert.Equal(30f, t.width);
        Assert.Equal([Color.Red, Color.Green, Color.Green], t.textSprites.Select(g => g.color));
    }

    [Fact]
    public void Middle_alignment_centres_the_block_on_the_instance()
    {
        using var rig = new SpriteRig();
        UITextInstance t = rig.Font().addTextInstance("B", 0, 0, 1, 1, Color.White, UITextAlignMode.Center,
            UITextVerticalAlignMode.Middle);
        // Moving the instance after it was made must carry the glyph along. Half of B's advance of
        // 10 puts its left edge at 495.
        t.position = new Vector3(500, -300, 1);

        // One line of 24 (1.2 times M's height of 20): the glyph's top (2 below the line) is lifted by 12.
        Assert.Equal(new Vector3(495, -290, 1), rig.Quad(t.textSprites[0])[0]);
    }

    [Fact]
    public void Hiding_and_recolouring_an_instance_reach_every_glyph()
    {
        using var rig = new SpriteRig();
        UITextInstance t = rig.Font().addTextInstance("AB", 0, 0, 1);
        t.hidden = true;
        Assert.All(t.textSprites, g => Assert.True(g.hidden));
        // The third glyph is new and must start hidden, like the instance it joins.
        t.text = "ABA";
        Assert.True(t.textSprites[2].hidden);
        t.color = Color.Yellow;
        Assert.All(t.textSprites, g => Assert.Equal(Color.Yellow, g.color));
    }

    [Fact]
    public void Curly_quotes_become_plain_when_the_font_has_no_low_quotes()
    {
        using var rig = new SpriteRig();
        UIText font = rig.Font();
        Assert.False(font.hasLowAsciiQuotes);
        // Curly quotes turn into plain ones, while the en dash becomes 0x96, its code in
        // Windows-1252.
        Assert.Equal("'a' \"b\" \u0096", font.forceLowAsciiString("\u2018a\u2019 \u201Cb\u201D \u2013"));
    }

    [Fact]
    public void A_descriptor_is_read_line_by_line_on_its_carriage_returns_and_refuses_codes_it_cannot_hold()
    {
        var records = new UIFontCharInfo[BitmapFontDescriptor.GlyphCount];
        Assert.True(BitmapFontDescriptor.Read("char id=8217 x=1 width=4 xadvance=5\r\n\r\nchar id=65 x=9", records));
        // Code 8217, a right curly quote, is stored under its Windows-1252 code 146. The blank
        // line is passed over, and keys not given stay zero.
        Assert.Equal(new UIFontCharInfo { charID = 146, posX = 1, w = 4, xadvance = 5 }, records[146]);
        Assert.Equal(9, records[65].posX);

        // Code 300 has no slot in the table and no replacement, so it is refused.
        Assert.Throws<FormatException>(() => BitmapFontDescriptor.Read("char id=300 x=1", records));
        Assert.Throws<FormatException>(() => BitmapFontDescriptor.Read("char id=65 x=one", records));

        // Without carriage returns the whole descriptor is one line, and its values run into the next key.
        Assert.Throws<FormatException>(() => BitmapFontDescriptor.Read("char id=65 x=1\nchar id=66 x=2", records));
    }
}
