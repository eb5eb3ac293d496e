namespace Aerolyn.Engine.Audio;

/// <summary>
/// The ears of the scene: spatial sources are heard from this object's place and turned with it. One is enabled at
/// a time; without one, spatial sources are heard from the world's origin. The class also holds the loudness of
/// everything and the pause of everything.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>The loudness of everything, from 0 to 1.</summary>
    public static float Volume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }

    /// <summary>Holds every source where it is, fading it out, until set back.</summary>
    public static bool Paused
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }

    private static AudioMixer Mixer => World.Current.System<AudioMixer>();

    protected internal override void WhenEnabled() => Mixer.Add(this);

    protected internal override void WhenDisabled() => Mixer.Remove(this);
}
