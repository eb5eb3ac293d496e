namespace Aerolyn.Game.Aircraft;

/// <summary>A scene's music pack: its stage tracks and the two end jingles.</summary>
public sealed class MusicContainer : Component
{
    public AudioClip[] inGameMusics = [];

    public AudioClip? completedMusic;

    public AudioClip? failedMusic;
}
