namespace Aerolyn.Engine.Ui;

/// <summary>Regular or bold, upright or slanted.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}

/// <summary>
/// A family of typefaces for text: a regular and a bold face for Latin and Cyrillic, then fallback faces, searched in
/// order, for what those lack (Japanese and Korean from the system). A character no face has draws as a box.
/// </summary>
public sealed class Font
{
    private const string RegularResource = "Aerolyn.Fonts.Roboto-Regular.ttf";
    private const string BoldResource = "Aerolyn.Fonts.Roboto-Bold.ttf";

    private static Font? standard;
    private readonly FontFace regular;
    private readonly FontFace? bold;
    private readonly List<Func<FontFace?>> fallbackSources = [];
    private readonly List<FontFace?> fallbacks = [];

    internal Font(string name, FontFace regular, FontFace? bold)
    {
        Name = name;
        this.regular = regular;
        this.bold = bold;
    }

    public string Name { get; }

    /// <summary>The packaged typeface, with the system's Japanese and Korean face behind it.</summary>
    public static Font Default => standard ??= MakeDefault();

    /// <summary>Above the baseline, per em.</summary>
    public float AscentPerEm => regular.Ascent / regular.UnitsPerEm;

    /// <summary>Below the baseline, per em (negative).</summary>
    public float DescentPerEm => regular.Descent / regular.UnitsPerEm;

    /// <summary>The distance between baselines, per em.</summary>
    public float LineHeightPerEm => (regular.Ascent - regular.Descent + regular.LineGap) / regular.UnitsPerEm;

    /// <summary>Reads a font from its file's bytes (a collection's first face).</summary>
    public static Font FromBytes(string name, byte[] regularBytes, byte[]? boldBytes = null)
    {
        ArgumentNullException.ThrowIfNull(regularBytes);
        return new Font(name, FontFace.Load(regularBytes, name), boldBytes is null ? null : FontFace.Load(boldBytes, name + " bold"));
    }

    /// <summary>Whether every character of the text has a glyph in some face.</summary>
    public bool CanShow(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (cp > ' ' && Find(cp, FontStyle.Normal).Face is null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The face and glyph for a code point in a style; no face when none has it.</summary>
    internal (FontFace? Face, int Glyph) Find(int codePoint, FontStyle style)
    {
        FontFace first = (style & FontStyle.Bold) != 0 && bold is not null ? bold : regular;
        int g = first.GlyphOf(codePoint);
        if (g != 0)
        {
            return (first, g);
        }

        if (first != regular)
        {
            g = regular.GlyphOf(codePoint);
            if (g != 0)
            {
                return (regular, g);
            }
        }

        for (int i = 0; i < fallbackSources.Count; i++)
        {
            if (i >= fallbacks.Count)
            {
                // Fallbacks are loaded on their first use: a system font can be large.
                FontFace? face = null;
                try
                {
                    face = fallbackSources[i]();
                }
                catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
                {
                    Log.Warning("A fallback font could not be read: " + e.Message);
                }

                fallbacks.Add(face);
            }

            FontFace? f = fallbacks[i];
            if (f is null)
            {
                continue;
            }

            g = f.GlyphOf(codePoint);
            if (g != 0)
            {
                return (f, g);
            }
        }

        return (null, 0);
    }

    /// <summary>The face whose metrics set the lines.</summary>
    internal FontFace Primary => regular;

    /// <summary>Adds a face, read when first needed, for characters the others lack.</summary>
    public void AddFallback(string path)
    {
        fallbackSources.Add(() => File.Exists(path) ? FontFace.Load(File.ReadAllBytes(path), Path.GetFileName(path)) : null);
    }

    private static Font MakeDefault()
    {
        var font = new Font("Roboto", FontFace.Load(ReadResource(RegularResource), "Roboto"),
            FontFace.Load(ReadResource(BoldResource), "Roboto Bold"));
        if (SystemFonts.CjkFontPath is { } cjk)
        {
            font.AddFallback(cjk);
        }

        return font;
    }

    private static byte[] ReadResource(string name)
    {
        using Stream stream = typeof(Font).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException("The typeface " + name + " is not packaged.");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }
}
