namespace Aerolyn.Engine.Rendering;

/// <summary>Where a block of text lies around its object's origin.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>How the lines of a block line up with each other.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Text standing in the world, in the object's x-y plane, read from the side its forward points away from
/// (a camera looking along the object's forward reads it). Glyphs come from an atlas; the mesh is rebuilt only when
/// the text or its layout changes. "\n" breaks a line.
/// </summary>
public sealed class Text3D : Renderer
{
    public string text = "";

    /// <summary>Height of one line in metres.</summary>
    public float lineHeight = 1f;

    /// <summary>Multiplies the distance between baselines.</summary>
    public float lineSpacing = 1f;

    public Color color = Color.White;

    public TextAnchor anchor = TextAnchor.MiddleCenter;

    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>The glyphs; none takes <see cref="DefaultGlyphs"/>, else the interface's standard typeface.</summary>
    public IGlyphSource? glyphs;

    /// <summary>Drawn with this material; none makes a blended, unlit one over the glyph atlas.</summary>
    public Material? material;

    private readonly Mesh mesh = new("text");
    private readonly List<Vector3> positions = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];
    private readonly List<float> lineWidths = [];
    private string builtText = "";
    private (float, float, TextAnchor, TextAlignment, IGlyphSource?, Color, int) builtLayout;
    private Material? madeMaterial;

    /// <summary>The glyphs of text that names none, set once by whoever owns the game's typeface.</summary>
    public static IGlyphSource? DefaultGlyphs { get; set; }

    /// <summary>The width of the text's widest line, in metres, as laid out last.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    public override Bounds WorldBounds
    {
        get
        {
            Rebuild();
            return mesh.Bounds.Transformed(DrawnLocalToWorld);
        }
    }

    public override void Collect(DrawList3D list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(list);
        Rebuild();
        Material? m = material ?? madeMaterial;
        if (m is not null && mesh.Indices.Length > 0)
        {
            list.Add(this, mesh, 0, m, DrawnLocalToWorld, DrawShape.Mesh);
        }
    }

    private void Rebuild()
    {
        IGlyphSource? source = glyphs ?? DefaultGlyphs ?? FontGlyphs.Standard;
        var layout = (lineHeight, lineSpacing, anchor, alignment, source, color, source?.Version ?? 0);
        if (ReferenceEquals(builtText, text) && builtLayout == layout)
        {
            return;
        }

        builtText = text;
        builtLayout = layout;
        positions.Clear();
        uvs.Clear();
        indices.Clear();
        lineWidths.Clear();
        if (source is null || string.IsNullOrEmpty(text))
        {
            mesh.Set([], null, null, null, []);
            Width = Height = 0f;
            return;
        }

        if (material is null && (madeMaterial is null || madeMaterial.MainTexture != source.Atlas))
        {
            madeMaterial = new Material("text") { Blend = BlendMode.Blended, Lighting = Lighting.Unlit, WritesDepth = false, DoubleSided = true, MainTexture = source.Atlas };
        }

        float scale = lineHeight / MathF.Max(1f, source.LineHeight);
        MeasureLines(source, scale);
        int lines = lineWidths.Count;
        float step = source.LineHeight * scale * lineSpacing;
        Width = 0f;
        foreach (float w in lineWidths)
        {
            Width = MathF.Max(Width, w);
        }

        Height = lineHeight + (lines - 1) * step;
        (float left, float top) = Origin();
        int line = 0;
        float penX = left + AlignOffset(lineWidths[0]);
        float baseline = top - source.Ascent * scale;
        Texture2D atlas = source.Atlas;
        foreach (char ch in text)
        {
            if (ch == '\n')
            {
                line++;
                penX = left + AlignOffset(lineWidths[line]);
                baseline -= step;
                continue;
            }

            if (!source.TryGetGlyph(ch, out Glyph g))
            {
                continue;
            }

            if (g.Source.Width > 0 && g.Source.Height > 0)
            {
                float x0 = penX + g.Offset.X * scale, y0 = baseline - g.Offset.Y * scale;
                float x1 = x0 + g.Source.Width * scale, y1 = y0 - g.Source.Height * scale;
                float u0 = g.Source.X / atlas.Width, v0 = g.Source.Y / atlas.Height;
                float u1 = g.Source.Right / atlas.Width, v1 = g.Source.Bottom / atlas.Height;
                int v = positions.Count;
                positions.Add(new Vector3(x0, y0, 0f));
                positions.Add(new Vector3(x1, y0, 0f));
                positions.Add(new Vector3(x1, y1, 0f));
                positions.Add(new Vector3(x0, y1, 0f));
                uvs.Add(new Vector2(u0, v0));
                uvs.Add(new Vector2(u1, v0));
                uvs.Add(new Vector2(u1, v1));
                uvs.Add(new Vector2(u0, v1));
                indices.AddRange([v, v + 1, v + 2, v, v + 2, v + 3]);
            }

            penX += g.Advance * scale;
        }

        var normals = new Vector3[positions.Count];
        var colors = new Vector4[positions.Count];
        Array.Fill(normals, -Vector3.UnitZ);
        Array.Fill(colors, color.ToVector4());
        mesh.Set([.. positions], normals, colors, [.. uvs], [.. indices]);
    }

    private void MeasureLines(IGlyphSource source, float scale)
    {
        float width = 0f;
        foreach (char ch in text)
        {
            if (ch == '\n')
            {
                lineWidths.Add(width);
                width = 0f;
            }
            else if (source.TryGetGlyph(ch, out Glyph g))
            {
                width += g.Advance * scale;
            }
        }

        lineWidths.Add(width);
    }

    private (float Left, float Top) Origin()
    {
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float left = column switch { 0 => 0f, 1 => -Width * 0.5f, _ => -Width };
        float top = row switch { 0 => 0f, 1 => Height * 0.5f, _ => Height };
        return (left, top);
    }

    private float AlignOffset(float lineWidth) => alignment switch
    {
        TextAlignment.Center => (Width - lineWidth) * 0.5f,
        TextAlignment.Right => Width - lineWidth,
        _ => 0f,
    };
}
