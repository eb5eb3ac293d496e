namespace Aerolyn.Engine.Audio;

/// <summary>
/// Plays a clip, flat or from its object's place in the world. Loudness and pitch are properties because they are
/// kept in range; the other authored fields are read when the source plays and at every frame's end.
/// </summary>
public sealed class AudioSource : Component
{
    private const float MaxPitch = 3f;

    public AudioClip? clip;
    public bool loop;
    public bool mute;

    /// <summary>Heard from its object's place: quieter with distance and panned to the side it is on.</summary>
    public bool spatial;

    /// <summary>Metres within which a spatial source is at full loudness.</summary>
    public float minDistance = 1f;

    /// <summary>Metres at which a spatial source has faded to nothing.</summary>
    public float maxDistance = 500f;

    /// <summary>Starts playing each time it is enabled.</summary>
    public bool playOnEnable;

    private float volume = 1f;
    private float pitch = 1f;
    private Voice? voice;

    /// <summary>Every enabled source on an active object.</summary>
    public static IReadOnlyList<AudioSource> All => World.Current.System<AudioMixer>().Sources;

    /// <summary>Loudness from 0 to 1; values outside are brought into range.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = MathX.Clamp01(value);
            if (voice is not null)
            {
                Mixer.Refresh();
            }
        }
    }

    /// <summary>Playback speed, which also raises or lowers the sound: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, 0f, MaxPitch);
            if (voice is not null)
            {
                Mixer.Refresh();
            }
        }
    }

    /// <summary>Playing, and not paused (a paused listener does not count as a pause here).</summary>
    public bool IsPlaying => voice is not null && Mixer.StateOf(voice) == VoiceState.Playing;

    public bool IsPaused => voice is not null && Mixer.StateOf(voice) == VoiceState.Paused;

    /// <summary>The place in the clip, in seconds.</summary>
    public float Time
    {
        get => voice?.Clip is { } c ? (float)(Mixer.PositionOf(voice) / c.SampleRate) : 0f;
        set
        {
            if (clip is null)
            {
                return;
            }

            Mixer.Seek(OwnVoice(), clip, Math.Clamp(value, 0f, clip.Length) * (double)clip.SampleRate);
        }
    }

    private AudioMixer Mixer => World.Current.System<AudioMixer>();

    // ----- hooks -----

    protected internal override void WhenEnabled()
    {
        Mixer.Add(this);
        if (playOnEnable)
        {
            Play();
        }
    }

    protected internal override void WhenDisabled()
    {
        Mixer.Remove(this);

        // The one-shots stop with the source too, also when it never played a clip of its own.
        Mixer.Halt(voice, this, pause: false);
    }

    // ----- operations -----

    /// <summary>Plays the clip: resumes it when paused, otherwise starts it from the beginning.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        bool wasPaused = IsPaused;
        Mixer.Play(OwnVoice(), this, clip);
        if (wasPaused)
        {
            Mixer.ResumeExtras(this);
        }
    }

    /// <summary>Plays a clip once over whatever the source plays, at a share of its loudness.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !IsActiveAndEnabled)
        {
            return;
        }

        Mixer.PlayExtra(this, oneShot, MathX.Clamp01(volumeScale));
    }

    /// <summary>Holds the source where it is, one-shots included, until <see cref="Play"/> or <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (voice is not null)
        {
            Mixer.Halt(voice, this, pause: true);
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            Play();
        }
    }

    /// <summary>Stops the clip and its one-shots; the next play starts from the beginning.</summary>
    public void Stop()
    {
        if (voice is not null)
        {
            Mixer.Halt(voice, this, pause: false);
        }
    }

    private Voice OwnVoice() => voice ??= new Voice { Owner = this };
}
