/*
 * Turns a label's string into a flat list of styled characters, which the text layout then
 * measures and places one by one. Parse walks the string once and hands whatever stands between
 * '<' and the next '>' to TryTag, which either updates the style state and swallows the tag or
 * refuses it, so that its characters come out as text. Bold and italic are nesting counts local to
 * one parse, while open colours sit on a static stack shared by all calls, so parses must not
 * overlap.
 */
namespace Aerolyn.Engine.Ui;

/// <summary>A character with the style that tags gave it.</summary>
internal readonly record struct StyledChar(int CodePoint, Color Color, bool HasColor, FontStyle Style);

/// <summary>
/// Reads the tags of rich text: <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=yellow&gt;</c> … <c>&lt;/color&gt;</c>,
/// <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c>, nested. A tag it does not know stays as text.
/// </summary>
internal static class RichTextParser
{
    private static readonly List<Color> ColorStack = [];

    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new Color(0, 1, 1),
        ["black"] = new Color(0, 0, 0),
        ["blue"] = new Color(0, 0, 1),
        ["brown"] = Color.FromBytes(0xA5, 0x2A, 0x2A),
        ["cyan"] = new Color(0, 1, 1),
        ["darkblue"] = Color.FromBytes(0, 0, 0xA0),
        ["fuchsia"] = new Color(1, 0, 1),
        ["green"] = Color.FromBytes(0, 0x80, 0),
        ["grey"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["gray"] = Color.FromBytes(0x80, 0x80, 0x80),
        ["lightblue"] = Color.FromBytes(0xAD, 0xD8, 0xE6),
        ["lime"] = new Color(0, 1, 0),
        ["magenta"] = new Color(1, 0, 1),
        ["maroon"] = Color.FromBytes(0x80, 0, 0),
        ["navy"] = Color.FromBytes(0, 0, 0x80),
        ["olive"] = Color.FromBytes(0x80, 0x80, 0),
        ["orange"] = Color.FromBytes(0xFF, 0xA5, 0),
        ["purple"] = Color.FromBytes(0x80, 0, 0x80),
        ["red"] = new Color(1, 0, 0),
        ["silver"] = Color.FromBytes(0xC0, 0xC0, 0xC0),
        ["teal"] = Color.FromBytes(0, 0x80, 0x80),
        ["white"] = new Color(1, 1, 1),
        ["yellow"] = new Color(1, 1, 0),
    };

    /// <summary>A colour by name or hex text, as a colour tag reads it.</summary>
    public static bool TryParseColor(string text, out Color color)
    {
        if (Names.TryGetValue(text, out color))
        {
            return true;
        }

        return text.StartsWith('#') && Color.TryParseHex(text, out color);
    }

    /// <summary>
    /// Appends to the list without clearing it, so the caller empties it first.
    /// </summary>
    public static void Parse(string text, bool rich, FontStyle baseStyle, List<StyledChar> into)
    {
        // Colour tags left unclosed by the previous text would otherwise tint this one.
        ColorStack.Clear();
        int bold = 0, italic = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (rich && c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                // A refused tag gives up only its '<', and scanning resumes at the next character:
                // in "a < b <b>c" the first try reads " b <b" and fails, yet the later <b> still
                // works.
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), ref bold, ref italic))
                {
                    i = close;
                    continue;
                }
            }

            int cp = c;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                // Stepping over the low surrogate makes the pair one entry; an unpaired surrogate
                // passes through as its own value.
                cp = char.ConvertToUtf32(c, text[++i]);
            }

            FontStyle style = baseStyle | (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0);
            bool hasColor = ColorStack.Count > 0;
            // White is only a filler when no colour is open; with HasColor false, Label draws in
            // its own colour.
            into.Add(new StyledChar(cp, hasColor ? ColorStack[^1] : Color.White, hasColor, style));
        }
    }

    private static bool TryTag(ReadOnlySpan<char> tag, ref int bold, ref int italic)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            bold++;
            return true;
        }

        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            // Stopping at zero keeps a stray closing tag from cancelling the next opening one.
            bold = Math.Max(0, bold - 1);
            return true;
        }

        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase))
        {
            italic++;
            return true;
        }

        if (tag.Equals("/i", StringComparison.OrdinalIgnoreCase))
        {
            italic = Math.Max(0, italic - 1);
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (ColorStack.Count > 0)
            {
                ColorStack.RemoveAt(ColorStack.Count - 1);
            }

            return true;
        }

        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            // Spaces go before quotes, so color= "red" gives red.
            ReadOnlySpan<char> value = tag[6..].Trim().Trim('"');
            if (TryParseColor(value.ToString(), out Color color))
            {
                ColorStack.Add(color);
                return true;
            }
        }

        return false;
    }
}
