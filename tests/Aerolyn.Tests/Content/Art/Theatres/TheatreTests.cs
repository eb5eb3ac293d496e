/*
 * Checks the generated theatres from the height function up to the drawn scene: meshes against
 * heights, the character of each kind, repeatable results across threads, and the cost of drawing.
 * Most tests start from a TerrainHeight or a Theatre made from a kind and a seed or time of day;
 * those that need a live scene add an EngineFixture and build the theatre into it. Quality is a
 * shared setting, so tests that lower it put it back to High. The preview test only writes
 * pictures and asserts nothing.
 */
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Art.Units;
using Aerolyn.Tests.Content.Art.Preview;

namespace Aerolyn.Tests.Content.Art.Theatres;

public sealed class TheatreTests
{
    [Theory]
    [InlineData(TheatreKind.TropicalIslands)]
    [InlineData(TheatreKind.DesertCanyons)]
    [InlineData(TheatreKind.SnowyMountains)]
    [InlineData(TheatreKind.GreenCoast)]
    public void The_drawn_ground_lies_exactly_on_the_height_function(TheatreKind kind)
    {
        var height = new TerrainHeight(kind, 3);
        var palette = new GroundPalette(kind, 3);
        for (int lod = 0; lod < TerrainMesher.Resolutions.Length; lod++)
        {
            Mesh mesh = TerrainMesher.Build(height, palette, -1000, 2000, Theatre.ChunkSize, lod);
            foreach (Vector3 p in mesh.Positions)
            {
                // Skirt vertices hang below the border on purpose; every other vertex must sit on the function.
                float expected = height.HeightAt(p.X, p.Z);
                Assert.True(MathF.Abs(p.Y - expected) < 1e-3f || MathF.Abs(p.Y - (expected - TerrainMesher.SkirtDepthMetres)) < 1e-3f, $"{kind} lod {lod} at {p}: {p.Y} vs {expected}");
            }
        }

        float[] grid = height.Sample(-1000, 2000, Theatre.ChunkSize / TerrainMesher.Resolutions[0], 25, 25);
        // The grid is stored row by row with x running fastest, so index 128 is column 3 of row 5:
        // x = -875, z = about 2208.3. The 1000 / 24 written here must equal the spacing passed to
        // Sample, so a change to the chunk size or the finest resolution has to be made here too.
        Assert.Equal(height.HeightAt(-1000 + 3 * 1000f / 24, 2000 + 5 * 1000f / 24), grid[5 * 25 + 3]);
    }

    [Fact]
    public void Each_theatre_has_its_character_and_settles_at_its_edge()
    {
        // Walks a grid 64 points wide at 200 m spacing, centred near the origin: x runs from -6400
        // to 6200 and z from -6400 to 6000. The 4,000 points fill 62 rows and half of the next.
        float Max(TheatreKind k) => Enumerable.Range(0, 4000).Select(i => new TerrainHeight(k, 1).HeightAt((i % 64 - 32) * 200f, (i / 64 - 32) * 200f)).Max();
        // The share of those same points below height zero; a point at exactly zero counts as
        // land.
        float SeaShare(TheatreKind k) => Enumerable.Range(0, 4000).Count(i => new TerrainHeight(k, 1).HeightAt((i % 64 - 32) * 200f, (i / 64 - 32) * 200f) < 0) / 4000f;

        Assert.True(Max(TheatreKind.SnowyMountains) > 900, "mountains should rise high");
        Assert.InRange(SeaShare(TheatreKind.TropicalIslands), 0.5f, 0.95f);
        Assert.InRange(SeaShare(TheatreKind.GreenCoast), 0.2f, 0.8f);
        Assert.Equal(0, SeaShare(TheatreKind.DesertCanyons));
        foreach (TheatreKind k in Enum.GetValues<TheatreKind>())
        {
            var h = new TerrainHeight(k, 1);
            // Equal to two decimals, on the x edge itself and then 500 m past the z edge, so the
            // height function must also answer outside its extent.
            Assert.Equal(h.EdgeHeight, h.HeightAt(TerrainHeight.HalfExtent, 1234), 2);
            Assert.Equal(h.EdgeHeight, h.HeightAt(-3000, -TerrainHeight.HalfExtent - 500), 2);
        }
    }

    [Fact]
    public async Task A_theatre_made_on_worker_threads_beside_its_units_matches_the_same_seed_made_alone()
    {
        // The theatre and the units a mission over it places, made side by side as a loading scene makes them.
        Task<Theatre> theatre = Task.Run(() => TheatreGenerator.Make(TheatreKind.DesertCanyons, TimeOfDay.Dusk, 41));
        // Every builder runs as its own pool task beside the theatre, so state shared between them
        // without care could spoil a result or throw.
        Task<ModelData>[] units =
        [
            .. new Func<ModelData>[]
            {
                GroundUnits.Tank, GroundUnits.Truck, GroundUnits.MissileLauncher, GroundUnits.Bunker, Ships.Destroyer, Ships.Carrier,
                () => Helicopter.Build(), () => AirUnits.EnemyFighter().Airframe, () => AirUnits.Bomber().Airframe, () => AirUnits.Boss().Airframe,
                () => JetModeller.Build(JetDesigns.Sarrow).Airframe, Airfield.Build,
            }.Select(make => Task.Run(make)),
        ];
        // Waiting on the units as well makes an exception in any builder fail the test, though
        // their models are not inspected.
        await Task.WhenAll([theatre, .. units]);
        Theatre a = await theatre;

        // Made only after all the tasks have finished, with the same kind and seed, so it serves
        // as the undisturbed reference.
        TerrainSet b = TheatreGenerator.MakeGround(new TerrainHeight(TheatreKind.DesertCanyons, 41));
        // Compares every 17th chunk, at its finest level only, with exact equality.
        for (int i = 0; i < b.Lods.Count; i += 17)
        {
            Assert.Equal(a.Ground.Lods[i][0].Positions, b.Lods[i][0].Positions);
            Assert.Equal(a.Ground.Lods[i][0].Colors, b.Lods[i][0].Colors);
            Assert.Equal(a.Ground.Props[i].Positions, b.Props[i].Positions);
        }
    }

    [Fact]
    public void Lower_qualities_take_coarser_ground_sooner()
    {
        using var fx = new EngineFixture();
        // Level is asked directly with a distance, so no chunks are needed: 2,000 m gives level 1
        // on High and the coarser level 2 on Low.
        var lod = new SceneObject("Ground").Add(new TerrainLod { chunks = [], lodMeshes = [], centres = [] });
        Quality.SetLevel((int)QualityLevel.High);
        Assert.Equal(1, lod.Level(2000f));
        Quality.SetLevel((int)QualityLevel.Low);
        Assert.Equal(2, lod.Level(2000f));
        Quality.SetLevel((int)QualityLevel.High);
    }

    [Theory]
    [InlineData(TheatreKind.TropicalIslands)]
    [InlineData(TheatreKind.DesertCanyons)]
    [InlineData(TheatreKind.SnowyMountains)]
    [InlineData(TheatreKind.GreenCoast)]
    public void A_chase_view_on_low_quality_stays_within_its_triangle_budget(TheatreKind kind)
    {
        Theatre t = TheatreGenerator.Get(kind, TimeOfDay.Day);
        using var fx = new EngineFixture();
        SceneObject root = TheatreBuilder.Build(t);
        TerrainLod lod = root.Transform.Find(TheatreBuilder.TerrainName)!.Object.Get<TerrainLod>()!;
        // The jet stands in the scene so that its triangles count towards the budget too.
        SceneObject jet = ModelBuilder.Build(JetModeller.Build(JetDesigns.Korvan).Airframe);
        var eye = new SceneObject("Chase").Add(new Camera { fieldOfView = 60f, nearClip = 0.5f, farClip = 150_000f });
        Quality.SetLevel((int)QualityLevel.Low);
        try
        {
            foreach (float altitude in new[] { 300f, 2000f })
            {
                // Behind and above the jet, as the chase camera flies, looking over the theatre from one side.
                foreach (Vector3 start in new[] { new Vector3(600f, 0f, -3200f), new Vector3(0f, 0f, 0f), new Vector3(-2500f, 0f, 2500f) })
                {
                    // Altitude is taken from the ground or from height zero, whichever is higher.
                    // At 300 m, ground at 120 puts the jet at 420, while a seabed at -40 still
                    // puts it at 300.
                    Vector3 at = start + Vector3.UnitY * (MathF.Max(t.Height.HeightAt(start.X, start.Z), 0f) + altitude);
                    jet.Transform.Position = at;
                    // Subtracting the negative y raises the eye: it sits 5.5 m above the jet and
                    // 24 m behind it along z.
                    eye.Transform.Position = at - new Vector3(0f, -5.5f, 24f);
                    eye.Transform.LookAt(at + Vector3.UnitZ * 60f);
                    // Has to run before the draw list is built, or the list would hold the detail
                    // chosen for the previous view.
                    lod.Refresh();
                    var list = new DrawList3D();
                    fx.World.System<RenderWorld>().BuildDrawList(eye, 16f / 9f, list);
                    // Shapes other than meshes are counted as quads, whose four vertices make two
                    // triangles.
                    int triangles = list.Items.Sum(i => i.Shape == DrawShape.Mesh ? i.Mesh.TriangleCount : i.Mesh.UsedVertexCount / 2);
                    Assert.True(triangles <= 40_000, $"{kind} at {altitude} m over {start} draws {triangles} triangles");
                }
            }
        }
        finally
        {
            // Restored even when the budget assertion throws, since later tests would otherwise
            // run on Low.
            Quality.SetLevel((int)QualityLevel.High);
        }
    }

    [Fact]
    public void Choosing_the_grounds_detail_each_frame_allocates_nothing()
    {
        Theatre t = TheatreGenerator.Get(TheatreKind.GreenCoast, TimeOfDay.Day);
        using var fx = new EngineFixture();
        SceneObject root = TheatreBuilder.Build(t);
        TerrainLod lod = root.Transform.Find(TheatreBuilder.TerrainName)!.Object.Get<TerrainLod>()!;
        var eye = new SceneObject("Eye");
        lod.viewer = eye.Transform;
        // A first refresh before the count starts keeps one-time allocations out of the
        // measurement.
        lod.Refresh();
        // Counts this thread's allocations only, so tests running beside it do not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // Crosses the theatre from x = -7000 to 6930, so distances to the chunks keep changing
            // and the choice of detail is really exercised.
            eye.Transform.Position = new Vector3(-7000f + i * 70f, 400f, -2000f + i * 20f);
            lod.Refresh();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Previews_of_every_theatre_at_each_time_of_day()
    {
        string? folder = SoftwareRasteriser.PreviewFolder();
        if (folder is null)
        {
            return;
        }

        foreach (TheatreKind kind in Enum.GetValues<TheatreKind>())
        {
            foreach (TimeOfDay time in Enum.GetValues<TimeOfDay>())
            {
                Theatre t = TheatreGenerator.Get(kind, time);
                foreach (float altitude in new[] { 300f, 2000f })
                {
                    // Fog starts at zero for the dome, sun and stars, and is turned on further
                    // down, before the ground is drawn.
                    var r = new SoftwareRasteriser(480, 270) { FieldOfView = 60, FogDensity = 0 };
                    Vector3 ground = new(0, t.Height.HeightAt(0, 0), 0);
                    Vector3 eye = new(0, MathF.Max(ground.Y, 0) + altitude, -1500);
                    // The view tips down more from higher up: over 1,000 m ahead it drops 75 m at
                    // 300 m altitude and 500 m at 2,000 m.
                    r.LookAt(eye, eye + new Vector3(0, -altitude * 0.25f, 1000));
                    r.SunDirection = t.Look.SunDirection;
                    r.SunColour = new Vector3(t.Look.SunColour.X, t.Look.SunColour.Y, t.Look.SunColour.Z) * t.Look.SunIntensity;
                    r.SkyColour = new Vector3(t.Look.Ambient.X, t.Look.Ambient.Y, t.Look.Ambient.Z);
                    // Centred on the eye, so the sky keeps its distance wherever the camera
                    // stands.
                    r.Draw(t.Dome, ArtMaterials.Sky, Matrix4x4.CreateTranslation(eye));
                    r.Draw(t.Sun, ArtMaterials.Glow, Matrix4x4.CreateTranslation(eye));
                    if (t.Stars is not null)
                    {
                        r.Draw(t.Stars, ArtMaterials.Sky, Matrix4x4.CreateTranslation(eye));
                    }

                    r.FogColour = new Vector3(t.Look.Fog.X, t.Look.Fog.Y, t.Look.Fog.Z);
                    r.FogDensity = t.Look.FogDensity * 1.6f;
                    r.Draw(t.Ground.FarGround, ArtMaterials.Lit, Matrix4x4.Identity);
                    for (int i = 0; i < t.Ground.Lods.Count; i++)
                    {
                        Vector3 c = t.Ground.Centres[i];
                        float d = Vector2.Distance(new Vector2(c.X, c.Z), new Vector2(eye.X, eye.Z));
                        // Detail goes by level distance, ignoring height: a chunk 2,000 m away is
                        // drawn at level 1 with its props, one at 3,000 m at level 1 without them.
                        int lod = d < 1600 ? 0 : d < 3600 ? 1 : d < 6200 ? 2 : 3;
                        r.Draw(t.Ground.Lods[i][lod], ArtMaterials.Lit, Matrix4x4.Identity);
                        if (d < 2600)
                        {
                            r.Draw(t.Ground.Props[i], ArtMaterials.Lit, Matrix4x4.Identity);
                        }
                    }

                    if (t.Sea is not null)
                    {
                        // The sea is stretched and moved under the eye in x and z, but stays at
                        // height zero.
                        r.Draw(t.Sea, t.SeaMaterial, Matrix4x4.CreateScale(30000, 1, 30000) * Matrix4x4.CreateTranslation(eye.X, 0, eye.Z));
                    }

                    r.Draw(t.Clouds, ArtMaterials.Lit, Matrix4x4.Identity);
                    ModelData jet = JetModeller.Build(JetDesigns.Korvan).Airframe;
                    r.Draw(jet, Matrix4x4.CreateTranslation(eye + new Vector3(0, -4, 22)));
                    r.Save(Path.Combine(folder, $"theatre-{kind}-{time}-{altitude}.png"));
                }
            }
        }
    }

    private static void Collect(Transform t, List<MeshRenderer> into)
    {
        t.Object.GetAll(into);
        foreach (Transform c in t.Children)
        {
            Collect(c, into);
        }
    }
}
