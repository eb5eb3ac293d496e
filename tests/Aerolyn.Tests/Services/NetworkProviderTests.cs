/*
 * Checks how the ad provider asks the network for units: the order inside parallel groups, and
 * what follows an empty answer, silence, a lost connection or a cooldown. It also covers which
 * remote values replace the authored units and how paid impressions are reported. Started prepares
 * the run, and the tests then move time forward and compare request counts on AdNetwork or the
 * events in the attribution and analytics files. Outcomes are scripted per unit, with AnyUnit as
 * the default for units that have no entry of their own.
 */
using Aerolyn.Game.Services.Ads;

namespace Aerolyn.Tests.Services;

public sealed class NetworkProviderTests
{
    /// <summary>
    /// The order matters: the remote values are on disk before the services read them, and the
    /// script runs before the ads start, so even the first load meets the scripted outcome. The
    /// caller owns the returned run and disposes it.
    /// </summary>
    private static ServicesRun Started(string? remote = null, Action<AdNetwork>? script = null, Action<AdsSettings>? settings = null)
    {
        var run = new ServicesRun(remote);
        run.StartServices();
        script?.Invoke(AdNetwork.Instance);
        AdsRig.Start(run.Frame, () => true, settings);
        return run;
    }

    /// <summary>
    /// Gives unit ids in the order they were requested, repeats included and over all ad formats,
    /// so a test on one format has to filter by prefix.
    /// </summary>
    private static List<string> Requested(ServicesRun run) =>
        [.. run.AttributionEvents().Where(e => e.Event == "ad_requested").Select(e => e.Parameters.GetProperty("ad_unit").GetString()!)];

    [Fact]
    public void Each_group_loads_one_unit_at_a_time_and_moves_on_after_no_fill_until_it_wraps_and_waits()
    {
        using ServicesRun run = Started(script: n => n.LoadOutcomes[AdNetwork.AnyUnit] = AdLoadOutcome.NoFill);
        run.Advance(2);
        List<string> interstitials = [.. Requested(run).Where(id => id.StartsWith("inter", StringComparison.Ordinal))];
        // The two groups advance side by side: a1 and b1, then a2 and b2. Group a has then reached
        // its end, so only b3 is left to ask for.
        Assert.Equal(["inter-a1", "inter-b1", "inter-a2", "inter-b2", "inter-b3"], interstitials.Take(5));
        int before = Requested(run).Count;

        // Both groups wrapped: they ask again only after the retry wait (30 s by default).
        run.Advance(20);
        Assert.Equal(before, Requested(run).Count);
        // The groups wrapped within the first 2 seconds, so their 30 s wait is over by second 32
        // at the latest. The check at 22 s still finds silence, and this step reaches 34 s.
        run.Advance(12);
        Assert.True(Requested(run).Count > before);
        Assert.Contains(run.AttributionEvents(), e => e.Event == "ad_load_failed" && e.Parameters.GetProperty("error").GetString()!.Contains("204", StringComparison.Ordinal));
    }

    [Fact]
    public void A_unit_in_no_fill_cooldown_is_passed_over_but_the_last_unit_of_a_group_never_is()
    {
        using ServicesRun run = Started(script: n =>
            {
                // The default makes units fail, and the entry for inter-a2 overrides it, so group
                // a passes over a1 and comes to rest on a loaded a2.
                n.LoadOutcomes[AdNetwork.AnyUnit] = AdLoadOutcome.NoFill;
                n.LoadOutcomes["inter-a2"] = AdLoadOutcome.Fill;
            },
            settings: s => s._applovinAdUnitNoFillCooldowns = ["inter-a1_300s", "inter-a2_300s"]);
        run.Advance(2);
        Assert.True(AdNetwork.Instance.IsInterstitialReady("inter-a2"));
        // Remembers how often a1 was asked before the advert is shown, since the later check is
        // that this number has not grown.
        int asked = AdNetwork.Instance.LoadRequests("inter-a1");

        // Showing inter-a2 resets its group to the first unit; a1 had no fill lately and is skipped.
        AdsManager ads = AdsManager.Instance!;
        // The wait here and the 2 s after closing stay well inside the 300 s cooldown, so a1 is
        // still barred when its group starts over.
        run.Advance(60);
        Assert.True(ads.ShowInterstitialAd("x"));
        run.Frame();
        AdsRig.CloseAdvert();
        run.Advance(2);
        Assert.Equal(asked, AdNetwork.Instance.LoadRequests("inter-a1"));
        // The first request filled the advert that was shown, and the second is the reload after
        // it was closed.
        Assert.Equal(2, AdNetwork.Instance.LoadRequests("inter-a2"));
    }

    [Fact]
    public void A_load_that_never_answers_times_out_and_the_group_moves_on()
    {
        using ServicesRun run = Started(remote: """{"app_lovin_ad_load_timeout_seconds": "3s"}""",
            script: n => n.LoadOutcomes["inter-a1"] = AdLoadOutcome.Stall);
        // A stalled unit blocks only its own group, and the next unit of that group is not asked
        // until the time-out has passed.
        Assert.Equal(0, AdNetwork.Instance.LoadRequests("inter-a2"));
        // Half a second beyond the 3 s limit is enough for the time-out to be noticed and a2 to be
        // asked. The remote text "3s" is reported as the whole number 3.
        run.Advance(3.5);
        Assert.Contains(run.AttributionEvents(), e => e.Event == "ad_load_timeout" &&
                                                     e.Parameters.GetProperty("ad_unit").GetString() == "inter-a1" &&
                                                     e.Parameters.GetProperty("timeout_seconds").GetInt64() == 3);
        Assert.Equal(1, AdNetwork.Instance.LoadRequests("inter-a2"));
        // Leaves time for the load of a2 to be answered, after which an interstitial is available.
        run.Advance(2);
        Assert.True(AdsManager.Instance!.InterstitialAdAvailable);
    }

    /// <summary>
    /// A lost connection is treated unlike no fill: it says nothing about the unit, so the group
    /// stays on reward-1 instead of moving to reward-2.
    /// </summary>
    [Fact]
    public void Without_the_network_the_same_unit_is_asked_again_after_the_retry_wait()
    {
        using ServicesRun run = Started(remote: """{"ad_load_retry_seconds": 5}""",
            script: n => n.LoadOutcomes[AdNetwork.AnyUnit] = AdLoadOutcome.NoInternet);
        run.Advance(1);
        Assert.Equal(1, AdNetwork.Instance.LoadRequests("reward-1"));
        Assert.Equal(0, AdNetwork.Instance.LoadRequests("reward-2"));
        // The first request is answered within the first second, so with a 5 s wait the second is
        // due by second 6. The clock stands at 6.5 here, too early for a third.
        run.Advance(5.5);
        Assert.Equal(2, AdNetwork.Instance.LoadRequests("reward-1"));
        Assert.Equal(0, AdNetwork.Instance.LoadRequests("reward-2"));
    }

    [Fact]
    public void Remote_groups_replace_the_authored_ones_and_a_late_answer_of_an_old_unit_is_dropped()
    {
        using ServicesRun run = Started(remote: """{"applovin_interstitial_ad_unit_list": "remote-1; remote-2"}""");
        var provider = (AppLovinAdProvider)AdsManager.Instance!.Provider;
        Assert.Equal("test-key", AdNetwork.Instance.SdkKey);
        // The flat text is split at the semicolon and the blank after it is trimmed, which gives
        // two units in the order written.
        Assert.Equal(["remote-1", "remote-2"], provider.InterstitialWaterfall);
        run.Advance(1);
        Assert.True(AdNetwork.Instance.IsInterstitialReady("remote-1"));
        // The authored first unit has no request at all, so the remote list was in force before
        // loading began.
        Assert.Equal(0, AdNetwork.Instance.LoadRequests("inter-a1"));
    }

    [Fact]
    public void Revenue_paid_is_reported_as_an_impression_and_ranks_only_full_screen_units()
    {
        using ServicesRun run = Started();
        AdsManager ads = AdsManager.Instance!;
        ads.ShowBanner(BannerPosition.Top, BannerSize.Smart);
        // The whole list of formats is compared below, so a second banner impression during these
        // 61 seconds would fail the test.
        run.Advance(61);
        Assert.True(ads.ShowInterstitialAd("x"));
        run.Frame();
        List<string> impressions = [.. run.AnalyticsEvents().Where(e => e.Event == "ad_impression")
            .Select(e => e.Parameters.GetProperty("ad_format").GetString()!)];
        // Each format is reported once, in the order in which the adverts came up.
        Assert.Equal(["BANNER", "INTERSTITIAL"], impressions);
        Assert.Equal("ZZ", run.AnalyticsEvents().First(e => e.Event == "ad_impression").Parameters.GetProperty("country").GetString());
    }

    [Fact]
    public void Malformed_network_values_are_logged_or_ignored_and_the_authored_waterfalls_go_on()
    {
        var warnings = new List<string>();
        // Installed before the start because the remote values are read during it. The handler
        // ignores the level, so the list collects messages of every level.
        Log.Current = (level, message) => warnings.Add(message);
        using ServicesRun run = Started(remote: """
            {"applovin_parallel_interstitial_ad_unit_list": "[[\"remote-1\"", "app_lovin_ad_load_timeout_seconds": "soon",
             "applovin_ad_unit_cooldowns_after_no_fill": "inter-a1_forever", "applovin_parallel_rewarded_load_delay": "later"}
            """, script: n => n.LoadOutcomes["inter-a1"] = AdLoadOutcome.Stall);
        var provider = (AppLovinAdProvider)AdsManager.Instance!.Provider;
        // The remote list is a text with unclosed brackets, so the authored groups stay.
        // Enumerating the waterfall runs through group A and then group B.
        Assert.Equal([.. AdsRig.InterstitialGroupA, .. AdsRig.InterstitialGroupB], provider.InterstitialWaterfall);
        Assert.Contains(warnings, w => w.Contains("applovin_parallel_interstitial_ad_unit_list", StringComparison.Ordinal));

        // No time-out was read, so the stalled unit holds its group; the other group still serves.
        run.Advance(30);
        Assert.DoesNotContain(run.AttributionEvents(), e => e.Event == "ad_load_timeout");
        Assert.Equal(0, AdNetwork.Instance.LoadRequests("inter-a2"));
        Assert.True(AdsManager.Instance.InterstitialAdAvailable && AdsManager.Instance.RewardedAdAvailable);
    }

    /// <summary>
    /// A parallel list with groups wins over the flat one, and an empty parallel list counts as
    /// missing, so f1 and f2 form one group. With neither, the settings apply. A flat list of
    /// nothing but separators still counts as given: it leaves no units and does not fall back to
    /// the settings.
    /// </summary>
    [Theory]
    [InlineData("""{"applovin_parallel_interstitial_ad_unit_list": [["r1", "r2"], ["r3"]], "applovin_interstitial_ad_unit_list": "f1"}""",
        "r1 r2|r3")]
    [InlineData("""{"applovin_parallel_interstitial_ad_unit_list": [], "applovin_interstitial_ad_unit_list": "f1; f2"}""", "f1 f2")]
    [InlineData("""{"ad_load_retry_seconds": 30}""", "inter-a1 inter-a2|inter-b1 inter-b2 inter-b3")]
    [InlineData("""{"applovin_interstitial_ad_unit_list": " ; ,"}""", "")]
    public void Remote_groups_come_from_the_parallel_list_else_the_flat_one_else_the_settings(string remote, string groups)
    {
        using ServicesRun run = Started(remote);
        var provider = (AppLovinAdProvider)AdsManager.Instance!.Provider;
        // A bar between groups and a blank between units let one string check both the grouping
        // and the order.
        Assert.Equal(groups, string.Join("|", provider.InterstitialWaterfall.Waterfalls.Select(g => string.Join(" ", g))));
    }

    [Fact]
    public void Remote_banner_units_replace_the_authored_ones_and_a_remote_switch_sets_the_extra_parameter()
    {
        using ServicesRun run = Started("""{"applovin_banner_ad_unit_list": "banner-x; banner-y", "applovin_enable_extra_parameters_pisw": true}""");
        var provider = (AppLovinAdProvider)AdsManager.Instance!.Provider;
        Assert.Equal(["banner-x", "banner-y"], provider.BannerAdUnits);
        // The remote value is a boolean, but the network receives it as text.
        Assert.Equal("true", AdNetwork.Instance.ExtraParameters["pisw"]);
    }
}
