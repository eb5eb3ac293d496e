using System.Globalization;
using System.Text;
using StbTrueTypeSharp;

namespace Aerolyn.Content.Hud;

/// <summary>
/// The flight screen's bitmap font "Arimo": every character code from 32 to 255 of the Western code page, drawn
/// from the packaged typeface in bold with a dark outline so that it reads over snow as well as over a night sky,
/// and described in the common text format of bitmap fonts (lines ending in CR LF).
/// </summary>
public static class ArimoFont
{
    public const string DescriptorName = "Arimo";
    public const string ImageName = "Arimo_0.png";

    private const string TypefaceResource = "Aerolyn.Fonts.Roboto-Bold.ttf";

    // Distance from the lowest descender to the highest ascender, in pixels: capitals come out near 30 high.
    private const float PixelHeight = 40f;

    // Pixels of dark outline around every glyph, and its strength.
    private const int OutlineRadius = 2;
    private const float OutlineAlpha = 0.85f;

    private const int ImageWidth = 512;
    private const int Gap = 2;
    private const int FirstCode = 32;
    private const int LastCode = 255;

    /// <summary>The picture and the descriptor of the font.</summary>
    public sealed record Baked(Texture2D Image, string Descriptor);

    private static readonly Lazy<Baked> Instance = new(Bake);

    public static Texture2D Image => Instance.Value.Image;

    public static string Descriptor => Instance.Value.Descriptor;

    /// <summary>The Unicode character drawn at a code of the Western code page (128..159 hold its typographic marks).</summary>
    public static int UnicodeOf(int code) =>
        code == 127 ? 0 : code is >= 128 and < 160 ? CodePageMarks.GetValueOrDefault(code) : code;

    private static readonly Dictionary<int, int> CodePageMarks = new()
    {
        [128] = 0x20AC, [130] = 0x201A, [132] = 0x201E, [133] = 0x2026, [134] = 0x2020, [135] = 0x2021,
        [137] = 0x2030, [139] = 0x2039, [145] = 0x2018, [146] = 0x2019, [147] = 0x201C, [148] = 0x201D,
        [149] = 0x2022, [150] = 0x2013, [151] = 0x2014, [153] = 0x2122, [155] = 0x203A,
    };

    private readonly record struct Glyph(int Code, int Width, int Height, int XOffset, float YOffset, int XAdvance, byte[] Coverage);

    private static Baked Bake()
    {
        byte[] typeface = ReadTypeface();
        var glyphs = new List<Glyph>();
        for (int code = FirstCode; code <= LastCode; code++)
        {
            int unicode = UnicodeOf(code);
            if (unicode != 0 && BakeOne(typeface, unicode, code) is { } g)
            {
                glyphs.Add(g);
            }
        }

        // The glyphs' tops are measured from the line's top: the highest one starts at the outline.
        float ascent = glyphs.Max(g => -g.YOffset);
        return Compose(glyphs, (int)MathF.Ceiling(ascent));
    }

    private static Glyph? BakeOne(byte[] typeface, int unicode, int code)
    {
        const int Cell = 96;
        byte[] pixels = new byte[Cell * Cell];
        var chars = new StbTrueType.stbtt_bakedchar[1];
        if (!StbTrueType.stbtt_BakeFontBitmap(typeface, 0, PixelHeight, pixels, Cell, Cell, unicode, 1, chars))
        {
            return null;
        }

        StbTrueType.stbtt_bakedchar c = chars[0];
        int w = c.x1 - c.x0, h = c.y1 - c.y0;
        int ow = w > 0 ? w + 2 * OutlineRadius : 0, oh = h > 0 ? h + 2 * OutlineRadius : 0;
        byte[] coverage = new byte[ow * oh];
        for (int y = 0; y < h; y++)
        {
            Buffer.BlockCopy(pixels, (c.y0 + y) * Cell + c.x0, coverage, (y + OutlineRadius) * ow + OutlineRadius, w);
        }

        return new Glyph(code, ow, oh, (int)MathF.Round(c.xoff) - OutlineRadius, c.yoff - OutlineRadius,
            (int)MathF.Round(c.xadvance), coverage);
    }

    private static Baked Compose(List<Glyph> glyphs, int baseline)
    {
        var places = new (int X, int Y)[glyphs.Count];
        int x = Gap, y = Gap, row = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            Glyph g = glyphs[i];
            if (x + g.Width + Gap > ImageWidth)
            {
                x = Gap;
                y += row + Gap;
                row = 0;
            }

            places[i] = (x, y);
            x += g.Width + Gap;
            row = Math.Max(row, g.Height);
        }

        int height = 1;
        while (height < y + row + Gap)
        {
            height <<= 1;
        }

        var image = new Texture2D(ImageWidth, height, ImageName) { Filter = TextureFilter.Bilinear, Repeat = false };
        var text = new StringBuilder();
        Line(text, "info face=\"" + DescriptorName + "\" size=" + (int)PixelHeight + " bold=1 italic=0 charset=\"\" unicode=0 " +
                   "stretchH=100 smooth=1 aa=1 padding=0,0,0,0 spacing=" + Gap + "," + Gap + " outline=" + OutlineRadius);
        Line(text, "common lineHeight=" + (int)PixelHeight + " base=" + baseline + " scaleW=" + ImageWidth + " scaleH=" + height +
                   " pages=1 packed=0");
        Line(text, "page id=0 file=\"" + ImageName + "\"");
        Line(text, "chars count=" + glyphs.Count);
        for (int i = 0; i < glyphs.Count; i++)
        {
            Glyph g = glyphs[i];
            Paint(image, g, places[i].X, places[i].Y);
            Line(text, string.Create(CultureInfo.InvariantCulture,
                $"char id={g.Code} x={places[i].X} y={places[i].Y} width={g.Width} height={g.Height} " +
                $"xoffset={g.XOffset} yoffset={(int)MathF.Round(baseline + g.YOffset)} xadvance={g.XAdvance} page=0 chnl=15"));
        }

        image.Apply();
        return new Baked(image, text.ToString());
    }

    // White letters over a soft dark rim: the rim is the coverage spread by the outline radius.
    private static void Paint(Texture2D image, in Glyph g, int left, int top)
    {
        for (int y = 0; y < g.Height; y++)
        {
            for (int x = 0; x < g.Width; x++)
            {
                float c = g.Coverage[y * g.Width + x] / 255f;
                float rim = 0f;
                for (int dy = -OutlineRadius; dy <= OutlineRadius; dy++)
                {
                    for (int dx = -OutlineRadius; dx <= OutlineRadius; dx++)
                    {
                        int sx = x + dx, sy = y + dy;
                        if (dx * dx + dy * dy <= OutlineRadius * OutlineRadius + 1 && sx >= 0 && sy >= 0 && sx < g.Width && sy < g.Height)
                        {
                            rim = MathF.Max(rim, g.Coverage[sy * g.Width + sx] / 255f);
                        }
                    }
                }

                float o = rim * OutlineAlpha;
                float a = c + o * (1f - c);
                float grey = a > 0f ? c / a : 0f;
                image.SetPixel(left + x, top + y, new Color(grey, grey, grey, a));
            }
        }
    }

    private static void Line(StringBuilder text, string line) => text.Append(line).Append("\r\n");

    private static byte[] ReadTypeface()
    {
        using Stream stream = typeof(Aerolyn.Engine.Ui.Font).Assembly.GetManifestResourceStream(TypefaceResource)
            ?? throw new InvalidOperationException("The typeface " + TypefaceResource + " is not packaged.");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }
}
