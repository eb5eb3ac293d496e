/*
 * Builds meshes from computed corners and hands them to Mesh.Set as positions, normals and
 * indices, with null for the two arguments between. Triangles are wound so that the cross product
 * of their edges points along the stored normal.
 */
namespace Aerolyn.Playtest.Window;

/// <summary>The two shapes the window test needs of its own: a box and a wide flat ground.</summary>
public static class ProbeMeshes
{
    public static Mesh Box(float size)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        float h = size * 0.5f;
        foreach (Vector3 n in axes)
        {
            // The helper axis must not be parallel to the normal, or the cross product below would
            // be zero and the face would collapse.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            int first = positions.Count;
            positions.Add((n - u - v) * h);
            positions.Add((n + u - v) * h);
            positions.Add((n + u + v) * h);
            positions.Add((n - u + v) * h);
            for (int i = 0; i < 4; i++)
            {
                normals.Add(n);
            }

            // Corners are not shared between faces, since each face needs its own normal: 6 faces
            // give 24 vertices and 36 indices.
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        var mesh = new Mesh("probe box");
        mesh.Set([.. positions], [.. normals], null, null, [.. indices]);
        return mesh;
    }

    public static Mesh Ground(float halfSize)
    {
        var mesh = new Mesh("probe ground");
        mesh.Set(
            [new(-halfSize, 0, -halfSize), new(halfSize, 0, -halfSize), new(halfSize, 0, halfSize), new(-halfSize, 0, halfSize)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            null,
            null,
            [0, 2, 1, 0, 3, 2]);
        return mesh;
    }
}
