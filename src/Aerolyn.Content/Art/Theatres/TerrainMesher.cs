using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// Builds the mesh of one terrain chunk at one level of detail: a grid of flat-shaded faces whose corners lie
/// exactly on the height function, and a skirt hanging from its border that hides cracks beside coarser chunks.
/// </summary>
public static class TerrainMesher
{
    public const float SkirtDepthMetres = 40f;

    /// <summary>Quads along a chunk's side at each level of detail, finest first.</summary>
    public static readonly int[] Resolutions = [24, 12, 6, 3];

    public static Mesh Build(TerrainHeight height, GroundPalette palette, float originX, float originZ, float size, int lod) =>
        Build(new ChunkHeights(height, originX, originZ, size, Resolutions[0]), palette, lod);

    /// <summary>One level of a chunk from its sampled heights: the coarser levels take every second, fourth ... point.</summary>
    public static Mesh Build(ChunkHeights ground, GroundPalette palette, int lod)
    {
        ArgumentNullException.ThrowIfNull(ground);
        ArgumentNullException.ThrowIfNull(palette);
        int n = Resolutions[lod];
        int stride = ground.Quads / n;
        Vector3 P(int i, int j) => ground.Point(i * stride, j * stride);
        var b = new MeshBuilder();
        for (int j = 0; j < n; j++)
        {
            for (int i = 0; i < n; i++)
            {
                // Clockwise seen from above: (i,j) -> (i,j+1) -> (i+1,j+1), then (i,j) -> (i+1,j+1) -> (i+1,j).
                Vector3 a = P(i, j), c = P(i, j + 1), d = P(i + 1, j + 1), e = P(i + 1, j);
                AddFace(b, palette, a, c, d);
                AddFace(b, palette, a, d, e);
            }
        }

        AddSkirt(b, palette, n, P);
        return b.ToMesh("Terrain/" + ground.OriginX + "," + ground.OriginZ + "/" + lod);
    }

    private static void AddFace(MeshBuilder b, GroundPalette palette, Vector3 a, Vector3 c, Vector3 d)
    {
        Vector3 normal = MeshBuilder.FaceNormal(a, c, d);
        b.AddFlatTriangle(a, c, d, palette.At((a + c + d) / 3f, normal));
    }

    private static void AddSkirt(MeshBuilder b, GroundPalette palette, int n, Func<int, int, Vector3> p)
    {
        Vector3 down = new(0, SkirtDepthMetres, 0);
        for (int k = 0; k < n; k++)
        {
            // Each border is walked so that its skirt faces out of the chunk.
            foreach ((Vector3 a, Vector3 c) in new[] { (p(k, 0), p(k + 1, 0)), (p(n, k), p(n, k + 1)), (p(k + 1, n), p(k, n)), (p(0, k + 1), p(0, k)) })
            {
                Vector4 col = palette.At((a + c) * 0.5f, Vector3.UnitY);
                b.AddFlatTriangle(a, c, c - down, col);
                b.AddFlatTriangle(a, c - down, a - down, col);
            }
        }
    }
}
