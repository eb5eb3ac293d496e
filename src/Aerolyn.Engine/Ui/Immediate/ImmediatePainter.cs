namespace Aerolyn.Engine.Ui;

/// <summary>
/// The immediate-mode pass: drawers issue textures, boxes, labels and buttons in logical screen rectangles (y down)
/// every frame, each at the depth set when it is issued; a smaller depth lies in front. The pass runs exactly once a
/// frame, after the canvases, into the immediate layer.
/// </summary>
public sealed class ImmediatePainter
{
    private const float DefaultFontSize = 22f;
    private const float BoxPadding = 8f;

    private static readonly List<ImmediateDrawer> Drawers = [];
    private static readonly List<ImmediateDrawer> Snapshot = [];
    private static ImmediatePainter? painter;
    private static bool layerUsed;

    private readonly List<Item> items = [];
    private readonly List<StyledChar> chars = [];
    private readonly TextLayout layout = new();
    private int order;

    private ImmediatePainter()
    {
    }

    /// <summary>In front of what has a larger depth; set it before drawing.</summary>
    public int Depth { get; set; }

    /// <summary>Multiplies everything drawn, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour of box backgrounds.</summary>
    public Color BoxColor { get; set; } = new(0.11f, 0.155f, 0.215f, 0.96f);

    /// <summary>The whole logical screen.</summary>
    public static Rect ScreenRect => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>How many items the last pass drew.</summary>
    public static int LastItemCount { get; private set; }

    // ----- drawing -----

    /// <summary>A texture stretched over the rectangle; none draws a solid rectangle in the drawing colour.</summary>
    public void DrawTexture(Rect rect, Texture2D? texture)
    {
        if (texture is null)
        {
            Sprite white = UiAtlas.Shared.White;
            Add(rect, white.Texture, white.U0, white.V0, white.U1, white.V1, Color);
            return;
        }

        Add(rect, texture, 0, 0, 1, 1, Color);
    }

    public void DrawSprite(Rect rect, Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Add(rect, sprite.Texture, sprite.U0, sprite.V0, sprite.U1, sprite.V1, Color);
    }

    /// <summary>A dark box with a label in its middle.</summary>
    public void Box(Rect rect, string? text = null)
    {
        Sprite white = UiAtlas.Shared.White;
        Add(rect, white.Texture, white.U0, white.V0, white.U1, white.V1, BoxColor * Color);
        if (!string.IsNullOrEmpty(text))
        {
            Label(rect, text, DefaultFontSize, Alignment.MiddleCenter);
        }
    }

    /// <summary>Text in a rectangle, wrapped to its width.</summary>
    public void Label(Rect rect, string text, float fontSize = DefaultFontSize, Alignment alignment = Alignment.UpperLeft)
    {
        ArgumentNullException.ThrowIfNull(text);
        float ps = MathF.Max(0.05f, Screen.PixelScale);
        chars.Clear();
        RichTextParser.Parse(text, rich: true, FontStyle.Normal, chars);
        int pixels = Math.Max(1, (int)MathF.Round(fontSize * ps));
        float inner = MathF.Max(1, rect.Width - BoxPadding * 2);
        layout.Build(chars, Font.Default, pixels, inner * ps, 1f);
        float top = rect.Y + (rect.Height - layout.Height / ps) * alignment.Vertical();
        Texture2D texture = UiAtlas.Shared.Texture;
        for (int l = 0; l < layout.Lines.Count; l++)
        {
            TextLine line = layout.Lines[l];
            float baseline = top + (layout.Ascent + layout.LineHeight * l) / ps;
            float left = rect.X + BoxPadding + (inner - line.Width / ps) * alignment.Horizontal();
            for (int g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                PlacedGlyph glyph = layout.Glyphs[g];
                GlyphEntry e = glyph.Entry;
                float x = Snap(left + (glyph.X + e.Left) / ps, Screen.Viewport.X);
                float y = Snap(baseline + e.Top / ps, Screen.Viewport.Y);
                Color c = glyph.HasColor ? glyph.Color : Color.White;
                Add(new Rect(x, y, e.Width / ps, e.Height / ps), texture, e.U0, e.V0, e.U1, e.V1, c * Color);
            }
        }
    }

    /// <summary>A box that answers true in the frame a click on it ends.</summary>
    public bool Button(Rect rect, string text)
    {
        PointerRouter router = UiSystem.Instance.Router;
        bool over = router.PrimaryPosition is { } p && rect.Contains(p);
        Color keep = BoxColor;
        if (over)
        {
            BoxColor = new Color(keep.R + 0.12f, keep.G + 0.14f, keep.B + 0.18f, keep.A);
        }

        Box(rect, text);
        BoxColor = keep;
        return router.PrimaryReleasedThisFrame && router.PrimaryPressPosition is { } down && rect.Contains(down) && over;
    }

    // ----- the pass -----

    internal static void Join(ImmediateDrawer drawer)
    {
        // The pass runs in the interface system's frame step: make sure it exists.
        _ = UiSystem.Instance;
        if (!Drawers.Contains(drawer))
        {
            Drawers.Add(drawer);
        }
    }

    internal static void Leave(ImmediateDrawer drawer) => Drawers.Remove(drawer);

    internal static void RunPass()
    {
        DrawList2D list = ScreenLayers.Immediate;
        if (Drawers.Count == 0)
        {
            if (layerUsed)
            {
                list.Clear();
                layerUsed = false;
            }

            LastItemCount = 0;
            return;
        }

        painter ??= new ImmediatePainter();
        painter.items.Clear();
        painter.order = 0;
        Snapshot.Clear();
        Snapshot.AddRange(Drawers);
        for (int i = 0; i < Snapshot.Count; i++)
        {
            ImmediateDrawer d = Snapshot[i];
            if (!d.IsActiveAndEnabled)
            {
                continue;
            }

            painter.Depth = 0;
            painter.Color = Color.White;
            try
            {
                d.DrawImmediate(painter);
            }
            catch (Exception e)
            {
                Log.Exception(e, d.GetType().Name + ".DrawImmediate");
            }
        }

        Snapshot.Clear();
        painter.Submit(list);
        layerUsed = true;
    }

    internal static void Reset()
    {
        Drawers.Clear();
        Snapshot.Clear();
        painter = null;
        layerUsed = false;
    }

    private void Submit(DrawList2D list)
    {
        // Deeper first, so that a smaller depth ends up in front; equal depths keep their order.
        items.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order));
        list.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            Item it = items[i];
            list.AddRect(it.Rect, it.Color, it.Texture, it.U0, it.V0, it.U1, it.V1);
        }

        LastItemCount = items.Count;
    }

    private void Add(Rect rect, Texture2D texture, float u0, float v0, float u1, float v1, Color color)
    {
        if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        items.Add(new Item(Depth, order++, rect, texture, u0, v0, u1, v1, color));
    }

    private static float Snap(float logical, float viewportOffset)
    {
        float s = Screen.PixelScale;
        return s <= 0 ? logical : (MathF.Round(logical * s + viewportOffset) - viewportOffset) / s;
    }

    private readonly record struct Item(int Depth, int Order, Rect Rect, Texture2D Texture, float U0, float V0, float U1,
        float V1, Color Color);
}
