namespace Aerolyn.Game.Core.RemoteConfig;

/// <summary>The authored settings of the remote configuration, found in the resources by name.</summary>
public sealed class RemoteConfigSettings
{
    public bool InitializeOnLoad = true;

    public static RemoteConfigSettings? DefaultSettings => Resources.Load<RemoteConfigSettings>(RemoteConfigManager.SettingsAssetName);

    /// <summary>Loads the asset off the main thread, as a background resource load would.</summary>
    public static async Task<RemoteConfigSettings?> GetDefaultSettingsAsync(CancellationToken cancellationToken)
    {
        Task<RemoteConfigSettings?> load = Task.Run(() => DefaultSettings, cancellationToken);
        await TaskExtensions.ToTask(() => load.IsCompleted, cancellationToken);
        return await load;
    }
}
