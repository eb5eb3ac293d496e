/*
 * Waits for the platform before asking the analytics service for its instance id, and adds that id
 * to a caller's dictionary for the user-id report.
 */
namespace Aerolyn.Game.Services;

/// <summary>The app-analytics service's instance id, once its platform is up.</summary>
public static class FirebaseId
{
    public const string AnalyticsIdKey = "Firebase_analyticsId";

    public static async Task<string> GetFirebaseAnalyticsIdAsync(CancellationToken cancellationToken)
    {
        await FirebaseInitializer.Instance.WaitUntilInitialized(cancellationToken);
        return await AnalyticsService.Instance.GetAppInstanceIdAsync();
    }

    /// <summary>
    /// The dictionary is written only after both waits, so the caller must await this task before
    /// reading it. An empty id leaves the key out.
    /// </summary>
    public static async Task FillUserIds(Dictionary<string, object?> ids, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(ids);
        string id = await GetFirebaseAnalyticsIdAsync(cancellationToken);
        if (!string.IsNullOrEmpty(id))
        {
            ids[AnalyticsIdKey] = id;
        }
    }
}
