/*
 * Scatters scenery over one chunk and returns it as a single mesh. Build draws candidate spots
 * from a random stream seeded by the terrain and the chunk's origin, drops those that Suitable or
 * a density noise rejects, and lets the theatre choose which plant or rock is added to the shared
 * MeshBuilder. A village may follow, if its centre passes a stricter slope test. The stream is
 * read in a fixed order, so adding, removing or moving a draw changes the props that come after
 * it.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// Trees, rocks and buildings scattered over the ground, merged into one mesh a chunk. They are what gives the
/// ground its scale and the player a sense of speed, so they stand where a pilot flies low: near the chunk's faces.
/// </summary>
public static class Props
{
    /// <summary>
    /// Spots tried, not props placed: the count that stands depends on slope, height and density.
    /// </summary>
    private const int CandidatesPerChunk = 90;

    /// <summary>
    /// Samples the ground at the finest resolution itself, for a caller that has no ChunkHeights at
    /// hand.
    /// </summary>
    public static Mesh Build(TerrainHeight height, float originX, float originZ, float size) =>
        Build(height, new ChunkHeights(height, originX, originZ, size, TerrainMesher.Resolutions[0]));

    /// <summary>The props of a chunk, standing on its ground as the finest level draws it.</summary>
    public static Mesh Build(TerrainHeight height, ChunkHeights ground)
    {
        ArgumentNullException.ThrowIfNull(height);
        ArgumentNullException.ThrowIfNull(ground);
        float originX = ground.OriginX, originZ = ground.OriginZ, size = ground.Step * ground.Quads;
        var b = new MeshBuilder();
        // Seeding from the origin makes a chunk come out the same whenever it is built, whatever
        // was built before it.
        var rng = SeededRandom.For(height.Seed, (int)MathF.Floor(originX), (int)MathF.Floor(originZ), 5);
        bool village = rng.Chance(VillageChance(height.Kind));
        // Kept to the middle half of the chunk, and drawn even when there is no village, so the
        // scatter below starts from the same place in the stream.
        Vector2 villageAt = new(originX + rng.Range(0.25f, 0.75f) * size, originZ + rng.Range(0.25f, 0.75f) * size);
        for (int k = 0; k < CandidatesPerChunk; k++)
        {
            float x = originX + rng.NextFloat() * size, z = originZ + rng.NextFloat() * size;
            float y = ground.HeightAt(x, z);
            float slope = 1f - ground.NormalAt(x, z).Y;
            // Sampled at world coordinates, so groves and clearings carry on across chunk borders.
            float density = Noise.Value(height.Seed + 31, x / 700f, z / 700f);
            // Scale and turn are drawn before the test, so a rejected candidate still uses them
            // up.
            float scale = rng.Range(0.8f, 1.35f);
            float turn = rng.Range(0, 360);
            if (!Suitable(height.Kind, y, slope) || density < 0.35f)
            {
                continue;
            }

            // Sunk a little so that the base does not show a gap on the downhill side.
            var at = new Vector3(x, y - 0.4f, z);
            switch (height.Kind)
            {
                case TheatreKind.TropicalIslands:
                    // Palms keep to the low ground near the shore; broadleaf trees take over from
                    // 14 up.
                    if (y < 14) { Palm(b, at, scale, turn); } else { Broadleaf(b, at, scale * 1.2f, Paint.Hex("#2E6B2E")); }
                    break;
                case TheatreKind.DesertCanyons:
                    if (rng.Chance(0.6f)) { Rock(b, at, scale * 4f, turn, Paint.Hex("#9A5534")); } else { Cactus(b, at, scale); }
                    break;
                case TheatreKind.SnowyMountains:
                    // Snow on the tips starts at 380 but the greyer leaves only at 420, so trees
                    // in between are dark with white tops.
                    Conifer(b, at, scale * 1.3f, y > 420 ? Paint.Hex("#3F5C4C") : Paint.Hex("#2D4A3A"), snow: y > 380);
                    break;
                default:
                    if (rng.Chance(0.5f)) { Broadleaf(b, at, scale, Paint.Hex("#3E7A35")); } else { Conifer(b, at, scale, Paint.Hex("#2F5A34"), snow: false); }
                    break;
            }
        }

        if (village)
        {
            float vy = ground.HeightAt(villageAt.X, villageAt.Y);
            float vslope = 1f - ground.NormalAt(villageAt.X, villageAt.Y).Y;
            // The slope limit of 0.12 is tighter than any in Suitable, so here Suitable matters
            // only for its height limits. Only the centre is tested.
            if (Suitable(height.Kind, vy, vslope) && vslope < 0.12f)
            {
                int houses = rng.Range(4, 9);
                for (int i = 0; i < houses; i++)
                {
                    float hx = villageAt.X + rng.Range(-90, 90), hz = villageAt.Y + rng.Range(-90, 90);
                    // Each house reads the ground at its own spot, so a village follows the
                    // terrain instead of standing on one level.
                    House(b, new Vector3(hx, ground.HeightAt(hx, hz) - 0.5f, hz), rng.Range(0.8f, 1.4f), rng.Range(0, 180), height.Kind);
                }
            }
        }

        return b.ToMesh("Props/" + originX + "," + originZ);
    }

    private static float VillageChance(TheatreKind kind) => kind switch
    {
        TheatreKind.GreenCoast => 0.35f,
        TheatreKind.TropicalIslands => 0.2f,
        TheatreKind.DesertCanyons => 0.12f,
        _ => 0.15f,
    };

    /// <summary>
    /// Slope is 1 - normal.y, so 0.3 is about 45 degrees. The default limit of 3 keeps props out of
    /// the sea, and the mountains stop at 700.
    /// </summary>
    private static bool Suitable(TheatreKind kind, float y, float slope) => kind switch
    {
        TheatreKind.DesertCanyons => slope < 0.3f,
        TheatreKind.SnowyMountains => y < 700 && slope < 0.35f,
        _ => y > 3 && slope < 0.3f,
    };

    /// <summary>
    /// Wraps one colour in the (position, normal) function that Shapes asks for.
    /// </summary>
    private static Func<Vector3, Vector3, Vector4> Solid(Vector4 c) => (_, _) => c;

    /// <summary>
    /// Two stacked cones on a trunk, 13 * s tall in all; at is the foot of the trunk.
    /// </summary>
    public static void Conifer(MeshBuilder b, Vector3 at, float s, Vector4 leaves, bool snow)
    {
        ArgumentNullException.ThrowIfNull(b);
        Shapes.Cylinder(b, at, at + new Vector3(0, 3 * s, 0), 0.5f * s, 4, Solid(Paint.Hex("#5A4030")));
        Vector4 tip = snow ? Paint.Hex("#E8EEF2") : Paint.Shade(leaves, 1.15f);
        // The lower cone changes to the tip colour above 6 * s, where the upper cone begins, so
        // the two blend where they overlap up to 9 * s.
        Shapes.Cylinder(b, at + new Vector3(0, 2 * s, 0), at + new Vector3(0, 9 * s, 0), 3.2f * s, 5, (p, _) => p.Y > at.Y + 6 * s ? tip : leaves, endRadius: 0.05f);
        Shapes.Cylinder(b, at + new Vector3(0, 6 * s, 0), at + new Vector3(0, 13 * s, 0), 2.3f * s, 5, Solid(tip), endRadius: 0.05f);
    }

    public static void Broadleaf(MeshBuilder b, Vector3 at, float s, Vector4 leaves)
    {
        ArgumentNullException.ThrowIfNull(b);
        Shapes.Cylinder(b, at, at + new Vector3(0, 4 * s, 0), 0.45f * s, 4, Solid(Paint.Hex("#5E4632")));
        // The crown's centre is at 7 * s and its half height 3.6 * s, so it hangs down to 3.4 * s
        // and hides the trunk's top at 4 * s. Shading runs from 0.55 underneath to 1.15 on top.
        Shapes.Sphere(b, at + new Vector3(0, 7 * s, 0), new Vector3(4.2f, 3.6f, 4.2f) * s, 0, (p, n) => Paint.Shade(leaves, 0.85f + 0.3f * n.Y), smooth: false);
    }

    public static void Palm(MeshBuilder b, Vector3 at, float s, float turn)
    {
        ArgumentNullException.ThrowIfNull(b);
        // The top is offset sideways, which makes the trunk lean; the fronds grow from this point,
        // not from above the foot.
        Vector3 top = at + new Vector3(1.5f * s, 10 * s, 0.5f * s);
        Shapes.Cylinder(b, at, top, 0.35f * s, 4, Solid(Paint.Hex("#8A6E4B")), endRadius: 0.25f * s);
        Vector4 frond = Paint.Hex("#3F8F3A");
        for (int i = 0; i < 5; i++)
        {
            // Five fronds, 72 degrees apart, make the full circle; turn is in degrees and spins
            // the whole crown.
            float a = (turn + i * 72) * Rotations.DegToRad;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-dir.Z, 0, dir.X);
            // The middle rises by 0.6 * s and the end drops 1.8 * s below the top, which gives the
            // frond its arch.
            Vector3 mid = top + dir * 3.5f * s + new Vector3(0, 0.6f * s, 0), end = top + dir * 6.5f * s - new Vector3(0, 1.8f * s, 0);
            b.AddFlatTriangle(top, mid + side * 1.1f * s, end, frond);
            b.AddFlatTriangle(top, end, mid - side * 1.1f * s, frond);
            // The same two triangles again with the opposite winding, so that the thin frond has a
            // face on both sides, this one darker.
            b.AddFlatTriangle(top, end, mid + side * 1.1f * s, Paint.Shade(frond, 0.7f));
            b.AddFlatTriangle(top, mid - side * 1.1f * s, end, Paint.Shade(frond, 0.7f));
        }
    }

    public static void Cactus(MeshBuilder b, Vector3 at, float s)
    {
        ArgumentNullException.ThrowIfNull(b);
        Vector4 green = Paint.Hex("#5B7A3A");
        Shapes.Cylinder(b, at, at + new Vector3(0, 6 * s, 0), 0.5f * s, 5, Solid(green));
        // The arm leaves the trunk at 2.5 * s, and the next cylinder starts exactly where this one
        // ends to form the elbow.
        Shapes.Cylinder(b, at + new Vector3(0, 2.5f * s, 0), at + new Vector3(1.5f * s, 3 * s, 0), 0.3f * s, 4, Solid(green));
        Shapes.Cylinder(b, at + new Vector3(1.5f * s, 3 * s, 0), at + new Vector3(1.5f * s, 4.6f * s, 0), 0.3f * s, 4, Solid(green));
    }

    public static void Rock(MeshBuilder b, Vector3 at, float s, float turn, Vector4 colour)
    {
        ArgumentNullException.ThrowIfNull(b);
        // Centred on the ground point, so about half the rock is buried and it looks embedded.
        Shapes.Sphere(b, at, new Vector3(1.2f, 0.7f, 1f) * s, 0, (p, n) => Paint.Shade(colour, 0.8f + 0.3f * n.Y), smooth: false);
    }

    /// <summary>
    /// The position is the middle of the floor, and turn is in degrees about the vertical.
    /// </summary>
    public static void House(MeshBuilder b, Vector3 at, float s, float turn, TheatreKind kind)
    {
        ArgumentNullException.ThrowIfNull(b);
        Quaternion q = Rotations.Euler(0, turn, 0);
        (Vector4 wall, Vector4 roof) = kind switch
        {
            TheatreKind.DesertCanyons => (Paint.Hex("#D8B889"), Paint.Hex("#C7A070")),
            TheatreKind.SnowyMountains => (Paint.Hex("#7A5A40"), Paint.Hex("#E8EEF2")),
            TheatreKind.TropicalIslands => (Paint.Hex("#F0EAD8"), Paint.Hex("#B8563A")),
            _ => (Paint.Hex("#E6E1D3"), Paint.Hex("#9C3F2E")),
        };
        var size = new Vector3(8, 5, 11) * s;
        // The box is placed by its centre, so it is raised by half its height to stand on the
        // floor point.
        Shapes.Box(b, at + new Vector3(0, size.Y * 0.5f, 0), size, q, Solid(wall));
        // Desert houses end here with a flat top.
        if (kind == TheatreKind.DesertCanyons)
        {
            return;
        }

        // A pitched roof: two slopes meeting along the ridge.
        Vector3 Local(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z) * s, q);
        // Local scales, turns and then moves a point, so these are sizes of an unscaled house. The
        // eaves sit at wall height 5 and overhang the walls: 4.6 against 4 at the sides, 6 against
        // 5.5 at the ends.
        Vector3 l0 = Local(-4.6f, 5, -6), l1 = Local(-4.6f, 5, 6), r0 = Local(4.6f, 5, -6), r1 = Local(4.6f, 5, 6);
        Vector3 t0 = Local(0, 8, -6), t1 = Local(0, 8, 6);
        b.AddFlatQuad(l0, t0, t1, l1, roof);
        b.AddFlatQuad(r1, t1, t0, r0, Paint.Shade(roof, 0.85f));
        // The two gable triangles close the ends of the roof in the wall's colour.
        b.AddFlatTriangle(l0, r0, t0, wall);
        b.AddFlatTriangle(r1, l1, t1, wall);
    }
}
