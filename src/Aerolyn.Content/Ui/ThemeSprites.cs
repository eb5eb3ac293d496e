namespace Aerolyn.Content.Ui;

/// <summary>
/// The theme's pictures, painted in code at twice the canvas's resolution (so they stay sharp on large windows) and
/// packed once into the shared interface atlas, where they batch with the text.
/// </summary>
public sealed class ThemeSprites
{
    /// <summary>Texels per canvas unit of every theme picture.</summary>
    private const float Density = 2f;

    // Widths of a round button's rim at rest and pressed, canvas units at the 64-unit design size.
    private const float RingThickness = 1.5f;
    private const float RingPressedThickness = 4f;

    private static ThemeSprites? shared;
    private readonly Dictionary<IconKind, Sprite> icons = [];

    private ThemeSprites()
    {
        UiAtlas atlas = UiAtlas.Shared;
        Panel = Rounded(atlas, "panel", Theme.PanelRadius, gradient: true);
        Button = Rounded(atlas, "button", Theme.ButtonRadius, gradient: true);
        Card = Rounded(atlas, "card", Theme.CardRadius, gradient: false);
        PanelEdge = Edge(atlas, "panel-edge", Theme.PanelRadius);
        ButtonEdge = Edge(atlas, "button-edge", Theme.ButtonRadius);
        CardEdge = Edge(atlas, "card-edge", Theme.CardRadius);
        Shadow = SoftShadow(atlas);
        Pill = Rounded(atlas, "pill", 16f, gradient: false, halfSize: 16f);
        Circle = Disc(atlas);
        Ring = Rim(atlas, "ring", RingThickness, glow: false);
        RingPressed = Rim(atlas, "ring-pressed", RingPressedThickness, glow: true);
        Bracket = CornerBracket(atlas);
        Sheen = TopSheen(atlas);
        foreach (IconKind kind in Enum.GetValues<IconKind>())
        {
            icons[kind] = atlas.AddPicture(IconPainter.Paint(kind, (int)(IconPainter.DesignSize * Density)), "icon-" + kind,
                texelsPerUnit: Density);
        }
    }

    public static ThemeSprites Shared => shared ??= new ThemeSprites();

    /// <summary>A rounded panel, lighter at the top: tint it with the glass colour.</summary>
    public Sprite Panel { get; }

    public Sprite Button { get; }

    public Sprite Card { get; }

    /// <summary>The thin outline of a panel, to lay over it in the edge colour.</summary>
    public Sprite PanelEdge { get; }

    public Sprite ButtonEdge { get; }

    public Sprite CardEdge { get; }

    /// <summary>A soft shadow to lay under panels, a little larger than they are.</summary>
    public Sprite Shadow { get; }

    /// <summary>Fully rounded ends: tracks, switches, badges.</summary>
    public Sprite Pill { get; }

    public Sprite Circle { get; }

    /// <summary>The thin rim of a round button at rest.</summary>
    public Sprite Ring { get; }

    /// <summary>The rim of a pressed round button: wider, with a glow that fades inward.</summary>
    public Sprite RingPressed { get; }

    /// <summary>The corner mark of a frame (the upper-left corner; mirror it for the others).</summary>
    public Sprite Bracket { get; }

    /// <summary>A faint light band for the top of glass.</summary>
    public Sprite Sheen { get; }

    public Sprite Icon(IconKind kind) => icons[kind];

    private static Sprite Rounded(UiAtlas atlas, string name, float radius, bool gradient, float? halfSize = null)
    {
        float half = halfSize ?? radius + 6f;
        int size = (int)MathF.Ceiling(half * 2f * Density);
        var canvas = new ShapeCanvas(size, size);
        float c = size * 0.5f, r = radius * Density;
        float Shape(float x, float y) => ShapeCanvas.RoundBox(x, y, c, c, c - 1, c - 1, r);
        if (gradient)
        {
            canvas.FillVertical(Shape, Color.White, new Color(0.8f, 0.8f, 0.84f));
        }
        else
        {
            canvas.Fill(Shape, Color.White);
        }

        float border = MathF.Min(radius + 2f, half - 1f) * Density;
        return atlas.AddPicture(canvas.ToTexture(name), name, new Vector4(border, border, border, border), Density);
    }

    private static Sprite Edge(UiAtlas atlas, string name, float radius)
    {
        float half = radius + 6f;
        int size = (int)MathF.Ceiling(half * 2f * Density);
        var canvas = new ShapeCanvas(size, size);
        float c = size * 0.5f, r = radius * Density;
        canvas.Fill((x, y) => ShapeCanvas.Ring(ShapeCanvas.RoundBox(x, y, c, c, c - 2, c - 2, r), 0.75f * Density), Color.White);
        float border = (radius + 2f) * Density;
        return atlas.AddPicture(canvas.ToTexture(name), name, new Vector4(border, border, border, border), Density);
    }

    private static Sprite SoftShadow(UiAtlas atlas)
    {
        const float Blur = 18f, Radius = 22f;
        int size = (int)((Blur * 2 + Radius * 2 + 8) * Density);
        var canvas = new ShapeCanvas(size, size);
        float c = size * 0.5f;
        float inner = c - Blur * Density;
        canvas.Fill((x, y) => ShapeCanvas.RoundBox(x, y, c, c, inner, inner, Radius * Density), Color.White, soft: Blur * 2f * Density);
        float border = c - 2;
        return atlas.AddPicture(canvas.ToTexture("shadow"), "shadow", new Vector4(border, border, border, border), Density);
    }

    private static Sprite Disc(UiAtlas atlas)
    {
        int size = (int)(64 * Density);
        var canvas = new ShapeCanvas(size, size);
        float c = size * 0.5f;
        canvas.Fill((x, y) => ShapeCanvas.Circle(x, y, c, c, c - 1.5f), Color.White);
        return atlas.AddPicture(canvas.ToTexture("circle"), "circle", texelsPerUnit: Density);
    }

    private static Sprite Rim(UiAtlas atlas, string name, float thickness, bool glow)
    {
        int size = (int)(64 * Density);
        var canvas = new ShapeCanvas(size, size);
        float c = size * 0.5f, half = thickness * Density * 0.5f, radius = c - 1.5f - half;
        if (glow)
        {
            const float GlowWidth = 14f;
            canvas.Fill((x, y) => ShapeCanvas.Ring(ShapeCanvas.Circle(x, y, c, c, radius), half), Color.White.WithAlpha(0.3f),
                soft: GlowWidth * Density);
        }

        canvas.Fill((x, y) => ShapeCanvas.Ring(ShapeCanvas.Circle(x, y, c, c, radius), half), Color.White);
        return atlas.AddPicture(canvas.ToTexture(name), name, texelsPerUnit: Density);
    }

    private static Sprite CornerBracket(UiAtlas atlas)
    {
        const float Arm = 26f, Thickness = 2.5f;
        int size = (int)(Arm * Density);
        var canvas = new ShapeCanvas(size, size);
        float t = Thickness * Density * 0.5f, end = size - t - 1;
        canvas.Fill((x, y) => MathF.Min(ShapeCanvas.Segment(x, y, t + 1, t + 1, end, t + 1, t),
            ShapeCanvas.Segment(x, y, t + 1, t + 1, t + 1, end, t)), Color.White);
        return atlas.AddPicture(canvas.ToTexture("bracket"), "bracket", texelsPerUnit: Density);
    }

    private static Sprite TopSheen(UiAtlas atlas)
    {
        const int Width = 16, Height = 64;
        var t = new Texture2D(Width, Height, "sheen");
        for (int y = 0; y < Height; y++)
        {
            float k = 1f - y / (float)(Height - 1);
            byte alpha = (byte)(k * k * 255);
            for (int x = 0; x < Width; x++)
            {
                t.SetPixel(x, y, 255, 255, 255, alpha);
            }
        }

        return atlas.AddPicture(t, "sheen", new Vector4(4, 0, 4, 0), Density);
    }
}
