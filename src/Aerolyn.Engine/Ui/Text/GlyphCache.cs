namespace Aerolyn.Engine.Ui;

/// <summary>Where a rasterised glyph lies in the atlas, and where its bitmap sits against the pen (pixels, y down).</summary>
internal readonly record struct GlyphEntry(int Width, int Height, int Left, int Top, float U0, float V0, float U1, float V1);

/// <summary>
/// Glyphs rasterised on demand at the pixel size they are shown at, kept in the shared atlas. A glyph no face has
/// becomes a hollow box of the em's proportions. When the atlas is full every glyph is dropped and rasterised anew as
/// text asks for it again.
/// </summary>
internal static class GlyphCache
{
    private static readonly Dictionary<(FontFace? Face, int Glyph, int Pixels), GlyphEntry> Entries = [];
    private static int generation = -1;

    /// <summary>Changes when the glyphs were dropped; layouts made before hold stale atlas places.</summary>
    public static int Generation => UiAtlas.Shared.GlyphGeneration;

    public static GlyphEntry Get(FontFace? face, int glyph, int pixels)
    {
        UiAtlas atlas = UiAtlas.Shared;
        if (generation != atlas.GlyphGeneration)
        {
            Entries.Clear();
            generation = atlas.GlyphGeneration;
        }

        var key = (face, glyph, pixels);
        if (Entries.TryGetValue(key, out GlyphEntry entry))
        {
            return entry;
        }

        entry = Rasterize(atlas, face, glyph, pixels);
        Entries[key] = entry;
        return entry;
    }

    /// <summary>The advance of the box drawn for a missing glyph, in pixels.</summary>
    public static float MissingAdvance(int pixels) => pixels * 0.6f;

    private static GlyphEntry Rasterize(UiAtlas atlas, FontFace? face, int glyph, int pixels)
    {
        byte[]? bitmap;
        int w, h, left, top;
        if (face is null)
        {
            bitmap = MissingBox(pixels, out w, out h, out left, out top);
        }
        else
        {
            bitmap = face.Rasterize(glyph, face.Scale(pixels), out w, out h, out left, out top);
        }

        if (bitmap is null || w == 0 || h == 0)
        {
            return new GlyphEntry(0, 0, 0, 0, 0, 0, 0, 0);
        }

        if (!atlas.TryAddGlyph(bitmap, w, h, out int x, out int y))
        {
            // Full: start the glyphs afresh. Text laid out before lays itself out again when it sees the change.
            atlas.DropGlyphs();
            Entries.Clear();
            generation = atlas.GlyphGeneration;
            if (!atlas.TryAddGlyph(bitmap, w, h, out x, out y))
            {
                return new GlyphEntry(0, 0, 0, 0, 0, 0, 0, 0);
            }
        }

        float size = UiAtlas.Size;
        return new GlyphEntry(w, h, left, top, x / size, y / size, (x + w) / size, (y + h) / size);
    }

    private static byte[] MissingBox(int pixels, out int w, out int h, out int left, out int top)
    {
        w = Math.Max(3, (int)MathF.Round(pixels * 0.5f));
        h = Math.Max(4, (int)MathF.Round(pixels * 0.7f));
        left = Math.Max(1, (int)MathF.Round(pixels * 0.05f));
        top = -h;
        int stroke = Math.Max(1, pixels / 14);
        byte[] box = new byte[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                bool edge = x < stroke || y < stroke || x >= w - stroke || y >= h - stroke;
                box[y * w + x] = edge ? (byte)255 : (byte)0;
            }
        }

        return box;
    }
}
