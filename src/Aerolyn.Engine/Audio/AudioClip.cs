namespace Aerolyn.Engine.Audio;

/// <summary>
/// A sound: interleaved samples at a sample rate, kept as 16-bit values. The game's music is a few minutes of stereo
/// made at start, and 16 bits halve what it holds with no loss a listener hears; a clip louder than full scale keeps
/// its peak through <see cref="SampleScale"/>.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        float peak = 1f;
        foreach (float v in samples)
        {
            if (!float.IsFinite(v))
            {
                throw new ArgumentException("The clip " + name + " holds a sample that is not a number.", nameof(samples));
            }

            peak = MathF.Max(peak, MathF.Abs(v));
        }

        SampleScale = peak / short.MaxValue;
        Pcm = new short[samples.Length];
        float toPcm = 1f / SampleScale;
        for (int i = 0; i < samples.Length; i++)
        {
            Pcm[i] = (short)MathF.Round(samples[i] * toPcm);
        }
    }

    public string Name { get; }

    /// <summary>The samples, each times <see cref="SampleScale"/> in full-scale units.</summary>
    public short[] Pcm { get; }

    public float SampleScale { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount => Pcm.Length / Channels;

    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The samples as full-scale values, a copy.</summary>
    public float[] CopySamples()
    {
        var samples = new float[Pcm.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Pcm[i] * SampleScale;
        }

        return samples;
    }
}
