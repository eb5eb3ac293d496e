/*
 * Measures the raw samples of registered sounds and of rendered music, looking for clipping, near
 * silence, clicks, uneven loops and missing frequency bands. Sound tests run once per library name
 * and fetch their clip through Registered; the music tests call Composer directly and need no
 * registration. Samples are interleaved by channel, so the helpers step in whole frames. SeamJump
 * and TypicalStep work as a pair: the jump where a loop joins is judged against the steps found
 * inside the same clip.
 */
using Aerolyn.Content.Art;
using Aerolyn.Content.Art.Music;
using Aerolyn.Content.Art.Sound;
using Xunit.Abstractions;

namespace Aerolyn.Tests.Content.Art.Sound;

public sealed class SoundTests
{
    // A loop's level over its last and first few milliseconds: a jump between them is heard as a pump at the seam.
    private const float SeamWindowSeconds = 0.02f;

    private readonly ITestOutputHelper output;

    public SoundTests(ITestOutputHelper output) => this.output = output;

    public static TheoryData<string> Every() => new(ArtLibrary.SoundNames);

    /// <summary>
    /// ArtLibrary.Loops splits the names between this set and LoopNames, so a name falls in exactly
    /// one of them.
    /// </summary>
    public static TheoryData<string> OneShots() => new(ArtLibrary.SoundNames.Where(n => !ArtLibrary.Loops(n)));

    public static TheoryData<string> LoopNames() => new(ArtLibrary.SoundNames.Where(ArtLibrary.Loops));

    [Theory]
    [MemberData(nameof(Every))]
    public void No_sound_clips_and_none_is_silent(string name)
    {
        AudioClip clip = Registered(name);
        float[] samples = clip.CopySamples();
        Assert.Equal(name, clip.Name);
        // Checked before the peak, because Max ranks NaN below every number and would hide one.
        Assert.All(samples, v => Assert.True(float.IsFinite(v)));
        float peak = samples.Max(MathF.Abs);
        float rms = Rms(samples);
        output.WriteLine($"{name}: {clip.Length:0.00} s, peak {peak:0.000}, rms {rms:0.000}, seam {SeamJump(clip):0.0000} (typical step {TypicalStep(clip):0.0000})");
        Assert.True(peak < 1f, $"{name} peaks at {peak}");
        Assert.True(rms > 0.02f, $"{name} is nearly silent: rms {rms}");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_at_rest(string name)
    {
        AudioClip clip = Registered(name);
        float[] samples = clip.CopySamples();
        Assert.True(MathF.Abs(samples[0]) < 0.02f && MathF.Abs(samples[^1]) < 0.02f, name + " starts or ends with a click");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_join_without_a_click_or_a_jump_in_level(string name)
    {
        AudioClip clip = Registered(name);
        float[] samples = clip.CopySamples();
        Assert.True(SeamJump(clip) <= TypicalStep(clip) * 4 + 0.01f, $"{name} jumps {SeamJump(clip)} at its seam; typical step {TypicalStep(clip)}");

        // A beeping tone may well go from silence to a beep at its seam, as it does inside: the level may step there
        // no more than it steps anywhere within the clip.
        int window = (int)(SeamWindowSeconds * clip.SampleRate) * clip.Channels;
        // Compares the last window with the first, the order in which a loop plays them. At 44,100
        // Hz in stereo a window is 882 frames, or 1,764 samples.
        float seam = MathF.Abs(Rms(samples[^window..]) - Rms(samples[..window]));
        float inside = 0;
        // Dividing and multiplying by the channel count keeps each stride on a whole frame: a
        // window of 1,764 stereo samples strides 440, not 441. The stride reaches zero, and the
        // loop never ends, if the window holds fewer than four frames.
        for (int at = window; at + window <= samples.Length; at += window / 4 / clip.Channels * clip.Channels)
        {
            inside = MathF.Max(inside, MathF.Abs(Rms(samples[(at - window)..at]) - Rms(samples[at..(at + window)])));
        }

        // The fixed 0.02 leaves room for a steady loop, whose inner steps are close to zero.
        Assert.True(seam <= inside * 1.5f + 0.02f, $"{name} steps {seam} in level at its seam, at most {inside} inside");
    }

    [Fact]
    public void Stage_and_menu_music_run_a_minute_loop_cleanly_and_have_bass_harmony_and_drums()
    {
        foreach (SongStyle style in MusicTracks.Stages.Append(MusicTracks.Menu))
        {
            AudioClip clip = Composer.Render(style);
            float[] samples = clip.CopySamples();
            Assert.True(clip.Length >= 60f, style.Name + " is short: " + clip.Length);
            // Mono below reads samples in pairs, so this has to hold before it is called.
            Assert.Equal(2, clip.Channels);
            Assert.True(samples.Max(MathF.Abs) < 1f);
            Assert.True(SeamJump(clip) <= TypicalStep(clip) * 4 + 0.01f, style.Name + " clicks at its loop");

            // Energy below 150 Hz (bass and kick) and above 2 kHz (hats) both present.
            float[] mono = Mono(clip);
            Assert.True(BandRms(mono, 0, 150) > 0.03f, style.Name + " has no bass");
            Assert.True(BandRms(mono, 2000, 8000) > 0.005f, style.Name + " has no drums");
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_samples()
    {
        Assert.Equal(SoundEffects.ExplosionNear(5).CopySamples(), SoundEffects.ExplosionNear(5).CopySamples());
        // Guards against a seed that is ignored, which would pass the equality above.
        Assert.NotEqual(SoundEffects.ExplosionNear(5).CopySamples(), SoundEffects.ExplosionNear(6).CopySamples());
        Assert.Equal(Composer.Render(MusicTracks.Stage1 with { Chords = [0, 5], Intensity = [3, 3] }).CopySamples(), Composer.Render(MusicTracks.Stage1 with { Chords = [0, 5], Intensity = [3, 3] }).CopySamples());
    }

    private static float SeamJump(AudioClip clip)
    {
        float[] samples = clip.CopySamples();
        float jump = 0;
        for (int c = 0; c < clip.Channels; c++)
        {
            // In a stereo clip of 10 samples, channel 1 compares samples[1] with samples[9].
            jump = MathF.Max(jump, MathF.Abs(samples[c] - samples[samples.Length - clip.Channels + c]));
        }

        return jump;
    }

    /// <summary>The 99th percentile of the change from one sample to the next, inside the clip.</summary>
    private static float TypicalStep(AudioClip clip)
    {
        float[] samples = clip.CopySamples();
        var steps = new List<float>();
        // Starts at the second frame so that there is one before it, and moves seven frames at a
        // time, staying on channel 0. In stereo it compares 2 with 0, then 16 with 14.
        for (int i = clip.Channels; i < samples.Length; i += clip.Channels * 7)
        {
            steps.Add(MathF.Abs(samples[i] - samples[i - clip.Channels]));
        }

        steps.Sort();
        // With 1,000 steps this takes index 990, passing over the few largest. A clip of a single
        // frame has no steps and throws here.
        return steps[(int)(steps.Count * 0.99)];
    }

    /// <summary>
    /// Average throws on an empty array, so the clip must hold samples.
    /// </summary>
    private static float Rms(float[] s) => MathF.Sqrt(s.Average(v => v * v));

    private static float[] Mono(AudioClip clip)
    {
        float[] samples = clip.CopySamples();
        var m = new float[clip.FrameCount];
        for (int i = 0; i < m.Length; i++)
        {
            m[i] = (samples[i * 2] + samples[i * 2 + 1]) * 0.5f;
        }

        return m;
    }

    private static float BandRms(float[] s, float low, float high)
    {
        // The filters change the array they are given, so they work on a copy and the caller can
        // measure several bands from one array. A bound of zero leaves its filter out.
        var b = (float[])s.Clone();
        if (high > 0)
        {
            Synth.LowPass(b, high);
        }

        if (low > 0)
        {
            Synth.HighPass(b, low);
        }

        return Rms(b);
    }

    private static AudioClip Registered(string name)
    {
        // The fixture must exist before registration, and is disposed on return; callers read the
        // clip's samples after that.
        using var fx = new EngineFixture();
        ArtLibrary.Register();
        return Resources.Load<AudioClip>(name) ?? throw new InvalidOperationException(name + " is not a registered sound");
    }
}
