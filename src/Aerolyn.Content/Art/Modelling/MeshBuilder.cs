namespace Aerolyn.Content.Art.Modelling;

/// <summary>
/// Collects triangles with normals, vertex colours and texture coordinates, then makes one <see cref="Mesh"/>.
/// Triangles wind clockwise seen from their front, so that the cross product of (b - a) and (c - a) points out.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector4> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    public IReadOnlyList<Vector3> Positions => positions;

    public IReadOnlyList<Vector3> Normals => normals;

    public IReadOnlyList<Vector4> Colors => colors;

    public int AddVertex(Vector3 position, Vector3 normal, Vector4 color, Vector2 uv = default)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A triangle with its own vertices and the face's normal: the faceted look.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        Vector3 n = FaceNormal(a, b, c);
        if (n == Vector3.Zero)
        {
            return;
        }

        int i = AddVertex(a, n, color, new Vector2(a.X, a.Z));
        AddVertex(b, n, color, new Vector2(b.X, b.Z));
        AddVertex(c, n, color, new Vector2(c.X, c.Z));
        AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>A flat quad a, b, c, d in clockwise order seen from its front.</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 color)
    {
        AddFlatTriangle(a, b, c, color);
        AddFlatTriangle(a, c, d, color);
    }

    /// <summary>A quad with texture coordinates 0..1, for billboards, screens and decals.</summary>
    public void AddTexturedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 color, Vector4 uvRect)
    {
        Vector3 n = FaceNormal(a, b, c);
        int i = AddVertex(a, n, color, new Vector2(uvRect.X, uvRect.W));
        AddVertex(b, n, color, new Vector2(uvRect.X, uvRect.Y));
        AddVertex(c, n, color, new Vector2(uvRect.Z, uvRect.Y));
        AddVertex(d, n, color, new Vector2(uvRect.Z, uvRect.W));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>Adds another builder's triangles, moved by a transform; a mirroring transform keeps faces outward.</summary>
    public void Append(MeshBuilder other, Matrix4x4 transform)
    {
        ArgumentNullException.ThrowIfNull(other);
        Matrix4x4.Invert(transform, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        bool mirrored = transform.GetDeterminant() < 0;
        int offset = positions.Count;
        for (int i = 0; i < other.positions.Count; i++)
        {
            positions.Add(Vector3.Transform(other.positions[i], transform));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(other.normals[i], normalMatrix)));
            colors.Add(other.colors[i]);
            uvs.Add(other.uvs[i]);
        }

        for (int i = 0; i < other.indices.Count; i += 3)
        {
            indices.Add(other.indices[i] + offset);
            indices.Add(other.indices[i + (mirrored ? 2 : 1)] + offset);
            indices.Add(other.indices[i + (mirrored ? 1 : 2)] + offset);
        }
    }

    public void Append(MeshBuilder other) => Append(other, Matrix4x4.Identity);

    /// <summary>Adds a copy mirrored across the plane x = 0.</summary>
    public void MirrorX() => Append(Copy(), Matrix4x4.CreateScale(-1, 1, 1));

    public MeshBuilder Copy()
    {
        var copy = new MeshBuilder();
        copy.Append(this);
        return copy;
    }

    /// <summary>Moves every vertex by a transform.</summary>
    public void Transform(Matrix4x4 transform)
    {
        MeshBuilder copy = Copy();
        Clear();
        Append(copy, transform);
    }

    /// <summary>Gives every vertex texture coordinates from its position.</summary>
    public void MapUvs(Func<Vector3, Vector2> uv)
    {
        ArgumentNullException.ThrowIfNull(uv);
        for (int i = 0; i < positions.Count; i++)
        {
            uvs[i] = uv(positions[i]);
        }
    }

    /// <summary>Repaints every vertex from its position, normal and current colour.</summary>
    public void Paint(Func<Vector3, Vector3, Vector4, Vector4> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        for (int i = 0; i < positions.Count; i++)
        {
            colors[i] = paint(positions[i], normals[i], colors[i]);
        }
    }

    /// <summary>Repaints each triangle with one colour from its centre and normal, so flat faces stay one colour.</summary>
    public void PaintFaces(Func<Vector3, Vector3, Vector4, Vector4> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        for (int i = 0; i < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            Vector3 centre = (positions[a] + positions[b] + positions[c]) / 3f;
            Vector3 n = FaceNormal(positions[a], positions[b], positions[c]);
            Vector4 color = paint(centre, n, colors[a]);
            colors[a] = color;
            colors[b] = color;
            colors[c] = color;
        }
    }

    /// <summary>Turns every face round, for surfaces seen from inside (the sky, a hangar's walls).</summary>
    public void FlipFaces()
    {
        for (int i = 0; i < indices.Count; i += 3)
        {
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }

        for (int i = 0; i < normals.Count; i++)
        {
            normals[i] = -normals[i];
        }
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
    }

    public Bounds Bounds() => Aerolyn.Engine.Rendering.Bounds.Of(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions));

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        WriteTo(mesh);
        return mesh;
    }

    /// <summary>
    /// Fills an existing mesh, for a part that had to exist before its triangles were all known. Colours are painted
    /// linear, where blends and shades mix right, and stored as the screen shows them: the renderer lights and fogs
    /// in display values, as its engine colours are given.
    /// </summary>
    public void WriteTo(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var shown = new Vector4[colors.Count];
        for (int i = 0; i < shown.Length; i++)
        {
            Vector4 c = colors[i];
            shown[i] = new Vector4(Modelling.Paint.ToSrgb(c.X), Modelling.Paint.ToSrgb(c.Y), Modelling.Paint.ToSrgb(c.Z), c.W);
        }

        // Most of the art is painted per vertex and has no texture: such a mesh keeps no texture coordinates, which
        // were a sixth of what a theatre's ground and props held.
        bool textured = uvs.Exists(static uv => uv != Vector2.Zero);
        mesh.Set([.. positions], [.. normals], shown, textured ? [.. uvs] : null, [.. indices]);
    }

    /// <summary>The outward unit normal of a clockwise triangle, or zero for a degenerate one.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 n = Vector3.Cross(b - a, c - a);
        float length = n.Length();
        return length < 1e-9f ? Vector3.Zero : n / length;
    }
}
