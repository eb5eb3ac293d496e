using Aerolyn.Game.Services.Ads;

namespace Aerolyn.Tests.Services;

/// <summary>
/// The ad stack of a test: ad settings that name the network (two interstitial groups, one rewarded group, two
/// banner units), the placement service, and ways to wait for the network. Resources outlive a test, so every
/// test that cares sets the settings it wants.
/// </summary>
public static class AdsRig
{
    public static readonly string[] InterstitialGroupA = ["inter-a1", "inter-a2"];
    public static readonly string[] InterstitialGroupB = ["inter-b1", "inter-b2", "inter-b3"];
    public static readonly string[] RewardedUnits = ["reward-1", "reward-2"];
    public static readonly string[] BannerUnits = ["banner-1", "banner-2"];

    public static AdsSettings Settings(Action<AdsSettings>? change = null)
    {
        var settings = new AdsSettings
        {
            _mobileProvider = AdProvider.ApplovinMax,
            _applovinAndroidInterstitialParallelGroups =
                [new ParallelAdUnitGroup { _adUnits = [.. InterstitialGroupA] }, new ParallelAdUnitGroup { _adUnits = [.. InterstitialGroupB] }],
            _applovinAndroidRewardedAdUnitList = [.. RewardedUnits],
            _applovinAndroidBannerAdUnitList = [.. BannerUnits],
            _applovinSdkKey = "test-key",
        };
        change?.Invoke(settings);
        Resources.Add(AdsSettings.ResourceName, settings);
        return settings;
    }

    /// <summary>Settings that name no network: the dummy provider serves nothing.</summary>
    public static void NoNetwork() => Resources.Add(AdsSettings.ResourceName, new AdsSettings());

    /// <summary>
    /// The ad front end over the network with the settings given (or the rig's), the placement service, a player
    /// past the tutorial unless told otherwise; runs until the network has started and loaded.
    /// </summary>
    public static AdsManager Start(Action run, Func<bool> until, Action<AdsSettings>? change = null, bool firstTimePlayer = false)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(until);
        Settings(change);
        if (!firstTimePlayer)
        {
            Aerolyn.Engine.Settings.SetInt(IngameTutorial.SkippedKey, 1);
        }

        AdmobManager.EnsureInstanceExists();
        AdsManager ads = AdsManager.Instance!;
        double giveUp = Time.RealTime + 300;
        while (!(ads.IsInitialized && until()) && Time.RealTime < giveUp)
        {
            run();
        }

        Assert.True(ads.IsInitialized && until(), "The ad network did not become ready.");
        return ads;
    }

    /// <summary>Presses the close button of the advert on screen.</summary>
    public static void CloseAdvert()
    {
        FullScreenAdView view = AdNetwork.Instance.ShownAdvert ?? throw new InvalidOperationException("No advert is on screen.");
        view.CloseButton!.Click();
    }
}
