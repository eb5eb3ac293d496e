namespace Aerolyn.Engine.Ui;

/// <summary>
/// One big texture that holds the theme's pictures and the rasterised glyphs together, so that a screen of panels,
/// icons and text draws with very few texture changes. Pictures are kept for good; glyphs may be dropped all at once
/// when the texture fills up (they are rasterised again on demand).
/// </summary>
public sealed class UiAtlas
{
    public const int Size = 2048;

    // Texels left around every entry, so that filtering never bleeds a neighbour in.
    private const int Gutter = 1;

    private readonly ShelfPacker packer = new(Size, Size);
    private ShelfPacker.State keptState;
    private static UiAtlas? shared;

    public UiAtlas()
    {
        Texture = new Texture2D(Size, Size, "ui-atlas") { Filter = TextureFilter.Bilinear, Repeat = false };
        // A small white block: solid boxes sample its middle and batch with everything else.
        White = AddPicture(SolidBlock(8, 8, 255), "white");
        keptState = packer.Save();
    }

    /// <summary>The atlas that canvases and the immediate pass share.</summary>
    public static UiAtlas Shared => shared ??= new UiAtlas();

    public Texture2D Texture { get; }

    /// <summary>An opaque white picture for solid colours.</summary>
    public Sprite White { get; }

    /// <summary>Counts how often the glyphs were dropped; text lays itself out again when this changes.</summary>
    public int GlyphGeneration { get; private set; }

    /// <summary>Copies a picture into the atlas for good; the sprite keeps its borders and scale.</summary>
    public Sprite AddPicture(Texture2D picture, string name, Vector4 border = default, float texelsPerUnit = 1f)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (!packer.TryPlace(picture.Width + Gutter * 2, picture.Height + Gutter * 2, out int x, out int y))
        {
            throw new InvalidOperationException("The interface atlas has no room for " + name + ".");
        }

        Blit(picture.Pixels, picture.Width, picture.Height, x + Gutter, y + Gutter, extendEdges: true);
        Texture.Apply();
        keptState = packer.Save();
        return new Sprite(Texture, x + Gutter, y + Gutter, picture.Width, picture.Height, name)
        {
            Border = border,
            TexelsPerUnit = texelsPerUnit,
        };
    }

    /// <summary>
    /// Finds room for a glyph's coverage (one byte a texel) and writes it as white with that alpha. False when the
    /// atlas is full: the caller drops the glyphs with <see cref="DropGlyphs"/> and tries again.
    /// </summary>
    internal bool TryAddGlyph(ReadOnlySpan<byte> coverage, int width, int height, out int x, out int y)
    {
        if (!packer.TryPlace(width + Gutter * 2, height + Gutter * 2, out x, out y))
        {
            return false;
        }

        x += Gutter;
        y += Gutter;
        byte[] pixels = Texture.Pixels;
        for (int row = 0; row < height; row++)
        {
            int src = row * width;
            int dst = ((y + row) * Size + x) * 4;
            for (int col = 0; col < width; col++)
            {
                pixels[dst] = 255;
                pixels[dst + 1] = 255;
                pixels[dst + 2] = 255;
                pixels[dst + 3] = coverage[src + col];
                dst += 4;
            }
        }

        Texture.Apply();
        return true;
    }

    /// <summary>Forgets every glyph and frees their room; the pictures stay.</summary>
    internal void DropGlyphs()
    {
        packer.Restore(keptState);
        GlyphGeneration++;
    }

    private void Blit(byte[] source, int width, int height, int x, int y, bool extendEdges)
    {
        byte[] pixels = Texture.Pixels;
        for (int row = 0; row < height; row++)
        {
            Array.Copy(source, row * width * 4, pixels, ((y + row) * Size + x) * 4, width * 4);
        }

        if (!extendEdges)
        {
            return;
        }

        // The gutter repeats the picture's edge texels, so a stretched edge stays clean under filtering.
        for (int row = 0; row < height; row++)
        {
            CopyTexel(x, y + row, x - 1, y + row);
            CopyTexel(x + width - 1, y + row, x + width, y + row);
        }

        for (int col = -1; col <= width; col++)
        {
            CopyTexel(x + col, y, x + col, y - 1);
            CopyTexel(x + col, y + height - 1, x + col, y + height);
        }
    }

    private void CopyTexel(int fromX, int fromY, int toX, int toY)
    {
        if (toX < 0 || toY < 0 || toX >= Size || toY >= Size)
        {
            return;
        }

        byte[] p = Texture.Pixels;
        Array.Copy(p, (fromY * Size + fromX) * 4, p, (toY * Size + toX) * 4, 4);
    }

    private static Texture2D SolidBlock(int width, int height, byte alpha)
    {
        var t = new Texture2D(width, height, "white");
        for (int i = 0; i < t.Pixels.Length; i += 4)
        {
            t.Pixels[i] = 255;
            t.Pixels[i + 1] = 255;
            t.Pixels[i + 2] = 255;
            t.Pixels[i + 3] = alpha;
        }

        return t;
    }
}
