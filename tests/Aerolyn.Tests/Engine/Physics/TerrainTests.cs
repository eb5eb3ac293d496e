/*
 * Checks rays, sweeps, overlaps and contacts against a height field. Ground builds the same
 * terrain for each test, and the expected numbers come from its formula: at world x = 0 the ground
 * is 12.5 m high, except near the ridge at z = 500.
 */
namespace Aerolyn.Tests.Engine.Physics;

public sealed class TerrainTests
{
    /// <summary>A 1 km square of ground, a gentle slope with a 100 m ridge across it at z = 500.</summary>
    private static HeightFieldCollider Ground()
    {
        // 51 samples make 50 gaps of 20 m, which gives the 1000 m side.
        const int samples = 51;
        var heights = new float[samples * samples];
        for (int z = 0; z < samples; z++)
        {
            for (int x = 0; x < samples; x++)
            {
                // Rows run along z with x changing fastest. Ground rises 0.5 m per 20 m along x,
                // and row 25, at 25 * 20 = 500 m, is lifted by 100 m; the ridge's flanks therefore
                // run from z = 480 to 520.
                heights[z * samples + x] = x * 0.5f + (z == 25 ? 100f : 0f);
            }
        }

        var obj = new SceneObject("ground");
        // Centres the field on x = 0, while z still runs from 0 to 1000. World x is thus field x
        // minus 500.
        obj.Transform.Position = new Vector3(-500f, 0f, 0f);
        return obj.Add(new HeightFieldCollider { field = new HeightField(samples, samples, 20f, heights) });
    }

    [Fact]
    public void The_altitude_ray_measures_the_ground_under_a_point()
    {
        using var engine = new EngineFixture();
        HeightFieldCollider ground = Ground();
        var above = new Vector3(33f, 800f, 117f);

        Assert.True(Probe.Ray(above, -Vector3.UnitY, out ProbeHit hit, 15000f));
        float height = ground.GroundHeight(above);
        // World x of 33 is 533 in the field, or 26.65 samples; at 0.5 m each that is 13.325 m. The
        // height is interpolated between samples.
        Assert.Equal(533f / 20f * 0.5f, height, 0.01f);
        Assert.Equal(800f - height, hit.Distance, 0.01f);
        Assert.True(hit.Normal.Y > 0.99f);
        Assert.Same(ground, hit.Collider);
    }

    [Fact]
    public void A_slanting_ray_meets_the_ridge_and_a_ray_from_below_passes()
    {
        using var engine = new EngineFixture();
        Ground();

        Assert.True(Probe.Ray(new Vector3(0f, 50f, 0f), Vector3.UnitZ, out ProbeHit hit, 2000f));
        // The flank climbs from 12.5 m at z = 480 to 112.5 m at z = 500, so a ray at 50 m meets it
        // near z = 487.5.
        Assert.InRange(hit.Point.Z, 480f, 500f);
        Assert.True(hit.Normal.Z < 0f);
        Assert.False(Probe.Ray(new Vector3(0f, -50f, 200f), Vector3.UnitY, out _, 2000f));
        Assert.False(Probe.Ray(new Vector3(0f, 500f, 0f), Vector3.UnitZ, out _, 2000f));
    }

    [Fact]
    public void The_jet_flying_into_the_ridge_by_transform_touches_it_once()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        Ground();
        var jet = new SceneObject("jet");
        jet.Transform.Position = new Vector3(0f, 60f, 300f);
        jet.Add(new PhysicsJournal { lines = journal });
        jet.Add(new BoxCollider { size = new Vector3(10f, 3f, 12f) });
        engine.Advance(0.05);

        // Thirty moves of 14 m carry the jet from z = 300 to 720, in through the ridge and out
        // again. One line is expected because the ground has no journal and the touch is not
        // repeated while it lasts.
        for (int i = 0; i < 30; i++)
        {
            jet.Transform.Position += new Vector3(0f, 0f, 14f);
            engine.Advance(0.02);
        }

        Assert.Equal(["jet touched ground"], journal);
        Contact contact = jet.Get<PhysicsJournal>()!.Contacts[0];
        Assert.InRange(contact.Point.Z, 470f, 500f);
        Assert.True(contact.Normal.Z < 0f, "the ridge faces the jet");
    }

    [Fact]
    public void A_bullet_under_the_ground_overlaps_it_and_a_sweep_over_the_hills_does_not()
    {
        using var engine = new EngineFixture();
        Ground();
        var buffer = new Collider?[4];

        // The ground counts as solid below its surface: a sphere 32.5 m under it still overlaps.
        Assert.Equal(1, Probe.OverlapSphere(new Vector3(0f, -20f, 100f), 0.5f, buffer));
        Assert.Equal(0, Probe.OverlapSphere(new Vector3(0f, 20f, 100f), 0.5f, buffer));
        Assert.True(Probe.SweepSphere(new Vector3(0f, 200f, 100f), 1f, -Vector3.UnitY, out ProbeHit hit, 1000f, LayerSet.All));
        // From 200 m down to ground at 12.5 m, less the sphere's radius of 1.
        Assert.Equal(200f - 12.5f - 1f, hit.Distance, 0.1f);
        Assert.False(Probe.SweepSphere(new Vector3(0f, 300f, 0f), 1f, Vector3.UnitZ, out _, 1000f, LayerSet.All));
    }
}
