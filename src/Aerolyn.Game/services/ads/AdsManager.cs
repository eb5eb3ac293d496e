using System.Globalization;

namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// The front end of the ad library: everything in the game that shows an advert goes through it. It owns one
/// provider, forwards shows to it and listens to it, keeps which full-screen ad is on screen, decides whether an
/// interstitial may show now (readiness, the registered filters and three cooldowns), keeps the one banner of the
/// application, and reports every ad event to analytics. The rewarded path, the banner and the configuration
/// properties stand in the other parts of this class.
/// </summary>
public sealed partial class AdsManager : AMonoSingletonInitializable<AdsManager>
{
    private readonly List<IAdFilter> _interstitialAdFilters = [];
    private bool _triedToInitialize;
    private bool _usingFallback;
    private double? _lastInterstitialClosedTime;
    private double? _lastRewardedClosedTime;
    private float? _previousTimeScale;
    private Action? _rewardAction;
    private AAdProvider _adProvider = null!;
    private bool _wasGiveRewardCallbackInvoked;
    private bool _lowMemorySubscribed;

    public event Action? OnAdOpenedEvent;

    public event Action? OnAdClosedEvent;

    public event Action? OnAdShowFailedEvent;

    public event Action? OnInterstitialAdLoadedEvent;

    public event Action? OnInterstitialAdOpenedEvent;

    public event Action? OnInterstitialAdClosedEvent;

    public event Action? OnInterstitialAdShowFailedEvent;

    public event Action? OnRewardedAdLoadedEvent;

    public event Action? OnRewardedAdOpenedEvent;

    public event Action? OnRewardedAdClosedEvent;

    public event Action? OnRewardedAdShowFailedEvent;

    public bool IsInterstitialAdBeingDisplayed { get; private set; }

    public bool IsRewardedAdBeingDisplayed { get; private set; }

    public bool IsAdBeingDisplayed => IsInterstitialAdBeingDisplayed || IsRewardedAdBeingDisplayed;

    /// <summary>The provider chosen at creation.</summary>
    public AAdProvider Provider => _adProvider;

    public bool InterstitialAdAvailable => IsInitialized && _adProvider.IsInterstitialAdAvailable;

    public bool RewardedAdAvailable => IsInitialized && _adProvider.IsRewardedAdAvailable;

    /// <summary>Real seconds since the application started.</summary>
    public static double Now => Time.RealTime;

    /// <summary>Whether full-screen ads stop time and sound: only in an editor and on iOS, never here.</summary>
    public static bool ShouldPause => Application.IsEditor || Application.PlatformName == "iOS";

    // ----- lifetime -----

    protected override void WhenCreated()
    {
        // The singleton is stored only after this returns: nothing reached from here may ask for the instance.
        AdsSettings? settings = AdsSettings.Load();
        if (settings is { MobileProvider: AdProvider.ApplovinMax })
        {
            _adProvider = Object.Add(new AppLovinAdProvider());
        }

        _adProvider ??= Object.Add(new DummyAdProvider());
        if (AutoInitialize)
        {
            Initialize();
        }

        int memory = DeviceInfo.SystemMemoryMegabytes;
        int minimum = MinimumMemoryForBanners;
        _isBannerPermittedByMemory = memory >= minimum || memory < 1 || minimum < 1;
        Application.LowMemory += OnLowMemory;
        _lowMemorySubscribed = true;
    }

    protected override void WhenDestroyed()
    {
        if (_triedToInitialize && _adProvider is not null)
        {
            _adProvider.OnInterstitialAdLoadedEvent -= OnInterstitialAdLoaded;
            _adProvider.OnInterstitialAdOpenedEvent -= OnInterstitialAdOpened;
            _adProvider.OnInterstitialAdClosedEvent -= OnInterstitialAdClosed;
            _adProvider.OnRewardedAdLoadedEvent -= OnRewardedAdLoaded;
            _adProvider.OnRewardedAdOpenedEvent -= OnRewardedAdOpened;
            _adProvider.OnRewardedAdClosedEvent -= OnRewardedAdClosed;
            _adProvider.OnRewardedAdRewardEvent -= OnRewardedAdRewardGiven;
            _adProvider.OnBannerAdLoadedEvent -= OnBannerAdLoaded;
            _adProvider.OnBannerAdShowedEvent -= OnBannerAdShowed;
            _adProvider.OnBannerAdHiddenEvent -= OnBannerAdHidden;
            _adProvider.OnBannerAdDestroyedEvent -= OnBannerAdDestroyed;
            _adProvider.UnregisterRunOnInitialized(OnAdProviderInitialized);
        }

        if (_lowMemorySubscribed && World.IsRunning)
        {
            Application.LowMemory -= OnLowMemory;
        }
    }

    /// <summary>Connects and starts the provider, once.</summary>
    public void Initialize()
    {
        if (_triedToInitialize)
        {
            return;
        }

        _triedToInitialize = true;
        _adProvider.OnInterstitialAdLoadedEvent += OnInterstitialAdLoaded;
        _adProvider.OnInterstitialAdOpenedEvent += OnInterstitialAdOpened;
        _adProvider.OnInterstitialAdClosedEvent += OnInterstitialAdClosed;
        _adProvider.OnRewardedAdLoadedEvent += OnRewardedAdLoaded;
        _adProvider.OnRewardedAdOpenedEvent += OnRewardedAdOpened;
        _adProvider.OnRewardedAdClosedEvent += OnRewardedAdClosed;
        _adProvider.OnRewardedAdRewardEvent += OnRewardedAdRewardGiven;
        _adProvider.OnBannerAdLoadedEvent += OnBannerAdLoaded;
        _adProvider.OnBannerAdShowedEvent += OnBannerAdShowed;
        _adProvider.OnBannerAdHiddenEvent += OnBannerAdHidden;
        _adProvider.OnBannerAdDestroyedEvent += OnBannerAdDestroyed;
        _adProvider.Initialize();
        _adProvider.RunOnInitialized(OnAdProviderInitialized);
    }

    /// <summary>Passes a user id to the provider, now or once the manager is initialized.</summary>
    public void SetUserId(string userId)
    {
        if (IsInitialized)
        {
            _adProvider.SetUserId(userId);
            return;
        }

        void Later()
        {
            OnInitialized -= Later;
            _adProvider.SetUserId(userId);
        }

        OnInitialized += Later;
    }

    public void RegisterInterstitialAdFilter(IAdFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        if (!_interstitialAdFilters.Contains(filter))
        {
            _interstitialAdFilters.Add(filter);
        }
    }

    public void UnregisterInterstitialAdFilter(IAdFilter filter) => _interstitialAdFilters.Remove(filter);

    // ----- interstitials -----

    /// <summary>The interstitial gate: initialized, one ready, every filter, then the three cooldowns.</summary>
    public bool CanShowInterstitialAd()
    {
        if (!IsInitialized)
        {
            return false;
        }

        if (!InterstitialAdAvailable)
        {
            LogAdUnavailableToAnalytics(_adProvider.Name, "interstitial");
            return false;
        }

        if (!FiltersAllow())
        {
            Log.Warning("Interstitial ad will not be displayed because of an ad filter.");
            return false;
        }

        try
        {
            double now = Now;
            if (now < InterstitialCooldownFromSessionStart)
            {
                Log.Warning(CooldownWarning("since session started", InterstitialCooldownFromSessionStart, now));
                return false;
            }

            if (_lastRewardedClosedTime is { } rewardedClosed && now - rewardedClosed < InterstitialCooldownAfterRewarded)
            {
                Log.Warning(CooldownWarning("since the last rewarded ad", InterstitialCooldownAfterRewarded, now - rewardedClosed));
                return false;
            }

            if (_lastInterstitialClosedTime is { } closed && now - closed < InterstitialCooldown)
            {
                Log.Warning(CooldownWarning("since the last interstitial ad", InterstitialCooldown, now - closed));
                return false;
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // A caller half way through (the continue offer) must not be cut off by a bad remote text.
            Log.Warning("An interstitial cooldown cannot be read (" + e.Message + "); no interstitial is shown.");
            return false;
        }

        return !(Application.IsEditor && IsAdBeingDisplayed);
    }

    /// <summary>Shows an interstitial when the gate lets it; the ad itself is reported later by the provider.</summary>
    public bool ShowInterstitialAd(string? placement)
    {
        bool canShow = CanShowInterstitialAd();
        if (canShow)
        {
            _adProvider.ShowInterstitialAd(placement, false);
        }

        return canShow;
    }

    // ----- pause around full-screen ads -----

    public void Pause()
    {
        if (!ShouldPause)
        {
            return;
        }

        _previousTimeScale = Time.TimeScale;
        AudioListener.Paused = true;
        Time.TimeScale = 0f;
    }

    public void Unpause()
    {
        if (!ShouldPause)
        {
            return;
        }

        AudioListener.Paused = false;
        Time.TimeScale = _previousTimeScale ?? 1f;
    }

    // ----- the provider's events -----

    private void OnAdProviderInitialized()
    {
        IsInitialized = true;
        if (AdsSettings.Load() is { TryCreateBannerOnStartup: true })
        {
            _adProvider.CreateBanner(_bannerPosition, _bannerSize);
        }

        RefreshBannerVisibility();
    }

    private void OnInterstitialAdLoaded(AdInfo adInfo)
    {
        OnInterstitialAdLoadedEvent?.Invoke();
        LogAdLoadedToAnalytics(adInfo, 0);
    }

    private void OnInterstitialAdOpened(AdInfo adInfo)
    {
        Pause();
        IsInterstitialAdBeingDisplayed = true;
        OnInterstitialAdOpenedEvent?.Invoke();
        OnAdOpenedEvent?.Invoke();
        LogAdOpenedToAnalytics(adInfo);
    }

    private void OnInterstitialAdClosed(AdInfo adInfo, bool showFailed)
    {
        Unpause();
        IsInterstitialAdBeingDisplayed = false;
        if (showFailed)
        {
            OnInterstitialAdShowFailedEvent?.Invoke();
            OnAdShowFailedEvent?.Invoke();
        }
        else
        {
            OnInterstitialAdClosedEvent?.Invoke();
            OnAdClosedEvent?.Invoke();
        }

        // A failed show also starts the cooldown, and is reported as closed.
        _lastInterstitialClosedTime = Now;
        _usingFallback = false;
        LogAdClosedToAnalytics(adInfo);
    }

    private bool FiltersAllow()
    {
        foreach (IAdFilter filter in _interstitialAdFilters)
        {
            if (!filter.CanShowAd())
            {
                return false;
            }
        }

        return true;
    }

    private static string CooldownWarning(string since, double minimum, double current) =>
        string.Format(CultureInfo.InvariantCulture,
            "Not enough time has passed {0}. Interstitial ad will not be displayed. Minimum time is {1}s. Current time is {2}s",
            since, (long)minimum, (long)current);
}
