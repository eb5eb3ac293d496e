/*
 * Checks two plain data classes without starting any service: how the ad settings fold single unit
 * ids into lists when loaded, and which keys an ad record hands to analytics.
 */
using Aerolyn.Game.Services.Ads;

namespace Aerolyn.Tests.Services;

public sealed class AdRecordsTests
{
    [Fact]
    public void Loading_the_settings_moves_each_older_single_id_to_the_end_of_its_list_once()
    {
        // The blank iOS id covers the case where there is nothing to move: the banner unit reads
        // as null below.
        var settings = new AdsSettings { _applovinAndroidInterstitialAdUnit = "single", _applovinIosBannerAdUnit = " " };
        settings._applovinAndroidRewardedAdUnitList.Add("r");
        settings._applovinAndroidRewardedAdUnit = "r";
        settings.OnLoaded();
        // The second load must change nothing: the first one emptied the single field, so "single"
        // is listed once.
        settings.OnLoaded();
        Assert.Equal(["single"], settings.ApplovinAndroidInterstitialAdUnitList);
        Assert.Equal("", settings._applovinAndroidInterstitialAdUnit);
        Assert.Equal("single", settings.ApplovinAndroidInterstitialAdUnit);
        // Moving does not look for duplicates, so "r" joins the "r" already there.
        Assert.Equal(["r", "r"], settings.ApplovinAndroidRewardedAdUnitList);
        Assert.Null(settings.ApplovinIosBannerAdUnit);
        Assert.Equal(AdProvider.IronSource, new AdsSettings().MobileProvider);
    }

    [Fact]
    public void An_ad_record_gives_every_parameter_in_order_and_the_load_duration_only_when_positive()
    {
        var info = new AdInfo("Anzu", "intrinsic") { AdUnit = "u", LoadDuration = 0 };
        Dictionary<string, object?> parameters = info.GetAnalyticsParams();
        Assert.Equal(["provider", "ad_format", "network_name", "creative_id", "ad_unit", "revenue", "revenue_precision", "placement"],
            parameters.Keys);
        // A missing revenue keeps its key with a null value, unlike the load duration, whose key
        // is left out at 0.
        Assert.Null(parameters["revenue"]);
        info.LoadDuration = 1.5;
        Assert.Equal(1.5, info.GetAnalyticsParams()["load_duration"]);
    }
}
