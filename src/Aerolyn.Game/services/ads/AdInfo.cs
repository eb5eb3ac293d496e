namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// One advert as the ad library describes it to its listeners and to analytics. Not the game's placement record
/// (<see cref="AD.AdInfo"/>).
/// </summary>
public sealed class AdInfo
{
    public AdInfo()
    {
    }

    public AdInfo(string provider, string adFormat)
    {
        Provider = provider;
        AdFormat = adFormat;
    }

    public string? Provider { get; set; }

    public string? AdFormat { get; set; }

    public string? NetworkName { get; set; }

    public string? CreativeID { get; set; }

    public string? AdUnit { get; set; }

    public double? Revenue { get; set; }

    public string? RevenuePrecision { get; set; }

    public string? Placement { get; set; }

    /// <summary>Real seconds from the load request to the loaded answer.</summary>
    public double? LoadDuration { get; set; }

    /// <summary>The record as analytics parameters, in a fixed order; every value is given, also when none.</summary>
    public Dictionary<string, object?> GetAnalyticsParams()
    {
        var parameters = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["provider"] = Provider,
            ["ad_format"] = AdFormat,
            ["network_name"] = NetworkName,
            ["creative_id"] = CreativeID,
            ["ad_unit"] = AdUnit,
            ["revenue"] = Revenue,
            ["revenue_precision"] = RevenuePrecision,
            ["placement"] = Placement,
        };
        if (LoadDuration is > 0)
        {
            parameters["load_duration"] = LoadDuration.Value;
        }

        return parameters;
    }
}

/// <summary>Turns the ad network's own record into the library's.</summary>
public static class AdInfoExtensions
{
    public const string NetworkProviderName = "AppLovinMAX";

    public static AdInfo ToAdInfo(this AdNetworkRecord record, string adFormat, double loadDuration)
    {
        ArgumentNullException.ThrowIfNull(record);
        return new AdInfo(NetworkProviderName, adFormat)
        {
            NetworkName = record.NetworkName,
            CreativeID = record.CreativeIdentifier,
            AdUnit = record.AdUnitIdentifier,
            Revenue = record.Revenue,
            RevenuePrecision = record.RevenuePrecision,
            Placement = record.Placement,
            LoadDuration = loadDuration,
        };
    }
}
