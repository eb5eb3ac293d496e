namespace Aerolyn.Engine.Ui;

/// <summary>
/// Where a graphic writes its triangles: points are given in the graphic's own space (y up, origin at its pivot) and
/// land on the logical screen (y down) of the canvas layer, tinted by the graphic's colour chain and clipped by the
/// masks above it.
/// </summary>
public sealed class UiGeometry
{
    private readonly Vertex2D[] fan = new Vertex2D[4];
    private Matrix4x4 toCanvas;
    private bool axisAligned;
    private Vector2 snapScale;

    internal DrawList2D? Target { get; set; }

    /// <summary>The clip rectangle of the masks above, on the logical screen; none when unmasked.</summary>
    internal Rect? Clip { get; set; }

    /// <summary>The colour every vertex is multiplied with: graphic, tint, renderer colour and group alpha.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>
    /// While set, every vertex takes this colour (its alpha times the vertex's own): outlines draw the same shape as
    /// the graphic in their effect colour.
    /// </summary>
    internal Color? Override { get; set; }

    /// <summary>Counts what was written, for tests and budgets.</summary>
    public int QuadCount { get; private set; }

    internal void Begin(DrawList2D target)
    {
        Target = target;
        QuadCount = 0;
    }

    internal void SetTransform(Matrix4x4 localToCanvas)
    {
        toCanvas = localToCanvas;
        axisAligned = MathF.Abs(localToCanvas.M12) < 1e-6f && MathF.Abs(localToCanvas.M21) < 1e-6f;
        snapScale = new Vector2(localToCanvas.M11, localToCanvas.M22);
    }

    /// <summary>A point of the graphic's space on the logical screen (y down).</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        Vector3 p = Vector3.Transform(new Vector3(local, 0), toCanvas);
        return new Vector2(p.X, Screen.Height - p.Y);
    }

    /// <summary>An axis-aligned rectangle of the graphic's space with texture coordinates (u, v from the top left).</summary>
    public void Rect(UiBox box, Color color, Texture2D? texture, float u0 = 0, float v0 = 0, float u1 = 1, float v1 = 1)
    {
        // y up in the graphic, y down on the screen: the box's top edge takes v0.
        Quad(new Vector2(box.XMin, box.YMax), new Vector2(box.XMax, box.YMax), new Vector2(box.XMax, box.YMin),
            new Vector2(box.XMin, box.YMin), color, texture, u0, v0, u1, v1);
    }

    /// <summary>
    /// A glyph or any bitmap that must stay sharp: when the graphic is not rotated, its top-left corner is snapped
    /// to a whole window pixel, so the texels meet the pixels one to one.
    /// </summary>
    public void PixelRect(UiBox box, Color color, Texture2D? texture, float u0, float v0, float u1, float v1)
    {
        if (!axisAligned || snapScale.X <= 0 || snapScale.Y <= 0)
        {
            Rect(box, color, texture, u0, v0, u1, v1);
            return;
        }

        Vector2 topLeft = ToScreen(new Vector2(box.XMin, box.YMax));
        float w = box.Width * snapScale.X, h = box.Height * snapScale.Y;
        float s = Screen.PixelScale;
        Rect viewport = Screen.Viewport;
        float x = (MathF.Round(topLeft.X * s + viewport.X) - viewport.X) / s;
        float y = (MathF.Round(topLeft.Y * s + viewport.Y) - viewport.Y) / s;
        AddScreenQuad(new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h), color,
            texture, u0, v0, u1, v1);
    }

    /// <summary>A quad by its corners in the graphic's space: top left, top right, bottom right, bottom left.</summary>
    public void Quad(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color,
        Texture2D? texture, float u0 = 0, float v0 = 0, float u1 = 1, float v1 = 1) =>
        AddScreenQuad(ToScreen(topLeft), ToScreen(topRight), ToScreen(bottomRight), ToScreen(bottomLeft), color, texture,
            u0, v0, u1, v1);

    /// <summary>Triangles from points of the graphic's space, each with its own texture coordinate.</summary>
    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices, Color color,
        Texture2D? texture)
    {
        if (Target is null || points.Length == 0)
        {
            return;
        }

        Color c = Resolve(color);
        Span<Vertex2D> vertices = points.Length <= 64 ? stackalloc Vertex2D[points.Length] : new Vertex2D[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            vertices[i] = new Vertex2D(ToScreen(points[i]), uvs[i], c);
        }

        Target.AddTriangles(vertices, indices, texture, BlendMode.Blended, Clip);
        QuadCount += indices.Length / 6;
    }

    private Color Resolve(Color color) => Override is { } o ? o.WithAlpha(o.A * color.A) * Tint : color * Tint;

    private void AddScreenQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color, Texture2D? texture,
        float u0, float v0, float u1, float v1)
    {
        if (Target is null)
        {
            return;
        }

        Color k = Resolve(color);
        if (k.A <= 0f)
        {
            return;
        }

        fan[0] = new Vertex2D(a, new Vector2(u0, v0), k);
        fan[1] = new Vertex2D(b, new Vector2(u1, v0), k);
        fan[2] = new Vertex2D(c, new Vector2(u1, v1), k);
        fan[3] = new Vertex2D(d, new Vector2(u0, v1), k);
        Target.AddQuad(fan[0], fan[1], fan[2], fan[3], texture, BlendMode.Blended, Clip);
        QuadCount++;
    }
}
