namespace Aerolyn.Game.Core;

/// <summary>The interface sounds of a scene; silent while sound is off or without an audio source.</summary>
public sealed class AudioHolder : Component
{
    private static Live<AudioHolder> instance;

    public AudioClip? click;
    public AudioClip? confirm;
    public AudioClip? cancel;
    public AudioClip? cash;
    public AudioClip? denied;
    public AudioClip? weaponReload;

    public AudioSource? audioSrc;
    public StateKeeper? state;

    /// <summary>The scene's first holder while it lives; none in a scene without one.</summary>
    public static AudioHolder? Instance => instance.Value;

    public bool CanPlay => state is not null && state.soundOn && audioSrc.Exists();

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }

        state = StateKeeper.Instance;
        audioSrc ??= Get<AudioSource>();
    }

    public void Click() => Play(click);

    public void Confirm() => Play(confirm);

    public void Cancel() => Play(cancel);

    public void Cash() => Play(cash);

    public void Denied() => Play(denied);

    public void WeaponReload() => Play(weaponReload);

    private void Play(AudioClip? clip)
    {
        if (CanPlay)
        {
            audioSrc!.PlayOneShot(clip);
        }
    }
}
