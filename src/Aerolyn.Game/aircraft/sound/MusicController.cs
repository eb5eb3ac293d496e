namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The scene's music player: the stage track of the run, the mission-completed or mission-failed jingle at the
/// end, and fades to another track when a spawn container asks. Stage music plays only while music is on.
/// </summary>
public sealed class MusicController : Component
{
    private const string FadeSequence = "FadeTo";
    private const int FadeSteps = 10;
    private const float FadeStepVolume = 0.1f;
    private const float FadeStepSeconds = 0.1f;

    private static Live<MusicController> instance;

    public AudioClip[] musics = [];

    public AudioClip? completedMusic;

    public AudioClip? failedMusic;

    /// <summary>Start on the run's current track rather than the first.</summary>
    public bool playStageMusic = true;

    public MusicContainer? musicCont;

    private AudioSource? source;

    // The volume that the first of overlapping fades found, which a fade that replaces it gives back.
    private float? volumeBeforeFade;

    public static MusicController? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
        source = Get<AudioSource>();
    }

    protected override void WhenStarted()
    {
        if (playStageMusic)
        {
            PlayStage();
        }
        else
        {
            Play();
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>The run's current track, wrapping the track index to 0 past the last.</summary>
    public void PlayStage()
    {
        StateKeeper settings = StateKeeper.Instance;
        if (!settings.musicOn || source is null)
        {
            return;
        }

        if (settings.currentMusic >= musics.Length)
        {
            settings.currentMusic = 0;
        }

        if (musics.Length == 0)
        {
            return;
        }

        source.clip = musics[settings.currentMusic];
        if (source.clip is not null)
        {
            source.Play();
        }
    }

    public void Play()
    {
        if (!StateKeeper.Instance.musicOn || source is null || musics.Length == 0)
        {
            return;
        }

        source.clip = musics[0];
        source.Play();
    }

    public void LoadMusics(MusicContainer cont)
    {
        ArgumentNullException.ThrowIfNull(cont);
        musics = cont.inGameMusics;
        completedMusic = cont.completedMusic;
        failedMusic = cont.failedMusic;
    }

    /// <summary>The end jingle, whatever the music switch says.</summary>
    public void MissionEnded(bool win)
    {
        if (source is null)
        {
            return;
        }

        source.Stop();
        source.clip = win ? completedMusic : failedMusic;
        source.Play();
    }

    public void Pause() => source?.Pause();

    public void Unpause() => source?.UnPause();

    public void Stop() => source?.Stop();

    public void SetVolume(float volume)
    {
        if (source is not null)
        {
            source.Volume = volume;
        }
    }

    /// <summary>
    /// Fades the music out over a second, then plays the clip at the volume it had. With music off it plays
    /// nothing; a fade that starts during another replaces it and still gives back the volume before both.
    /// </summary>
    public void FadeTo(AudioClip clip)
    {
        if (source is null || !StateKeeper.Instance.musicOn)
        {
            return;
        }

        StopSequence(FadeSequence);
        volumeBeforeFade ??= source.Volume;
        Run(Fade(clip, volumeBeforeFade.Value), FadeSequence);
    }

    private IEnumerable<Wait> Fade(AudioClip clip, float volume)
    {
        Wait step = Wait.Seconds(FadeStepSeconds);
        for (int i = 0; i < FadeSteps; i++)
        {
            source!.Volume = MathF.Max(0f, source.Volume - FadeStepVolume);
            yield return step;
        }

        source!.clip = clip;
        source.Volume = volume;
        volumeBeforeFade = null;
        source.Play();
    }
}
