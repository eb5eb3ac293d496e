using System.Collections.Concurrent;
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// Makes theatres on worker threads, once each: the ground of a kind and seed is shared by its times of day.
/// Everything made is a pure function of its inputs, so the order in which threads finish changes nothing.
/// </summary>
public static class TheatreGenerator
{
    private static readonly ConcurrentDictionary<(TheatreKind, int), Lazy<Task<TerrainSet>>> Grounds = new();
    private static readonly ConcurrentDictionary<(TheatreKind, TimeOfDay, int), Lazy<Task<Theatre>>> Theatres = new();

    /// <summary>Starts making a theatre if nobody has yet; the task completes on a worker thread.</summary>
    public static Task<Theatre> Prepare(TheatreKind kind, TimeOfDay time, int seed = 1) =>
        Theatres.GetOrAdd((kind, time, seed), k => new Lazy<Task<Theatre>>(() => Task.Run(() => Make(k.Item1, k.Item2, k.Item3)))).Value;

    /// <summary>The theatre, made now if it was not prepared.</summary>
    public static Theatre Get(TheatreKind kind, TimeOfDay time, int seed = 1) => Prepare(kind, time, seed).GetAwaiter().GetResult();

    /// <summary>Makes a theatre from scratch without keeping it (tests compare two runs).</summary>
    public static Theatre Make(TheatreKind kind, TimeOfDay time, int seed)
    {
        var height = new TerrainHeight(kind, seed);
        Task<TerrainSet> ground = Grounds.GetOrAdd((kind, seed), k => new Lazy<Task<TerrainSet>>(() => Task.Run(() => MakeGround(height)))).Value;
        SkyLook look = SkyLook.For(kind, time);
        Mesh dome = SkyDome.Dome(look), sun = SkyDome.Sun(look);
        Mesh? stars = time == TimeOfDay.Night ? SkyDome.Stars(seed) : null;
        Mesh clouds = Clouds.Build(look, kind == TheatreKind.SnowyMountains ? 2300 : 1500, seed);
        Mesh? sea = height.HasSea ? SeaSurface.Mesh(time) : null;
        Material? seaMaterial = height.HasSea ? SeaSurface.Material(time, seed) : null;
        return new Theatre(kind, time, seed, height, ground.GetAwaiter().GetResult(), look, dome, sun, stars, clouds, sea, seaMaterial);
    }

    /// <summary>Builds the ground of a theatre, its chunks in parallel.</summary>
    public static TerrainSet MakeGround(TerrainHeight height)
    {
        ArgumentNullException.ThrowIfNull(height);
        var palette = new GroundPalette(height.Kind, height.Seed);
        int n = Theatre.ChunksPerSide;
        var lods = new Mesh[n * n][];
        var props = new Mesh[n * n];
        var centres = new Vector3[n * n];
        Parallel.For(0, n * n, index =>
        {
            int i = index % n, j = index / n;
            float x0 = -TerrainHeight.HalfExtent + i * Theatre.ChunkSize, z0 = -TerrainHeight.HalfExtent + j * Theatre.ChunkSize;
            var grid = new ChunkHeights(height, x0, z0, Theatre.ChunkSize, TerrainMesher.Resolutions[0]);
            var meshes = new Mesh[TerrainMesher.Resolutions.Length];
            for (int lod = 0; lod < meshes.Length; lod++)
            {
                meshes[lod] = TerrainMesher.Build(grid, palette, lod);
            }

            lods[index] = meshes;
            props[index] = Props.Build(height, grid);
            float cx = x0 + Theatre.ChunkSize * 0.5f, cz = z0 + Theatre.ChunkSize * 0.5f;
            centres[index] = new Vector3(cx, height.HeightAt(cx, cz), cz);
        });
        return new TerrainSet(lods, props, centres, SkyDome.FarGround(height, palette));
    }
}
