/*
 * Runs the art effects in a simulated engine and checks what a player would see: when particles
 * appear and die, how a missile's ribbon lies in the air, how speed lines cycle, how smoke takes
 * the light and how big a tracer looks end-on. A test opens an EngineFixture first, builds its
 * effect through EffectKit, then moves time on with Advance or Frame before reading any state. The
 * play-and-stop theory is driven by the Played table, with Names supplying the keys. Sky settings
 * and the smoke material are shared state, so the lighting test reads its colour after one Apply
 * and before the next.
 */
using Aerolyn.Content.Art.Effects;
using Aerolyn.Content.Art.Theatres;
using EffectKit = Aerolyn.Content.Art.Effects.Effects;

namespace Aerolyn.Tests.Content.Art.Effects;

public sealed class EffectsTests
{
    /// <summary>
    /// Maps a readable name to a factory and to whether the effect should loop. The factories run
    /// inside the test, after its fixture exists, not when this table is built. BurningWreck needs
    /// playOnEnable: false because without it the wreck starts by itself, which would break the
    /// silent half second the theory checks first.
    /// </summary>
    private static readonly Dictionary<string, (Func<SceneObject> Make, bool Looping)> Played = new()
    {
        ["Fireball"] = (() => EffectKit.Fireball(), false),
        ["HugeFireball"] = (() => EffectKit.Fireball(EffectKit.HugeExplosionMetres), false),
        ["Splash"] = (() => EffectKit.Splash(), false),
        ["MetalHit"] = (() => EffectKit.MetalHit(), false),
        ["GroundHit"] = (() => EffectKit.GroundHit(), false),
        ["MissileSmoke"] = (() => EffectKit.MissileSmoke(), true),
        ["DamageSmoke"] = (() => EffectKit.DamageSmoke(), true),
        ["DamageFire"] = (() => EffectKit.DamageFire(), true),
        ["BurningWreck"] = (() => EffectKit.BurningWreck(playOnEnable: false), true),
    };

    /// <summary>
    /// Passes only the names to the theory, which looks the factory up again in Played, so a new
    /// row in the table becomes a new test case by itself.
    /// </summary>
    public static TheoryData<string> Names() => new(Played.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void An_effect_waits_to_be_played_then_shows_and_dies_out_once_it_ends_or_is_stopped(string name)
    {
        using var fx = new EngineFixture();
        (Func<SceneObject> make, bool looping) = Played[name];
        EffectPlayer effect = make().Get<EffectPlayer>()!;
        Assert.NotEmpty(effect.Emitters);
        Assert.All(effect.Emitters, e => Assert.NotNull(e.material));

        // Half a second passes without Play, so an effect that started on its own would already
        // have particles here.
        fx.Advance(0.5);
        Assert.False(effect.IsPlaying);
        Assert.All(effect.Emitters, e => Assert.Equal(0, e.ParticleCount));

        effect.Play();
        fx.Advance(0.3);
        Assert.True(effect.IsPlaying);
        Assert.Contains(effect.Emitters, e => e.ParticleCount > 0);
        // An infinite Duration is what marks a looping effect, and it must agree with the flag in
        // the table.
        Assert.Equal(looping, float.IsPositiveInfinity(effect.Duration));

        if (looping)
        {
            // A loop has no end to wait for, so it is stopped and given 12 seconds for its last
            // particles to die.
            effect.Stop();
            fx.Advance(12);
        }
        else
        {
            // With the 0.3 seconds already played, this lands half a second past the effect's own
            // Duration.
            fx.Advance(effect.Duration + 0.2);
        }

        Assert.False(effect.IsPlaying);
        Assert.All(effect.Emitters, e => Assert.Equal(0, e.ParticleCount));
    }

    [Fact]
    public void A_copy_made_where_the_effect_happens_plays_as_soon_as_it_is_switched_on()
    {
        using var fx = new EngineFixture();
        // No argument here: the wreck plays on enable by default, while the fireball has to be
        // asked.
        EffectPlayer wreck = EffectKit.BurningWreck().Get<EffectPlayer>()!;
        EffectPlayer blast = EffectKit.Fireball(playOnEnable: true).Get<EffectPlayer>()!;
        fx.Advance(0.2);
        Assert.True(wreck.IsPlaying && blast.IsPlaying);

        // Switched off and on again, as a pool does: it plays afresh.
        fx.Advance(blast.Duration);
        // The blast has now had its full Duration plus 0.2 seconds, so it must have ended before
        // the restart is tried.
        Assert.False(blast.IsPlaying);
        blast.Object.SetActive(false);
        blast.Object.SetActive(true);
        fx.Advance(0.2);
        Assert.True(blast.IsPlaying);
    }

    [Fact]
    public void Missile_smoke_stays_in_the_air_behind_the_missile_and_widens_as_it_ages()
    {
        using var fx = new EngineFixture();
        SceneObject smoke = EffectKit.MissileSmoke(playOnEnable: true);
        // Sixty frames of 5 m carry the smoke 300 m along Z, which is why a ribbon of more than
        // 200 m is expected below. A ribbon that moved along with its emitter would have next to
        // no span.
        for (int i = 0; i < 60; i++)
        {
            smoke.Transform.Position += new Vector3(0f, 0f, 5f);
            fx.Frame();
        }

        Trail ribbon = smoke.Get<EffectPlayer>()!.Trails[0];
        Assert.True(ribbon.PointCount > 20, "points " + ribbon.PointCount);
        Assert.True(ribbon.WorldBounds.Size.Z > 200f, "the ribbon spans " + ribbon.WorldBounds.Size.Z + " m");
        Assert.True(ribbon.endWidth > ribbon.startWidth * 4f);

        // Stopped, the ribbon and the puffs linger where they are and then fade.
        smoke.Get<EffectPlayer>()!.Stop();
        // Half a second after Stop the effect still counts as playing, because what was already
        // emitted is left to fade.
        fx.Advance(0.5);
        Assert.True(ribbon.PointCount > 0 && smoke.Get<EffectPlayer>()!.IsPlaying);
        // Waits a second more than the smoke's lifetime, so that even the newest ribbon point has
        // expired.
        fx.Advance(EffectKit.MissileSmokeSeconds + 1);
        Assert.Equal(0, ribbon.PointCount);
        Assert.False(smoke.Get<EffectPlayer>()!.IsPlaying);
    }

    [Fact]
    public void Speed_lines_stream_back_and_each_layer_jumps_only_while_unseen()
    {
        using var fx = new EngineFixture();
        SceneObject lines = EffectKit.SpeedLines();
        // Single makes a missing or doubled clip, or curve below, fail at once instead of testing
        // the wrong one.
        Clip Cycle(string layer) => lines.Transform.Find(layer)!.Object.Get<ClipPlayer>()!.clips.Single(c => c.Name == EffectKit.SpeedLinesClip);
        Curve Of(Clip c, ClipChannel channel) => c.Curves.Single(k => k.Channel == channel).Curve;
        Clip inner = Cycle(EffectKit.SpeedLinesInner), outer = Cycle(EffectKit.SpeedLinesOuter);
        Assert.Equal(ClipWrap.Loop, inner.Wrap);
        // Equal lengths keep the layers in step, and the brightness sum further down relies on
        // that when it samples both at the same t.
        Assert.Equal(inner.Length, outer.Length, 3);

        const int Samples = 400;
        float length = inner.Length;
        foreach (Clip c in new[] { inner, outer })
        {
            Curve slide = Of(c, ClipChannel.PositionZ), fade = Of(c, ClipChannel.ColorA);
            int jumps = 0;
            for (int i = 0; i < Samples; i++)
            {
                float t0 = i * length / Samples, t1 = (i + 1) * length / Samples;
                float step = slide.Evaluate(t1) - slide.Evaluate(t0);
                // A step above 1 is a jump back to the far end; anything else must be negative. A
                // layer that stands still or creeps forward by up to 1 therefore fails in the
                // other branch.
                if (step > 1f)
                {
                    // Jumping forward: the layer must be all but invisible there.
                    jumps++;
                    Assert.True(fade.Evaluate(t0) < 0.05f, "a layer jumps while seen at " + t0);
                }
                else
                {
                    Assert.True(step < 0f, "the lines must stream toward the viewer");
                }
            }

            // Wrapping round the loop counts as a jump as well: the cycle ends where it can start again unseen.
            float wrap = slide.Evaluate(0f) - slide.Evaluate(length);
            // A layer that jumps in mid-cycle and ends where it began gives 1 + 0, and one that
            // runs straight through and jumps at the seam gives 0 + 1. Two jumps or none fail.
            Assert.True(jumps + (wrap > 1f ? 1 : 0) == 1, "each cycle has exactly one jump");
        }

        // Between them the two layers keep the same brightness all through the cycle.
        for (int i = 0; i <= 40; i++)
        {
            float t = i * length / 40f;
            // Compared to one decimal place, so the cross-fade may stray slightly from a sum of 1.
            Assert.Equal(1f, Of(inner, ClipChannel.ColorA).Evaluate(t) + Of(outer, ClipChannel.ColorA).Evaluate(t), 1);
        }

        // Clear of the middle of the view, where the jet is.
        foreach (string layer in new[] { EffectKit.SpeedLinesInner, EffectKit.SpeedLinesOuter })
        {
            Vector3[] points = lines.Transform.Find(layer)!.Object.Get<MeshRenderer>()!.mesh!.Positions;
            // Distance is measured from the Z axis in the mesh's own space, leaving a clear tube
            // of 8 m radius.
            Assert.All(points, p => Assert.True(new Vector2(p.X, p.Y).Length() > 8f));
        }
    }

    [Fact]
    public void Smoke_takes_the_light_of_the_time_of_day()
    {
        using var fx = new EngineFixture();
        SkyLook.For(TheatreKind.GreenCoast, TimeOfDay.Day).Apply(RenderSettings.Current, null);
        // Apply changes the colour of the shared smoke material, so it is copied out before the
        // next sky overwrites it.
        Color day = EffectMaterials.Smoke.Color;
        SkyLook.For(TheatreKind.GreenCoast, TimeOfDay.Night).Apply(RenderSettings.Current, null);
        Color night = EffectMaterials.Smoke.Color;
        SkyLook.For(TheatreKind.DesertCanyons, TimeOfDay.Dusk).Apply(RenderSettings.Current, null);
        Color dusk = EffectMaterials.Smoke.Color;

        Assert.InRange(day.G, 0.7f, 1f);
        Assert.True(night.G < day.G * 0.6f, "night " + night + " against day " + day);
        Assert.True(dusk.R > dusk.B, "dusk light is warm: " + dusk);
        // The effect must use this very material instance; a private copy would miss the colour
        // changes checked above.
        Assert.Same(EffectMaterials.Smoke, EffectKit.DamageSmoke().Get<EffectPlayer>()!.Emitters[0].material);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tracer_seen_end_on_from_behind_still_shows_a_glow(bool hostile)
    {
        using var fx = new EngineFixture();
        SceneObject round = EffectKit.Tracer(hostile: hostile);

        // The chase camera looks along the round's flight: what it sees is the round's drawing squashed onto the
        // plane across that line.
        float seen = 0f;
        foreach (MeshRenderer r in round.GetAllInChildren<MeshRenderer>())
        {
            Mesh mesh = r.mesh!;
            Matrix4x4 pose = r.Transform.LocalToWorld;
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                Vector3 a = Vector3.Transform(mesh.Positions[mesh.Indices[i]], pose);
                Vector3 b = Vector3.Transform(mesh.Positions[mesh.Indices[i + 1]], pose);
                Vector3 c = Vector3.Transform(mesh.Positions[mesh.Indices[i + 2]], pose);
                // Half the cross product of two edges with Z dropped is the triangle's area seen
                // along the flight line. Corners (0,0), (2,0), (0,1) give |2 * 1 - 0 * 0| * 0.5 =
                // 1. Abs lets both windings count, and overlapping triangles add up instead of
                // hiding one another.
                seen += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
            }
        }

        Assert.True(seen > 1f, "end-on a round covers only " + seen + " square metres");
    }
}
