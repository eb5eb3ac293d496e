using Aerolyn.Game.Services.Ads;
using AdInfoRecord = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Tests.Services;

/// <summary>What a player meets when the network gives no fill, never answers or fails to show.</summary>
public sealed class AdFailureTests
{
    private const string Remote = """{"app_lovin_ad_load_timeout_seconds": "3s", "ad_load_retry_seconds": 5}""";
    private static readonly AdInfoRecord Rewarded = new() { adType = AdInfoRecord.AdType.REWARDED_VIDEO, adName = "coins" };

    /// <summary>
    /// The first rewarded unit is told to fail; the waterfall moves on to the second unit (no fill, a load that
    /// times out), asks the same unit again after the retry wait (no network: an interstitial stands in meanwhile)
    /// or loads again after a failed show. Each press of the coin button shows an advert or is refused at once; no
    /// advert stays open, and a watched one pays exactly one coin.
    /// </summary>
    [Theory]
    [InlineData(AdLoadOutcome.NoFill, false, true)]
    [InlineData(AdLoadOutcome.Stall, false, true)]
    [InlineData(AdLoadOutcome.NetworkError, false, false)]
    [InlineData(AdLoadOutcome.Fill, true, false)]
    public void A_failing_rewarded_unit_never_holds_the_game_and_a_watched_advert_still_pays_one_coin(AdLoadOutcome firstUnit,
        bool firstShowFails, bool secondUnitAsked)
    {
        using var run = new ServicesRun(Remote);
        run.StartServices();
        run.Core.LoadSaves();
        AdNetwork network = AdNetwork.Instance;
        network.LoadOutcomes[AdsRig.RewardedUnits[0]] = firstUnit;
        if (firstShowFails)
        {
            network.ShowOutcomes[AdsRig.RewardedUnits[0]] = AdShowOutcome.Fail;
        }

        RewardedADsManager.Instance.Setup(Rewarded);
        AdsManager ads = AdsRig.Start(run.Frame, () => true);
        run.Advance(4);
        Assert.Equal(secondUnitAsked, network.LoadRequests(AdsRig.RewardedUnits[1]) > 0);
        Assert.Equal(firstUnit == AdLoadOutcome.NetworkError, !ads.RewardedAdAvailable);

        int coins = AerolynIAP.Instance.GetCoinAmount();
        if (firstShowFails)
        {
            Press(run, ads);
            Assert.Equal(coins, AerolynIAP.Instance.GetCoinAmount());
            Assert.Contains(run.AttributionEvents(), e => e.Event == "ad_show_failed");
            network.ShowOutcomes.Clear();
        }

        Press(run, ads);
        Assert.Equal(coins + 1, AerolynIAP.Instance.GetCoinAmount());
        if (firstUnit == AdLoadOutcome.NetworkError)
        {
            // No internet never moves the group on: the same unit is asked again once the retry wait is over.
            int asked = network.LoadRequests(AdsRig.RewardedUnits[0]);
            run.Advance(5.5);
            Assert.True(network.LoadRequests(AdsRig.RewardedUnits[0]) > asked);
            Assert.Equal(0, network.LoadRequests(AdsRig.RewardedUnits[1]));
        }
    }

    [Fact]
    public void With_no_fill_anywhere_nothing_is_offered_every_request_is_refused_at_once_and_the_groups_ask_again_later()
    {
        using var run = new ServicesRun(Remote);
        run.StartServices();
        run.Core.LoadSaves();
        AdNetwork.Instance.LoadOutcomes[AdNetwork.AnyUnit] = AdLoadOutcome.NoFill;
        RewardedADsManager.Instance.Setup(Rewarded);
        AdsManager ads = AdsRig.Start(run.Frame, () => true);
        run.Advance(61);

        Assert.False(RewardedADsManager.Instance.IsLoaded());
        Assert.False(ads.ShowInterstitialAd("missionScreenInterstitial"));
        Assert.False(ads.ShowRewardedAd(() => Assert.Fail("nothing was watched"), "coins", false));
        AdmobManager.Instance!.Show(Rewarded, () => Assert.Fail("nothing was watched"));
        run.Frames(3);
        Assert.False(ads.IsAdBeingDisplayed);
        Assert.Null(AdNetwork.Instance.ShownAdvert);
        Assert.Contains(run.AttributionEvents(), e => e.Event == "ad_unavailable" && e.Parameters.GetProperty("adFormat").GetString() == "rewarded");

        // Every group wrapped and waits; it asks again after the retry wait and serves once the network fills.
        AdNetwork.Instance.LoadOutcomes.Clear();
        run.Advance(6);
        Assert.True(ads.RewardedAdAvailable && ads.InterstitialAdAvailable);
    }

    /// <summary>The coin button: an advert when one is ready, watched to its end and closed.</summary>
    private static void Press(ServicesRun run, AdsManager ads)
    {
        run.RunUntil(() => RewardedADsManager.Instance.IsLoaded());
        RewardedADsManager.Instance.Show();
        run.Frames(2);
        if (ads.IsAdBeingDisplayed)
        {
            run.Advance(5.2);
            AdsRig.CloseAdvert();
        }

        run.Frames(3);
        Assert.False(ads.IsAdBeingDisplayed);
        Assert.False(AdmobManager.Instance!.isAdOpened);
        Assert.Null(AdNetwork.Instance.ShownAdvert);
    }
}
