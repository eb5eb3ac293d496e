/*
 * Bakes the printable ASCII glyphs into a temporary atlas, then passes over the text twice: first
 * to measure the advance and vertical extent, then to copy each glyph into a block of that size.
 * Both passes must pick glyphs and move the pen alike, or letters miss the measured block. Only
 * the typeface's bytes are kept between calls.
 */
using StbTrueTypeSharp;

namespace Aerolyn.Content.Art.Pictures;

/// <summary>Words set in the packaged bold typeface as coverage, for artwork that carries a name (the logo).</summary>
public static class Lettering
{
    private const string TypefaceResource = "Aerolyn.Fonts.Roboto-Bold.ttf";
    private const int FirstCode = 32;
    private const int LastCode = 126;

    /// <summary>
    /// Read on first use and then shared; Lazy also keeps a failure, so a missing resource throws
    /// again on later calls.
    /// </summary>
    private static readonly Lazy<byte[]> Typeface = new(() =>
    {
        using Stream stream = typeof(Aerolyn.Engine.Ui.Font).Assembly.GetManifestResourceStream(TypefaceResource)
            ?? throw new InvalidOperationException("The typeface " + TypefaceResource + " is not packaged.");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    });

    /// <summary>
    /// The text's coverage (0 to 1, rows from the top) at a pixel height, with extra spacing between letters as a
    /// share of that height; gives the width and height of the block.
    /// </summary>
    public static float[] Set(string text, float pixelHeight, float tracking, out int width, out int height)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Ten by ten cells for 95 glyphs: at 150 pixels a cell is 240 and the atlas 2400 a side.
        int cell = (int)MathF.Ceiling(pixelHeight * 1.6f);
        int side = cell * 10;
        byte[] atlas = new byte[side * side];
        var chars = new StbTrueType.stbtt_bakedchar[LastCode - FirstCode + 1];
        StbTrueType.stbtt_BakeFontBitmap(Typeface.Value, 0, pixelHeight, atlas, side, side, FirstCode, chars.Length, chars);

        float pen = 0f, top = float.MaxValue, bottom = float.MinValue;
        foreach (char ch in text)
        {
            // Characters outside 32 to 126 take the glyph at the nearer end: a tab becomes a
            // space.
            StbTrueType.stbtt_bakedchar g = chars[Math.Clamp(ch - FirstCode, 0, chars.Length - 1)];
            top = MathF.Min(top, g.yoff);
            bottom = MathF.Max(bottom, g.yoff + (g.y1 - g.y0));
            pen += g.xadvance + tracking * pixelHeight;
        }

        // The last letter's trailing spacing comes off; the 2 leaves a pixel's margin on each
        // side, matched by the pen starting at 1.
        width = Math.Max(1, (int)MathF.Ceiling(pen - tracking * pixelHeight) + 2);
        height = Math.Max(1, (int)MathF.Ceiling(bottom - top) + 2);
        var cover = new float[width * height];
        pen = 1f;
        foreach (char ch in text)
        {
            StbTrueType.stbtt_bakedchar g = chars[Math.Clamp(ch - FirstCode, 0, chars.Length - 1)];
            int left = (int)MathF.Round(pen + g.xoff), up = (int)MathF.Round(g.yoff - top) + 1;
            for (int y = 0; y < g.y1 - g.y0; y++)
            {
                for (int x = 0; x < g.x1 - g.x0; x++)
                {
                    int tx = left + x, ty = up + y;
                    if (tx >= 0 && ty >= 0 && tx < width && ty < height)
                    {
                        // Where glyph boxes overlap the greater coverage wins, so a box's empty
                        // corner can't erase its neighbour.
                        cover[ty * width + tx] = MathF.Max(cover[ty * width + tx], atlas[(g.y0 + y) * side + g.x0 + x] / 255f);
                    }
                }
            }

            pen += g.xadvance + tracking * pixelHeight;
        }

        return cover;
    }
}
