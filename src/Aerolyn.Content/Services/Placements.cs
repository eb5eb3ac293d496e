using AdInfo = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Content.Services;

/// <summary>
/// The game's advert placements that screens hand to the placement service, each with its own name: the name goes
/// with every advert event, and the remote banner include list picks banners by it (so no banner name is part of
/// another).
/// </summary>
public static class Placements
{
    public static AdInfo LoadingBanner => Banner("loadingBanner");

    public static AdInfo PauseBanner => Banner("pauseBanner");

    public static AdInfo RetryBanner => Banner("retryBanner");

    public static AdInfo ContinueRewarded => new() { adType = AdInfo.AdType.REWARDED_VIDEO, adName = "continueRewarded" };

    public static AdInfo NoContinueInterstitial => new() { adType = AdInfo.AdType.INTERSTITIAL, adName = "noContinueInterstitial" };

    public static AdInfo CoinsRewarded => new() { adType = AdInfo.AdType.REWARDED_VIDEO, adName = "coinsRewarded" };

    private static AdInfo Banner(string name) => new() { adType = AdInfo.AdType.BANNER, adName = name };
}
