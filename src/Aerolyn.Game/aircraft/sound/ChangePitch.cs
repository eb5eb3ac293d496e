namespace Aerolyn.Game.Aircraft;

/// <summary>Slides a sound source's pitch, or its pitch and volume, between two values along an easing curve.</summary>
public sealed class ChangePitch : Component
{
    public AudioSource? source;

    public float startPitch = 1f;

    public float endPitch = 1f;

    public float startVolume = 1f;

    public float endVolume = 1f;

    /// <summary>Seconds of the slide.</summary>
    public float time = 1f;

    public bool playOnBegin;

    public Easings.Functions easeFunc = Easings.Functions.Linear;

    public NormProgressTime? _normProgress;

    public void SetPitchOverTime() => Begin(SetNormPitch);

    public void SetPitchAndVolumeOverTime() => Begin(SetNormPitchAndVolume);

    public void SetNormPitch(float t)
    {
        if (source is not null)
        {
            source.Pitch = startPitch + (endPitch - startPitch) * Eased(t);
        }
    }

    public void SetNormVolume(float t)
    {
        if (source is not null)
        {
            source.Volume = startVolume + (endVolume - startVolume) * Eased(t);
        }
    }

    public void SetNormPitchAndVolume(float t)
    {
        SetNormPitch(t);
        SetNormVolume(t);
    }

    /// <summary>The pitch lands exactly on its end; the volume stays where the last frame put it.</summary>
    public void ReachedEnd() => SetNormPitch(1f);

    // The first slide decides where the driver's values go; a later slide of the other kind reuses it.
    private void Begin(Action<float> apply)
    {
        if (_normProgress is null)
        {
            _normProgress = Object.AddComponent<NormProgressTime>();
            _normProgress.SetupEvents();
            _normProgress.onChanged.AddListener(apply);
            _normProgress.onReachedOne.AddListener(ReachedEnd);
            _normProgress.time = time;
        }

        _normProgress.Begin(false);
        if (playOnBegin)
        {
            source?.Play();
        }
    }

    private float Eased(float t) => MathX.Clamp01(Easings.Interpolate(t, easeFunc));
}
