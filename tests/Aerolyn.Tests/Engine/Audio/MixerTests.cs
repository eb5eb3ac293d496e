/*
 * Drives the audio mixer without a sound device: a test plays sources in a fresh EngineFixture,
 * pulls samples with Mix and looks at the numbers. Mixing is what moves playback on, so Mix stands
 * for the passing of audio time, while engine.Frame carries scene changes over to the voices and
 * lets finished ones go. Level clips make the gain visible as the sample value itself, and
 * LargestStep finds clicks as jumps between neighbouring samples.
 */
namespace Aerolyn.Tests.Engine.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// Output frames per second, and the default rate of the test clips, so that a clip is
    /// resampled only where a test asks for it.
    /// </summary>
    private const int Rate = 48000;

    /// <summary>A clip of one value throughout: the worst case for a click at a start or a stop.</summary>
    private static AudioClip Level(float value, float seconds, int rate = Rate)
    {
        var samples = new float[(int)(seconds * rate)];
        Array.Fill(samples, value);
        return new AudioClip("level", samples, 1, rate);
    }

    /// <summary>
    /// A mono sine of amplitude 0.5 that starts at zero, so its steepest step is known from its
    /// frequency.
    /// </summary>
    private static AudioClip Sine(float hertz, float seconds, int rate = Rate)
    {
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(2f * MathF.PI * hertz * i / rate);
        }

        return new AudioClip("sine", samples, 1, rate);
    }

    /// <summary>
    /// Looked up anew at each use because the mixer belongs to the current world, which must have
    /// been set up by an EngineFixture.
    /// </summary>
    private static AudioMixer Mixer => World.Current.System<AudioMixer>();

    /// <summary>
    /// The buffer holds left and right in turn: 0.05 s is 2400 frames or 4800 floats. In the result
    /// [^2] is the last left sample and [^1] the last right one.
    /// </summary>
    private static float[] Mix(float seconds)
    {
        var buffer = new float[2 * (int)(seconds * Rate)];
        Mixer.Mix(buffer, Rate);
        return buffer;
    }

    /// <summary>
    /// Looks at the left channel only, hence the stride of 2. Pass the last left sample of the
    /// buffer before as previous to catch a jump between two buffers; the default of 0 stands for
    /// silence.
    /// </summary>
    private static float LargestStep(float[] stereo, float previous = 0f)
    {
        float largest = MathF.Abs(stereo[0] - previous);
        for (int i = 2; i < stereo.Length; i += 2)
        {
            largest = MathF.Max(largest, MathF.Abs(stereo[i] - stereo[i - 2]));
        }

        return largest;
    }

    private static AudioSource Source(AudioClip clip, bool loop = false) =>
        new SceneObject("speaker").Add(new AudioSource { clip = clip, loop = loop });

    [Fact]
    public void Starting_and_stopping_ramp_so_that_nothing_clicks()
    {
        using var engine = new EngineFixture();
        AudioSource source = Source(Level(1f, 2f));

        source.Play();
        float[] start = Mix(0.05f);
        source.Stop();
        float[] stop = Mix(0.05f);

        // The step of a straight ramp from 0 to 1 over RampSeconds. The clip is 1 throughout, so a
        // larger step can only come from the gain; 1% is left for rounding.
        float rampStep = 1f / (AudioMixer.RampSeconds * Rate);
        Assert.True(LargestStep(start) <= rampStep * 1.01f, "a start rises over the ramp");
        Assert.Equal(1f, start[^2], 0.001f);
        // Starts from the last sample before the stop, or a drop right at the buffer's edge would
        // go unseen.
        Assert.True(LargestStep(stop, start[^2]) <= rampStep * 1.01f, "a stop falls over the ramp");
        Assert.Equal(0f, stop[^2]);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The clip still stands at 1 when it runs out, so without a fade the last step would be 1.
    /// Mixing twice its length leaves time for it to finish.
    /// </summary>
    [Fact]
    public void A_clip_that_ends_loud_fades_out_and_then_stops_playing()
    {
        using var engine = new EngineFixture();
        AudioSource source = Source(Level(1f, 0.1f));

        source.Play();
        float[] mix = Mix(0.2f);

        Assert.True(LargestStep(mix) <= 1.01f / (AudioMixer.RampSeconds * Rate));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_runs_on_across_its_seam_without_a_jump()
    {
        using var engine = new EngineFixture();
        // 100 whole periods, so the end of the clip meets its start.
        AudioSource source = Source(Sine(1000f, 0.1f), loop: true);

        source.Play();
        // Mixed and thrown away, to keep the start of the sound out of the measurement. The next
        // 0.5 s crosses the seam five times.
        Mix(0.01f);
        float[] mix = Mix(0.5f);

        // The steepest step of the sine, amplitude times phase per sample: 0.5 * 2π * 1000 /
        // 48000, about 0.065. A jump at the seam would exceed it.
        float sineStep = 0.5f * 2f * MathF.PI * 1000f / Rate;
        Assert.True(LargestStep(mix, mix[0]) <= sineStep * 1.05f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.1f);
    }

    /// <summary>
    /// The clip lasts 0.5 s, so at pitch 2 it takes 0.25 s and at 0.5 a whole second. The two mixes
    /// stop 10 ms before and 10 ms after that moment.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void Pitch_changes_the_length_of_a_clip(float pitch, float seconds)
    {
        using var engine = new EngineFixture();
        AudioSource source = Source(Sine(440f, 0.5f));
        source.Pitch = pitch;
        source.Play();

        Mix(seconds - 0.01f);
        Assert.True(source.IsPlaying);
        Mix(0.02f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Read one sample per output frame, the 22050 samples would be used up after 0.46 s. Still
    /// playing at 0.99 s, with Time in clip seconds, shows that the rates are converted.
    /// </summary>
    [Fact]
    public void A_clip_at_another_rate_is_resampled()
    {
        using var engine = new EngineFixture();
        AudioSource source = Source(Level(0.5f, 1f, rate: 22050));

        source.Play();
        Mix(0.99f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.98f, 1f);
    }

    /// <summary>
    /// The clip is 1 throughout, so the last sample is the volume really applied. Both it and the
    /// property must show the clamped value.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.6f, 0.6f)]
    public void Volume_is_kept_between_0_and_1(float set, float reads)
    {
        using var engine = new EngineFixture();
        AudioSource source = Source(Level(1f, 1f));

        source.Volume = set;
        source.Play();
        float[] mix = Mix(0.05f);

        Assert.Equal(reads, source.Volume);
        Assert.Equal(reads, mix[^2], 0.001f);
    }

    [Fact]
    public void Play_after_pause_resumes_where_it_was()
    {
        using var engine = new EngineFixture();
        AudioSource source = Source(Sine(440f, 2f));
        source.Play();
        Mix(0.5f);

        source.Pause();
        // Lets the pause fade out. The clip runs on during the fade, which is why the paused time
        // may lie up to two ramps past 0.5.
        Mix(0.01f);
        float paused = source.Time;
        Mix(0.3f);
        Assert.True(source.IsPaused);
        Assert.Equal(paused, source.Time);
        Assert.InRange(paused, 0.5f, 0.5f + 2f * AudioMixer.RampSeconds);

        source.Play();
        Mix(0.1f);
        Assert.InRange(source.Time, paused + 0.099f, paused + 0.101f);

        // Unlike a pause, a stop rewinds: the next Play counts from 0.
        source.Stop();
        Mix(0.05f);
        source.Play();
        Mix(0.1f);
        Assert.InRange(source.Time, 0.099f, 0.101f);
    }

    [Fact]
    public void One_shots_sound_over_the_clip_and_stop_with_the_source()
    {
        using var engine = new EngineFixture();
        AudioSource source = Source(Level(0.25f, 2f));
        source.Play();
        source.PlayOneShot(Level(0.5f, 2f), 0.5f);

        float[] mix = Mix(0.05f);
        // The one-shot adds its level times its own volume, 0.5 * 0.5 = 0.25, to the 0.25 of the
        // clip. Each sound has a voice of its own.
        Assert.Equal(0.25f + 0.25f, mix[^2], 0.001f);
        Assert.Equal(2, Mixer.VoiceCount);

        source.Stop();
        Mix(0.05f);
        // A frame must follow the mixed fade before the voices are counted.
        engine.Frame();
        Assert.Equal(0, Mixer.VoiceCount);
    }

    /// <summary>
    /// The source has a clip but never plays it, so disabling it must reach the one-shot by another
    /// way than the clip's own voice.
    /// </summary>
    [Fact]
    public void One_shots_stop_with_a_source_that_never_played_a_clip_of_its_own()
    {
        using var engine = new EngineFixture();
        AudioSource source = Source(Level(0.25f, 2f));
        source.PlayOneShot(Level(0.5f, 2f), 0.5f);
        Mix(0.05f);
        source.Enabled = false;
        float[] after = Mix(0.05f);
        engine.Frame();
        Assert.Equal(0f, after[^2], 0.001f);
        Assert.Equal(0, Mixer.VoiceCount);
    }

    [Fact]
    public void With_nothing_mixing_a_destroyed_sources_voices_are_let_go_and_a_paused_one_keeps_its_place()
    {
        // No sound device: nothing ever fades a voice out, and a looping voice must not hold its scene for good.
        using var engine = new EngineFixture();
        AudioSource looping = Source(Level(0.25f, 2f), loop: true);
        AudioSource shots = Source(Level(0.25f, 2f));
        AudioSource paused = Source(Level(0.25f, 2f));
        looping.Play();
        looping.PlayOneShot(Level(0.5f, 2f), 0.5f);
        shots.PlayOneShot(Level(0.5f, 2f), 0.5f);
        paused.Play();
        engine.Frame();
        paused.Pause();
        SceneObject.Destroy(looping.Object);
        SceneObject.Destroy(shots.Object);
        engine.Frames(2);
        // Two voices of the looping source, one of the shots and one of the paused source. Two
        // frames after the destroy they are all still held, which leaves a running mixer time to
        // fade them.
        Assert.Equal(4, Mixer.VoiceCount);

        engine.Frames(3);
        // Five frames after the destroy only the paused voice is left, as its source still lives
        // and may go on.
        Assert.Equal(1, Mixer.VoiceCount);
        paused.UnPause();
        Assert.True(paused.IsPlaying);
    }

    [Fact]
    public void Mute_the_listeners_volume_and_its_pause_reach_every_source()
    {
        using var engine = new EngineFixture();
        AudioSource source = Source(Level(1f, 5f));
        source.Play();
        Mix(0.05f);

        // The listener's volume and pause act on the very next mix, without a frame between; the
        // source's mute below is followed by a frame before it is heard.
        AudioListener.Volume = 0.5f;
        Assert.Equal(0.5f, Mix(0.05f)[^2], 0.001f);

        AudioListener.Paused = true;
        float time = source.Time;
        Assert.Equal(0f, Mix(0.05f)[^2]);
        Assert.InRange(source.Time, time, time + 2f * AudioMixer.RampSeconds);
        AudioListener.Paused = false;
        Assert.Equal(0.5f, Mix(0.05f)[^2], 0.001f);

        source.mute = true;
        engine.Frame();
        Assert.Equal(0f, Mix(0.05f)[^2]);
    }

    /// <summary>
    /// The source first sits on the listener, inside minDistance, and is heard in full. At 100 the
    /// right side should be near 10 / 100 = 0.1, and beyond maxDistance there must be exact
    /// silence.
    /// </summary>
    [Fact]
    public void A_spatial_source_fades_with_distance_and_pans_to_its_side()
    {
        using var engine = new EngineFixture();
        new SceneObject("ears").Add(new AudioListener());
        AudioSource source = Source(Level(1f, 5f));
        source.spatial = true;
        source.minDistance = 10f;
        source.maxDistance = 1000f;
        source.Play();

        float[] near = Mix(0.05f);
        source.Transform.Position = new Vector3(100f, 0f, 0f);
        engine.Frame();
        // Thrown away, so that the change from the old gain to the new one is not measured.
        Mix(0.02f);
        float[] right = Mix(0.02f);
        source.Transform.Position = new Vector3(2000f, 0f, 0f);
        engine.Frame();
        Mix(0.02f);
        float[] gone = Mix(0.02f);

        Assert.Equal(1f, near[^1], 0.001f);
        Assert.True(right[^1] > right[^2] * 3f, "heard mostly on the right");
        Assert.InRange(right[^1], 0.05f, 0.2f);
        Assert.Equal(0f, gone[^1]);
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_the_game_can_list_every_source()
    {
        using var engine = new EngineFixture();
        AudioSource a = Source(Level(1f, 5f));
        AudioSource b = Source(Level(1f, 5f));
        a.Play();
        // The list holds sources that are enabled, playing or not: b is never played, and a leaves
        // it once its object is inactive.
        Assert.Equal([a, b], AudioSource.All);

        a.Object.SetActive(false);
        Mix(0.05f);

        Assert.Equal([b], AudioSource.All);
        Assert.False(a.IsPlaying);
        Assert.Equal(0f, Mix(0.01f)[^2]);
    }
}
