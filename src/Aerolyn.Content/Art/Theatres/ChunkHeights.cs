namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// The height function sampled once on a chunk's finest grid. Every level of detail takes its corners from it
/// (the coarser grids' points are among the finest's), and the props read the ground from it as drawn: between
/// the points, on the same two triangles a quad of the finest mesh is split into.
/// </summary>
public sealed class ChunkHeights
{
    private readonly float[] heights;

    public ChunkHeights(TerrainHeight height, float originX, float originZ, float size, int quads)
    {
        ArgumentNullException.ThrowIfNull(height);
        OriginX = originX;
        OriginZ = originZ;
        Quads = quads;
        Step = size / quads;
        heights = height.Sample(originX, originZ, Step, quads + 1, quads + 1);
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    /// <summary>Quads along a side.</summary>
    public int Quads { get; }

    public float Step { get; }

    /// <summary>The sampled height at grid point (i, j), i along x.</summary>
    public float this[int i, int j] => heights[j * (Quads + 1) + i];

    public Vector3 Point(int i, int j) => new(OriginX + i * Step, this[i, j], OriginZ + j * Step);

    /// <summary>The drawn ground's height at a point of the chunk.</summary>
    public float HeightAt(float x, float z)
    {
        (int i, int j, float u, float v) = Cell(x, z);
        float a = this[i, j], c = this[i, j + 1], d = this[i + 1, j + 1], e = this[i + 1, j];

        // The quad's diagonal runs from (i, j) to (i + 1, j + 1).
        return v >= u ? a + (d - c) * u + (c - a) * v : a + (e - a) * u + (d - e) * v;
    }

    /// <summary>The drawn ground's upward unit normal at a point of the chunk.</summary>
    public Vector3 NormalAt(float x, float z)
    {
        (int i, int j, float u, float v) = Cell(x, z);
        float a = this[i, j], c = this[i, j + 1], d = this[i + 1, j + 1], e = this[i + 1, j];
        float dhdu = v >= u ? d - c : e - a, dhdv = v >= u ? c - a : d - e;
        return Vector3.Normalize(new Vector3(-dhdu, Step, -dhdv));
    }

    private (int I, int J, float U, float V) Cell(float x, float z)
    {
        float gx = Math.Clamp((x - OriginX) / Step, 0f, Quads), gz = Math.Clamp((z - OriginZ) / Step, 0f, Quads);
        int i = Math.Min((int)gx, Quads - 1), j = Math.Min((int)gz, Quads - 1);
        return (i, j, gx - i, gz - j);
    }
}
