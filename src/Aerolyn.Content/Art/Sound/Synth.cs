using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Sound;

/// <summary>
/// The building blocks of the generated sounds, on mono buffers of floats at <see cref="SampleRate"/>:
/// oscillators, noise, envelopes, filters and the finishing steps (gain, fades, seamless loops).
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>Loud sounds are brought to this peak: headroom for the mixer.</summary>
    public const float PeakTarget = 0.89f;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * SampleRate))];

    public static int Samples(float seconds) => (int)(seconds * SampleRate);

    /// <summary>Adds a sine whose frequency and level follow curves over the buffer's time.</summary>
    public static void AddSine(float[] buffer, Func<float, float> frequency, Func<float, float> level, int start = 0, int count = -1, float phase = 0)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(frequency);
        ArgumentNullException.ThrowIfNull(level);
        int end = count < 0 ? buffer.Length : Math.Min(buffer.Length, start + count);
        double p = phase;
        for (int i = start; i < end; i++)
        {
            float t = (i - start) / (float)SampleRate;
            buffer[i] += MathF.Sin((float)(p * Math.Tau)) * level(t);
            p += frequency(t) / SampleRate;
            p -= Math.Floor(p);
        }
    }

    /// <summary>A band-limited sawtooth (with a polynomial step correction, so high notes do not fizz).</summary>
    public static float Saw(double phase, double increment)
    {
        double t = phase - Math.Floor(phase);
        double v = 2 * t - 1;
        return (float)(v - PolyBlep(t, increment));
    }

    public static float Square(double phase, double increment, double width = 0.5)
    {
        double t = phase - Math.Floor(phase);
        double v = t < width ? 1 : -1;
        v += PolyBlep(t, increment);
        v -= PolyBlep((t + 1 - width) % 1, increment);
        return (float)v;
    }

    /// <summary>White noise from a seed.</summary>
    public static float[] WhiteNoise(float seconds, int seed, float level = 1f)
    {
        float[] b = Buffer(seconds);
        var rng = new SeededRandom((ulong)seed);
        for (int i = 0; i < b.Length; i++)
        {
            b[i] = (rng.NextFloat() * 2 - 1) * level;
        }

        return b;
    }

    /// <summary>A one-pole low-pass whose cut-off follows a curve: rumble from noise, dull thumps.</summary>
    public static void LowPass(float[] buffer, Func<float, float> cutoff)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(cutoff);
        float y = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float a = OnePole(cutoff(i / (float)SampleRate));
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }

    public static void LowPass(float[] buffer, float cutoff) => LowPass(buffer, _ => cutoff);

    public static void HighPass(float[] buffer, float cutoff)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        float a = OnePole(cutoff), y = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] -= y;
        }
    }

    /// <summary>A resonant state-variable band-pass: radio voices, whines, whistles.</summary>
    public static void BandPass(float[] buffer, Func<float, float> centre, float q)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(centre);
        float low = 0, band = 0;
        float damp = 1f / Math.Max(q, 0.5f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float f = 2 * MathF.Sin(MathF.PI * Math.Min(centre(i / (float)SampleRate), SampleRate / 6f) / SampleRate);
            low += f * band;
            float high = buffer[i] - low - damp * band;
            band += f * high;
            buffer[i] = band;
        }
    }

    /// <summary>Multiplies by a level curve of time in seconds.</summary>
    public static void Shape(float[] buffer, Func<float, float> level)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(level);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= level(i / (float)SampleRate);
        }
    }

    /// <summary>An attack then exponential decay: most percussive sounds.</summary>
    public static Func<float, float> Hit(float attack, float decay) => t => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    public static void Mix(float[] into, float[] from, float gain = 1f, int offset = 0)
    {
        ArgumentNullException.ThrowIfNull(into);
        ArgumentNullException.ThrowIfNull(from);
        int n = Math.Min(from.Length, into.Length - offset);
        for (int i = 0; i < n; i++)
        {
            into[offset + i] += from[i] * gain;
        }
    }

    /// <summary>Soft saturation: weight without hard clipping.</summary>
    public static void Drive(float[] buffer, float amount)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        float norm = MathF.Tanh(amount);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = MathF.Tanh(buffer[i] * amount) / norm;
        }
    }

    /// <summary>Scales to a peak level, so no clip is louder than the mixer's range.</summary>
    public static void Normalize(float[] buffer, float peak = PeakTarget)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        float max = 0;
        foreach (float v in buffer)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        if (max < 1e-9f)
        {
            return;
        }

        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= k;
        }
    }

    /// <summary>Short fades at both ends, so a one-shot starts and stops without a click.</summary>
    public static void Fade(float[] buffer, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int fi = Math.Min(buffer.Length, Samples(inSeconds)), fo = Math.Min(buffer.Length, Samples(outSeconds));
        for (int i = 0; i < fi; i++)
        {
            buffer[i] *= i / (float)fi;
        }

        for (int i = 0; i < fo; i++)
        {
            buffer[buffer.Length - 1 - i] *= i / (float)fo;
        }
    }

    /// <summary>
    /// Makes a loop of a given length from a longer buffer: its tail beyond the length is cross-faded over its head
    /// with equal power, so the end flows into the start.
    /// </summary>
    public static float[] Loop(float[] longer, int length)
    {
        ArgumentNullException.ThrowIfNull(longer);
        int overlap = longer.Length - length;
        if (overlap <= 0)
        {
            throw new ArgumentException("The source must be longer than the loop.", nameof(longer));
        }

        var loop = new float[length];
        Array.Copy(longer, loop, length);
        for (int i = 0; i < overlap; i++)
        {
            float t = (i + 0.5f) / overlap;
            float fadeIn = MathF.Sin(t * MathF.PI * 0.5f), fadeOut = MathF.Cos(t * MathF.PI * 0.5f);
            loop[i] = longer[length + i] * fadeOut + longer[i] * fadeIn;
        }

        return loop;
    }

    public static AudioClip Mono(string name, float[] samples) => new(name, samples, 1, SampleRate);

    private static float OnePole(float cutoff) => 1 - MathF.Exp(-MathF.Tau * Math.Clamp(cutoff, 1f, SampleRate * 0.45f) / SampleRate);

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
