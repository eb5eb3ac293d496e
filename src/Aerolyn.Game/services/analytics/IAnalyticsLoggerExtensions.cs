namespace Aerolyn.Game.Services;

/// <summary>Short forms on any analytics logger, and the two identifier reports of a start.</summary>
public static class IAnalyticsLoggerExtensions
{
    public const string UserIdsEvent = "user_ids";
    public const string FirebaseIdEvent = "firebase_id";
    public const string AnalyticsIdParameter = "analytics_id";

    /// <summary>An event with exactly one parameter.</summary>
    public static void LogEvent(this IAnalyticsLogger logger, string eventName, string parameter, object? value)
    {
        ArgumentNullException.ThrowIfNull(logger);
        logger.LogEvent(eventName, new Dictionary<string, object?>(StringComparer.Ordinal) { [parameter] = value });
    }

    /// <summary>The analytics service's own id, as "firebase_id", for the sinks that do not know it.</summary>
    public static async Task SendFirebaseIdAsync(this IAnalyticsLogger logger, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(logger);
        string id = await FirebaseId.GetFirebaseAnalyticsIdAsync(cancellationToken);
        if (!string.IsNullOrEmpty(id))
        {
            logger.LogEvent(FirebaseIdEvent, AnalyticsIdParameter, id);
        }
    }

    /// <summary>Every identifier the device and the services gave, as "user_ids"; nothing when none was found.</summary>
    public static async Task SendUserIdsAsync(this IAnalyticsLogger logger, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(logger);
        Dictionary<string, object?> ids = await UserIds.GetUserIdsAsync(cancellationToken);
        if (ids.Count > 0)
        {
            logger.LogEvent(UserIdsEvent, ids);
        }
    }
}
