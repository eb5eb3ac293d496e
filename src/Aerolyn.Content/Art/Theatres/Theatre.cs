using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// Everything a theatre draws, generated: the ground's chunks at each level of detail, the props on them, the far
/// ground, and the sky, sea and clouds of its time of day. The height function is the one the collider samples.
/// </summary>
public sealed class Theatre
{
    public const float ChunkSize = 1000f;

    public static int ChunksPerSide => (int)(TerrainHeight.HalfExtent * 2 / ChunkSize);

    internal Theatre(TheatreKind kind, TimeOfDay time, int seed, TerrainHeight height, TerrainSet ground, SkyLook look, Mesh dome, Mesh sun, Mesh? stars, Mesh clouds, Mesh? sea, Material? seaMaterial)
    {
        Kind = kind;
        Time = time;
        Seed = seed;
        Height = height;
        Ground = ground;
        Look = look;
        Dome = dome;
        Sun = sun;
        Stars = stars;
        Clouds = clouds;
        Sea = sea;
        SeaMaterial = seaMaterial;
    }

    public TheatreKind Kind { get; }

    public TimeOfDay Time { get; }

    public int Seed { get; }

    public TerrainHeight Height { get; }

    public TerrainSet Ground { get; }

    public SkyLook Look { get; }

    public Mesh Dome { get; }

    public Mesh Sun { get; }

    /// <summary>Only at night.</summary>
    public Mesh? Stars { get; }

    public Mesh Clouds { get; }

    /// <summary>Only where the theatre has a sea.</summary>
    public Mesh? Sea { get; }

    public Material? SeaMaterial { get; }

    public string Name => Kind + "/" + Time;
}

/// <summary>The ground of a theatre, shared by its three times of day: chunk meshes by level of detail, props, far ground.</summary>
public sealed class TerrainSet
{
    internal TerrainSet(Mesh[][] lods, Mesh[] props, Vector3[] centres, Mesh farGround)
    {
        Lods = lods;
        Props = props;
        Centres = centres;
        FarGround = farGround;
    }

    /// <summary>For each chunk, its meshes from finest to coarsest.</summary>
    public IReadOnlyList<Mesh[]> Lods { get; }

    public IReadOnlyList<Mesh> Props { get; }

    /// <summary>The middle of each chunk at ground level.</summary>
    public IReadOnlyList<Vector3> Centres { get; }

    public Mesh FarGround { get; }
}
