/*
 * Makes the demo island's mesh and answers height questions about the same ground. Heights come
 * from a pure function of position and seed, so equal arguments give the same ground to the mesh
 * builder and to callers placing things on it. Building goes in a fixed order: positions,
 * triangles, normals, then colours, because the colour of a vertex depends on its slope.
 */
namespace Aerolyn.Content.Scenes.EngineDemo;

/// <summary>
/// An island as a height mesh: rolling hills and a ridge from layered value noise, sinking into the sea toward the
/// edges, coloured by height and slope (sand, grass, rock, snow).
/// </summary>
internal static class TerrainMesh
{
    public static Mesh Build(int cells, float sizeMetres, float peakMetres, int seed)
    {
        // A row of cells has one more vertex than cells: 110 cells give 111 by 111 vertices. At
        // least one cell is needed, as the size is divided by the count.
        int n = cells + 1;
        float step = sizeMetres / cells, half = sizeMetres * 0.5f;
        var positions = new Vector3[n * n];
        var colors = new Vector4[n * n];
        for (int j = 0; j < n; j++)
        {
            for (int i = 0; i < n; i++)
            {
                float x = i * step - half, z = j * step - half;
                positions[j * n + i] = new Vector3(x, HeightAt(x, z, sizeMetres, peakMetres, seed), z);
            }
        }

        var indices = new int[cells * cells * 6];
        int k = 0;
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                // With 110 cells the first square is a = 0, b = 111, c = 112, d = 1. Going a, b, c
                // makes the cross product of the edges point up; turning the order round would
                // flip it.
                int a = j * n + i, b = a + n, c = b + 1, d = a + 1;
                indices[k++] = a;
                indices[k++] = b;
                indices[k++] = c;
                indices[k++] = a;
                indices[k++] = c;
                indices[k++] = d;
            }
        }

        var mesh = new Mesh("demo terrain");
        mesh.Set(positions, null, colors, null, indices);
        mesh.ComputeNormals();
        // Colours wait until now because the slope is read from the computed normals, whose Y is 1
        // on flat ground.
        for (int v = 0; v < positions.Length; v++)
        {
            Vector3 p = positions[v];
            colors[v] = Paint(p.Y / peakMetres, mesh.Normals[v].Y, Noise(p.X / 260f, p.Z / 260f, seed + 21), v);
        }

        // Only colours were written since the positions were set, so the bounds still hold.
        mesh.MarkChanged(recomputeBounds: false);
        return mesh;
    }

    /// <summary>The ground's height in metres at a point, as the mesh is built.</summary>
    public static float HeightAt(float x, float z, float sizeMetres, float peakMetres, int seed) =>
        Height(x / sizeMetres, z / sizeMetres, seed) * peakMetres;

    /// <summary>Height 0..1 (below 0 under the sea) at a point given in fractions of the island's size.</summary>
    private static float Height(float u, float v, int seed)
    {
        float r = MathF.Sqrt(u * u + v * v) * 2f;
        // r is 1 at the middle of an edge. The mask is 1 up to r = 0.35 and 0 from 0.95, so on a
        // 7000 m island the land has sunk fully 3325 m from the centre.
        float island = 1f - MathX.SmoothStep(0f, 1f, (r - 0.35f) / 0.6f);
        float hills = 0f, amplitude = 0.55f, frequency = 3f;
        for (int octave = 0; octave < 5; octave++)
        {
            // Each octave has its own offset and seed, so the layers don't repeat one another's
            // pattern.
            hills += amplitude * Noise(u * frequency + octave * 7.3f, v * frequency - octave * 3.1f, seed + octave);
            amplitude *= 0.48f;
            frequency *= 2.1f;
        }

        // Noise of 0.5 gives 1 and noise of 0 or 1 gives 0, which draws a crest along the middle
        // value; squaring below narrows it.
        float ridge = 1f - MathF.Abs(Noise(u * 2.2f + 5f, v * 2.2f + 1f, seed + 11) * 2f - 1f);
        // The 0.12 comes off after the mask, so the outer ground lies at -0.12, or -64.8 m for a
        // 540 m peak.
        return (hills * 0.7f + ridge * ridge * 0.55f) * island - 0.12f;
    }

    /// <summary>
    /// Layers go on in order, each over the last: ground, rock, snow. Height is a fraction of the
    /// peak, and upness is the normal's Y.
    /// </summary>
    private static Vector4 Paint(float height, float upness, float patch, int vertex)
    {
        float jitter = (Hash(vertex, 3) - 0.5f) * 0.05f;
        Color sand = new(0.8f, 0.74f, 0.55f), meadow = new(0.42f, 0.55f, 0.22f), grass = new(0.3f, 0.47f, 0.18f);
        Color forest = new(0.13f, 0.27f, 0.11f), rock = new(0.45f, 0.42f, 0.38f), snow = new(0.93f, 0.94f, 0.97f);
        Color seabed = new(0.62f, 0.6f, 0.45f);
        Color green = Color.Lerp(Color.Lerp(meadow, grass, MathX.InverseLerp(0.35f, 0.5f, patch)), forest, MathX.InverseLerp(0.55f, 0.7f, patch));
        green = Color.Lerp(green, forest, MathX.InverseLerp(0.15f, 0.35f, height));
        Color c = height < 0f ? seabed : Color.Lerp(sand, green, MathX.InverseLerp(0.012f, 0.03f, height));
        // The bounds run backwards on purpose: upness 0.86 (about 31 degrees) adds no rock and 0.7
        // (about 46 degrees) adds it in full.
        c = Color.Lerp(c, rock, MathX.InverseLerp(0.86f, 0.7f, upness) + MathX.InverseLerp(0.45f, 0.62f, height));
        // A product, so snow needs both height and a slope gentle enough to hold it.
        c = Color.Lerp(c, snow, MathX.InverseLerp(0.68f, 0.78f, height) * MathX.InverseLerp(0.6f, 0.8f, upness));
        return new Vector4(c.R + jitter, c.G + jitter, c.B + jitter, 1f);
    }

    // Value noise on a lattice, smoothly blended, from a hash of the lattice point.
    private static float Noise(float x, float y, int seed)
    {
        // Floor, not a plain cast, keeps cells even across zero: -0.3 falls in cell -1 at 0.7,
        // where a cast would give cell 0 at -0.3.
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        float sx = fx * fx * (3f - 2f * fx), sy = fy * fy * (3f - 2f * fy);
        float a = Lattice(xi, yi, seed), b = Lattice(xi + 1, yi, seed), c = Lattice(xi, yi + 1, seed), d = Lattice(xi + 1, yi + 1, seed);
        return MathX.LerpUnclamped(MathX.LerpUnclamped(a, b, sx), MathX.LerpUnclamped(c, d, sx), sy);
    }

    private static float Lattice(int x, int y, int seed) => Hash(x * 73856093 ^ y * 19349663, seed);

    private static float Hash(int value, int seed)
    {
        unchecked
        {
            uint h = (uint)value * 0x9E3779B1u ^ (uint)seed * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            // Keeps 24 bits, which a float holds exactly, so the result runs from 0 up to but not
            // including 1.
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
