namespace Aerolyn.Game.Core.RemoteConfig;

/// <summary>Lookups with a default of the caller's. There is no float getter: floats are read with TryGetFloat.</summary>
public static class IRemoteConfigProviderExtensions
{
    public static bool GetBool(this IRemoteConfigProvider provider, string key, bool defaultValue)
    {
        ArgumentNullException.ThrowIfNull(provider);
        return provider.TryGetBool(key, out bool value) ? value : defaultValue;
    }

    public static int GetInt(this IRemoteConfigProvider provider, string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(provider);
        return provider.TryGetInt(key, out int value) ? value : defaultValue;
    }

    public static long GetLong(this IRemoteConfigProvider provider, string key, long defaultValue)
    {
        ArgumentNullException.ThrowIfNull(provider);
        return provider.TryGetLong(key, out long value) ? value : defaultValue;
    }

    public static string GetString(this IRemoteConfigProvider provider, string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(provider);
        return provider.TryGetString(key, out string? value) ? value : defaultValue;
    }

    public static T? GetObject<T>(this IRemoteConfigProvider provider, string key, T? defaultValue)
    {
        ArgumentNullException.ThrowIfNull(provider);
        return provider.TryGetObject(key, out T? value) ? value : defaultValue;
    }
}
