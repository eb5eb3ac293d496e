namespace Aerolyn.Game.Services;

/// <summary>
/// The ad front end over one ad provider. Until a provider is set up it is not initialized: no advert is
/// available, shows are refused and banner requests are only counted. Interstitials pass every registered filter.
/// </summary>
public sealed class AdsManager : AMonoSingletonInitializable<AdsManager>
{
    private readonly List<IAdFilter> _interstitialAdFilters = [];
    private AAdProvider? provider;
    private Action? pendingReward;
    private int _bannerStack;

    public event Action? OnAdOpenedEvent;

    public event Action? OnAdClosedEvent;

    public static bool InterstitialAdAvailable =>
        Instance is { IsInitialized: true, provider: { IsInterstitialAdAvailable: true } };

    public static bool RewardedAdAvailable => Instance is { IsInitialized: true, provider: { IsRewardedAdAvailable: true } };

    /// <summary>A rewarded advert, or an interstitial in its place.</summary>
    public static bool RewardedAdOrFallbackAvailable => RewardedAdAvailable || InterstitialAdAvailable;

    /// <summary>Open banner requests; the banner shows while there are any.</summary>
    public static int BannerRequests => Instance?._bannerStack ?? 0;

    /// <summary>Takes the provider that shows the adverts from now on.</summary>
    public void Initialize(AAdProvider adProvider)
    {
        ArgumentNullException.ThrowIfNull(adProvider);
        provider = adProvider;
        adProvider.Opened += () => OnAdOpenedEvent?.Invoke();
        adProvider.Closed += () => OnAdClosedEvent?.Invoke();
        adProvider.Rewarded += PayReward;
        IsInitialized = true;
    }

    public static void RegisterInterstitialAdFilter(IAdFilter filter)
    {
        if (Instance is { } ads && !ads._interstitialAdFilters.Contains(filter))
        {
            ads._interstitialAdFilters.Add(filter);
        }
    }

    public static void UnregisterInterstitialAdFilter(IAdFilter filter) => Instance?._interstitialAdFilters.Remove(filter);

    public static bool ShowInterstitialAd(string? placement)
    {
        if (!InterstitialAdAvailable || Instance is not { } ads || !ads.FiltersAllow())
        {
            return false;
        }

        ads.provider!.ShowInterstitialAd(placement, false);
        return true;
    }

    /// <summary>A rewarded advert (or an interstitial in its place); the reward action runs when it pays.</summary>
    public static bool ShowRewardedAd(Action? rewardAction, string? placement, bool forceFallback)
    {
        if (Instance is not { } ads || !RewardedAdOrFallbackAvailable)
        {
            return false;
        }

        ads.pendingReward = rewardAction;
        if (!forceFallback && RewardedAdAvailable)
        {
            ads.provider!.ShowRewardedAd(placement);
        }
        else
        {
            ads.provider!.ShowInterstitialAd(placement, true);
        }

        return true;
    }

    public static void ShowBanner(BannerPosition position, BannerSize size)
    {
        if (Instance is { } ads)
        {
            ads._bannerStack++;
        }
    }

    public static void PauseBanner()
    {
        if (Instance is { } ads)
        {
            ads._bannerStack--;
        }
    }

    public static void ResumeBanner()
    {
        if (Instance is { } ads)
        {
            ads._bannerStack++;
        }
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

    private void PayReward()
    {
        Action? reward = pendingReward;
        pendingReward = null;
        reward?.Invoke();
    }
}
