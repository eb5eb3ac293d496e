/*
 * Synthesises one note or drum hit per call, sample by sample, and adds it to a Stereo pair
 * starting at a frame offset. Because every voice only adds, Composer.Render and MusicTracks can
 * lay notes over each other in any order, and Stereo.Add drops whatever falls outside the buffers,
 * so tails may run past the end. Snare and Hat also advance the caller's random generator, so the
 * order of those calls changes the noise each one gets. Echo belongs after the last note, since it
 * repeats only what is already in the buffers.
 */
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Sound;

namespace Aerolyn.Content.Art.Music;

/// <summary>The voices of the generated music, each adding one note into a stereo pair of buffers.</summary>
public static class Instruments
{
    /// <summary>
    /// Equal temperament counted from note 69 at 440 Hz; twelve steps double the pitch, so 57 gives
    /// 220 Hz and 81 gives 880 Hz.
    /// </summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    public static void Kick(Stereo s, int at, float level)
    {
        int n = Synth.Samples(0.32f);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // The pitch drops from 154 Hz toward 44 Hz. Phase is summed in cycles because
            // multiplying the changing frequency by t would bend the sweep wrongly.
            phase += (44 + 110 * MathF.Exp(-t * 28)) / Synth.SampleRate;
            // The constant 0.5 during the first 3 ms is the click of the attack.
            float v = MathF.Sin((float)(phase * Math.Tau)) * MathF.Exp(-t * 9) + (t < 0.003f ? 0.5f : 0);
            s.Add(at + i, v * level, 0);
        }
    }

    public static void Snare(Stereo s, int at, float level, ref SeededRandom rng)
    {
        int n = Synth.Samples(0.22f);
        float low = 0, band = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // One draw per sample, even for samples that Stereo.Add drops, so a hit advances the
            // generator by the same amount wherever it lands.
            float noise = rng.NextFloat() * 2 - 1;
            const float F = 0.35f;
            // A state-variable filter: low, high and band are updated in this order, each from the
            // newest values, and the band output shapes the noise. A decaying 185 Hz sine adds the
            // drum's body.
            low += F * band;
            float high = noise - low - 0.7f * band;
            band += F * high;
            float v = band * MathF.Exp(-t * 16) * 0.9f + MathF.Sin(MathF.Tau * 185 * t) * MathF.Exp(-t * 30) * 0.6f;
            s.Add(at + i, v * level, 0.05f);
        }
    }

    public static void Hat(Stereo s, int at, float level, bool open, ref SeededRandom rng)
    {
        int n = Synth.Samples(open ? 0.18f : 0.05f);
        float prev = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float noise = rng.NextFloat() * 2 - 1;
            // The difference between neighbouring noise samples removes the low frequencies and
            // leaves the hiss.
            float v = noise - prev;
            prev = noise;
            s.Add(at + i, v * level * 0.35f * MathF.Exp(-t * (open ? 18 : 70)), 0.3f);
        }
    }

    /// <summary>A plucked synth bass: saw and sub sine through a closing low-pass.</summary>
    public static void Bass(Stereo s, int at, int samples, int midi, float level)
    {
        float f = Frequency(midi);
        double phase = 0, inc = f / Synth.SampleRate;
        float y = 0;
        // The extra 30 ms is the release, so the note sounds slightly longer than the length asked
        // for.
        int n = samples + Synth.Samples(0.03f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += inc;
            float raw = Synth.Saw(phase, inc) * 0.6f + MathF.Sin((float)(phase * Math.Tau)) * 0.8f;
            // The cutoff closes from 1820 Hz toward 220 Hz. The coefficient on the next line stays
            // between 0 and 1, so y moves toward the raw wave without overshooting.
            float cutoff = 220 + 1600 * MathF.Exp(-t * 14);
            y += (1 - MathF.Exp(-MathF.Tau * cutoff / Synth.SampleRate)) * (raw - y);
            // A 4 ms attack, full level up to samples, then a straight fall over the release;
            // starting or stopping abruptly would click.
            float env = Math.Min(1, t / 0.004f) * (i < samples ? 1 : 1 - (i - samples) / (float)(n - samples));
            s.Add(at + i, y * env * level, 0);
        }
    }

    /// <summary>A held chord: two slightly detuned saws a note, slow attack, soft filter.</summary>
    public static void Pad(Stereo s, int at, int samples, IReadOnlyList<int> notes, float level, float brightness)
    {
        // The 0.6 s release overlaps the next chord when pads follow bar by bar.
        int release = Synth.Samples(0.6f);
        int n = samples + release;
        for (int k = 0; k < notes.Count; k++)
        {
            float f = Frequency(notes[k]);
            // Start phases depend on the note's index, so the saws of different notes do not all
            // jump at the same instant.
            double p1 = k * 0.13, p2 = k * 0.41, i1 = f * 1.003 / Synth.SampleRate, i2 = f * 0.997 / Synth.SampleRate;
            // Notes spread evenly round the centre: three get pans of -0.35, 0 and 0.35, and a
            // single one stays in the middle.
            float y = 0, pan = (k - (notes.Count - 1) * 0.5f) * 0.35f;
            // Brightness scales a 900 Hz cutoff, so 0.8 gives 720 Hz; at 0 the coefficient is 0
            // and the pad is silent.
            float a = 1 - MathF.Exp(-MathF.Tau * 900 * brightness / Synth.SampleRate);
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)Synth.SampleRate;
                p1 += i1;
                p2 += i2;
                float raw = Synth.Saw(p1, i1) + Synth.Saw(p2, i2);
                y += a * (raw - y);
                float env = Math.Min(1, t / 0.35f) * (i < samples ? 1 : 1 - (i - samples) / (float)release);
                s.Add(at + i, y * env * level * 0.22f, pan);
            }
        }
    }

    /// <summary>A short square pluck for arpeggios.</summary>
    public static void Pluck(Stereo s, int at, int midi, float level, float pan)
    {
        float f = Frequency(midi);
        double phase = 0, inc = f / Synth.SampleRate;
        int n = Synth.Samples(0.28f);
        float y = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += inc;
            float raw = Synth.Square(phase, inc, 0.3);
            y += (1 - MathF.Exp(-MathF.Tau * (600 + 3000 * MathF.Exp(-t * 20)) / Synth.SampleRate)) * (raw - y);
            s.Add(at + i, y * level * Math.Min(1, t / 0.002f) * MathF.Exp(-t * 11), pan);
        }
    }

    /// <summary>A singing lead: saw and square blend with a delayed vibrato.</summary>
    public static void Lead(Stereo s, int at, int samples, int midi, float level)
    {
        float f = Frequency(midi);
        double phase = 0;
        int n = samples + Synth.Samples(0.12f);
        float y = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // Vibrato of 0.6 percent, about a tenth of a semitone, grows over the first 0.3 s, so
            // short notes stay almost steady.
            float vib = 1 + 0.006f * MathF.Sin(MathF.Tau * 5.5f * t) * Math.Min(1, t / 0.3f);
            double inc = f * vib / Synth.SampleRate;
            phase += inc;
            float raw = Synth.Saw(phase, inc) * 0.5f + Synth.Square(phase, inc) * 0.35f;
            y += (1 - MathF.Exp(-MathF.Tau * 2400 / Synth.SampleRate)) * (raw - y);
            float env = Math.Min(1, t / 0.02f) * (i < samples ? 1 : 1 - (i - samples) / (float)(n - samples));
            s.Add(at + i, y * env * level, -0.1f);
        }
    }

    /// <summary>A brass-like stab for fanfares: saws whose filter opens and closes.</summary>
    public static void Brass(Stereo s, int at, int samples, int midi, float level)
    {
        float f = Frequency(midi);
        double p1 = 0, p2 = 0.5;
        int n = samples + Synth.Samples(0.3f);
        float y = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            double i1 = f * 1.002 / Synth.SampleRate, i2 = f * 0.998 / Synth.SampleRate;
            p1 += i1;
            p2 += i2;
            float raw = Synth.Saw(p1, i1) + Synth.Saw(p2, i2);
            // The cutoff peaks near 2650 Hz after 60 ms, then sinks back toward 500 Hz.
            float cutoff = 500 + 2500 * Math.Min(1, t / 0.06f) * MathF.Exp(-t * 2.5f);
            y += (1 - MathF.Exp(-MathF.Tau * cutoff / Synth.SampleRate)) * (raw - y);
            // The release decays with an 80 ms time constant; at the 0.3 s cut-off about 2 percent
            // is left.
            float env = Math.Min(1, t / 0.03f) * (i < samples ? 1 : MathF.Exp(-(i - samples) / (float)Synth.Samples(0.08f)));
            s.Add(at + i, y * env * level * 0.4f, 0);
        }
    }
}

/// <summary>A left and right buffer with a pan law, written sample by sample.</summary>
public sealed class Stereo
{
    public Stereo(int frames)
    {
        Left = new float[frames];
        Right = new float[frames];
    }

    public float[] Left { get; }

    public float[] Right { get; }

    public int Frames => Left.Length;

    /// <summary>Adds a sample; pan -1 is left, +1 right.</summary>
    public void Add(int index, float value, float pan)
    {
        // A negative index becomes a huge unsigned number, so this one test catches both ends.
        if ((uint)index >= (uint)Left.Length)
        {
            return;
        }

        // Panning only lowers the far side: pan 0.3 gives left 0.7 and right 1. Pan must stay
        // within -1 to 1, or a side changes sign.
        Left[index] += value * (1 - Math.Max(pan, 0));
        Right[index] += value * (1 + Math.Min(pan, 0));
    }

    /// <summary>A feedback echo on one copy mixed back in, crossing sides: space without a reverb.</summary>
    public void Echo(float delaySeconds, float feedback, float mix)
    {
        int d = Synth.Samples(delaySeconds);
        var l = (float[])Left.Clone();
        var r = (float[])Right.Clone();
        // Reading d frames back in the copies picks up earlier echoes too, which makes the
        // feedback. With feedback 0.3, a left-only sample returns at 0.3 on the right, then at
        // 0.09 on the left.
        for (int i = d; i < Frames; i++)
        {
            l[i] += r[i - d] * feedback;
            r[i] += l[i - d] * feedback;
        }

        for (int i = 0; i < Frames; i++)
        {
            // The copy minus the dry signal is the echoes alone, so mix scales them and the dry
            // sound keeps its full level.
            Left[i] += (l[i] - Left[i]) * mix;
            Right[i] += (r[i] - Right[i]) * mix;
        }
    }

    public float[] Interleave()
    {
        var b = new float[Frames * 2];
        for (int i = 0; i < Frames; i++)
        {
            b[i * 2] = Left[i];
            b[i * 2 + 1] = Right[i];
        }

        return b;
    }
}
