namespace Aerolyn.Engine.Ui;

/// <summary>
/// Text in a rectangle: aligned, wrapped to the rectangle's width unless told to run on, cut at its bottom unless
/// told to overflow, optionally shrunk to fit (best fit), coloured by tags. Glyphs are rasterised at the window's
/// real pixel size, so text stays sharp in any window; the layout is redone only when something it depends on
/// changes. As a layout element it asks for its text's width (unwrapped) and height (at its width).
/// </summary>
public sealed class Label : Graphic, ILayoutSize
{
    private const float ItalicSlant = 0.2f;

    private readonly List<StyledChar> chars = [];
    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();

    private string text = "";
    private Font? font;
    private float fontSize = 28f;
    private FontStyle fontStyle;
    private Alignment alignment = Alignment.UpperLeft;
    private bool wrap = true;
    private bool overflowVertically;
    private float lineSpacing = 1f;
    private bool bestFit;
    private int minSize = 10;
    private int maxSize = 40;
    private bool richText = true;

    private bool parsed;
    private LayoutKey laidOut;
    private LayoutKey widthKey;
    private LayoutKey heightKey;
    private float preferredWidth;
    private float preferredHeight;
    private float shownSize;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value != text)
            {
                text = value;
                parsed = false;
                Changed();
            }
        }
    }

    /// <summary>The typeface; the packaged one when none is set.</summary>
    public Font Font
    {
        get => font ??= Font.Default;
        set => Set(ref font, value);
    }

    /// <summary>Size of the em in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public FontStyle FontStyle
    {
        get => fontStyle;
        set
        {
            if (fontStyle != value)
            {
                fontStyle = value;
                parsed = false;
                Changed();
            }
        }
    }

    public Alignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Whether lines wrap at the rectangle's width (else they run on past it).</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Whether lines below the rectangle still draw (else they are cut).</summary>
    public bool OverflowVertically
    {
        get => overflowVertically;
        set => Set(ref overflowVertically, value);
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Shrinks or grows the text, between the minimum and maximum sizes, to the largest that fits.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public int MinSize
    {
        get => minSize;
        set => Set(ref minSize, value);
    }

    public int MaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, value);
    }

    /// <summary>Whether colour, bold and italic tags are read (else they show as text).</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText != value)
            {
                richText = value;
                parsed = false;
                Changed();
            }
        }
    }

    /// <summary>The size the text shows at: the font size, or what best fit chose.</summary>
    public float ShownFontSize
    {
        get
        {
            EnsureLayout();
            return shownSize;
        }
    }

    /// <summary>The width of the text on one line at the font size, in canvas units (line breaks still break).</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            var key = new LayoutKey(text, Font, fontSize, fontStyle, -1, -1, false, 0, 0, lineSpacing, richText,
                Screen.PixelScale, GlyphCache.Generation);
            if (key != widthKey)
            {
                measure.Build(chars, Font, PixelSize(fontSize), float.PositiveInfinity, lineSpacing);
                preferredWidth = measure.Width / PixelScale + 0.5f / PixelScale;
                widthKey = key;
            }

            return preferredWidth;
        }
    }

    /// <summary>The height of the text wrapped at the rectangle's width, in canvas units.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureParsed();
            float width = wrap ? Rect.Rect.Width : -1;
            var key = new LayoutKey(text, Font, fontSize, fontStyle, width, -1, false, 0, 0, lineSpacing, richText,
                Screen.PixelScale, GlyphCache.Generation);
            if (key != heightKey)
            {
                measure.Build(chars, Font, PixelSize(fontSize), wrap ? width * PixelScale + 0.01f : float.PositiveInfinity, lineSpacing);
                preferredHeight = measure.Height / PixelScale;
                heightKey = key;
            }

            return preferredHeight;
        }
    }

    /// <summary>How many lines the text takes as shown.</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return layout.Lines.Count;
        }
    }

    float ILayoutSize.MinWidth => 0;

    float ILayoutSize.FlexibleWidth => -1;

    float ILayoutSize.MinHeight => 0;

    float ILayoutSize.FlexibleHeight => -1;

    int ILayoutSize.LayoutPriority => 0;

    void ILayoutSize.MeasureHorizontal()
    {
    }

    void ILayoutSize.MeasureVertical()
    {
    }

    protected internal override void Populate(UiGeometry geometry)
    {
        EnsureLayout();
        if (layout.Lines.Count == 0)
        {
            return;
        }

        UiBox box = Rect.Rect;
        float ps = PixelScale;
        float blockHeight = layout.Height / ps;
        float top = box.YMax - (box.Height - blockHeight) * alignment.Vertical();
        Color baseColor = VertexColor;
        Texture2D texture = UiAtlas.Shared.Texture;
        for (int l = 0; l < layout.Lines.Count; l++)
        {
            TextLine line = layout.Lines[l];
            float baseline = top - (layout.Ascent + layout.LineHeight * l) / ps;
            if (!overflowVertically && baseline + layout.Descent / ps < box.YMin - 0.5f && l > 0)
            {
                break;
            }

            float left = box.XMin + (box.Width - line.Width / ps) * alignment.Horizontal();
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                PlacedGlyph glyph = layout.Glyphs[g];
                GlyphEntry e = glyph.Entry;
                float x = left + (glyph.X + e.Left) / ps;
                float y = baseline - e.Top / ps;
                var quad = new UiBox(x, y - e.Height / ps, e.Width / ps, e.Height / ps);
                Color c = glyph.HasColor ? glyph.Color.WithAlpha(glyph.Color.A * baseColor.A) : baseColor;
                if (glyph.Italic)
                {
                    float slant = quad.Height * ItalicSlant;
                    float lean = (quad.YMin - baseline) * ItalicSlant;
                    geometry.Quad(new Vector2(quad.XMin + slant + lean, quad.YMax), new Vector2(quad.XMax + slant + lean, quad.YMax),
                        new Vector2(quad.XMax + lean, quad.YMin), new Vector2(quad.XMin + lean, quad.YMin), c, texture, e.U0, e.V0, e.U1, e.V1);
                }
                else
                {
                    geometry.PixelRect(quad, c, texture, e.U0, e.V0, e.U1, e.V1);
                }
            }
        }
    }

    // ----- helpers -----

    private static float PixelScale => MathF.Max(0.05f, Screen.PixelScale);

    private static int PixelSize(float size) => Math.Max(1, (int)MathF.Round(size * PixelScale));

    private void EnsureParsed()
    {
        if (parsed)
        {
            return;
        }

        chars.Clear();
        RichTextParser.Parse(text, richText, fontStyle, chars);
        parsed = true;
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        UiBox box = Rect.Rect;
        var key = new LayoutKey(text, Font, fontSize, fontStyle, wrap ? box.Width : -1, bestFit ? box.Height : -1, bestFit,
            minSize, maxSize, lineSpacing, richText, Screen.PixelScale, GlyphCache.Generation);
        if (key == laidOut)
        {
            return;
        }

        float ps = PixelScale;
        float wrapWidth = wrap ? box.Width * ps + 0.01f : float.PositiveInfinity;
        float size = fontSize;
        if (bestFit)
        {
            size = FitSize(box, wrapWidth);
        }

        shownSize = size;
        layout.Build(chars, Font, PixelSize(size), wrapWidth, lineSpacing);
        // Building may have dropped the atlas's glyphs half way; the key then holds the new generation.
        laidOut = key with { Generation = GlyphCache.Generation };
        if (GlyphCache.Generation != key.Generation)
        {
            layout.Build(chars, Font, PixelSize(size), wrapWidth, lineSpacing);
        }
    }

    /// <summary>The largest whole size between the limits at which the text fits the rectangle.</summary>
    private float FitSize(UiBox box, float wrapWidth)
    {
        float ps = PixelScale;
        int low = Math.Min(minSize, maxSize), high = Math.Max(minSize, maxSize);
        int best = low;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            measure.Build(chars, Font, PixelSize(mid), wrapWidth, lineSpacing);
            bool fits = measure.Height <= box.Height * ps + 0.5f && (wrap || measure.Width <= box.Width * ps + 0.5f)
                && (!wrap || FitsWords(measure, wrapWidth));
            if (fits)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }

    /// <summary>Whether no line was forced to break inside a word (which best fit avoids by shrinking).</summary>
    private static bool FitsWords(TextLayout l, float wrapWidth) => l.Width <= wrapWidth && !l.BrokeInsideWord;

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed();
        }
    }

    private void Changed()
    {
        SetChanged();
        if (Object is not null)
        {
            UiLayout.MarkForRebuild(Rect);
        }
    }

    private readonly record struct LayoutKey(string Text, Font Font, float Size, FontStyle Style, float Width, float Height,
        bool BestFit, int Min, int Max, float LineSpacing, bool Rich, float PixelScale, int Generation);
}
