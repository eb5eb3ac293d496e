/*
 * Connects the ad front end to the mediation network. Initialize applies the settings, lets remote
 * configuration override them, hooks the callbacks and starts the network; the network's ready
 * callback then begins loading both full-screen formats. Loads keep a best ready unit remembered
 * for each format, a show uses it up, and a close or a failed show sends its group loading again.
 * The banner stands apart, with one list of units and three fields that track which unit is
 * created, whether it is wanted on screen and whether it has loaded. Network answers leave through
 * the base class's events, which also turn an interstitial used as a fallback into a rewarded ad.
 */
using Library = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;

namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// The provider over the ad-mediation network. It builds the interstitial and rewarded parallel waterfalls and the
/// banner's list of units from the ad settings, then from remote configuration, starts the network, keeps every
/// group loading, shows the best ready unit, drives the single banner and reports every ad event and every paid
/// impression. The load cycle stands in the other part of this class.
/// </summary>
public sealed partial class AppLovinAdProvider : AAdProvider
{
    public const string ProviderName = AdInfoExtensions.NetworkProviderName;
    public const string MissingSettingsError =
        "Error: AdsSettings does not exist! Go to Project Settings -> Tarvest -> Ads and set Android and iOS keys.";

    /// <summary>
    /// Holds everything the load cycle needs for one format, so that the same loading methods serve
    /// both formats.
    /// </summary>
    private readonly FormatWaterfall interstitial;
    private readonly FormatWaterfall rewarded;
    private AdUnitWaterfall _bannerAdUnitWaterfall = new();
    /// <summary>
    /// The unit whose banner exists, or null. It can differ from the list's current unit after a
    /// failed load, and hiding, showing and destroying must go by this one.
    /// </summary>
    private string? _currentBannerAdUnit;
    /// <summary>
    /// Whether the banner is wanted on screen. It is kept even while no banner exists or none has
    /// loaded.
    /// </summary>
    private bool _isShowingBanner;
    private bool _isBannerLoaded;
    /// <summary>
    /// Zero or less means that loads have no time-out.
    /// </summary>
    private float _adLoadTimeoutSeconds;
    private readonly Dictionary<string, double> _adUnitNoFillCooldownMap = new(StringComparer.Ordinal);
    /// <summary>
    /// The time of each unit's latest no-fill, on the AdsManager.Now clock. It is compared with the
    /// cooldown map when a group looks for a unit to request.
    /// </summary>
    private readonly Dictionary<string, double> _adUnitLastNoFillTime = new(StringComparer.Ordinal);

    public AppLovinAdProvider()
    {
        // The lambdas look up the network only when called, so constructing the provider doesn't
        // touch it.
        interstitial = new FormatWaterfall("interstitial", static id => Network.IsInterstitialReady(id), static id => Network.LoadInterstitial(id));
        rewarded = new FormatWaterfall("rewarded", static id => Network.IsRewardedReady(id), static id => Network.LoadRewarded(id));
    }

    public override string Name => ProviderName;

    /// <summary>
    /// A remembered best unit answers at once; only without one are the units asked.
    /// </summary>
    public override bool IsInterstitialAdAvailable => interstitial.PreviousReadyAdUnit is not null || interstitial.AnyReady();

    public override bool IsRewardedAdAvailable => rewarded.PreviousReadyAdUnit is not null || rewarded.AnyReady();

    /// <summary>The banner's units in order, for checks.</summary>
    public AdUnitWaterfall BannerAdUnits => _bannerAdUnitWaterfall;

    public ParallelAdUnitWaterfall InterstitialWaterfall => interstitial.Waterfall;

    public ParallelAdUnitWaterfall RewardedWaterfall => rewarded.Waterfall;

    private static AdNetwork Network => AdNetwork.Instance;

    public override void Initialize()
    {
        // Fresh objects come before the settings check, so that without settings the provider is
        // left with empty waterfalls. It then logs the error, starts nothing and doesn't become
        // initialized.
        interstitial.Waterfall = new ParallelAdUnitWaterfall();
        rewarded.Waterfall = new ParallelAdUnitWaterfall();
        _bannerAdUnitWaterfall = new AdUnitWaterfall();
        if (AdsSettings.Load() is not { } settings)
        {
            Log.Error(MissingSettingsError);
            return;
        }

        ConfigureFromSettings(settings);
        interstitial.ParallelLoadDelay = settings.ApplovinInterstitialLoadDelaySeconds;
        rewarded.ParallelLoadDelay = settings.ApplovinRewardedLoadDelaySeconds;
        _adLoadTimeoutSeconds = settings.ApplovinAdLoadTimeoutSeconds;
        SetupNoFillCooldownMap(settings.ApplovinAdUnitNoFillCooldowns);
        // Comes after the settings have been applied, because it may run at once when remote
        // configuration is ready, and its values must win.
        Library.Instance.RunOnInitialized(SetupWithRemoteConfig);
        // Hooked before the network starts, so that its initialization callback can't be missed.
        RegisterCallbacks();
        Network.Start(settings.ApplovinSdkKey);
        if (Library.Instance.TryGetBool("applovin_enable_extra_parameters_pisw", out bool pisw) && pisw)
        {
            Network.SetExtraParameter("pisw", "true");
        }
    }

    public override void SetUserId(string userId) => Network.SetUserId(userId);

    protected override void WhenDestroyed()
    {
        // When the world is shutting down the network isn't touched at all.
        if (!World.IsRunning)
        {
            return;
        }

        // Mirrors RegisterCallbacks line for line. A handler added there and forgotten here would
        // keep being called on a destroyed component. Removing handlers that were never added does
        // nothing, so this also holds when Initialize stopped early.
        AdNetwork network = Network;
        network.SdkInitialized -= OnSdkInitializationCompletedMax;
        network.Interstitial.Displayed -= OnInterstitialAdOpenedMax;
        network.Interstitial.Hidden -= OnInterstitialAdClosedMax;
        network.Interstitial.DisplayFailed -= OnInterstitialAdShowFailedMax;
        network.Interstitial.Loaded -= OnInterstitialAdLoadedMax;
        network.Interstitial.LoadFailed -= OnInterstitialAdLoadFailedMax;
        network.Interstitial.RevenuePaid -= LogAdRevenuePaidEvent;
        network.Rewarded.Displayed -= OnRewardedAdOpenedMax;
        network.Rewarded.Hidden -= OnRewardedAdClosedMax;
        network.Rewarded.DisplayFailed -= OnRewardedAdShowFailedMax;
        network.Rewarded.Loaded -= OnRewardedAdLoadedMax;
        network.Rewarded.LoadFailed -= OnRewardedAdLoadFailedMax;
        network.Rewarded.ReceivedReward -= OnRewardedAdReceivedRewardMax;
        network.Rewarded.RevenuePaid -= LogAdRevenuePaidEvent;
        network.Banner.Loaded -= OnBannerAdLoadedMax;
        network.Banner.LoadFailed -= OnBannerAdLoadFailedMax;
        network.Banner.RevenuePaid -= LogAdRevenuePaidEvent;
    }

    // ----- shows -----

    protected override void ProviderShowInterstitialAd(string? placement)
    {
        // Without a remembered unit the groups are searched once more, which finds a unit that
        // became ready since the last choice. If there is none, nothing is shown and no event is
        // raised.
        string? id = interstitial.PreviousReadyAdUnit ?? GetBestReadyAdUnit(interstitial.Waterfall, interstitial.IsReady,
            interstitial.AdUnitRevenue, interstitial.PriorityOrder);
        if (id is null)
        {
            return;
        }

        Network.ShowInterstitial(id, placement);
        // The shown ad is used up, so its unit must not be offered again; the next successful load
        // chooses a new one.
        interstitial.PreviousReadyAdUnit = null;
    }

    protected override void ProviderShowRewardedAd(string? placement)
    {
        string? id = rewarded.PreviousReadyAdUnit ?? GetBestReadyAdUnit(rewarded.Waterfall, rewarded.IsReady,
            rewarded.AdUnitRevenue, rewarded.PriorityOrder);
        if (id is null)
        {
            return;
        }

        Network.ShowRewarded(id, placement);
        // Cleared for the same reason as with interstitials: availability then depends on what the
        // network says is ready.
        rewarded.PreviousReadyAdUnit = null;
    }

    // ----- banner -----

    public override void CreateBanner(BannerPosition position, BannerSize size)
    {
        string? id = _bannerAdUnitWaterfall.Current;
        if (id is null)
        {
            return;
        }

        // A banner of another unit (left by a failed load that moved the list on) would be orphaned: it goes first.
        if (_currentBannerAdUnit is not null && _currentBannerAdUnit != id)
        {
            Network.DestroyBanner(_currentBannerAdUnit);
        }

        // A banner of the same unit may still exist from an earlier creation, so it is removed
        // before the new one is made.
        Network.DestroyBanner(id);
        Network.CreateBanner(id, position.ToMaxBannerPosition());
        Network.ShowBanner(id);
        _currentBannerAdUnit = id;
    }

    public override void DestroyBanner()
    {
        if (_currentBannerAdUnit is null)
        {
            return;
        }

        Network.DestroyBanner(_currentBannerAdUnit);
        // The loaded flag goes, but the wish to show stays. If the banner was unhidden before, the
        // next one that loads is reported as showed without another call of UnhideBanner.
        _isBannerLoaded = false;
        OnBannerAdDestroyed();
        _currentBannerAdUnit = null;
    }

    public override void HideBanner()
    {
        // Recorded even when no banner exists, so that one created and loaded later isn't reported
        // as showed.
        _isShowingBanner = false;
        if (_currentBannerAdUnit is not null)
        {
            Network.HideBanner(_currentBannerAdUnit);
            OnBannerAdHidden();
        }
    }

    public override void UnhideBanner()
    {
        _isShowingBanner = true;
        if (_currentBannerAdUnit is not null)
        {
            Network.ShowBanner(_currentBannerAdUnit);
            // A banner that hasn't loaded isn't reported as showed yet; OnBannerAdLoadedMax makes
            // up for it. Whether the load or the call comes first, listeners hear loaded and then
            // showed.
            if (_isBannerLoaded)
            {
                OnBannerAdShowed();
            }
        }
    }

    public override void SetBannerBackgroundColor(Color color)
    {
        if (_currentBannerAdUnit is not null)
        {
            Network.SetBannerBackgroundColor(_currentBannerAdUnit, color);
        }
    }

    // ----- the network's callbacks -----

    private void RegisterCallbacks()
    {
        AdNetwork network = Network;
        network.SdkInitialized += OnSdkInitializationCompletedMax;
        network.Interstitial.Displayed += OnInterstitialAdOpenedMax;
        network.Interstitial.Hidden += OnInterstitialAdClosedMax;
        network.Interstitial.DisplayFailed += OnInterstitialAdShowFailedMax;
        network.Interstitial.Loaded += OnInterstitialAdLoadedMax;
        network.Interstitial.LoadFailed += OnInterstitialAdLoadFailedMax;
        network.Interstitial.RevenuePaid += LogAdRevenuePaidEvent;
        network.Rewarded.Displayed += OnRewardedAdOpenedMax;
        network.Rewarded.Hidden += OnRewardedAdClosedMax;
        network.Rewarded.DisplayFailed += OnRewardedAdShowFailedMax;
        network.Rewarded.Loaded += OnRewardedAdLoadedMax;
        network.Rewarded.LoadFailed += OnRewardedAdLoadFailedMax;
        network.Rewarded.ReceivedReward += OnRewardedAdReceivedRewardMax;
        network.Rewarded.RevenuePaid += LogAdRevenuePaidEvent;
        network.Banner.Loaded += OnBannerAdLoadedMax;
        network.Banner.LoadFailed += OnBannerAdLoadFailedMax;
        network.Banner.RevenuePaid += LogAdRevenuePaidEvent;
    }

    private void OnSdkInitializationCompletedMax()
    {
        // The loads start before the flag is set, because setting it runs the handlers that wait
        // for initialization. Until the flag is set, a new remote configuration only replaces the
        // groups and leaves loading to this method.
        LoadParallel(interstitial);
        LoadParallel(rewarded);
        IsInitialized = true;
    }

    private void OnInterstitialAdOpenedMax(string adUnit, AdNetworkRecord record) =>
        OnInterstitialAdOpened(record.ToAdInfo("interstitial", 0));

    private void OnInterstitialAdClosedMax(string adUnit, AdNetworkRecord record)
    {
        // The close is reported before the group restarts, so listeners hear of it ahead of
        // anything the next load brings. In fallback mode the base raises it as a rewarded close.
        OnInterstitialAdClosed(record.ToAdInfo("interstitial", 0), false);
        ResetAtClose(interstitial, adUnit);
    }

    private void OnInterstitialAdShowFailedMax(string adUnit, AdNetworkError error, AdNetworkRecord record)
    {
        // Handled like a failed load: the group moves past the unit, or waits and keeps it after
        // an internet error. Listeners then get a close marked as failed, so a show that never
        // opened still comes to an end for them.
        Reload(interstitial, adUnit, error.Code);
        AdInfo info = record.ToAdInfo("interstitial", 0);
        AdsManager.LogAdShowFailedToAnalytics(info, error.ToString());
        OnInterstitialAdClosed(info, true);
    }

    private void OnInterstitialAdLoadedMax(string adUnit, AdNetworkRecord record) =>
        LoadSucceeded(interstitial, adUnit, record, OnInterstitialAdLoaded);

    private void OnInterstitialAdLoadFailedMax(string adUnit, AdNetworkError error) => LoadFailed(interstitial, adUnit, error);

    private void OnRewardedAdOpenedMax(string adUnit, AdNetworkRecord record) => OnRewardedAdOpened(record.ToAdInfo("rewarded", 0));

    private void OnRewardedAdClosedMax(string adUnit, AdNetworkRecord record)
    {
        OnRewardedAdClosed(record.ToAdInfo("rewarded", 0), false);
        ResetAtClose(rewarded, adUnit);
    }

    private void OnRewardedAdShowFailedMax(string adUnit, AdNetworkError error, AdNetworkRecord record)
    {
        Reload(rewarded, adUnit, error.Code);
        AdInfo info = record.ToAdInfo("rewarded", 0);
        AdsManager.LogAdShowFailedToAnalytics(info, error.ToString());
        OnRewardedAdClosed(info, true);
    }

    private void OnRewardedAdLoadedMax(string adUnit, AdNetworkRecord record) =>
        LoadSucceeded(rewarded, adUnit, record, OnRewardedAdLoaded);

    private void OnRewardedAdLoadFailedMax(string adUnit, AdNetworkError error) => LoadFailed(rewarded, adUnit, error);

    /// <summary>
    /// The reward comes from this callback alone; closing the ad grants nothing. The label and the
    /// amount are not passed on.
    /// </summary>
    private void OnRewardedAdReceivedRewardMax(string adUnit, string label, int amount, AdNetworkRecord record) => GiveReward();

    private void OnBannerAdLoadedMax(string adUnit, AdNetworkRecord record)
    {
        _isBannerLoaded = true;
        OnBannerAdLoaded();
        // While the banner is wanted on screen, each further load reports it as showed again.
        if (_isShowingBanner)
        {
            OnBannerAdShowed();
        }

        // Logged here directly, since the base's banner events carry no ad data that a listener
        // could log.
        AdsManager.LogAdLoadedToAnalytics(record.ToAdInfo("banner", 0), 0);
    }

    private void OnBannerAdLoadFailedMax(string adUnit, AdNetworkError error)
    {
        // The created banner's unit stays remembered, so the next CreateBanner can remove it after
        // the list has moved on. After an internet error the list stays where it is and the same
        // unit is used again.
        _isBannerLoaded = false;
        AdsManager.LogAdLoadFailedToAnalytics(Name, "banner", error.ToString(), adUnit);
        if (!IsInternetError(error.Code))
        {
            // The next creation uses the next unit; the front end makes it at its next refresh.
            _bannerAdUnitWaterfall.MoveNext();
        }
    }

    private void LogAdRevenuePaidEvent(string adUnit, AdNetworkRecord record)
    {
        // Refreshes the figure that ranks the unit in later loads. A banner's record names neither
        // full-screen format, so it goes only to analytics, which gets the revenue as reported,
        // without the lower limit of 0.
        UpdateAdUnitRevenue(record);
        AnalyticsManager.Instance.LogAdImpression(new AdImpressionData
        {
            AdPlatform = Name,
            AdNetwork = record.NetworkName,
            AdType = record.AdFormat,
            Country = Network.CountryCode,
            Placement = record.Placement,
            AdUnitId = record.AdUnitIdentifier,
            Precision = record.RevenuePrecision,
            Revenue = record.Revenue,
        });
    }

    /// <summary>
    /// Decides whether ReloadRoutine remembers the time of the failure, which is what starts a
    /// unit's cooldown.
    /// </summary>
    public static bool IsNoFillError(int code) => code == AdNetwork.NoFillCode;

    /// <summary>
    /// These codes blame the connection and not the unit, so a group or the banner list keeps its
    /// position.
    /// </summary>
    public static bool IsInternetError(int code) =>
        code is AdNetwork.NoInternetCode or AdNetwork.TimedOutCode or AdNetwork.NetworkErrorCode;
}
