namespace Aerolyn.Engine.Audio;

/// <summary>What a voice is doing; the audio thread moves it on from the ramps.</summary>
internal enum VoiceState
{
    Idle,
    Playing,

    /// <summary>Fading out, then holding its place until it plays again.</summary>
    Paused,

    /// <summary>Fading out, then back to the start and idle.</summary>
    Stopping,
}

/// <summary>
/// One clip being played into the mix. The main thread sets what it should do and how loud; the audio thread reads
/// the clip, ramps its gains toward their targets so that nothing clicks, and moves its place. Both sides touch it
/// only under the mixer's lock.
/// </summary>
internal sealed class Voice
{
    public AudioClip? Clip;
    public double Position;
    public float Pitch = 1f;
    public bool Loop;
    public VoiceState State;
    public float TargetLeft;
    public float TargetRight;
    public float Left;
    public float Right;

    /// <summary>A share of its source's loudness (one-shots and the tail of a restart).</summary>
    public float Scale = 1f;

    /// <summary>The source this voice sounds for; none once the source let it go.</summary>
    public AudioSource? Owner;

    public bool IsExtra;

    public bool IsSilent => Left == 0f && Right == 0f;

    public void Reset()
    {
        Clip = null;
        Position = 0;
        Pitch = 1f;
        Loop = false;
        State = VoiceState.Idle;
        TargetLeft = TargetRight = Left = Right = 0f;
        Scale = 1f;
        Owner = null;
        IsExtra = false;
    }

    /// <summary>Adds this voice into the buffer; the caller holds the mixer's lock.</summary>
    public void MixInto(Span<float> stereo, int sampleRate, bool paused)
    {
        AudioClip? clip = Clip;
        if (clip is null || State == VoiceState.Idle)
        {
            return;
        }

        short[] samples = clip.Pcm;
        float scale = clip.SampleScale;
        int channels = clip.Channels;
        int frames = clip.FrameCount;
        if (frames == 0)
        {
            State = VoiceState.Idle;
            return;
        }

        double step = Pitch * clip.SampleRate / sampleRate;
        float rampStep = 1f / (AudioMixer.RampSeconds * sampleRate);
        bool sounding = State == VoiceState.Playing && !paused;
        float targetL = sounding ? TargetLeft : 0f;
        float targetR = sounding ? TargetRight : 0f;
        int outFrames = stereo.Length / 2;
        for (int i = 0; i < outFrames; i++)
        {
            Left = Approach(Left, targetL, rampStep);
            Right = Approach(Right, targetR, rampStep);
            if (!sounding && IsSilent)
            {
                // Faded out: a paused voice holds its place, a stopping one goes back to the start.
                if (State == VoiceState.Stopping)
                {
                    State = VoiceState.Idle;
                    Position = 0;
                }

                return;
            }

            float fade = 1f;
            if (!Loop)
            {
                // The last few milliseconds of a clip fade out, so a clip that ends loud does not click.
                double remaining = (frames - 1 - Position) / step;
                fade = remaining < AudioMixer.RampSeconds * sampleRate ? (float)Math.Max(0, remaining) * rampStep : 1f;
            }

            int i0 = (int)Position;
            float t = (float)(Position - i0);
            int i1 = i0 + 1;
            if (i1 >= frames)
            {
                i1 = Loop ? 0 : frames - 1;
            }

            float a = Lerp(samples[i0 * channels], samples[i1 * channels], t) * scale;
            float b = channels > 1 ? Lerp(samples[i0 * channels + 1], samples[i1 * channels + 1], t) * scale : a;
            stereo[2 * i] += a * Left * fade;
            stereo[2 * i + 1] += b * Right * fade;

            Position += step;
            if (Position >= frames - (Loop ? 0 : 1))
            {
                if (Loop)
                {
                    Position -= frames * Math.Floor(Position / frames);
                }
                else
                {
                    State = VoiceState.Idle;
                    Position = 0;
                    Left = Right = 0f;
                    return;
                }
            }
        }
    }

    private static float Approach(float current, float target, float step) =>
        current < target ? MathF.Min(current + step, target) : MathF.Max(current - step, target);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
