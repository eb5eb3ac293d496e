namespace Aerolyn.Engine.Ui;

/// <summary>A glyph placed on a line: pen position (pixels from the line's start), its atlas entry and its style.</summary>
internal readonly record struct PlacedGlyph(float X, GlyphEntry Entry, Color Color, bool HasColor, bool Italic);

/// <summary>A line of laid-out text: its glyphs and its width in pixels.</summary>
internal readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width);

/// <summary>
/// Breaks styled text into lines at a pixel size: at spaces, between characters of scripts written without spaces
/// (kana and kanji), and inside a word too long for a line. Line starts avoid closing punctuation and line ends
/// avoid opening punctuation, as Japanese typesetting wants. Everything is in window pixels, so that glyphs are
/// rasterised exactly at the size they show.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<float> advances = [];
    private readonly List<(FontFace? Face, int Glyph)> glyphs = [];

    public List<PlacedGlyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>The widest line, pixels.</summary>
    public float Width { get; private set; }

    public float LineHeight { get; private set; }

    public float Ascent { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last, pixels.</summary>
    public float Height => Lines.Count == 0 ? 0 : LineHeight * (Lines.Count - 1) + Ascent - Descent;

    public float Descent { get; private set; }

    /// <summary>Whether a line had to break inside a word too long for it.</summary>
    public bool BrokeInsideWord { get; private set; }

    public void Build(List<StyledChar> chars, Font font, int pixels, float wrapWidth, float lineSpacing)
    {
        Glyphs.Clear();
        Lines.Clear();
        advances.Clear();
        glyphs.Clear();
        Width = 0;
        BrokeInsideWord = false;
        FontFace primary = font.Primary;
        float scale = primary.Scale(pixels);
        Ascent = primary.Ascent * scale;
        Descent = primary.Descent * scale;
        LineHeight = (primary.Ascent - primary.Descent + primary.LineGap) * scale * lineSpacing;
        if (pixels <= 0)
        {
            return;
        }

        // Advances first, with kerning between neighbours of one face.
        for (int i = 0; i < chars.Count; i++)
        {
            int cp = chars[i].CodePoint;
            if (cp == '\n' || cp == '\r')
            {
                glyphs.Add((null, -1));
                advances.Add(0);
                continue;
            }

            (FontFace? face, int glyph) = cp == '\t' ? font.Find(' ', chars[i].Style) : font.Find(cp, chars[i].Style);
            float advance = face is null ? GlyphCache.MissingAdvance(pixels) : face.Advance(glyph) * face.Scale(pixels);
            if (cp == '\t')
            {
                advance *= 4;
            }

            if (i > 0 && face is not null && glyphs[^1].Face == face)
            {
                advances[^1] += face.Kerning(glyphs[^1].Glyph, glyph) * face.Scale(pixels);
            }

            glyphs.Add((face, glyph));
            advances.Add(advance);
        }

        int start = 0;
        while (start <= chars.Count)
        {
            int end = FindLineEnd(chars, start, wrapWidth, out int next);
            EmitLine(chars, start, end, pixels);
            if (next >= chars.Count)
            {
                // A text ending in a line break has an empty last line.
                if (next == chars.Count && chars.Count > 0 && IsBreak(chars[^1].CodePoint) && end < chars.Count)
                {
                    Lines.Add(new TextLine(Glyphs.Count, 0, 0));
                }

                break;
            }

            start = next;
        }
    }

    /// <summary>The end (exclusive) of the line that starts at a character, and where the next line starts.</summary>
    private int FindLineEnd(List<StyledChar> chars, int start, float wrapWidth, out int next)
    {
        float x = 0;
        int lastBreak = -1;
        int lastBreakNext = -1;
        for (int i = start; i < chars.Count; i++)
        {
            int cp = chars[i].CodePoint;
            if (IsBreak(cp))
            {
                next = i + 1;
                return TrimEnd(chars, start, i);
            }

            bool space = cp == ' ' || cp == '\t' || cp == 0x3000;
            if (space)
            {
                lastBreak = i;
                lastBreakNext = i + 1;
                x += advances[i];
                continue;
            }

            if (i > start && CanBreakBetween(chars[i - 1].CodePoint, cp))
            {
                lastBreak = i;
                lastBreakNext = i;
            }

            if (x + advances[i] > wrapWidth && i > start)
            {
                if (lastBreak > start)
                {
                    next = SkipSpaces(chars, lastBreakNext);
                    return TrimEnd(chars, start, lastBreak);
                }

                // A word longer than the line: it breaks where it must.
                BrokeInsideWord = true;
                next = i;
                return i;
            }

            x += advances[i];
        }

        next = chars.Count + 1;
        return TrimEnd(chars, start, chars.Count);
    }

    private void EmitLine(List<StyledChar> chars, int start, int end, int pixels)
    {
        int first = Glyphs.Count;
        float x = 0;
        for (int i = start; i < end; i++)
        {
            (FontFace? face, int glyph) = glyphs[i];
            if (glyph < 0)
            {
                continue;
            }

            StyledChar c = chars[i];
            bool blank = c.CodePoint == ' ' || c.CodePoint == '\t' || c.CodePoint == 0x3000;
            if (!blank)
            {
                GlyphEntry entry = GlyphCache.Get(face, glyph, pixels);
                if (entry.Width > 0)
                {
                    Glyphs.Add(new PlacedGlyph(x, entry, c.Color, c.HasColor, (c.Style & FontStyle.Italic) != 0));
                }
            }

            x += advances[i];
        }

        Lines.Add(new TextLine(first, Glyphs.Count - first, x));
        Width = MathF.Max(Width, x);
    }

    private static int TrimEnd(List<StyledChar> chars, int start, int end)
    {
        while (end > start && (chars[end - 1].CodePoint == ' ' || chars[end - 1].CodePoint == 0x3000))
        {
            end--;
        }

        return end;
    }

    private static int SkipSpaces(List<StyledChar> chars, int i)
    {
        while (i < chars.Count && (chars[i].CodePoint == ' ' || chars[i].CodePoint == 0x3000))
        {
            i++;
        }

        return i;
    }

    private static bool IsBreak(int cp) => cp == '\n';

    /// <summary>Whether a line may break between two characters that have no space between them.</summary>
    private static bool CanBreakBetween(int before, int after)
    {
        if (!IsWrittenWithoutSpaces(before) && !IsWrittenWithoutSpaces(after))
        {
            return false;
        }

        return !IsClosing(after) && !IsOpening(before);
    }

    // Korean separates its words with spaces, so hangul breaks at spaces like Latin text.
    private static bool IsWrittenWithoutSpaces(int cp) =>
        cp is >= 0x3040 and <= 0x30FF // kana
            or >= 0x3400 and <= 0x9FFF // kanji
            or >= 0x3000 and <= 0x303F // Japanese punctuation
            or >= 0xFF00 and <= 0xFFEF; // full-width forms

    private static bool IsClosing(int cp) => cp is '、' or '。' or '，' or '．' or '・' or '：' or '；' or '？' or '！' or '）'
        or '」' or '』' or '】' or '〕' or '〉' or '》' or 'ー' or '々' or '…' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'っ' or 'ゃ'
        or 'ゅ' or 'ょ' or ',' or '.' or '!' or '?' or ')' or ':' or ';';

    private static bool IsOpening(int cp) => cp is '（' or '「' or '『' or '【' or '〔' or '〈' or '《' or '(';
}
