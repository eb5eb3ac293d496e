namespace Aerolyn.Engine.Audio;

/// <summary>
/// Mixes the playing sources into the host's stereo buffer. The main thread changes sources and, once a frame,
/// hands every voice its loudness and place in the stereo field; the host's audio thread calls <see cref="Mix"/>.
/// Both meet under one short lock. Every start, stop, pause and change of loudness is ramped over a few
/// milliseconds, so nothing clicks.
/// </summary>
public sealed class AudioMixer : IEngineSystem
{
    /// <summary>How long a start, stop or change of loudness takes to ramp.</summary>
    public const float RampSeconds = 0.005f;

    // Pan never takes a sound wholly out of one ear.
    private const float PanDepth = 0.8f;

    private readonly Lock gate = new();
    // Frames in a row in which nothing mixed: no sound device, or one that stopped asking. After a few, nothing will
    // ever fade a stopping voice out, and it would hold its destroyed source and that source's scene for good.
    private const int UnmixedFramesBeforeSilence = 3;

    private readonly List<Voice> voices = [];
    private int unmixedFrames;
    private readonly Stack<Voice> spare = new();
    private readonly List<AudioSource> sources = [];
    private readonly List<AudioListener> listeners = [];
    private float masterVolume = 1f;
    private bool paused;

    /// <summary>Every enabled source on an active object.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>The loudness of everything, from 0 to 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = MathX.Clamp01(value);
            Refresh();
        }
    }

    /// <summary>Holds every voice where it is (fading it out) until set back.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            lock (gate)
            {
                paused = value;
            }
        }
    }

    /// <summary>The listener that hears the spatial sources: the first enabled one.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[0] : null;

    /// <summary>The voices sounding or fading, for tests and the benchmark.</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate)
            {
                return voices.Count;
            }
        }
    }

    /// <summary>
    /// Fills the buffer with the mix: interleaved left and right samples at the given rate. Called by the host's
    /// audio thread; allocates nothing.
    /// </summary>
    public void Mix(Span<float> interleavedStereo, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        interleavedStereo.Clear();
        lock (gate)
        {
            unmixedFrames = 0;
            for (int i = 0; i < voices.Count; i++)
            {
                voices[i].MixInto(interleavedStereo, sampleRate, paused);
            }
        }

        for (int i = 0; i < interleavedStereo.Length; i++)
        {
            interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
        }
    }

    void IEngineSystem.AfterFrame() => Refresh();

    void IEngineSystem.Shutdown()
    {
        lock (gate)
        {
            voices.Clear();
        }
    }

    // ----- for sources and listeners -----

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void Add(AudioListener listener)
    {
        listeners.Add(listener);
        if (listeners.Count > 1)
        {
            Log.Warning("More than one audio listener is enabled; " + listeners[0] + " hears the scene.");
        }
    }

    internal void Remove(AudioListener listener) => listeners.Remove(listener);

    /// <summary>Plays a source's own voice: resumes it when paused, otherwise starts it from its place.</summary>
    internal void Play(Voice voice, AudioSource owner, AudioClip clip)
    {
        Gains(owner, out float left, out float right);
        lock (gate)
        {
            if (voice.State == VoiceState.Paused && voice.Clip == clip)
            {
                voice.State = VoiceState.Playing;
            }
            else
            {
                if (voice.State != VoiceState.Idle && !voice.IsSilent)
                {
                    // A restart lets the old sound fade on another voice while the new one rises.
                    Voice tail = RentLocked(owner);
                    tail.Clip = voice.Clip;
                    tail.Position = voice.Position;
                    tail.Pitch = voice.Pitch;
                    tail.Loop = voice.Loop;
                    tail.Left = voice.Left;
                    tail.Right = voice.Right;
                    tail.State = VoiceState.Stopping;
                    voices.Add(tail);
                }

                // An idle voice starts where its time was set; anything else starts from the beginning.
                if (voice.State != VoiceState.Idle || voice.Clip != clip)
                {
                    voice.Position = 0;
                }

                voice.Clip = clip;
                voice.Left = voice.Right = 0f;
                voice.State = VoiceState.Playing;
            }

            voice.Pitch = owner.Pitch;
            voice.Loop = owner.loop;
            voice.TargetLeft = left;
            voice.TargetRight = right;
            if (!voices.Contains(voice))
            {
                voices.Add(voice);
            }
        }
    }

    /// <summary>Plays a clip once beside the source's own voice, at a share of its loudness.</summary>
    internal void PlayExtra(AudioSource owner, AudioClip clip, float scale)
    {
        Gains(owner, out float left, out float right);
        lock (gate)
        {
            Voice voice = RentLocked(owner);
            voice.Clip = clip;
            voice.Pitch = owner.Pitch;
            voice.Scale = scale;
            voice.TargetLeft = left * scale;
            voice.TargetRight = right * scale;
            voice.State = VoiceState.Playing;
            voices.Add(voice);
        }
    }

    /// <summary>Fades the source's voices out; paused ones keep their place, stopped ones go back to the start.</summary>
    internal void Halt(Voice? voice, AudioSource owner, bool pause)
    {
        lock (gate)
        {
            if (voice is { State: not VoiceState.Idle })
            {
                voice.State = pause ? VoiceState.Paused : VoiceState.Stopping;
            }
            else if (voice is not null && !pause)
            {
                voice.Position = 0;
            }

            for (int i = 0; i < voices.Count; i++)
            {
                Voice v = voices[i];
                if (v.IsExtra && v.Owner == owner && v.State != VoiceState.Idle)
                {
                    v.State = pause ? VoiceState.Paused : VoiceState.Stopping;
                }
            }
        }
    }

    /// <summary>Brings back the one-shots that a pause held.</summary>
    internal void ResumeExtras(AudioSource owner)
    {
        lock (gate)
        {
            for (int i = 0; i < voices.Count; i++)
            {
                Voice v = voices[i];
                if (v.IsExtra && v.Owner == owner && v.State == VoiceState.Paused)
                {
                    v.State = VoiceState.Playing;
                }
            }
        }
    }

    internal VoiceState StateOf(Voice voice)
    {
        lock (gate)
        {
            return voice.State;
        }
    }

    internal double PositionOf(Voice voice)
    {
        lock (gate)
        {
            return voice.Position;
        }
    }

    /// <summary>Moves a voice to a place in a clip; an idle voice will start there.</summary>
    internal void Seek(Voice voice, AudioClip clip, double frames)
    {
        lock (gate)
        {
            if (voice.Clip != clip)
            {
                voice.Clip = clip;
                voice.State = voice.State == VoiceState.Idle ? VoiceState.Idle : VoiceState.Playing;
            }

            voice.Position = frames;
        }
    }

    /// <summary>Hands every voice its loudness and pan, and takes back the voices that went quiet.</summary>
    internal void Refresh()
    {
        AudioListener? listener = Listener;
        Vector3 ear = listener?.Transform.Position ?? Vector3.Zero;
        Vector3 right = listener?.Transform.Right ?? Vector3.UnitX;
        lock (gate)
        {
            bool unheard = ++unmixedFrames > UnmixedFramesBeforeSilence;
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                Voice v = voices[i];
                AudioSource? owner = v.Owner;
                if (unheard && (v.State == VoiceState.Stopping || (v.IsExtra && v.State == VoiceState.Playing)))
                {
                    // Unheard, a fade or a one-shot is over at once: back to the start and idle, as the mix would
                    // leave it.
                    v.State = VoiceState.Idle;
                    v.Position = 0;
                }

                if (v.State == VoiceState.Idle)
                {
                    voices.RemoveAt(i);
                    if (v.IsExtra)
                    {
                        v.Reset();
                        spare.Push(v);
                    }

                    continue;
                }

                if (owner is null)
                {
                    continue;
                }

                Gains(owner, ear, right, out float left, out float rightGain);
                v.TargetLeft = left * v.Scale;
                v.TargetRight = rightGain * v.Scale;
                if (!v.IsExtra)
                {
                    v.Pitch = owner.Pitch;
                    v.Loop = owner.loop;
                }
            }
        }
    }

    internal void Gains(AudioSource source, out float left, out float right)
    {
        AudioListener? listener = Listener;
        Vector3 ear = listener?.Transform.Position ?? Vector3.Zero;
        Gains(source, ear, listener?.Transform.Right ?? Vector3.UnitX, out left, out right);
    }

    private Voice RentLocked(AudioSource owner)
    {
        Voice voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Owner = owner;
        voice.IsExtra = true;
        return voice;
    }

    private void Gains(AudioSource source, Vector3 ear, Vector3 right, out float left, out float rightGain)
    {
        float gain = source.mute || !source.IsAlive ? 0f : source.Volume * masterVolume;
        float pan = 0f;
        if (source.spatial && source.Object is not null)
        {
            Vector3 offset = source.Transform.Position - ear;
            float distance = offset.Length();
            gain *= Rolloff(distance, source.minDistance, source.maxDistance);
            if (distance > 1e-4f)
            {
                pan = Vector3.Dot(offset / distance, right) * PanDepth;
            }
        }

        left = gain * MathF.Min(1f, 1f - pan);
        rightGain = gain * MathF.Min(1f, 1f + pan);
    }

    /// <summary>Full loudness up to the near distance, falling with distance to nothing at the far one.</summary>
    private static float Rolloff(float distance, float near, float far)
    {
        near = MathF.Max(near, 1e-3f);
        if (distance <= near)
        {
            return 1f;
        }

        if (far <= near || distance >= far)
        {
            return 0f;
        }

        float atFar = near / far;
        return MathX.Clamp01((near / distance - atFar) / (1f - atFar));
    }
}
