/*
 * Turns analytics calls into typed parameters for the app-analytics service. Both event overloads
 * pass the name filter first, while ad impressions have a fixed name and skip it. Each call is
 * then wrapped in an action for FirebaseInitializer, and the parameters are built inside that
 * action, when it runs and not when the event is logged. A caller must therefore leave a
 * dictionary unchanged after handing it over.
 */
namespace Aerolyn.Game.Services;

/// <summary>
/// The sink of the app-analytics service. Until the service's platform is up every call waits, in order, and is
/// made once it is; "firebase_id" never goes to this service (it is this service's own id).
/// </summary>
public sealed class FirebaseAnalyticsLogger : IAnalyticsLogger
{
    public const string AdImpressionEvent = "ad_impression";
    private const string FirebaseIdEvent = "firebase_id";
    private const string NullText = "null";

    public void LogEvent(string name)
    {
        if (!ShouldLogEvent(name))
        {
            return;
        }

        WhenPlatformReady(() => AnalyticsService.Instance.LogEvent(name));
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        if (!ShouldLogEvent(name))
        {
            return;
        }

        // The conversion is inside the lambda, so an entry changed while the call waits is sent
        // with its new value.
        WhenPlatformReady(() => AnalyticsService.Instance.LogEvent(name, ToFirebaseParameters(parameters)));
    }

    public void LogAdImpression(AdImpressionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        WhenPlatformReady(() => AnalyticsService.Instance.LogEvent(AdImpressionEvent, ImpressionParameters(data)));
    }

    /// <summary>
    /// The comparison is exact and case-sensitive, so only this one spelling is held back.
    /// </summary>
    public static bool ShouldLogEvent(string name) => name != FirebaseIdEvent;

    /// <summary>One typed parameter for each entry, in the dictionary's order; none gives none.</summary>
    public static List<AnalyticsParameter> ToFirebaseParameters(IReadOnlyDictionary<string, object?>? parameters)
    {
        var list = new List<AnalyticsParameter>();
        if (parameters is null)
        {
            return list;
        }

        foreach ((string key, object? value) in parameters)
        {
            list.Add(ToFirebaseParameter(key, value));
        }

        return list;
    }

    /// <summary>
    /// The runtime type picks the parameter's form: true becomes 1, false 0, and null the text
    /// "null", so the key is still sent. A ulong keeps its bits as a long, so values above
    /// long.MaxValue turn negative and ulong.MaxValue becomes -1. Types without an arm, such as
    /// decimal, become culture-independent text: 1.5m gives "1.5" on a device that writes decimal
    /// commas too.
    /// </summary>
    public static AnalyticsParameter ToFirebaseParameter(string key, object? value) => value switch
    {
        null => AnalyticsParameter.Of(key, NullText),
        bool b => AnalyticsParameter.Of(key, b ? 1L : 0L),
        int i => AnalyticsParameter.Of(key, i),
        long l => AnalyticsParameter.Of(key, l),
        uint u => AnalyticsParameter.Of(key, u),
        ulong u => AnalyticsParameter.Of(key, unchecked((long)u)),
        float f => AnalyticsParameter.Of(key, f),
        double d => AnalyticsParameter.Of(key, d),
        _ => AnalyticsParameter.Of(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? ""),
    };

    private static List<AnalyticsParameter> ImpressionParameters(AdImpressionData data)
    {
        var list = new List<AnalyticsParameter>();
        AddText(list, "ad_platform", data.AdPlatform);
        // Currency and value go together or not at all, since an amount means nothing without its
        // currency. A revenue of 0 is still a value and is sent; only null leaves the pair out.
        if (data.Revenue is { } revenue)
        {
            list.Add(AnalyticsParameter.Of("currency", data.Currency ?? ""));
            list.Add(AnalyticsParameter.Of("value", revenue));
        }

        AddText(list, "ad_format", data.AdType);
        AddText(list, "ad_source", data.AdNetwork);
        AddText(list, "ad_unit_name", data.AdUnitName);
        if (data.LifetimeRevenue is { } lifetime)
        {
            list.Add(AnalyticsParameter.Of("lifetime_revenue", lifetime));
        }

        AddText(list, "ad_impression_id", data.ImpressionId);
        AddText(list, "country", data.Country);
        AddText(list, "ab_group", data.AbGroup);
        AddText(list, "segment_name", data.SegmentName);
        AddText(list, "placement", data.Placement);
        AddText(list, "ad_unit_id", data.AdUnitId);
        AddText(list, "precision", data.Precision);
        return list;
    }

    /// <summary>
    /// Null and empty texts add no parameter, so the length of the list varies with what the ad
    /// network supplied.
    /// </summary>
    private static void AddText(List<AnalyticsParameter> list, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            list.Add(AnalyticsParameter.Of(key, value));
        }
    }

    private static void WhenPlatformReady(Action send) => FirebaseInitializer.Instance.RunOnInitialized(send);
}
