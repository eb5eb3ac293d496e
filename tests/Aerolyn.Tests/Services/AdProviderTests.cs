/*
 * Checks which events the dummy provider raises, in what order and with what records. Watch hooks
 * four open and close events and adds a text and a record for each, so one list comparison covers
 * kind, order and failure. The texts are cleared between shows, but the provider is the same
 * object throughout, so what one call leaves set in it carries over to the next.
 */
using Aerolyn.Game.Services.Ads;

namespace Aerolyn.Tests.Services;

public sealed class AdProviderTests
{
    private static List<string> Watch(AAdProvider provider, List<AdInfo> records)
    {
        var seen = new List<string>();
        void Saw(string what, AdInfo info)
        {
            seen.Add(what);
            records.Add(info);
        }

        provider.OnInterstitialAdOpenedEvent += info => Saw("interstitial opened", info);
        provider.OnInterstitialAdClosedEvent += (info, failed) => Saw("interstitial closed" + (failed ? " failed" : ""), info);
        provider.OnRewardedAdOpenedEvent += info => Saw("rewarded opened", info);
        provider.OnRewardedAdClosedEvent += (info, failed) => Saw("rewarded closed" + (failed ? " failed" : ""), info);
        return seen;
    }

    [Fact]
    public void A_fallback_interstitial_reports_as_a_rewarded_ad_until_a_plain_one_is_shown_and_the_dummy_opens_then_fails()
    {
        using var run = new ServicesRun();
        DummyAdProvider provider = new SceneObject("ads").Add(new DummyAdProvider());
        var records = new List<AdInfo>();
        List<string> seen = Watch(provider, records);

        provider.ShowInterstitialAd(AdsManager.FallbackPlacement, isRewardedAdFallback: true);
        Assert.Equal(["rewarded opened", "rewarded closed failed"], seen);
        // Opening and closing carry separate records, so the two cannot be matched by reference.
        Assert.NotSame(records[0], records[1]);
        // The format stays "interstitial" under rewarded events: the record tells what was shown,
        // the event what it stood in for.
        Assert.All(records, r => Assert.Equal(("Dummy", "interstitial"), (r.Provider, r.AdFormat)));

        seen.Clear();
        provider.ShowRewardedAd("coins");
        Assert.Equal(["rewarded opened", "rewarded closed failed"], seen);
        // UsingFallback is still true from the first call, since a rewarded request does not reset
        // it.
        Assert.Equal(("coins", true), (provider.CurrentPlacement, provider.UsingFallback));

        seen.Clear();
        provider.ShowInterstitialAd("missionScreenInterstitial", isRewardedAdFallback: false);
        Assert.Equal(["interstitial opened", "interstitial closed failed"], seen);

        // The dummy never starts: a front end over it stays initializing.
        provider.Initialize();
        run.Frames(5);
        Assert.False(provider.IsInitialized);
        Assert.False(provider.IsInterstitialAdAvailable || provider.IsRewardedAdAvailable);
    }
}
