/*
 * Turns ad events into named analytics reports, each a dictionary of parameters handed to
 * AnalyticsManager through LogAnalyticsEvent. Requests, load failures, timeouts and unavailable
 * ads are described by plain strings; loaded, opened, closed and show-failed events start from
 * AdInfo.GetAnalyticsParams. A null provider, format or unit is still sent under its key.
 */
namespace Aerolyn.Game.Services.Ads;

/// <summary>The ad events as analytics reports.</summary>
public sealed partial class AdsManager
{
    public static void LogAdRequestToAnalytics(string? provider, string? adFormat, string? adUnit) =>
        LogAnalyticsEvent("ad_requested", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["provider"] = provider,
            ["ad_format"] = adFormat,
            ["ad_unit"] = adUnit,
        });

    public static void LogAdLoadedToAnalytics(AdInfo adInfo, double loadDuration)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        // The dictionary is built anew for each call, so adding to it leaves the record unchanged.
        Dictionary<string, object?> parameters = adInfo.GetAnalyticsParams();
        if (loadDuration > 0)
        {
            // The record's own duration wins, because GetAnalyticsParams has already written it
            // when positive and TryAdd does not overwrite. With 2.5 in the record and 3 passed,
            // 2.5 is reported.
            parameters.TryAdd("load_duration", loadDuration);
        }

        LogAnalyticsEvent("ad_loaded", parameters);
    }

    /// <summary>
    /// The error key is sent even when the text is null, unlike in the show-failed report.
    /// </summary>
    public static void LogAdLoadFailedToAnalytics(string? provider, string? adFormat, string? error, string? adUnit) =>
        LogAnalyticsEvent("ad_load_failed", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["provider"] = provider,
            ["ad_format"] = adFormat,
            ["error"] = error,
            ["ad_unit"] = adUnit,
        });

    /// <summary>
    /// The duration goes out unconverted as timeout_seconds, so callers must pass seconds.
    /// </summary>
    public static void LogAdLoadTimeoutToAnalytics(string? provider, string? adFormat, string? adUnit, int timeoutDuration) =>
        LogAnalyticsEvent("ad_load_timeout", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["provider"] = provider,
            ["ad_format"] = adFormat,
            ["ad_unit"] = adUnit,
            ["timeout_seconds"] = timeoutDuration,
        });

    public static void LogAdShowFailedToAnalytics(AdInfo adInfo, string? error)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        Dictionary<string, object?> parameters = adInfo.GetAnalyticsParams();
        // A null or empty text leaves the error key out altogether.
        if (!string.IsNullOrEmpty(error))
        {
            parameters["error"] = error;
        }

        LogAnalyticsEvent("ad_show_failed", parameters);
    }

    public static void LogAdOpenedToAnalytics(AdInfo adInfo)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        LogAnalyticsEvent("ad_opened", adInfo.GetAnalyticsParams());
    }

    /// <summary>
    /// The rewarded path calls this after a failed show as well as after a normal close.
    /// </summary>
    public static void LogAdClosedToAnalytics(AdInfo adInfo)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        LogAnalyticsEvent("ad_closed", adInfo.GetAnalyticsParams());
    }

    /// <summary>"adFormat" here is in lower camel case, unlike every other report.</summary>
    public static void LogAdUnavailableToAnalytics(string? provider, string? adFormat) =>
        LogAnalyticsEvent("ad_unavailable", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["provider"] = provider,
            ["adFormat"] = adFormat,
        });

    private static void LogAnalyticsEvent(string eventName, Dictionary<string, object?> parameters) =>
        AnalyticsManager.Instance.LogEvent(eventName, parameters);
}
