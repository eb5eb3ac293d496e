/*
 * Turns strings into rows of glyph sprites. The constructor fills a table of glyph records indexed
 * by character code; addTextInstance builds a UITextInstance and passes it to drawText, and the
 * instance's setters return to the same method through updateText. drawText and sizeForText both
 * wrap the string first and then step through it with the same advances, so the line and pen
 * arithmetic of the two must be changed together. Sprite i stands for character i of the wrapped
 * string, and layout, alignment and colouring all rely on that index.
 */
using System.Text;

namespace Aerolyn.Game.Hud;

/// <summary>
/// A bitmap font: glyph metrics from a descriptor, glyph images from one frame of a toolkit's atlas. It places
/// strings as text instances whose glyphs are ordinary sprites of that toolkit, with wrapping, alignment, per-letter
/// colours and a text scale. Strings hold character codes below 256.
/// </summary>
public sealed class UIText
{
    public const int ASCII_NEWLINE = 10;
    public const int ASCII_SPACE = 32;
    public const int ASCII_HYPHEN_MINUS = 45;

    /// <summary>The letter M, whose glyph gives the line height.</summary>
    public const int ASCII_LINEHEIGHT_REFERENCE = 77;

    // What is drawn for a character the font cannot hold.
    private const char Unknown = '?';

    /// <summary>
    /// Indexed by character code. A code below 256 that the descriptor does not define keeps a
    /// zeroed record, so it has no size and no advance; only higher codes fall back to the question
    /// mark.
    /// </summary>
    private readonly UIFontCharInfo[] _fontDetails = new UIFontCharInfo[BitmapFontDescriptor.GlyphCount];
    private readonly Vector2 _textureOffset;
    private readonly UISpriteLayer _manager;

    /// <summary>Map the six typographic dashes and quotes before layout.</summary>
    public bool forceLowAscii;

    /// <summary>The descriptor defines one of the codes 145..148.</summary>
    public bool hasLowAsciiQuotes;

    /// <summary>Line advance as a multiple of the height of M.</summary>
    public float lineSpacing = 1.2f;

    /// <summary>
    /// Defaults for the addTextInstance overloads without alignment arguments. An instance stores
    /// its own modes, so later changes here leave existing instances alone.
    /// </summary>
    public UITextAlignMode alignMode = UITextAlignMode.Left;
    public UITextVerticalAlignMode verticalAlignMode = UITextVerticalAlignMode.Top;
    /// <summary>
    /// Read at layout time, like the wrap width and line spacing, so a change reaches an existing
    /// instance only when it is next laid out or measured.
    /// </summary>
    public UITextLineWrapMode wrapMode = UITextLineWrapMode.None;

    /// <summary>Wrap width in points.</summary>
    public float lineWrapWidth = 500f;

    public UIText(UISpriteLayer manager, string fontFilename, string textureFilename)
    {
        ArgumentNullException.ThrowIfNull(manager);
        _manager = manager;
        // The HD extension is added to the descriptor's name only; textureFilename is looked up as
        // given. Without a UI instance the extension is empty.
        string name = fontFilename + (UI.isHD ? UI.instance?.hdExtension ?? "" : "");
        hasLowAsciiQuotes = BitmapFontDescriptor.Read(SpriteResources.Text(name), _fontDetails);

        // The descriptor places glyphs in the untrimmed font image.
        UITextureInfo image = manager.textureInfoForFilename(textureFilename);
        // With the font's frame at x 100 and a source offset of 3, the result is 97, so a glyph
        // the descriptor puts at 10 is taken from x 107 of the atlas.
        _textureOffset = new Vector2(image.frame.x - image.spriteSourceSize.x, image.frame.y - image.spriteSourceSize.y);
    }

    public UISpriteLayer manager => _manager;

    /// <summary>
    /// A descriptor without an M leaves this record zeroed, which makes the line advance 0 and puts
    /// every line at the same height.
    /// </summary>
    private ref readonly UIFontCharInfo LineReference => ref _fontDetails[ASCII_LINEHEIGHT_REFERENCE];

    // ----- instances -----

    public UITextInstance addTextInstance(string text, float xPos, float yPos, float scale) =>
        addTextInstance(text, xPos, yPos, scale, 1);

    public UITextInstance addTextInstance(string text, float xPos, float yPos, float scale, int depth) =>
        addTextInstance(text, xPos, yPos, scale, depth, Color.White);

    public UITextInstance addTextInstance(string text, float xPos, float yPos, float scale, int depth, Color color) =>
        addTextInstance(text, xPos, yPos, scale, depth, color, alignMode, verticalAlignMode);

    public UITextInstance addTextInstance(string text, float xPos, float yPos, float scale, int depth, Color color,
        UITextAlignMode alignMode, UITextVerticalAlignMode verticalAlignMode) =>
        addTextInstance(text, xPos, yPos, scale, depth, [color], alignMode, verticalAlignMode);

    public UITextInstance addTextInstance(string text, float xPos, float yPos, float scale, int depth, Color[] colors,
        UITextAlignMode alignMode, UITextVerticalAlignMode verticalAlignMode)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (forceLowAscii)
        {
            text = forceLowAsciiString(text);
        }

        // The constructor checks the arguments, measures the text and places the instance, but
        // makes no glyph sprites; drawText below does that.
        var instance = new UITextInstance(this, text, xPos, yPos, scale, depth, colors, alignMode, verticalAlignMode);
        instance.parent = _manager.Transform;
        // Read back from the instance because its constructor negates yPos and refreshes the
        // placement, so the raw arguments are not the position to draw at.
        Vector3 p = instance.position;
        drawText(instance, p.X, p.Y, scale, (int)p.Z, colors, alignMode, verticalAlignMode);
        return instance;
    }

    /// <summary>Lays the instance out again at its own position, scale, colours and alignment.</summary>
    public void updateText(UITextInstance instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // The object's own x and y scale is set to 1 while the glyphs are placed and restored
        // afterwards, so it does not enter the glyph layout. It is separate from textScale, which
        // drawText applies to each glyph.
        Vector3 kept = instance.localScale;
        bool unscaled = kept.X == 1f && kept.Y == 1f;
        if (!unscaled)
        {
            instance.localScale = new Vector3(1f, 1f, kept.Z);
        }

        Vector3 p = instance.position;
        drawText(instance, p.X, p.Y, instance.textScale, (int)p.Z, instance.colors, instance.alignMode, instance.verticalAlignMode);
        if (!unscaled)
        {
            instance.localScale = kept;
        }
    }

    // ----- measuring and wrapping -----

    /// <summary>The text with line breaks where the font's wrap mode puts them.</summary>
    public string wrapText(string text, float scale)
    {
        ArgumentNullException.ThrowIfNull(text);
        float maxWidth = lineWrapWidth * UI.scaleFactor;
        return wrapMode switch
        {
            UITextLineWrapMode.AlwaysHyphenate => Hyphenate(text, maxWidth),
            UITextLineWrapMode.MinimumLength => WrapWords(text, scale, maxWidth),
            _ => text,
        };
    }

    public float wordWidth(string word, float scale)
    {
        ArgumentNullException.ThrowIfNull(word);
        float width = 0f;
        foreach (char c in word)
        {
            width += Glyph(c).xadvance * scale;
        }

        return width;
    }

    /// <summary>The laid-out size of the text: its widest line, and the height down to the last line's glyphs.</summary>
    public Vector2 sizeForText(string text, float scale)
    {
        string s = wrapText(text, scale);
        float w = 0f, m = 0f, g = 0f;
        int lineY = 0;
        float lineAdvance = lineSpacing * LineReference.h * scale;
        foreach (char c in s)
        {
            ref readonly UIFontCharInfo r = ref Glyph(c);
            if (c == ASCII_NEWLINE)
            {
                w = 0f;
                // The advance is cut to whole pixels at each break, as in drawText: an M 21 high
                // at spacing 1.2 and scale 1 gives 25.2, so the second line starts at 25.
                lineY += (int)lineAdvance;
            }
            else
            {
                // Line breaks do not touch g, so a trailing one adds no height.
                g = r.offsety * scale + lineY;
            }

            w += r.xadvance * scale;
            m = MathF.Max(m, w);
        }

        // The height counts from the last glyph's top offset: offset 4 on a second line at 25,
        // plus an M of 21, gives 50. An empty wrapped string measures 0 by one M height.
        return new Vector2(m > 0f ? m : w, g + LineReference.h * scale);
    }

    /// <summary>The text with the typographic dashes and quotes replaced by the font's code-page characters.</summary>
    public string forceLowAsciiString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Each replacement swaps one character for one, so letter indices stay valid. The dashes
        // become codes 150 and 151, the same places BitmapFontDescriptor stores them in.
        text = text.Replace('\u2013', '\u0096').Replace('\u2014', '\u0097');
        return hasLowAsciiQuotes
            ? text.Replace('\u2018', '\u0091').Replace('\u2019', '\u0092').Replace('\u201C', '\u0093').Replace('\u201D', '\u0094')
            : text.Replace('\u2018', '\'').Replace('\u2019', '\'').Replace('\u201C', '"').Replace('\u201D', '"');
    }

    // ----- layout -----

    internal void drawText(UITextInstance instance, float x0, float y0, float scale, int depth, Color[] colors,
        UITextAlignMode alignMode, UITextVerticalAlignMode verticalAlignMode)
    {
        // Glyphs are laid out in the instance's own frame, then carried along when it moves to its place.
        instance.position = Vector3.Zero;
        string s = wrapText(instance.text, scale);
        float lineAdvance = lineSpacing * LineReference.h * scale;
        // Starts at one uncut advance and gains a cut one at each line break: with an advance of
        // 25.2, two lines total 50.2. Only the vertical alignment uses it.
        float total = lineAdvance;
        float penX = 0f, glyphY = 0f;
        int lineY = 0, lineStart = 0;
        List<UISprite> sprites = instance.textSprites;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            ref readonly UIFontCharInfo r = ref Glyph(c);
            if (c == ASCII_NEWLINE)
            {
                total += (int)lineAdvance;
                // The finished line must be aligned before penX is reset, because the pen position
                // is its width. Ending at i - 1 leaves the line break's own sprite out.
                AlignLine(sprites, lineStart, i - 1, penX, alignMode);
                lineY += (int)lineAdvance;
                lineStart = i + 1;
                penX = 0f;
            }
            else
            {
                // A line break keeps the previous glyphY and still gets a sprite below, which
                // keeps sprite indices in step with the string.
                glyphY = r.offsety * scale + lineY;
            }

            float x = penX + r.offsetx * scale;
            UIUVRect frame = GlyphFrame(r);
            UISprite sprite;
            if (i < sprites.Count)
            {
                // A reused sprite keeps its colour; only new sprites read the colors array. Its y
                // is negated because glyphY grows downward and sprite positions grow upward.
                sprite = sprites[i];
                sprite.uvFrame = frame;
                sprite.position = new Vector3(x, -glyphY, 0f);
                // The size stays in unscaled font pixels, since the text scale is applied through
                // sprite.scale below.
                sprite.setSize(r.w, r.h);
            }
            else
            {
                sprite = _manager.addSprite(new UISprite(new Rect(x, glyphY, r.w, r.h), 0, frame));

                // A colour array shorter than the text lends its last colour to the letters beyond it.
                sprite.color = colors[Math.Min(i, colors.Length - 1)];
                sprite.parentUIObject = instance;
                sprites.Add(sprite);
            }

            sprite.autoRefreshPositionOnScaling = false;
            sprite.scale = new Vector3(scale, scale, 1f);
            sprite.hidden = instance.hidden;
            penX += r.xadvance * scale;
        }

        // The last line has no line break to trigger its alignment, so it is done here.
        AlignLine(sprites, lineStart, s.Length - 1, penX, alignMode);
        float extra = lineSpacing * LineReference.offsety * scale;
        // Lifts the whole block above its position. With a total of 50.2, spacing 1.2, scale 1 and
        // an M offset of 5, extra is 6, so Middle lifts by 31.1 and Bottom by 56.2.
        float lift = verticalAlignMode switch
        {
            UITextVerticalAlignMode.Middle => total / 2f + extra,
            UITextVerticalAlignMode.Bottom => total + extra,
            _ => 0f,
        };
        if (lift != 0f)
        {
            int count = Math.Min(s.Length, sprites.Count);
            for (int i = 0; i < count; i++)
            {
                sprites[i].position += new Vector3(0f, lift, 0f);
            }
        }

        instance.position = new Vector3(x0, y0, depth);
    }

    // A code the table cannot hold draws as a question mark.
    private ref readonly UIFontCharInfo Glyph(char c) => ref _fontDetails[c < BitmapFontDescriptor.GlyphCount ? c : Unknown];

    private UIUVRect GlyphFrame(in UIFontCharInfo r)
    {
        int x = r.posX + (int)_textureOffset.X;
        int y = (int)_textureOffset.Y + r.posY;
        return new UIUVRect(x, y, r.w, r.h, _manager.textureSize);
    }

    private static void AlignLine(List<UISprite> sprites, int first, int last, float width, UITextAlignMode mode)
    {
        // Moves the line left so that the instance's x becomes its centre or right end: a width of
        // 80 shifts each glyph by 40 or 80. An empty line has last below first, and the loop does
        // nothing.
        float shift = mode switch
        {
            UITextAlignMode.Center => width / 2f,
            UITextAlignMode.Right => width,
            _ => 0f,
        };
        if (shift == 0f)
        {
            return;
        }

        for (int i = first; i <= last && i < sprites.Count; i++)
        {
            sprites[i].position -= new Vector3(shift, 0f, 0f);
        }
    }

    private string Hyphenate(string text, float maxWidth)
    {
        var sb = new StringBuilder(text.Length + 8);
        float run = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == ASCII_NEWLINE)
            {
                sb.Append(c);
                run = 0f;
            }
            else if (run > maxWidth)
            {
                // The break comes one character after the width is passed: with advances of 10 and
                // a limit of 35, the run reaches 40 after "abcd", and "abcde" becomes "abcd-" and
                // "e". A space at the break is replaced by it, and no hyphen is added after a
                // space or within the first two characters.
                char previous = i < 2 ? ' ' : text[i - 1];
                if (c == ASCII_SPACE)
                {
                    sb.Append('\n');
                }
                else if (previous == ASCII_SPACE)
                {
                    sb.Append('\n').Append(c);
                }
                else
                {
                    sb.Append("-\n").Append(c);
                }

                run = 0f;
            }
            else
            {
                sb.Append(c);
            }

            run += Glyph(c).xadvance;
        }

        return sb.ToString();
    }

    /// <summary>
    /// Greedy wrapping that never splits a word. With a limit of 100, spaces of 5 and words of 40,
    /// two words leave 10, so the third starts a new line with 60 remaining. Each word is followed
    /// by a space, the last one included, so the result is longer than the input.
    /// </summary>
    private string WrapWords(string text, float scale, float maxWidth)
    {
        var sb = new StringBuilder(text.Length + 8);
        float space = wordWidth(" ", scale);
        float remaining = maxWidth;
        foreach (string word in text.Split(' '))
        {
            float w = wordWidth(word, scale);
            if (space + w > remaining)
            {
                sb.Append('\n').Append(word).Append(' ');
                remaining = maxWidth - w;
            }
            else
            {
                sb.Append(word).Append(' ');
                remaining -= space + w;
            }
        }

        return sb.ToString();
    }
}
