/*
 * Checks when the ad front end grants or refuses a request, and what it logs and reports when it
 * refuses. Ready starts the services, loads the saves and runs frames until an interstitial is
 * loaded and enough real time has gone, because the cooldowns are measured in real time. Tests
 * then press on with run.Advance to land on one side of a limit. Refusals are read from two
 * places: Warnings collects log messages, Reports reads the events sent to the attribution
 * service.
 */
using System.Text.Json;
using Aerolyn.Game.Services.Ads;
using AdInfoRecord = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Tests.Services;

public sealed class AdsFrontEndTests
{
    private static readonly AdInfoRecord Interstitial = new() { adName = "test" };
    private static readonly AdInfoRecord Rewarded = new() { adType = AdInfoRecord.AdType.REWARDED_VIDEO, adName = "coins" };

    /// <summary>A services run with the ad stack ready and at least <paramref name="seconds"/> of real time gone.</summary>
    private static (ServicesRun Run, AdsManager Ads) Ready(double seconds = 0, string? remote = null,
        Action<AdsSettings>? settings = null, bool firstTimePlayer = false)
    {
        // Not disposed here: the caller takes over the run and ends it with its own using.
        var run = new ServicesRun(remote);
        run.StartServices();
        run.Core.LoadSaves();
        // Both conditions must hold at once, so a refusal in a test comes from a rule and not from
        // an advert still loading.
        AdsManager ads = AdsRig.Start(run.Frame, () => Time.RealTime >= seconds && AdsManager.Instance!.InterstitialAdAvailable,
            settings, firstTimePlayer);
        return (run, ads);
    }

    private static List<string> Warnings(ServicesRun run)
    {
        var warnings = new List<string>();
        // This takes the place of the current log sink, so call it after the setup; only messages
        // from then on are collected.
        Log.Current = (level, message) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        };
        return warnings;
    }

    /// <summary>
    /// Events keep the order in which they were sent, so the last element is the newest report.
    /// </summary>
    private static List<JsonElement> Reports(ServicesRun run, string name) =>
        [.. run.AttributionEvents().Where(e => e.Event == name).Select(e => e.Parameters)];

    [Fact]
    public void Without_a_network_in_the_settings_nothing_is_shown_and_nothing_is_said()
    {
        using var run = new ServicesRun();
        run.StartServices();
        // Resources outlive a test, so settings that name a network could still be there from an
        // earlier one; they are replaced before the front end is used.
        AdsRig.NoNetwork();
        List<string> warnings = Warnings(run);
        AdsManager ads = AdsManager.Instance!;
        run.Frames(10);
        Assert.IsType<DummyAdProvider>(ads.Provider);
        Assert.False(ads.IsInitialized);
        Assert.False(ads.ShowInterstitialAd("x"));
        Assert.False(ads.ShowRewardedAd(() => { }, "x", false));
        ads.ShowBanner(BannerPosition.Top, BannerSize.Smart);
        // The banner request is counted even though the dummy provider has nothing to show.
        Assert.Equal(1, ads.BannerRequests);
        Assert.Empty(warnings);
        Assert.Empty(Reports(run, "ad_unavailable"));
    }

    [Fact]
    public void No_interstitial_shows_in_the_first_minute_and_none_within_a_minute_of_the_last()
    {
        (ServicesRun run, AdsManager ads) = Ready(seconds: 30);
        using ServicesRun _ = run;
        List<string> warnings = Warnings(run);
        Assert.False(ads.ShowInterstitialAd("early"));
        // The pattern accepts 30 to 39 seconds, as Ready promises only a lower bound on the time
        // gone. Assert.Single also proves that one refusal logs one warning.
        Assert.Matches("since session started.*Minimum time is 60s. Current time is 3[0-9]s$", Assert.Single(warnings));

        // At least 30 seconds plus 31 gives 61, just past the first minute.
        run.Advance(31);
        Assert.True(ads.ShowInterstitialAd("first"));
        run.Frame();
        Assert.True(ads.IsInterstitialAdBeingDisplayed);
        // Taken before the close, as the wait for the next interstitial starts there.
        double closedAt = Time.RealTime;
        AdsRig.CloseAdvert();
        run.Frames(2);
        Assert.False(ads.IsAdBeingDisplayed);
        // A new advert has to load first, or the refusal below could come from having none ready.
        run.RunUntil(() => ads.InterstitialAdAvailable);

        // Time already spent on loading is subtracted, so this lands 30.2 seconds after the close.
        // The message gives whole seconds, hence "30s", and the extra 0.2 keeps it from reading
        // 29.
        run.Advance(closedAt + 30.2 - Time.RealTime);
        Assert.False(ads.ShowInterstitialAd("second"));
        Assert.EndsWith("since the last interstitial ad. Interstitial ad will not be displayed. Minimum time is 60s. Current time is 30s",
            warnings[^1]);
        // 30.2 plus 31 is 61.2 seconds after the close, so the minute is over.
        run.Advance(31);
        Assert.True(ads.ShowInterstitialAd("second"));
    }

    [Fact]
    public void A_rewarded_close_holds_back_interstitials_before_the_interstitial_cooldown_is_looked_at()
    {
        (ServicesRun run, AdsManager ads) = Ready(seconds: 130);
        using ServicesRun _ = run;
        // The run is 130 seconds old, so the rule for the first minute is already met and cannot
        // be what refuses.
        List<string> warnings = Warnings(run);
        Assert.True(ads.ShowRewardedAd(() => { }, "coins", false));
        run.Frame();
        AdsRig.CloseAdvert();
        run.Frames(2);
        run.Advance(20);
        Assert.False(ads.ShowInterstitialAd("x"));
        // The wording tells the cooldowns apart: the refusal must name the rewarded advert, not
        // the last interstitial.
        Assert.Contains("since the last rewarded ad", warnings[^1], StringComparison.Ordinal);
        Assert.EndsWith("Current time is 20s", warnings[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The run may be only 5 seconds old, where the usual 60 seconds would refuse. "0s" and an
    /// empty text switch the wait off, so the advert shows without a warning. "ten minutes" cannot
    /// be parsed, and the request is refused with a warning rather than let through.
    /// </summary>
    [Theory]
    [InlineData("0s", true, false)]
    [InlineData("", true, false)]
    [InlineData("ten minutes", false, true)]
    public void A_remote_cooldown_of_nothing_disables_it_and_an_unreadable_one_refuses(string cooldown, bool shown, bool warned)
    {
        (ServicesRun run, AdsManager ads) = Ready(seconds: 5,
            remote: "{\"interstitial_cooldown_from_session_start\": \"" + cooldown + "\"}");
        using ServicesRun _ = run;
        List<string> warnings = Warnings(run);
        Assert.Equal(shown, ads.ShowInterstitialAd("x"));
        Assert.Equal(warned, warnings.Any(w => w.Contains("cannot be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_nothing_ready_the_gate_reports_the_advert_unavailable_once_and_asks_no_filter()
    {
        using var run = new ServicesRun();
        run.StartServices();
        // Set before the start, so that the first load requests already get no fill.
        AdNetwork.Instance.LoadOutcomes[AdNetwork.AnyUnit] = AdLoadOutcome.NoFill;
        // Ready is no use here: it waits for a loaded interstitial, which will not come, so this
        // waits only for the front end to initialize.
        AdsManager ads = AdsRig.Start(run.Frame, () => true);
        // Past the first minute, so the refusal is about availability and not about the cooldown.
        run.Advance(65);
        Assert.False(ads.ShowInterstitialAd("x"));
        JsonElement report = Assert.Single(Reports(run, "ad_unavailable"));
        Assert.Equal("interstitial", report.GetProperty("adFormat").GetString());
        Assert.Equal("AppLovinMAX", report.GetProperty("provider").GetString());

        // The interstitial cannot stand in either, so the rewarded request is refused and reported
        // under its own format.
        Assert.False(ads.ShowRewardedAd(() => { }, "x", false));
        Assert.Equal("rewarded", Reports(run, "ad_unavailable")[^1].GetProperty("adFormat").GetString());
    }

    [Fact]
    public void A_first_time_player_gets_rewarded_adverts_but_no_interstitial_and_no_banner()
    {
        (ServicesRun run, AdsManager ads) = Ready(seconds: 61, firstTimePlayer: true);
        using ServicesRun _ = run;
        AdmobManager admob = AdmobManager.Instance!;
        // An interstitial is loaded and 61 seconds have gone, so being a first-time player is the
        // remaining reason to refuse.
        Assert.False(admob.IsAdAvailable(Interstitial));
        Assert.False(ads.ShowInterstitialAd("x"));
        ads.RegisterInterstitialAdFilter(admob);
        admob.Show(new AdInfoRecord { adType = AdInfoRecord.AdType.BANNER }, null);
        run.Advance(2);
        Assert.False(ads.IsBannerAdBeingDisplayed);

        Assert.True(admob.IsAdAvailable(Rewarded));
        int coins = AerolynIAP.Instance.GetCoinAmount();
        RewardedADsManager.Instance.Setup(Rewarded);
        RewardedADsManager.Instance.Show();
        run.Frame();
        Assert.True(ads.IsRewardedAdBeingDisplayed);
        // Just over five seconds counts as watched to the end; closing then pays the coin.
        run.Advance(5.1);
        AdsRig.CloseAdvert();
        run.Frames(2);
        Assert.Equal(coins + 1, AerolynIAP.Instance.GetCoinAmount());
    }

    /// <summary>
    /// Deaths count as missions played: 2 completed and 0 deaths stay under the required 3, while 2
    /// and 1 reach it.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    public void Interstitials_wait_for_the_remote_number_of_missions_played(int completed, int deaths, bool available)
    {
        (ServicesRun run, AdsManager _) = Ready(seconds: 61, remote: """{"missions_before_interstitial": 3}""");
        using ServicesRun __ = run;
        Player player = ContainerPlayers.CurrentSelected!;
        player.missionsCompleted = completed;
        player.deaths = deaths;

        Assert.Equal(available, AdmobManager.Instance!.IsAdAvailable(Interstitial));
    }
}
