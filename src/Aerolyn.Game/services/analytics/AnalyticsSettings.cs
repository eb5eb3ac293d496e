namespace Aerolyn.Game.Services;

/// <summary>The authored settings of the analytics facade, found among the resources; the game may ship none.</summary>
public sealed class AnalyticsSettings
{
    public const string DefaultSettingsPath = "AnalyticsSettings";

    /// <summary>Read the combo rules from remote configuration at start-up.</summary>
    public bool InitializeOnLoad = true;

    /// <summary>Load the event-count file in the background instead of inside the facade's constructor.</summary>
    public bool InitializeAsynchronously;

    public static AnalyticsSettings? DefaultSettings => Resources.Load<AnalyticsSettings>(DefaultSettingsPath);

    /// <summary>Loads the asset off the main thread, as a background resource load would, polled once a frame.</summary>
    public static async Task<AnalyticsSettings?> GetDefaultSettingsAsync(CancellationToken cancellationToken)
    {
        Task<AnalyticsSettings?> load = Task.Run(() => DefaultSettings, cancellationToken);
        await Aerolyn.Game.Core.TaskExtensions.ToTask(() => load.IsCompleted, cancellationToken);
        return await load;
    }
}
