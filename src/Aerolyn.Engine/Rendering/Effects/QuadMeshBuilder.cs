namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Writes camera-facing quads into one dynamic mesh, growing it only when more quads are needed than ever before,
/// so that particles and billboards rebuilt each frame allocate nothing in the steady state.
/// </summary>
public sealed class QuadMeshBuilder
{
    private int capacity;
    private int count;
    private Vector3 min, max;

    public QuadMeshBuilder(string name) => Mesh = new Mesh(name) { IsDynamic = true };

    public Mesh Mesh { get; }

    public int QuadCount => count;

    public void Begin()
    {
        count = 0;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
    }

    /// <summary>
    /// A quad centred on a world point, of half size (x, y) metres, turned by an angle in degrees about the view
    /// direction, with texture coordinates (u0, v0) at its top left to (u1, v1).
    /// </summary>
    public void AddBillboard(Vector3 centre, Vector2 halfSize, float rollDegrees, Color color, Vector4 uvRect)
    {
        Reserve(count + 1);
        float c = 1f, s = 0f;
        if (rollDegrees != 0f)
        {
            (s, c) = MathF.SinCos(rollDegrees * Rotations.DegToRad);
        }

        int v = count * 4;
        Vector3[] positions = Mesh.Positions;
        Vector3[] normals = Mesh.Normals;
        Vector4[] colors = Mesh.Colors;
        Vector2[] uvs = Mesh.Uvs;
        Vector4 rgba = color.ToVector4();
        Corner(positions, normals, colors, uvs, v, centre, -halfSize.X, halfSize.Y, c, s, rgba, uvRect.X, uvRect.Y);
        Corner(positions, normals, colors, uvs, v + 1, centre, halfSize.X, halfSize.Y, c, s, rgba, uvRect.Z, uvRect.Y);
        Corner(positions, normals, colors, uvs, v + 2, centre, halfSize.X, -halfSize.Y, c, s, rgba, uvRect.Z, uvRect.W);
        Corner(positions, normals, colors, uvs, v + 3, centre, -halfSize.X, -halfSize.Y, c, s, rgba, uvRect.X, uvRect.W);
        float reach = MathF.Max(halfSize.X, halfSize.Y) * 1.4143f;
        min = Vector3.Min(min, centre - new Vector3(reach));
        max = Vector3.Max(max, centre + new Vector3(reach));
        count++;
    }

    public void End() => Mesh.SetUsed(count * 4, count * 6, count == 0 ? default : Bounds.FromMinMax(min, max));

    private static void Corner(Vector3[] positions, Vector3[] normals, Vector4[] colors, Vector2[] uvs, int i, Vector3 centre,
        float x, float y, float c, float s, Vector4 rgba, float u, float v)
    {
        positions[i] = centre;
        normals[i] = new Vector3(x * c - y * s, x * s + y * c, 0f);
        colors[i] = rgba;
        uvs[i] = new Vector2(u, v);
    }

    private void Reserve(int quads)
    {
        if (quads <= capacity)
        {
            return;
        }

        int grown = Math.Max(quads, Math.Max(16, capacity * 2));
        var positions = new Vector3[grown * 4];
        var normals = new Vector3[grown * 4];
        var colors = new Vector4[grown * 4];
        var uvs = new Vector2[grown * 4];
        var indices = new int[grown * 6];
        Mesh.Positions.AsSpan(0, count * 4).CopyTo(positions);
        Mesh.Normals.AsSpan(0, count * 4).CopyTo(normals);
        Mesh.Colors.AsSpan(0, count * 4).CopyTo(colors);
        Mesh.Uvs.AsSpan(0, count * 4).CopyTo(uvs);
        for (int q = 0; q < grown; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = v;
            indices[i + 1] = v + 1;
            indices[i + 2] = v + 2;
            indices[i + 3] = v;
            indices[i + 4] = v + 2;
            indices[i + 5] = v + 3;
        }

        Mesh.Set(positions, normals, colors, uvs, indices);
        capacity = grown;
    }
}
