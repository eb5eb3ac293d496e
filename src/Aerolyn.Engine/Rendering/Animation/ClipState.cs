namespace Aerolyn.Engine.Rendering;

/// <summary>One clip as a player plays it: its time, speed and weight.</summary>
public sealed class ClipState
{
    internal ClipState(Clip clip) => Clip = clip;

    public Clip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>Seconds since the clip began, beyond its length when it loops.</summary>
    public float Time { get; set; }

    /// <summary>Multiplies the passing of time; negative plays backward.</summary>
    public float Speed { get; set; } = 1f;

    public float Length => Clip.Length;

    /// <summary>Time over length; 1 at the end of the first play.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public ClipWrap Wrap { get; set; }

    /// <summary>How much this clip counts when clips blend, 0..1.</summary>
    public float Weight { get; internal set; }

    public bool IsPlaying { get; internal set; }

    internal float FadeTarget { get; set; }

    internal float FadeRate { get; set; }

    /// <summary>Where play stands inside the clip, after wrapping.</summary>
    public float LocalTime
    {
        get
        {
            float length = Length;
            if (length <= 0f)
            {
                return 0f;
            }

            return Wrap switch
            {
                ClipWrap.Loop => MathX.Repeat(Time, length),
                ClipWrap.PingPong => MathX.PingPong(Time, length),
                _ => Math.Clamp(Time, 0f, length),
            };
        }
    }
}
