/*
 * Runs the title menu and leads from it to a mission, the options, the tutorial or the way out.
 * The first WhenEnabled calls Show, which either raises onTutorial for a new player or shows the
 * menu; the mode buttons store the mode and load the mission scene. Starting a game, the options
 * or the tutorial switches the component off, while the quit question leaves it on and relies on
 * confirmQuit instead.
 */
using Aerolyn.Game.Services.CrossPromo;

namespace Aerolyn.Game.Frontend;

/// <summary>
/// The title menu: the four game modes, options, and quit on the back key. A first-time player does not see it:
/// the screen raises its tutorial list instead. While the panel of other games is open the banner is paused and
/// the back key asks nothing.
/// </summary>
public sealed class TitleScreen : ABackButtonHandler
{
    public const string MissionScene = "MissionScreen";

    // The release that closed the quit question must not open it again.
    private const float QuitReopenGuardSeconds = 0.05f;

    private static Live<TitleScreen> instance;

    public required SceneObject titleMenu;
    public ClipPlayer? animatedObj;
    public string animatedClip = "";
    public PathFollower? pathFollower;
    public required OptionScreen options;
    public ConfirmDialogUI? confirmQuitUI;
    public FadeInOut? fade;
    public Label? versionTxt;
    public bool confirmQuit;
    public bool showed;
    public EventList onShow = new();
    public EventList onHide = new();
    public EventList onTutorial = new();
    public CrossPromoController? _crossPromoController;

    private bool setUp;

    public static TitleScreen? Instance => instance.Value;

    protected override void WhenCreated()
    {
        // The first screen created keeps the shared instance; a later one destroys its own object
        // without registering.
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Show switches the component on again, for instance after the options. Without this guard
        // that would repeat the setup, calling Show from inside Show and adding the banner
        // handlers twice.
        if (setUp)
        {
            return;
        }

        setUp = true;
        confirmQuit = false;
        if (versionTxt is not null)
        {
            versionTxt.Text = options.Version;
        }

        Show(!LoadingScreen.Instance.IsSwitchingScene);
        StateKeeper.Instance.cameFromStartMenu = true;
        if (_crossPromoController is not null)
        {
            _crossPromoController.OnPanelOpenedEvent += PauseBanner;
            _crossPromoController.OnPanelClosedEvent += ResumeBanner;
        }
    }

    protected override void WhenDestroyed()
    {
        // Takes off the handlers added in WhenEnabled, since the controller's events would
        // otherwise keep calling this destroyed screen.
        if (_crossPromoController is not null)
        {
            _crossPromoController.OnPanelOpenedEvent -= PauseBanner;
            _crossPromoController.OnPanelClosedEvent -= ResumeBanner;
        }
    }

    public void Show() => Show(true);

    public void Show(bool fadeIn)
    {
        if (ShouldPlayTutorial())
        {
            PlayTutorial();
            return;
        }

        Enabled = true;
        showed = true;
        titleMenu.SetActive(true);
        PlayAnim();
        AudioHolder.Instance?.Click();
        if (fadeIn)
        {
            fade?.fadeIn();
        }

        onShow.Invoke();
    }

    /// <summary>
    /// Once the menu has been shown, showed stays true and the tutorial no longer starts from here.
    /// PlayTutorial leaves it false, so the next Show asks again whether the player is new.
    /// </summary>
    public bool ShouldPlayTutorial() => !showed && IngameTutorial.IsPlayerFirstTime();

    public void PlayTutorial()
    {
        PlayAnim();
        AudioHolder.Instance?.Click();
        fade?.fadeIn();
        Enabled = false;
        onTutorial.Invoke();
    }

    public void PlayAnim()
    {
        if (animatedObj is null)
        {
            return;
        }

        // Showing the menu and starting a game both come through here, so a running clip is left
        // to go on instead of starting over.
        if (!animatedObj.IsPlaying)
        {
            animatedObj.Play(animatedClip);
        }

        if (pathFollower is { Enabled: false })
        {
            pathFollower.Enabled = true;
        }
    }

    public void StartGampaignMode() => StartMode(GameMode.CAMPAIGN, "campaign");

    public void StartSurvivalMode() => StartMode(GameMode.SURVIVAL, "survival");

    public void StartFreeFlightMode() => StartMode(GameMode.FREE_FLIGHT, "free_flight");

    public void StartLandingMode() => StartMode(GameMode.LANDING, "landing");

    public void StartGame()
    {
        LoadingScreen.Instance.LoadSceneLockTime(MissionScene);
        PlayAnim();
        AudioHolder.Instance?.Click();
        Enabled = false;
        titleMenu.SetActive(false);
        onHide.Invoke();
    }

    public void Options()
    {
        Enabled = false;
        titleMenu.SetActive(false);
        options.Show();
        fade?.fadeIn();
        AudioHolder.Instance?.Click();
        onHide.Invoke();
    }

    public override void HandleBackButton()
    {
        // With no panel controller the second test is true, so only confirmQuit can hold the
        // question back.
        if (!confirmQuit && _crossPromoController is not { IsOpened: true })
        {
            AskForQuit();
        }
    }

    public void AskForQuit()
    {
        // Set before the dialog opens, so a further press of the back key is ignored until
        // DeniedQuit has run and its short wait is over.
        confirmQuit = true;
        AudioHolder.Instance?.Cancel();
        titleMenu.SetActive(false);
        onHide.Invoke();
        (confirmQuitUI ?? ConfirmDialogUI.Instance).Show(" ",
            Localization.GlobalStr("MENU_QUIT") + ": " + Localization.GlobalStr("MENU_ARE_YOU_SURE"),
            Localization.GlobalStr("MENU_YES"), Localization.GlobalStr("MENU_NO"), Quit, DeniedQuit, false, -1);
    }

    public void DeniedQuit()
    {
        AudioHolder.Instance?.Confirm();
        titleMenu.SetActive(true);
        // The menu is back at once, but confirmQuit stays true for another 0.05 seconds.
        Run(ClearQuitGuard(), "ClearQuitGuard");
        onShow.Invoke();
    }

    public void Quit()
    {
        GameEventsManager.Instance.QuitGame();
        Application.Quit();
    }

    private void StartMode(GameMode mode, string analyticsName)
    {
        // The mode is stored before the load starts, so that the mission scene can find it there.
        StateKeeper.Instance.SetGameMode(mode);
        StartGame();
        GameEventsManager.Instance.SelectedGameMode(analyticsName);
    }

    private void PauseBanner() => AdmobManager.Instance?.PauseBanner();

    private void ResumeBanner() => AdmobManager.Instance?.ResumeBanner();

    private IEnumerable<Wait> ClearQuitGuard()
    {
        yield return Wait.Seconds(QuitReopenGuardSeconds);
        confirmQuit = false;
    }
}
