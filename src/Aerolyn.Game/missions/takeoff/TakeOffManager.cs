namespace Aerolyn.Game.Missions;

/// <summary>The take-off trial's scene controller: an intro, the run, and on success the loading screen of the chosen mission.</summary>
public sealed class TakeOffManager : LandingManager
{
    public const string LoadingScene = "LoadingScreen";

    private const float IntroWaitSeconds = 0.1f;

    public EventList onReset = new();

    public override void SetupAndStart() => Run(Begin());

    public void Intro() => onIntro.Invoke();

    public override void FinishedIntro() => onFinishedIntro.Invoke();

    public override void Reset() => onReset.Invoke();

    /// <summary>The run is won: the loading screen opens at once and loads the mission chosen in the hangar.</summary>
    public override void Finish() => LoadingScreen.Instance.LoadSceneInstantShow(LoadingScene);

    // The landing path, penalties and bonus of the base are not used here.
    public override void AirplaneExploded()
    {
    }

    private IEnumerable<Wait> Begin()
    {
        yield return Wait.Seconds(IntroWaitSeconds);
        onIntro.Invoke();
        MusicController.Instance?.SetVolume(bgMusicVolume);
    }
}
