namespace Aerolyn.Game.Missions;

/// <summary>
/// What a pause freezes in a mission scene and gives back on resume: the radar, the sounds that were playing, the
/// minimap, the radio panel, the cursor and the time scale. The pause menu, the continue offer and the calibration
/// overlay all use it.
/// </summary>
public sealed class PausedElements
{
    private const string RadarCameraName = "RadarCamera";

    // The sources the pause silenced; those destroyed meanwhile are skipped on resume.
    private readonly List<AudioSource> nowPlayingAudios = [];

    public SceneObject? radarCameraObj;

    public IReadOnlyList<AudioSource> NowPlayingAudios => nowPlayingAudios;

    /// <summary>Finds the scene's radar camera object by its name.</summary>
    public void FindSceneObjects() => radarCameraObj = SceneObject.Find(RadarCameraName);

    public void Freeze(bool hideRadar)
    {
        if (hideRadar)
        {
            HideRadar(true);
        }

        MuteAudio();
        MinimapCamera.Instance?.OnPause();
        AvatarPlayback.Instance?.OnPause();
        Screen.CursorVisible = true;
        Time.TimeScale = 0f;
    }

    public void Thaw(bool showRadar)
    {
        if (showRadar)
        {
            HideRadar(false);
        }

        UnmuteAudio();
        MinimapCamera.Instance?.OnUnpause();
        AvatarPlayback.Instance?.OnResume();
        Time.TimeScale = 1f;
    }

    public void HideRadar(bool hide) => radarCameraObj.Alive()?.SetActive(!hide);

    /// <summary>Pauses every playing source the first time; again only the listed ones after that.</summary>
    public void MuteAudio()
    {
        if (nowPlayingAudios.Count == 0)
        {
            foreach (AudioSource source in AudioSource.All)
            {
                if (source.IsAlive && source.IsPlaying)
                {
                    nowPlayingAudios.Add(source);
                    source.Pause();
                }
            }

            return;
        }

        foreach (AudioSource source in nowPlayingAudios)
        {
            if (source.IsAlive)
            {
                source.Pause();
            }
        }
    }

    public void UnmuteAudio()
    {
        foreach (AudioSource source in nowPlayingAudios)
        {
            if (source.IsAlive)
            {
                source.UnPause();
            }
        }

        nowPlayingAudios.Clear();
    }
}
