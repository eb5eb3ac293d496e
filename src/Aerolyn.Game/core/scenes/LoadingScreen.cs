using AdInfo = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Game.Core;

/// <summary>
/// The persistent loading overlay: a panel, a loading icon and a text over everything, with four timed scene-load
/// sequences that run on the overlay itself and so survive the change of scene. Its waits count real time, so a
/// paused game loads the same. The loading banner shows while the overlay is active.
/// </summary>
public sealed class LoadingScreen : Component
{
    public const string TemplateName = "LoadingCanvas";
    public const string MissionScreen = "MissionScreen";
    public const string MissionScreenInterstitial = "missionScreenInterstitial";

    // How long the instant-show sequence keeps the overlay after its synchronous load.
    private const float InstantShowHoldSeconds = 0.2f;

    private static Live<LoadingScreen> instance;

    public float showTime = 1f;
    public float lockTime = 1.5f;
    public ShowHideUIElement? showHideUI;
    public Image? panelImg;
    public Image? loadingIconImg;
    public Label? loadingTxt;
    public AdInfo bannerLoadingAd = new() { adType = AdInfo.AdType.BANNER };
    public bool showBanner;

    private int runningLoads;

    /// <summary>True from the start of a lock-time load until its end.</summary>
    public bool IsSwitchingScene { get; set; }

    /// <summary>Whether one of the load sequences is under way; hiding the overlay now would kill it.</summary>
    public bool IsLoadRunning => runningLoads > 0;

    /// <summary>The overlay, made from its template on first use, hidden and kept for the whole run.</summary>
    public static LoadingScreen Instance
    {
        get
        {
            if (instance.TryGet(out LoadingScreen? live))
            {
                return live;
            }

            Template template = Resources.Load<Template>(TemplateName)
                                ?? throw new InvalidOperationException("No template named " + TemplateName);
            SceneObject made = template.Instantiate();
            LoadingScreen overlay = made.GetInChildren<LoadingScreen>(includeInactive: true)
                                    ?? throw new InvalidOperationException(TemplateName + " has no loading overlay.");
            instance = overlay;
            overlay.Hide();
            made.KeepAcrossLoads();
            return overlay;
        }
    }

    protected override void WhenEnabled()
    {
        if (showBanner)
        {
            bannerLoadingAd.adAction = AdInfo.AdAction.SHOW;
            AdmobManager.Instance?.Show(bannerLoadingAd, null);
        }
    }

    protected override void WhenDisabled()
    {
        runningLoads = 0;
        if (showBanner)
        {
            bannerLoadingAd.adAction = AdInfo.AdAction.HIDE;
            AdmobManager.Instance?.Hide(bannerLoadingAd);
        }
    }

    public void Setup() => Hide();

    /// <summary>Panel, icon and text on; without a message, the localized loading word and "...".</summary>
    public void Show(string? message)
    {
        SetVisible(panelImg, true);
        SetVisible(loadingIconImg, true);
        SetVisible(loadingTxt, true);
        if (loadingTxt is not null)
        {
            loadingTxt.Text = message ?? Localization.GlobalStr("ING_LOADING") + "...";
        }

        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);

    public void CacheBanner()
    {
        bannerLoadingAd.adAction = AdInfo.AdAction.CACHE;
        AdmobManager.Instance?.Cache(bannerLoadingAd);
    }

    public void LoadScene(string sceneName)
    {
        Show(null);
        StartLoad(LoadSceneSequence(sceneName));
    }

    public void LoadSceneLockTime(string sceneName)
    {
        Show(null);
        StartLoad(LoadSceneLockTimeSequence(sceneName));
    }

    public void LoadGameplayScene(string sceneName)
    {
        Show(null);
        SetVisible(panelImg, false);
        SetVisible(loadingTxt, false);
        StartLoad(LoadGameplaySceneSequence(sceneName));
    }

    public void LoadSceneInstantShow(string sceneName)
    {
        Show(null);
        SetVisible(loadingTxt, false);
        StartLoad(LoadSceneInstantShowSequence(sceneName));
    }

    /// <summary>A wait of that many real seconds, the name notwithstanding.</summary>
    public static Wait WaitForFrames(float seconds) => Wait.RealSeconds(seconds);

    private void StartLoad(IEnumerable<Wait> sequence)
    {
        runningLoads++;
        Run(Counted(sequence));
    }

    private IEnumerable<Wait> Counted(IEnumerable<Wait> sequence)
    {
        yield return Wait.For(sequence);
        runningLoads = Math.Max(0, runningLoads - 1);
    }

    private IEnumerable<Wait> LoadSceneSequence(string sceneName)
    {
        CacheBanner();
        showHideUI?.Show();
        yield return WaitForFrames(showTime);
        SceneLoad load = Scenes.LoadInBackground(sceneName);
        yield return Wait.Until(() => load.IsDone);
        showHideUI?.Hide();
    }

    private IEnumerable<Wait> LoadSceneLockTimeSequence(string sceneName)
    {
        IsSwitchingScene = true;
        CacheBanner();
        showHideUI?.Show();
        yield return WaitForFrames(showTime);
        SceneLoad load = Scenes.LoadInBackground(sceneName);
        yield return Wait.Until(() => load.IsDone);
        yield return WaitForFrames(lockTime);
        showHideUI?.Hide();
        IsSwitchingScene = false;
        PostMissionInterstitial(sceneName);
    }

    private IEnumerable<Wait> LoadGameplaySceneSequence(string sceneName)
    {
        SceneLoad load = Scenes.LoadInBackground(sceneName);
        yield return Wait.Until(() => load.IsDone);
        SetVisible(panelImg, true);
        yield return WaitForFrames(lockTime);
        showHideUI?.Hide();
    }

    private IEnumerable<Wait> LoadSceneInstantShowSequence(string sceneName)
    {
        CacheBanner();
        showHideUI?.Show();
        yield return WaitForFrames(showTime);
        Scenes.Load(sceneName);
        yield return WaitForFrames(InstantShowHoldSeconds);
        Hide();
    }

    /// <summary>Arriving at the mission screen after a mission that did not fail may show an interstitial.</summary>
    private static void PostMissionInterstitial(string sceneName)
    {
        if (sceneName != MissionScreen || ContainerPlayers.CurrentSelected is not { } profile)
        {
            return;
        }

        if (profile.CurrentMission is null || profile.CurrentMission.success)
        {
            AdmobManager.Instance?.Show(new AdInfo { adName = MissionScreenInterstitial }, null);
        }
    }

    private static void SetVisible(Component? part, bool visible)
    {
        if (part is not null)
        {
            part.Enabled = visible;
        }
    }
}
