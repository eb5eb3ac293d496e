namespace Aerolyn.Engine.Rendering;

/// <summary>A corner of a 2D quad: position on the logical screen (y down), texture coordinate, colour.</summary>
public record struct Vertex2D(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>A run of indices drawn with one texture, blend and clip rectangle.</summary>
public readonly record struct DrawCommand2D(Texture2D? Texture, int FirstIndex, int IndexCount, Rect? Clip, BlendMode Blend);

/// <summary>A rectangle on the logical screen: left, top, width, height (y down).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public Rect Intersect(Rect o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        return new Rect(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}

/// <summary>
/// Triangles for the 2D layers, in logical screen units. Whoever fills it batches by texture: consecutive quads
/// with the same texture, blend and clip share a command, so a still screen costs a few draw calls.
/// </summary>
public sealed class DrawList2D
{
    private readonly List<Vertex2D> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<DrawCommand2D> commands = [];

    public IReadOnlyList<Vertex2D> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    public IReadOnlyList<DrawCommand2D> Commands => commands;

    /// <summary>Counts rewrites, so that the host uploads only a changed list.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        commands.Clear();
        Version++;
    }

    /// <summary>Adds a quad given by its four corners (top left, top right, bottom right, bottom left).</summary>
    public void AddQuad(in Vertex2D a, in Vertex2D b, in Vertex2D c, in Vertex2D d, Texture2D? texture,
        BlendMode blend = BlendMode.Blended, Rect? clip = null)
    {
        int first = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(d);
        int start = indices.Count;
        indices.Add(first);
        indices.Add(first + 1);
        indices.Add(first + 2);
        indices.Add(first);
        indices.Add(first + 2);
        indices.Add(first + 3);
        Extend(texture, blend, clip, start, 6);
    }

    /// <summary>Adds an axis-aligned quad with texture coordinates (u0, v0) at the top left to (u1, v1).</summary>
    public void AddRect(Rect rect, Color color, Texture2D? texture = null, float u0 = 0, float v0 = 0, float u1 = 1, float v1 = 1,
        BlendMode blend = BlendMode.Blended, Rect? clip = null) =>
        AddQuad(
            new Vertex2D(new Vector2(rect.X, rect.Y), new Vector2(u0, v0), color),
            new Vertex2D(new Vector2(rect.Right, rect.Y), new Vector2(u1, v0), color),
            new Vertex2D(new Vector2(rect.Right, rect.Bottom), new Vector2(u1, v1), color),
            new Vertex2D(new Vector2(rect.X, rect.Bottom), new Vector2(u0, v1), color),
            texture, blend, clip);

    /// <summary>Adds triangles from a vertex fan or strip that the caller indexes itself.</summary>
    public void AddTriangles(ReadOnlySpan<Vertex2D> triangleVertices, ReadOnlySpan<int> triangleIndices, Texture2D? texture,
        BlendMode blend = BlendMode.Blended, Rect? clip = null)
    {
        int first = vertices.Count;
        foreach (Vertex2D v in triangleVertices)
        {
            vertices.Add(v);
        }

        int start = indices.Count;
        foreach (int i in triangleIndices)
        {
            indices.Add(first + i);
        }

        Extend(texture, blend, clip, start, triangleIndices.Length);
    }

    public void MarkChanged() => Version++;

    private void Extend(Texture2D? texture, BlendMode blend, Rect? clip, int start, int count)
    {
        if (commands.Count > 0)
        {
            DrawCommand2D last = commands[^1];
            if (last.Texture == texture && last.Blend == blend && last.Clip == clip && last.FirstIndex + last.IndexCount == start)
            {
                commands[^1] = last with { IndexCount = last.IndexCount + count };
                return;
            }
        }

        commands.Add(new DrawCommand2D(texture, start, count, clip, blend));
    }
}
