/*
 * Checks the spatial queries of Probe: rays, lines, sweeps and sphere overlaps against boxes and a
 * capsule. Tests place colliders, mostly through Box, and query straight away, usually without
 * advancing physics, because queries read the current transforms. Expected distances follow from
 * simple geometry: the position of a face minus the starting point.
 */
namespace Aerolyn.Tests.Engine.Physics;

public sealed class ProbeTests
{
    /// <summary>
    /// The size is the full edge length, centred on the position: size 2 at z = 10 has its near
    /// face at z = 9 and its far face at z = 11.
    /// </summary>
    private static SceneObject Box(string name, Vector3 at, float size, bool trigger = false, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = at;
        obj.Add(new BoxCollider { size = new Vector3(size), isTrigger = trigger });
        return obj;
    }

    [Fact]
    public void A_ray_finds_the_nearest_solid_within_its_reach()
    {
        using var engine = new EngineFixture();
        Box("near", new Vector3(0f, 0f, 10f), 2f);
        Box("far", new Vector3(0f, 0f, 30f), 2f);

        Assert.True(Probe.Ray(Vector3.Zero, Vector3.UnitZ, out ProbeHit hit));
        Assert.Equal("near", hit.Object.Name);
        Assert.Equal(9f, hit.Distance, 0.01f);
        Assert.Equal(new Vector3(0f, 0f, 9f), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 0.01f);

        // The near face is 9 away, so a reach of 8.9 falls just short.
        Assert.False(Probe.Ray(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 8.9f));
        Assert.False(Probe.Ray(Vector3.Zero, -Vector3.UnitZ, out _));
    }

    /// <summary>
    /// The trigger stands in front of the solid box, so the name of the hit tells whether the ray
    /// stopped at it or went on.
    /// </summary>
    [Theory]
    [InlineData(TriggerHits.Ignore, "solid")]
    [InlineData(TriggerHits.Include, "trigger")]
    public void Rays_pass_through_triggers_unless_told(TriggerHits triggers, string expected)
    {
        using var engine = new EngineFixture();
        Box("trigger", new Vector3(0f, 0f, 10f), 2f, trigger: true);
        Box("solid", new Vector3(0f, 0f, 20f), 2f);

        Assert.True(Probe.Ray(Vector3.Zero, Vector3.UnitZ, out ProbeHit hit, 100f, LayerSet.All, triggers));
        Assert.Equal(expected, hit.Object.Name);
    }

    [Fact]
    public void A_layer_set_limits_what_a_query_sees()
    {
        using var engine = new EngineFixture();
        Layers.Name(5, "Terrain");
        // Nearer to the ray's start than the ground, so it would win if layers were ignored.
        // Limiting the set to "Terrain" must look through it, and leaving out layer 5 must bring
        // it back.
        Box("enemy", new Vector3(0f, -10f, 0f), 2f, layer: 3);
        Box("ground", new Vector3(0f, -50f, 0f), 10f, layer: 5);

        Assert.True(Probe.Ray(Vector3.Zero, -Vector3.UnitY, out ProbeHit hit, 15000f, LayerSet.Named("Terrain")));
        Assert.Equal("ground", hit.Object.Name);
        Assert.True(Probe.Ray(Vector3.Zero, -Vector3.UnitY, out hit, 15000f, LayerSet.All.Without(5)));
        Assert.Equal("enemy", hit.Object.Name);
        Assert.False(Probe.Ray(Vector3.Zero, -Vector3.UnitY, out _, 15000f, LayerSet.Of(7)));
        // An unknown layer name throws instead of giving an empty set, so a misspelt name cannot
        // pass for a query that finds nothing.
        Assert.Throws<ArgumentException>(() => LayerSet.Named("Nowhere"));
    }

    [Fact]
    public void A_ray_from_inside_a_collider_does_not_hit_it()
    {
        using var engine = new EngineFixture();
        // Reaches from -2 to 2 around the ray's start. The ray leaves through the face at z = 2,
        // and that does not count as a hit.
        Box("cockpit", Vector3.Zero, 4f);
        Box("wall", new Vector3(0f, 0f, 20f), 2f);

        Assert.True(Probe.Ray(Vector3.Zero, Vector3.UnitZ, out ProbeHit hit));
        Assert.Equal("wall", hit.Object.Name);
    }

    [Fact]
    public void A_line_stops_at_its_end()
    {
        using var engine = new EngineFixture();
        Box("block", new Vector3(0f, 0f, 10f), 2f);

        // The second argument is an end point, not a direction. The face at z = 9 lies beyond 8.5
        // and before 9.5.
        Assert.False(Probe.Line(Vector3.Zero, new Vector3(0f, 0f, 8.5f), out _));
        Assert.True(Probe.Line(Vector3.Zero, new Vector3(0f, 0f, 9.5f), out ProbeHit hit));
        Assert.Equal(9f, hit.Point.Z, 0.01f);
    }

    [Fact]
    public void A_swept_capsule_reports_its_first_touch()
    {
        using var engine = new EngineFixture();
        Box("enemy", new Vector3(0f, 0f, 100f), 4f);
        // These are the centres of the capsule's round ends, so its tip reaches the radius
        // further, to z = 10.2.
        Vector3 p0 = new(0f, 1f, 0f), p1 = new(0f, 1f, 10f);

        Assert.True(Probe.SweepCapsule(p0, p1, 0.2f, Vector3.UnitZ, out ProbeHit hit, 100f, LayerSet.All));
        Assert.Equal("enemy", hit.Object.Name);
        // The box's face is at 100 - 2 = 98, which leaves 98 - 10.2 = 87.8 to travel. That is also
        // why the reach of 80 below misses.
        Assert.Equal(100f - 2f - 10.2f, hit.Distance, 0.05f);
        Assert.Equal(98f, hit.Point.Z, 0.05f);
        Assert.Equal(-1f, hit.Normal.Z, 0.01f);
        Assert.False(Probe.SweepCapsule(p0, p1, 0.2f, Vector3.UnitZ, out _, 80f, LayerSet.All));
    }

    [Fact]
    public void A_sweep_that_starts_overlapping_hits_at_once_where_it_began()
    {
        using var engine = new EngineFixture();
        Box("enemy", Vector3.Zero, 4f);
        var start = new Vector3(0f, 0f, 1f);

        Assert.True(Probe.SweepSphere(start, 0.5f, Vector3.UnitZ, out ProbeHit hit, 50f, LayerSet.All));
        // Unlike a ray from inside, a sweep that begins in an overlap does hit. No surface was
        // crossed, so the hit carries distance 0, the starting point, and a normal against the
        // direction of travel.
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(start, hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void A_sphere_overlap_fills_the_callers_buffer_with_enabled_colliders_only()
    {
        using var engine = new EngineFixture();
        for (int i = 0; i < 40; i++)
        {
            Box("e" + i, new Vector3(i * 3f, 0f, 0f), 1f);
        }

        Box("off", new Vector3(1f, 1f, 0f), 1f).Get<BoxCollider>()!.Enabled = false;
        Box("gone", new Vector3(2f, 1f, 0f), 1f).SetActive(false);
        var buffer = new Collider?[32];

        // The sphere covers all forty boxes, but the count stops at the buffer's length, so a full
        // buffer may mean that more were there.
        Assert.Equal(32, Probe.OverlapSphere(Vector3.Zero, 1000f, buffer));
        Assert.DoesNotContain(buffer, c => c!.Name is "off" or "gone");
        // The sphere spans x from 0.3 to 2.7 and reaches e0, which ends at 0.5, and e1, which
        // begins at 2.5. The disabled and the inactive box are within its radius too and would
        // make the count 4.
        Assert.Equal(2, Probe.OverlapSphere(new Vector3(1.5f, 0f, 0f), 1.2f, buffer));
        Assert.Equal(0, Probe.OverlapSphere(new Vector3(0f, 50f, 0f), 10f, buffer));
    }

    [Fact]
    public void Queries_see_colliders_where_their_transforms_stand_now()
    {
        using var engine = new EngineFixture();
        SceneObject target = Box("target", new Vector3(0f, 0f, 10f), 2f);
        engine.Advance(0.05);

        // No physics step follows this move, so the ray and the bounds have to read the transform
        // itself and not a pose kept from the last step.
        target.Transform.Position = new Vector3(0f, 0f, 500f);

        Assert.True(Probe.Ray(Vector3.Zero, Vector3.UnitZ, out ProbeHit hit));
        Assert.Equal(499f, hit.Distance, 0.01f);
        Assert.Equal(new Vector3(0f, 0f, 500f), target.Get<BoxCollider>()!.Bounds.Center);
    }

    [Fact]
    public void Shapes_follow_their_offsets_scale_and_turn()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("ship");
        obj.Transform.Position = new Vector3(0f, 0f, 50f);
        obj.Transform.LocalScale = new Vector3(2f);
        obj.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        obj.Add(new CapsuleCollider { radius = 1f, height = 10f, axis = Axis.Z, center = new Vector3(0f, 5f, 0f) });

        // Turned by 90 degrees, the capsule's length lies along x, 20 m long; its centre is 10 m up.
        Assert.True(Probe.Ray(new Vector3(-50f, 10f, 50f), Vector3.UnitX, out ProbeHit hit));
        // The height includes the round ends. Scaled by 2 it is 20, so the near tip is at x = -10,
        // 40 from the ray's start.
        Assert.Equal(40f, hit.Distance, 0.05f);
        // The scaled radius is 2, so the capsule's underside is at y = 8 and a ray at y = 0 passes
        // beneath it.
        Assert.False(Probe.Ray(new Vector3(-50f, 0f, 50f), Vector3.UnitX, out _));
    }
}
