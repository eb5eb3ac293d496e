namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Glyphs of one of the interface's fonts for text in the world, rasterised once at a size large enough to stay
/// crisp up close and kept in the interface's shared atlas.
/// </summary>
public sealed class FontGlyphs : IGlyphSource
{
    private const int RasterPixels = 64;

    private static FontGlyphs? standard;

    private readonly Font font;
    private readonly FontStyle style;

    public FontGlyphs(Font font, FontStyle style = FontStyle.Normal)
    {
        ArgumentNullException.ThrowIfNull(font);
        this.font = font;
        this.style = style;
    }

    /// <summary>The interface's standard typeface.</summary>
    public static FontGlyphs Standard => standard ??= new FontGlyphs(Font.Default);

    public Texture2D Atlas => UiAtlas.Shared.Texture;

    public float LineHeight => font.LineHeightPerEm * RasterPixels;

    public float Ascent => font.AscentPerEm * RasterPixels;

    public int Version => GlyphCache.Generation;

    public bool TryGetGlyph(char character, out Glyph glyph)
    {
        (FontFace? face, int index) = font.Find(character, style);
        GlyphEntry e = GlyphCache.Get(face, index, RasterPixels);
        float advance = face is null ? GlyphCache.MissingAdvance(RasterPixels) : face.Advance(index) * face.Scale(RasterPixels);
        var source = new Rect(e.U0 * UiAtlas.Size, e.V0 * UiAtlas.Size, e.Width, e.Height);
        glyph = new Glyph(source, new Vector2(e.Left, e.Top), advance);
        return true;
    }
}
