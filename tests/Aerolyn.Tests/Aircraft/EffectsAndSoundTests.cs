/*
 * Checks music fades, scaling effects, speed lines, sea and terrain helpers and the ammunition
 * pickup by running them in the real engine. A test builds its scene inside an EngineFixture, sets
 * public fields on the components, then steps time with Frame or Advance and reads the result
 * back. The pickup test uses FlightRig instead, because it needs weapons and an airplane with
 * limits. StateKeeper.Instance is shared state, so the music tests write to it before their
 * controller gets its first frame.
 */
namespace Aerolyn.Tests.Aircraft;

public sealed class EffectsAndSoundTests
{
    /// <summary>
    /// The two clips have the same content but are separate objects, which lets Assert.Same tell
    /// after a fade which one the source holds.
    /// </summary>
    private static readonly AudioClip Track = new("Track", new float[4800], 1, 48_000);
    private static readonly AudioClip Other = new("Other", new float[4800], 1, 48_000);

    /// <summary>
    /// Sets the music switch before the controller exists, then runs one frame so that the
    /// controller starts with it. The source's volume of 0.6 is the level a finished fade has to
    /// come back to.
    /// </summary>
    private static MusicController Music(EngineFixture engine, bool musicOn, int tracks = 3)
    {
        StateKeeper.Instance.musicOn = musicOn;
        var obj = new SceneObject("Music");
        obj.Add(new AudioSource { Volume = 0.6f });
        var music = obj.Add(new MusicController { musics = [.. Enumerable.Repeat(Track, tracks)] });
        engine.Frame();
        return music;
    }

    [Fact]
    public void The_stage_track_wraps_to_the_first_past_the_last()
    {
        using var engine = new EngineFixture();
        // With three tracks the valid indexes are 0 to 2, so 3 is one past the last and must
        // become 0.
        StateKeeper.Instance.currentMusic = 3;
        MusicController music = Music(engine, musicOn: true);
        Assert.Equal(0, StateKeeper.Instance.currentMusic);
        Assert.True(music.Get<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_fade_lowers_the_music_over_a_second_then_plays_the_new_track_at_the_first_volume_even_when_fades_overlap()
    {
        using var engine = new EngineFixture();
        MusicController music = Music(engine, musicOn: true);
        AudioSource source = music.Get<AudioSource>()!;
        music.FadeTo(Other);
        // The second fade begins 0.35 s into the first, when the volume is already lowered. If it
        // took that level as its own starting volume, the music would come back quieter than 0.6.
        engine.Advance(0.35);
        music.FadeTo(Other);
        engine.Advance(0.5);
        Assert.True(source.Volume < 0.6f);

        // By now 1.85 s have passed since the first request and 1.5 s since the second, so both
        // one-second fades are over.
        engine.Advance(1.0);
        Assert.Same(Other, source.clip);
        Assert.Equal(0.6f, source.Volume, 3);
    }

    [Fact]
    public void With_music_off_neither_the_stage_track_nor_a_fade_plays()
    {
        using var engine = new EngineFixture();
        MusicController music = Music(engine, musicOn: false);
        music.FadeTo(Other);
        // Runs past the one-second fade, so a track started at its end would be caught too.
        engine.Advance(1.5);
        Assert.False(music.Get<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_scale_asked_for_at_start_runs_and_an_inverted_one_runs_backward_and_stops()
    {
        using var engine = new EngineFixture();
        var grows = new SceneObject("Grows").Add(new SimpleScale { startScale = Vector3.One, endScale = new Vector3(3f), totalTime = 1f, runOnStart = true });
        // Lacks runOnStart, so it moves only because Scale is called below. Being inverted, it
        // goes from 3 down to 1.
        var shrinks = new SceneObject("Shrinks").Add(new SimpleScale { startScale = Vector3.One, endScale = new Vector3(3f), totalTime = 1f, inverted = true });
        shrinks.Scale();
        engine.Advance(0.5);
        // Halfway through the second an even growth from 1 to 3 stands near 2; the range leaves
        // room for the frame steps.
        Assert.InRange(grows.Transform.LocalScale.X, 1.5f, 2.5f);
        engine.Advance(1.0);

        // The end values are compared exactly, so the scale must land on its goal and not merely
        // come near it after 1.5 s of a 1 s run.
        Assert.Equal(new Vector3(3f), grows.Transform.LocalScale);
        Assert.Equal(Vector3.One, shrinks.Transform.LocalScale);
        Assert.False(shrinks.Enabled);
    }

    [Fact]
    public void The_speed_lines_run_between_their_start_and_top_speeds()
    {
        using var engine = new EngineFixture();
        var clip = new Clip("lines", ClipWrap.Loop).Keys("", ClipChannel.PositionZ, new CurveKey(0f, 0f), new CurveKey(1f, 1f));
        SceneObject Layer(string name)
        {
            var o = new SceneObject(name);
            o.Add(new ClipPlayer()).AddClip(clip);
            return o;
        }

        SceneObject inner = Layer("Inner");
        var effect = new SceneObject("Lines").Add(new MovementEffect { inner = inner, outer = Layer("Outer"), animName = "lines", startSpeed = 1f, maxSpeed = 3f });
        engine.Frame();
        effect.SetSpeed(1.5f);
        // A straight line from 1 to 3 would give 4 for an input of 1.5 and -1 for an input of -1.
        // The expected 3 and 1 show that the speed is held between the two ends.
        Assert.Equal(3f, inner.Get<ClipPlayer>()!["lines"]!.Speed);
        effect.SetSpeed(-1f);
        Assert.Equal(1f, inner.Get<ClipPlayer>()!["lines"]!.Speed);
    }

    [Fact]
    public void The_speed_lines_show_only_while_the_boost_is_on()
    {
        using var engine = new EngineFixture();
        SceneObject Layer(string name)
        {
            var o = new SceneObject(name);
            o.Add(new ClipPlayer()).AddClip(new Clip("lines", ClipWrap.Loop));
            o.Add(new MeshRenderer());
            return o;
        }

        SceneObject inner = Layer("Inner"), outer = Layer("Outer");
        var effect = new SceneObject("Lines").Add(new MovementEffect { inner = inner, outer = outer, animName = "lines" });
        // The layers are hidden by the effect's first frame, before SetSpeed has been called at
        // all.
        engine.Frame();
        Assert.False(inner.Get<MeshRenderer>()!.Visible || outer.Get<MeshRenderer>()!.Visible);
        effect.SetSpeed(0.4f);
        Assert.True(inner.Get<MeshRenderer>()!.Visible && outer.Get<MeshRenderer>()!.Visible);
        effect.SetSpeed(0f);
        Assert.False(inner.Get<MeshRenderer>()!.Visible || outer.Get<MeshRenderer>()!.Visible);
    }

    [Theory]
    [InlineData(1.25f, 0.25f)]
    [InlineData(-1.5f, -0.5f)]
    [InlineData(0.8f, 0.8f)]
    public void The_sea_texture_offset_drops_its_whole_part_past_one(float offset, float wrapped) =>
        Assert.Equal(wrapped, WaterFollow.Wrap(offset), 5);

    [Fact]
    public void Terrain_res_keeps_the_terrain_two_levels_below_full_detail_even_up_close()
    {
        using var engine = new EngineFixture();
        var terrain = new SceneObject("Terrain").Add(new Aerolyn.Content.Art.Theatres.TerrainLod { chunks = [], lodMeshes = [], centres = [] });
        engine.Frame();
        // Read before TerrainRes exists, to prove that the later change of level comes from that
        // component.
        Assert.Equal(0, terrain.Level(0f));
        new SceneObject("Detail").Add(new TerrainRes());
        engine.Frame();
        // Level 2 is a floor and not a fixed level: at 7000 the distance still pushes the terrain
        // on to level 3.
        Assert.Equal((2, 2, 3), (terrain.Level(0f), terrain.Level(1000f), terrain.Level(7000f)));
    }

    [Fact]
    public void The_sea_shines_between_a_third_and_full()
    {
        for (float t = 0f; t < 10f; t += 0.1f)
        {
            Assert.InRange(WaterFollow.ShineAt(t), 0.3f, 1f);
        }
    }

    [Fact]
    public void An_ammunition_pickup_fills_every_weapon_to_the_airplane_limits()
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        // The expected amounts are the ammoLimit of the rig's airplane. They differ from the rig's
        // own weapon list, where the first weapon has 6 and the bombs 4, so refilling to those
        // amounts would fail.
        WeaponManager.Weapons[0].amount = 0;
        var pickup = new SceneObject("Pickup").Add(new AmmoRecharge());
        int hidden = 0;
        pickup.onRecharge.AddListener(() => hidden++);
        pickup.Recharge();

        Assert.Equal([4, 3, 2, 2, 8], Array.ConvertAll(WeaponManager.Weapons, w => w.amount));
        Assert.Equal(1, hidden);
    }
}
