using Aerolyn.Game.Services.Ads;
using AdInfo = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Game.Services;

/// <summary>
/// Performs the game's placement records under its own rules: no interstitial and no banner for a first-time
/// player, no interstitial before a remotely set number of missions, banners only for placements on the remote
/// include list, and rewarded ads that fall back to an interstitial. It is also the ad front end's filter.
/// </summary>
public sealed class AdmobManager : AMonoSingleton<AdmobManager>, IAdFilter
{
    public bool isAdOpened;

    private AdsManager? _ads;

    protected override void WhenStarted()
    {
        if (AdsManager.Instance is not { } ads)
        {
            return;
        }

        _ads = ads;
        ads.RegisterInterstitialAdFilter(this);
        ads.OnAdOpenedEvent += HandleAdOpened;
        ads.OnAdClosedEvent += HandleAdClosed;
        // A show that fails after it opened ends the advert as well; waiting callers would hang otherwise.
        ads.OnAdShowFailedEvent += HandleAdClosed;
    }

    protected override void WhenDestroyed()
    {
        // While quitting the front end may be gone already, and none is made then.
        if (_ads is { IsAlive: true } ads)
        {
            ads.UnregisterInterstitialAdFilter(this);
            ads.OnAdOpenedEvent -= HandleAdOpened;
            ads.OnAdClosedEvent -= HandleAdClosed;
            ads.OnAdShowFailedEvent -= HandleAdClosed;
        }
    }

    /// <summary>Performs the record by its kind; refusals are silent, and a reward is used only by rewarded records.</summary>
    public void Show(AdInfo adInfo, Action? onRewardedAdRewarded)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        switch (adInfo.adType)
        {
            case AdInfo.AdType.INTERSTITIAL:
                ShowInterstitial(adInfo);
                break;
            case AdInfo.AdType.BANNER:
                ShowBanner(adInfo);
                break;
            case AdInfo.AdType.REWARDED_VIDEO:
                ShowRewardedVideo(adInfo, onRewardedAdRewarded);
                break;
        }
    }

    /// <summary>A banner record gives back its banner request, under the same include rule as its show.</summary>
    public void Hide(AdInfo adInfo)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        if (adInfo.adType == AdInfo.AdType.BANNER && IsBannerShownFor(adInfo))
        {
            PauseBanner();
        }
    }

    /// <summary>The ad library loads adverts by itself.</summary>
    public void Cache(AdInfo adInfo)
    {
    }

    public bool IsAdAvailable(AdInfo adInfo)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        AdsManager? ads = AdsManager.Instance;
        return adInfo.adType switch
        {
            AdInfo.AdType.INTERSTITIAL => !IngameTutorial.IsPlayerFirstTime() && ads is { InterstitialAdAvailable: true } &&
                                          (ContainerPlayers.CurrentSelected is not { } profile ||
                                           profile.MissionsPlayed >= RemoteConfigManager.GetMissionsBeforeInterstitial()),
            AdInfo.AdType.BANNER => !IngameTutorial.IsPlayerFirstTime(),
            AdInfo.AdType.REWARDED_VIDEO => ads is { RewardedAdOrFallbackAvailable: true },
            _ => false,
        };
    }

    /// <summary>The filter: nothing for a first-time player.</summary>
    public bool CanShowAd() => !IngameTutorial.IsPlayerFirstTime();

    public void PauseBanner() => AdsManager.Instance?.PauseBanner();

    public void ResumeBanner() => AdsManager.Instance?.ResumeBanner();

    public bool HasAdInterstitialOpened() => isAdOpened;

    public static BannerPosition GetBannerPosition(AdInfo adInfo) =>
        adInfo?.position == AdInfo.AdPosition.Top ? BannerPosition.Top : BannerPosition.Bottom;

    public static BannerSize GetBannerSize(AdInfo adInfo) => BannerSize.Smart;

    /// <summary>An empty list includes every placement; otherwise the list's text must contain the name, in any case.</summary>
    public static bool IsBannerIncluded(string bannerPlacement)
    {
        string list = RemoteConfigManager.GetBannerIncludeList();
        return list.Length == 0 || list.Contains(bannerPlacement, StringComparison.InvariantCultureIgnoreCase);
    }

    private void ShowInterstitial(AdInfo adInfo)
    {
        if (IsAdAvailable(adInfo))
        {
            AdsManager.Instance?.ShowInterstitialAd(adInfo.adName);
        }
    }

    private void ShowRewardedVideo(AdInfo adInfo, Action? onRewardedAdRewarded)
    {
        if (IsAdAvailable(adInfo))
        {
            AdsManager.Instance?.ShowRewardedAd(onRewardedAdRewarded, adInfo.adName, forceFallback: false);
        }
    }

    private void ShowBanner(AdInfo adInfo)
    {
        if (IsBannerShownFor(adInfo))
        {
            AdsManager.Instance?.ShowBanner(GetBannerPosition(adInfo), GetBannerSize(adInfo));
        }
    }

    private static bool IsBannerShownFor(AdInfo adInfo) => !adInfo.HasPlacement || IsBannerIncluded(adInfo.adName!);

    private void HandleAdOpened() => isAdOpened = true;

    private void HandleAdClosed() => isAdOpened = false;
}
