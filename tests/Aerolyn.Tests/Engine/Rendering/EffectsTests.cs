/*
 * Checks particles, trails, world text, quality levels and render settings through what they leave
 * behind: counts, bounds, flags and the vertices of a draw list. Tests that build a DrawList3D
 * through RenderWorld expect a single item in it, so nothing else drawable may stand in their
 * scene. SmokeAfter runs a whole engine and returns the vertices, while Alongs returns just their
 * Z values, sorted. Quality and RenderSettings are reached through static members, within the life
 * of each test's engine.
 */
namespace Aerolyn.Tests.Engine.Rendering;

public sealed class EffectsTests
{
    /// <summary>
    /// Runs one emitter for the given time in an engine of its own and returns the corners of its
    /// billboards. The engine is disposed on return, so two calls do not share a world, and with
    /// equal times only the seed differs between them.
    /// </summary>
    private static List<Vector3> SmokeAfter(int seed, double seconds)
    {
        using var engine = new EngineFixture(seed: seed);
        Scenery.Camera(new Vector3(0, 0, -30), Vector3.Zero);
        var smoke = new SceneObject("smoke").Add(new ParticleEmitter
        {
            material = new Material { Blend = BlendMode.Blended },
            rate = 40f,
            minStartSpeed = 1f,
            maxStartSpeed = 6f,
            minLifetime = 0.5f,
            maxLifetime = 2f,
            gravity = 0.2f,
            coneAngle = 40f,
        });
        engine.Advance(seconds);
        var list = new DrawList3D();
        engine.World.System<RenderWorld>().BuildDrawList(Scenery.Camera(new Vector3(0, 0, -30), Vector3.Zero), 16f / 9f, list);
        DrawItem item = Assert.Single(list.Items);
        Assert.Equal(DrawShape.Billboard, item.Shape);
        // Six indices a particle: two triangles for each billboard.
        Assert.Equal(smoke.ParticleCount * 6, item.Mesh.SubMeshes[0].Count);
        // The mesh may hold more positions than are in use, so the list stops at the used
        // vertices.
        return [.. item.Mesh.Positions.Take(item.Mesh.UsedVertexCount)];
    }

    [Fact]
    public void Particles_repeat_exactly_for_the_same_seed()
    {
        List<Vector3> first = SmokeAfter(7, 1.5);
        Assert.NotEmpty(first);
        Assert.Equal(first, SmokeAfter(7, 1.5));
        Assert.NotEqual(first, SmokeAfter(8, 1.5));
    }

    [Fact]
    public void A_fast_emitter_lays_its_particles_along_its_path_but_not_across_a_jump()
    {
        using var engine = new EngineFixture();
        Camera eye = Scenery.Camera(new Vector3(-400f, 0f, 500f), new Vector3(0f, 0f, 500f));
        // Still, long-lived particles: where each lies is where it was let out.
        var still = new ParticleEmitter { material = new Material { Blend = BlendMode.Blended }, rate = 600f, minStartSpeed = 0f, maxStartSpeed = 0f };
        still.minLifetime = still.maxLifetime = 5f;
        var smoke = new SceneObject("smoke").Add(still);
        // This frame gives the emitter a first place at z = 0; the loop then carries it 30 m a
        // frame to 120 m.
        engine.Frame();
        for (int i = 0; i < 4; i++)
        {
            smoke.Transform.Position += new Vector3(0f, 0f, 30f);
            engine.Frame();
        }

        // A missile's pace: without the spread, the puffs would sit in clumps thirty metres apart.
        List<float> along = Alongs(engine, eye);
        Assert.True(along.Count > 20, "particles " + along.Count);
        float widest = 0f;
        for (int i = 1; i < along.Count; i++)
        {
            // The list is sorted, so the largest difference between neighbours is the widest bare
            // stretch.
            widest = MathF.Max(widest, along[i] - along[i - 1]);
        }

        Assert.True(widest < 5f, "a gap of " + widest + " m");

        // Moved a kilometre in a frame, it was placed there: nothing is laid across the gap.
        smoke.Transform.Position += new Vector3(0f, 0f, 1000f);
        engine.Frame();
        // The emitter went from 120 m to 1120 m; the metre given at each end leaves room for the
        // billboards' own width.
        Assert.DoesNotContain(Alongs(engine, eye), z => z > 121f && z < 1119f);
    }

    private static List<float> Alongs(EngineFixture engine, Camera eye)
    {
        var list = new DrawList3D();
        engine.World.System<RenderWorld>().BuildDrawList(eye, 16f / 9f, list);
        DrawItem item = Assert.Single(list.Items);
        var along = new List<float>();
        // Each particle adds the Z of all its corners, so the values mark the edges of puffs and
        // not their centres.
        for (int i = 0; i < item.Mesh.UsedVertexCount; i++)
        {
            along.Add(item.Mesh.Positions[i].Z);
        }

        along.Sort();
        return along;
    }

    [Fact]
    public void A_one_shot_emitter_lets_out_its_bursts_and_stops_after_its_duration()
    {
        using var engine = new EngineFixture();
        var blast = new SceneObject("blast").Add(new ParticleEmitter
        {
            rate = 0f,
            bursts = [new ParticleBurst(0f, 30), new ParticleBurst(0.2f, 10)],
            duration = 0.5f,
            looping = false,
            minLifetime = 1f,
            maxLifetime = 1f,
        });
        engine.Frames(2);
        Assert.Equal(30, blast.ParticleCount);
        // A little past 0.3 s the second burst of 10 has joined the first 30; emission lasts until
        // 0.5 s.
        engine.Advance(0.3);
        Assert.Equal(40, blast.ParticleCount);
        Assert.True(blast.IsEmitting);
        engine.Advance(0.3);
        Assert.False(blast.IsEmitting);
        // Emission is over, but the particles live for 1 s, so the effect still counts as playing.
        Assert.True(blast.IsPlaying);
        engine.Advance(1.0);
        // By about 1.6 s both bursts are gone, having ended at 1 s and 1.2 s. TotalDuration is 0.5
        // s of emission plus 1 s of life.
        Assert.Equal(0, blast.ParticleCount);
        Assert.False(blast.IsPlaying);
        Assert.Equal(1.5f, blast.TotalDuration);
    }

    [Fact]
    public void A_trail_lays_points_as_it_moves_and_lets_them_fade()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("wingtip");
        Trail trail = obj.Add(new Trail { time = 0.5f, minVertexDistance = 1f, startWidth = 2f });
        for (int i = 0; i < 10; i++)
        {
            // Each move of 2 m exceeds the 1 m spacing, so each frame lays one point.
            obj.Transform.Position += new Vector3(0, 0, 2f);
            engine.Frame();
        }

        Assert.Equal(10, trail.PointCount);
        Assert.True(trail.WorldBounds.Contains(new Vector3(0, 0, 10)));
        trail.emitting = false;
        engine.Advance(0.6);
        Assert.Equal(0, trail.PointCount);
    }

    [Theory]
    [InlineData(-3, QualityLevel.Low)]
    [InlineData(0, QualityLevel.Low)]
    [InlineData(1, QualityLevel.Medium)]
    [InlineData(2, QualityLevel.High)]
    [InlineData(9, QualityLevel.High)]
    public void A_quality_index_out_of_range_is_clamped(int index, QualityLevel expected)
    {
        using var engine = new EngineFixture();
        Assert.Equal(expected, Quality.SetLevel(index));
        Assert.Equal(expected, Quality.Level);
        Assert.Equal(expected != QualityLevel.Low, Quality.DrawsShadows);
        Assert.Equal(expected == QualityLevel.Low, Quality.Antialiasing == AntialiasingMode.None);
        // Set after the level, this overrides what the level chose, so shadows go off at Medium
        // and High as well.
        Quality.Shadows = ShadowQuality.Off;
        Assert.False(Quality.DrawsShadows);
    }

    [Fact]
    public void Render_settings_return_to_their_defaults_when_a_scene_unloads()
    {
        using var engine = new EngineFixture();
        engine.World.Director.Register("Foggy", () => RenderSettings.Current.Fog = true);
        Scenes.Load("Foggy");
        engine.Frame();
        Assert.True(RenderSettings.Current.Fog);
        // Loading another scene unloads the foggy one, and that must clear the flag; nothing here
        // sets it back by hand.
        Scenes.Load("Test");
        engine.Frame();
        Assert.False(RenderSettings.Current.Fog);
    }

    [Fact]
    public void Text_in_the_world_is_laid_out_around_its_anchor_and_grows_a_line_for_each_break()
    {
        using var engine = new EngineFixture();
        Camera camera = Scenery.Camera(new Vector3(0, 0, -10), Vector3.Zero);
        var sign = new SceneObject("sign").Add(new Text3D { text = "AB", lineHeight = 2f });
        Bounds one = sign.WorldBounds;
        Assert.True(sign.Width > 1f && sign.Width < 4f, "two letters two metres high: " + sign.Width);
        Assert.InRange(one.Center.X, -0.3f, 0.3f);
        Assert.True(one.Size.Y > 1f && one.Size.Y <= 2.1f, "one line: " + one.Size);

        sign.text = "AB\nCD";
        Assert.True(sign.WorldBounds.Size.Y > one.Size.Y * 1.8f, "two lines: " + sign.WorldBounds.Size);

        var list = new DrawList3D();
        engine.World.System<RenderWorld>().BuildDrawList(camera, 16f / 9f, list);
        DrawItem item = Assert.Single(list.Items);
        // Four letters of four corners each; the line break adds no vertices.
        Assert.Equal(16, item.Mesh.VertexCount);
        Assert.Equal(BlendMode.Blended, item.Material.Blend);
    }
}
