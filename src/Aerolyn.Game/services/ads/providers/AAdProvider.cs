namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// The seam between the ad front end and one advertising network: a component that the front end adds to its own
/// object. It reports loads, openings, closings, rewards and banner changes through its events, carries the
/// initialization flag, and lets an interstitial stand in for a rewarded ad: while its fallback flag is set, the
/// interstitial's events are raised as the rewarded ones.
/// </summary>
public abstract class AAdProvider : Component, IInitializable
{
    protected string? _currentPlacement;
    protected bool _usingFallback;
    private bool _isInitialized;
    private Action? _onInitialized;

    public event Action<AdInfo>? OnInterstitialAdLoadedEvent;

    public event Action<AdInfo>? OnInterstitialAdOpenedEvent;

    public event Action<AdInfo, bool>? OnInterstitialAdClosedEvent;

    public event Action<AdInfo>? OnRewardedAdLoadedEvent;

    public event Action<AdInfo>? OnRewardedAdOpenedEvent;

    public event Action<AdInfo, bool>? OnRewardedAdClosedEvent;

    public event Action? OnRewardedAdRewardEvent;

    public event Action? OnBannerAdLoadedEvent;

    public event Action? OnBannerAdShowedEvent;

    public event Action? OnBannerAdHiddenEvent;

    public event Action? OnBannerAdDestroyedEvent;

    /// <summary>Set once the network is ready; each handler of <see cref="OnInitialized"/> runs once.</summary>
    public virtual bool IsInitialized
    {
        get => _isInitialized;
        protected set
        {
            _isInitialized = value;
            if (value)
            {
                Action? handlers = Interlocked.Exchange(ref _onInitialized, null);
                handlers?.Invoke();
            }
        }
    }

    public virtual event Action? OnInitialized
    {
        add
        {
            Action? seen = _onInitialized;
            while (true)
            {
                Action? found = Interlocked.CompareExchange(ref _onInitialized, (Action?)Delegate.Combine(seen, value), seen);
                if (ReferenceEquals(found, seen))
                {
                    return;
                }

                seen = found;
            }
        }
        remove
        {
            Action? seen = _onInitialized;
            while (true)
            {
                Action? found = Interlocked.CompareExchange(ref _onInitialized, (Action?)Delegate.Remove(seen, value), seen);
                if (ReferenceEquals(found, seen))
                {
                    return;
                }

                seen = found;
            }
        }
    }

    /// <summary>The provider's name: the "provider" of its records and reports.</summary>
    public new abstract string Name { get; }

    public abstract bool IsInterstitialAdAvailable { get; }

    public abstract bool IsRewardedAdAvailable { get; }

    /// <summary>The placement of the latest show request.</summary>
    public string? CurrentPlacement => _currentPlacement;

    /// <summary>Whether the interstitial being shown stands in for a rewarded ad.</summary>
    public bool UsingFallback => _usingFallback;

    /// <summary>Starts the network; nothing in the base.</summary>
    public virtual void Initialize()
    {
    }

    public abstract void SetUserId(string userId);

    public abstract void CreateBanner(BannerPosition position, BannerSize size);

    public abstract void DestroyBanner();

    public abstract void HideBanner();

    public abstract void UnhideBanner();

    public abstract void SetBannerBackgroundColor(Color color);

    public void ShowInterstitialAd(string? placement, bool isRewardedAdFallback)
    {
        _currentPlacement = placement;
        _usingFallback = isRewardedAdFallback;
        ProviderShowInterstitialAd(placement);
    }

    public void ShowRewardedAd(string? placement)
    {
        _currentPlacement = placement;
        ProviderShowRewardedAd(placement);
    }

    public void GiveReward() => OnRewardedAdRewardEvent?.Invoke();

    protected abstract void ProviderShowInterstitialAd(string? placement);

    protected abstract void ProviderShowRewardedAd(string? placement);

    protected void OnInterstitialAdLoaded(AdInfo adInfo)
    {
        if (_usingFallback)
        {
            OnRewardedAdLoadedEvent?.Invoke(adInfo);
        }
        else
        {
            OnInterstitialAdLoadedEvent?.Invoke(adInfo);
        }
    }

    protected void OnInterstitialAdOpened(AdInfo adInfo)
    {
        if (_usingFallback)
        {
            OnRewardedAdOpenedEvent?.Invoke(adInfo);
        }
        else
        {
            OnInterstitialAdOpenedEvent?.Invoke(adInfo);
        }
    }

    protected void OnInterstitialAdClosed(AdInfo adInfo, bool showFailed)
    {
        if (_usingFallback)
        {
            OnRewardedAdClosedEvent?.Invoke(adInfo, showFailed);
        }
        else
        {
            OnInterstitialAdClosedEvent?.Invoke(adInfo, showFailed);
        }
    }

    protected void OnInterstitialAdShowFailed(AdInfo adInfo) => OnInterstitialAdClosed(adInfo, true);

    protected void OnRewardedAdLoaded(AdInfo adInfo) => OnRewardedAdLoadedEvent?.Invoke(adInfo);

    protected void OnRewardedAdOpened(AdInfo adInfo) => OnRewardedAdOpenedEvent?.Invoke(adInfo);

    protected void OnRewardedAdClosed(AdInfo adInfo, bool showFailed) => OnRewardedAdClosedEvent?.Invoke(adInfo, showFailed);

    protected void OnRewardedAdShowFailed(AdInfo adInfo) => OnRewardedAdClosedEvent?.Invoke(adInfo, true);

    protected void OnBannerAdLoaded() => OnBannerAdLoadedEvent?.Invoke();

    protected void OnBannerAdShowed() => OnBannerAdShowedEvent?.Invoke();

    protected void OnBannerAdHidden() => OnBannerAdHiddenEvent?.Invoke();

    protected void OnBannerAdDestroyed() => OnBannerAdDestroyedEvent?.Invoke();
}
