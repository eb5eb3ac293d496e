namespace Aerolyn.Game.Aircraft;

/// <summary>Loads a music pack into the scene's music player before the music starts.</summary>
public sealed class MusicPackSelector : Component
{
    public required MusicContainer musicPack;

    public required MusicController music;

    protected override void WhenCreated() => music.LoadMusics(musicPack);
}
