namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex position, normal, colour and texture coordinates. A mesh changed after it was drawn
/// is uploaded again: <see cref="Version"/> counts the changes.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "mesh") => Name = name;

    public string Name { get; set; }

    public Vector3[] Positions { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    /// <summary>Linear RGBA, one per vertex; white when empty.</summary>
    public Vector4[] Colors { get; private set; } = [];

    public Vector2[] Uvs { get; private set; } = [];

    public int[] Indices { get; private set; } = [];

    /// <summary>Sub-ranges of <see cref="Indices"/> drawn with a material each: (first index, count).</summary>
    public List<(int First, int Count)> SubMeshes { get; } = [];

    public Bounds Bounds { get; private set; }

    public int Version { get; private set; }

    /// <summary>True for a mesh rewritten often (trails, batches): it is kept in a stream buffer.</summary>
    public bool IsDynamic { get; set; }

    public int VertexCount => Positions.Length;

    /// <summary>How many vertices from the start hold data; dynamic meshes keep spare room after them.</summary>
    public int UsedVertexCount { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    public void Set(Vector3[] positions, Vector3[]? normals, Vector4[]? colors, Vector2[]? uvs, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        Positions = positions;
        Normals = normals ?? [];
        Colors = colors ?? [];
        Uvs = uvs ?? [];
        Indices = indices;
        if (SubMeshes.Count == 0 || SubMeshes.Count == 1)
        {
            SubMeshes.Clear();
            SubMeshes.Add((0, indices.Length));
        }

        Bounds = Bounds.Of(positions);
        UsedVertexCount = positions.Length;
        Version++;
    }

    /// <summary>
    /// After the arrays of a dynamic mesh were rewritten in place: how many vertices and indices from the start are
    /// used, and the box around them. Nothing is allocated, so a mesh rebuilt every frame costs no garbage.
    /// </summary>
    public void SetUsed(int vertexCount, int indexCount, Bounds bounds)
    {
        UsedVertexCount = Math.Clamp(vertexCount, 0, Positions.Length);
        indexCount = Math.Clamp(indexCount, 0, Indices.Length);
        if (SubMeshes.Count == 0)
        {
            SubMeshes.Add((0, indexCount));
        }
        else
        {
            SubMeshes[0] = (0, indexCount);
        }

        Bounds = bounds;
        Version++;
    }

    /// <summary>Marks the arrays as changed in place.</summary>
    public void MarkChanged(bool recomputeBounds = true)
    {
        if (recomputeBounds)
        {
            Bounds = Bounds.Of(Positions);
        }

        Version++;
    }

    /// <summary>Smooth normals from the triangles, for meshes built without them.</summary>
    public void ComputeNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (int i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            Vector3 n = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = MathX.NormalizedOrZero(normals[i]);
        }

        Normals = normals;
        Version++;
    }
}
