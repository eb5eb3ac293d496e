namespace Aerolyn.Engine.Physics;

/// <summary>
/// Heights over a square grid, in metres: the ground of a terrain. Sample (x, z) lies at (x, height, z) times the
/// cell size from the field's corner; each cell is two triangles split from its (0, 0) corner to its (1, 1) corner,
/// and <see cref="HeightAt"/> follows the same triangles, so what is drawn, what is hit and what is measured agree.
/// </summary>
public sealed class HeightField
{
    private readonly float[] heights;

    /// <param name="heights">Row after row along z, each row <paramref name="samplesX"/> heights along x.</param>
    public HeightField(int samplesX, int samplesZ, float cellSize, float[] heights)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(samplesX, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(samplesZ, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        ArgumentNullException.ThrowIfNull(heights);
        if (heights.Length != samplesX * samplesZ)
        {
            throw new ArgumentException("Expected " + samplesX * samplesZ + " heights.", nameof(heights));
        }

        SamplesX = samplesX;
        SamplesZ = samplesZ;
        CellSize = cellSize;
        this.heights = heights;
        MinHeight = float.MaxValue;
        MaxHeight = float.MinValue;
        foreach (float h in heights)
        {
            MinHeight = MathF.Min(MinHeight, h);
            MaxHeight = MathF.Max(MaxHeight, h);
        }
    }

    public int SamplesX { get; }

    public int SamplesZ { get; }

    /// <summary>Metres between two samples.</summary>
    public float CellSize { get; }

    public float SizeX => (SamplesX - 1) * CellSize;

    public float SizeZ => (SamplesZ - 1) * CellSize;

    public float MinHeight { get; }

    public float MaxHeight { get; }

    public float Sample(int x, int z) =>
        heights[Math.Clamp(z, 0, SamplesZ - 1) * SamplesX + Math.Clamp(x, 0, SamplesX - 1)];

    /// <summary>The height of the surface above a point of the field's own plane; edges continue outward.</summary>
    public float HeightAt(float x, float z)
    {
        Locate(x, z, out int cx, out int cz, out float tx, out float tz);
        float h00 = Sample(cx, cz), h10 = Sample(cx + 1, cz), h01 = Sample(cx, cz + 1), h11 = Sample(cx + 1, cz + 1);
        return tz >= tx
            ? h00 + tz * (h01 - h00) + tx * (h11 - h01)
            : h00 + tx * (h10 - h00) + tz * (h11 - h10);
    }

    /// <summary>The upward normal of the surface above a point of the field's own plane.</summary>
    public Vector3 NormalAt(float x, float z)
    {
        Locate(x, z, out int cx, out int cz, out float tx, out float tz);
        Cell(cx, cz, out Vector3 p00, out Vector3 p10, out Vector3 p01, out Vector3 p11);
        Vector3 n = tz >= tx ? Vector3.Cross(p01 - p00, p11 - p00) : Vector3.Cross(p11 - p00, p10 - p00);
        return Vector3.Normalize(n);
    }

    /// <summary>The four corners of a cell in the field's own frame.</summary>
    internal void Cell(int cx, int cz, out Vector3 p00, out Vector3 p10, out Vector3 p01, out Vector3 p11)
    {
        float s = CellSize;
        p00 = new Vector3(cx * s, Sample(cx, cz), cz * s);
        p10 = new Vector3((cx + 1) * s, Sample(cx + 1, cz), cz * s);
        p01 = new Vector3(cx * s, Sample(cx, cz + 1), (cz + 1) * s);
        p11 = new Vector3((cx + 1) * s, Sample(cx + 1, cz + 1), (cz + 1) * s);
    }

    internal float CellMax(int cx, int cz) =>
        MathF.Max(MathF.Max(Sample(cx, cz), Sample(cx + 1, cz)), MathF.Max(Sample(cx, cz + 1), Sample(cx + 1, cz + 1)));

    internal float CellMin(int cx, int cz) =>
        MathF.Min(MathF.Min(Sample(cx, cz), Sample(cx + 1, cz)), MathF.Min(Sample(cx, cz + 1), Sample(cx + 1, cz + 1)));

    private void Locate(float x, float z, out int cx, out int cz, out float tx, out float tz)
    {
        float fx = Math.Clamp(x / CellSize, 0f, SamplesX - 1);
        float fz = Math.Clamp(z / CellSize, 0f, SamplesZ - 1);
        cx = Math.Min((int)fx, SamplesX - 2);
        cz = Math.Min((int)fz, SamplesZ - 2);
        tx = fx - cx;
        tz = fz - cz;
    }
}
