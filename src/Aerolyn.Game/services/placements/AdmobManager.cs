using AdInfo = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Game.Services;

/// <summary>
/// Performs the game's placement records under its rules: no interstitial and no banner for a first-time player,
/// no interstitial before a remotely set number of missions, banners only for placements on the include list.
/// </summary>
public sealed class AdmobManager : AMonoSingleton<AdmobManager>, IAdFilter
{
    public bool isAdOpened;

    protected override void WhenEnabled()
    {
        AdsManager.RegisterInterstitialAdFilter(this);
        if (AdsManager.Instance is { } ads)
        {
            ads.OnAdOpenedEvent -= HandleAdOpened;
            ads.OnAdOpenedEvent += HandleAdOpened;
            ads.OnAdClosedEvent -= HandleAdClosed;
            ads.OnAdClosedEvent += HandleAdClosed;
        }
    }

    protected override void WhenDestroyed() => AdsManager.UnregisterInterstitialAdFilter(this);

    public void Show(AdInfo adInfo, Action? onRewardedAdRewarded)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        switch (adInfo.adType)
        {
            case AdInfo.AdType.INTERSTITIAL:
                if (IsAdAvailable(adInfo))
                {
                    AdsManager.ShowInterstitialAd(adInfo.adName);
                }

                break;
            case AdInfo.AdType.BANNER:
                if (!adInfo.HasPlacement || IsBannerIncluded(adInfo.adName!))
                {
                    AdsManager.ShowBanner(GetBannerPosition(adInfo), BannerSize.Smart);
                }

                break;
            case AdInfo.AdType.REWARDED_VIDEO:
                if (IsAdAvailable(adInfo))
                {
                    AdsManager.ShowRewardedAd(onRewardedAdRewarded, adInfo.adName, forceFallback: false);
                }

                break;
        }
    }

    public void Hide(AdInfo adInfo)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        if (adInfo.adType == AdInfo.AdType.BANNER)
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
        return adInfo.adType switch
        {
            AdInfo.AdType.INTERSTITIAL => !IngameTutorial.IsPlayerFirstTime() && AdsManager.InterstitialAdAvailable &&
                                          (ContainerPlayers.CurrentSelected is not { } profile ||
                                           profile.MissionsPlayed >= RemoteConfigManager.GetMissionsBeforeInterstitial()),
            AdInfo.AdType.BANNER => !IngameTutorial.IsPlayerFirstTime(),
            AdInfo.AdType.REWARDED_VIDEO => AdsManager.RewardedAdOrFallbackAvailable,
            _ => false,
        };
    }

    public bool CanShowAd() => !IngameTutorial.IsPlayerFirstTime();

    public void PauseBanner() => AdsManager.PauseBanner();

    public void ResumeBanner() => AdsManager.ResumeBanner();

    public bool HasAdInterstitialOpened() => isAdOpened;

    public static BannerPosition GetBannerPosition(AdInfo adInfo) =>
        adInfo?.position == AdInfo.AdPosition.Top ? BannerPosition.Top : BannerPosition.Bottom;

    /// <summary>An empty list includes every placement; otherwise the list text must contain the name.</summary>
    public static bool IsBannerIncluded(string bannerPlacement)
    {
        string list = RemoteConfigManager.GetBannerIncludeList();
        return list.Length == 0 || list.Contains(bannerPlacement, StringComparison.InvariantCultureIgnoreCase);
    }

    private void HandleAdOpened() => isAdOpened = true;

    private void HandleAdClosed() => isAdOpened = false;
}
