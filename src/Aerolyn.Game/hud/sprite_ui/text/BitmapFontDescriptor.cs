namespace Aerolyn.Game.Hud;

/// <summary>
/// Reads the glyph records of a bitmap-font descriptor in the common text format. Lines end in CR LF; each word of
/// a line is a key and a value joined by "="; only the character lines' keys are read.
/// </summary>
public static class BitmapFontDescriptor
{
    /// <summary>How many character codes a font holds.</summary>
    public const int GlyphCount = 256;

    /// <summary>Fills the records from the descriptor; true when it defines one of the low curly quotes 145..148.</summary>
    public static bool Read(string text, UIFontCharInfo[] records)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(records);
        bool lowQuotes = false;
        int code = 0;
        foreach (string line in text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (string word in line.Split(' '))
            {
                string[] parts = word.Split('=');
                if (parts.Length < 2)
                {
                    continue;
                }

                string key = parts[0];
                if (!IsGlyphKey(key))
                {
                    continue;
                }

                int value = int.Parse(MapTypographic(parts[1]), System.Globalization.NumberStyles.AllowLeadingSign,
                    System.Globalization.CultureInfo.InvariantCulture);
                if (key == "id")
                {
                    if (value < 0 || value >= GlyphCount)
                    {
                        throw new FormatException("The font descriptor has a character code " + value + ", beyond its " +
                                                  GlyphCount + " glyphs.");
                    }

                    code = value;
                    records[code].charID = code;
                    lowQuotes |= code is >= 145 and <= 148;
                    continue;
                }

                ref UIFontCharInfo r = ref records[code];
                switch (key)
                {
                    case "x": r.posX = value; break;
                    case "y": r.posY = value; break;
                    case "width": r.w = value; break;
                    case "height": r.h = value; break;
                    case "xoffset": r.offsetx = value; break;
                    case "yoffset": r.offsety = value; break;
                    case "xadvance": r.xadvance = value; break;
                }
            }
        }

        return lowQuotes;
    }

    private static bool IsGlyphKey(string key) =>
        key is "id" or "x" or "y" or "width" or "height" or "xoffset" or "yoffset" or "xadvance";

    // The typographic dashes and quotes are kept at their places in the Western code page.
    private static string MapTypographic(string value) => value switch
    {
        "8211" => "150",
        "8212" => "151",
        "8216" => "145",
        "8217" => "146",
        "8220" => "147",
        "8221" => "148",
        _ => value,
    };
}
