using StbTrueTypeSharp;

namespace Aerolyn.Engine.Ui;

/// <summary>
/// One typeface file read by the glyph rasteriser: its metrics, its glyphs and their coverage bitmaps. The file's
/// bytes stay pinned for the face's life, as the rasteriser reads them in place.
/// </summary>
internal sealed unsafe class FontFace
{
    private readonly byte[] data;
    private readonly StbTrueType.stbtt_fontinfo info = new();
    private readonly Dictionary<int, int> glyphIndices = [];

    private FontFace(byte[] pinned, int offset, string name)
    {
        data = pinned;
        Name = name;
        fixed (byte* p = data)
        {
            if (StbTrueType.stbtt_InitFont(info, p, offset) == 0)
            {
                throw new InvalidDataException("Not a font the rasteriser reads: " + name);
            }
        }

        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        UnitsPerEm = 1f / StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
    }

    public string Name { get; }

    /// <summary>Above the baseline, in font units.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline (negative), in font units.</summary>
    public float Descent { get; }

    public float LineGap { get; }

    public float UnitsPerEm { get; }

    /// <summary>Reads a font file, or a face of a collection; the bytes are copied into pinned memory.</summary>
    public static FontFace Load(ReadOnlySpan<byte> bytes, string name, int faceIndex = 0)
    {
        byte[] pinned = GC.AllocateUninitializedArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(pinned);
        int offset;
        fixed (byte* p = pinned)
        {
            offset = StbTrueType.stbtt_GetFontOffsetForIndex(p, faceIndex);
        }

        if (offset < 0)
        {
            throw new InvalidDataException("No face " + faceIndex + " in " + name);
        }

        return new FontFace(pinned, offset, name);
    }

    /// <summary>The pixels per font unit for a size in pixels per em.</summary>
    public float Scale(float pixelsPerEm) => pixelsPerEm / UnitsPerEm;

    /// <summary>The glyph of a code point, or 0 when the face has none.</summary>
    public int GlyphOf(int codePoint)
    {
        if (!glyphIndices.TryGetValue(codePoint, out int glyph))
        {
            glyph = StbTrueType.stbtt_FindGlyphIndex(info, codePoint);
            glyphIndices[codePoint] = glyph;
        }

        return glyph;
    }

    /// <summary>The advance in font units.</summary>
    public float Advance(int glyph)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
        return advance;
    }

    public float Kerning(int left, int right) => left == 0 || right == 0 ? 0 : StbTrueType.stbtt_GetGlyphKernAdvance(info, left, right);

    /// <summary>
    /// The glyph's coverage at a scale: width and height of the bitmap and its top-left corner relative to the pen on
    /// the baseline (y down). Empty glyphs (spaces) give a zero size and no bitmap.
    /// </summary>
    public byte[]? Rasterize(int glyph, float scale, out int width, out int height, out int left, out int top)
    {
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        width = x1 - x0;
        height = y1 - y0;
        left = x0;
        top = y0;
        if (width <= 0 || height <= 0 || StbTrueType.stbtt_IsGlyphEmpty(info, glyph) != 0)
        {
            width = height = 0;
            return null;
        }

        byte[] bitmap = new byte[width * height];
        fixed (byte* b = bitmap)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(info, b, width, height, width, scale, scale, glyph);
        }

        return bitmap;
    }

    public override string ToString() => Name + " (" + data.Length / 1024 + " KB)";
}
