namespace Aerolyn.Game.Frontend;

/// <summary>
/// The boot scene's start-up: the games-service sign-in, the asset system and the text tables start side by
/// side; the graphics quality is chosen; then the coin wallet and the three profiles load, and the title scene
/// loads in the background, held until the consent step has ended. A bar and one line of fixed English text
/// show each step.
/// </summary>
public sealed class FirstCheck : Component
{
    private const float LoadHoldProgress = 0.9f;

    public ProgressBar? progressBar;
    public SceneObject? profileViewOnly;
    public Label? loadingText;
    public bool _consentFlowEnded;

    /// <summary>Bound in the boot scene to the end of the consent step; calling it again changes nothing.</summary>
    public void MarkConsentFlowEnded() => _consentFlowEnded = true;

    protected override void WhenStarted() => Run(StartUp(), "StartUp");

    private IEnumerable<Wait> StartUp()
    {
        ConnectionChecker.EnsureInstanceExists();
        Step(0f, "Initiliazing Aerolyn!");
        IALGameServices games = IALGameServices.Instance;
        games.Setup();
        Task<bool> signIn = games.LogIfNotLogged(false);

        // The desktop's assets are part of the program: the asset system has nothing to fetch before it is ready.
        Task assets = Task.CompletedTask;
        Task texts = Localization.Instance.SetupAsync(ApplicationUtils.QuitCancellationToken);
        yield return Wait.Seconds(1);

        Step(0.1f, null);
        QualitySettingsController.InitializeQualitySettings();
        Step(0.1f, "Defining Quality...");
        yield return Wait.Seconds(0.2);

        Step(0.13f, "Loading localizations...");
        yield return Wait.For(Task.WhenAll(signIn, assets, texts).ToTimedSequence(LogFailure));

        // The identifiers report goes out by itself, when the services have answered.
        AnalyticsManager.Instance.SendUserIdsAsync(ApplicationUtils.QuitCancellationToken).Forget();
        GameEventsManager.Instance.OpenedGame();
        LoadingScreen.Instance.Setup();
        Step(0.2f, "Setup games data...");
        yield return Wait.For(AerolynIAPInventory.Instance.InitialLoadAsync().ToTimedSequence(LogFailure));

        Task saves = ContainerPlayers.LoadAllPlayerSaves();
        Step(0.3f, "Loading Saves...");
        yield return Wait.For(saves.ToTimedSequence(LogFailure));

        Step(0.5f, null);
        SceneLoad title = Scenes.LoadInBackground(StateKeeper.TitleScreenName);
        title.AllowActivation = false;
        Step(0.5f, "Loading menu scene....");
        yield return Wait.Until(() => _consentFlowEnded);

        while (!title.IsDone)
        {
            progressBar?.Begin(0.5f + 0.5f * title.Progress);
            if (title.Progress >= LoadHoldProgress)
            {
                progressBar?.Begin(1f);
                title.AllowActivation = true;
            }

            yield return Wait.Frame;
        }
    }

    private static void LogFailure(Exception e) => Log.Exception(e, "Start-up");

    private void Step(float progress, string? text)
    {
        progressBar?.Begin(progress);
        if (text is not null && loadingText is not null)
        {
            loadingText.Text = text;
        }
    }
}
