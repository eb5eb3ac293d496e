namespace Aerolyn.Game.Services.CrossPromo;

/// <summary>Addresses and URL schemes for the installed-app query.</summary>
public static class UrlScheme
{
    /// <summary>The text as it is when it holds a colon; a bare scheme gets one, so that it reads as an address.</summary>
    public static string EnsureUrl(string urlOrScheme)
    {
        ArgumentNullException.ThrowIfNull(urlOrScheme);
        return urlOrScheme.Contains(':', StringComparison.Ordinal) ? urlOrScheme : urlOrScheme + ":";
    }
}

/// <summary>Whether the device can open an address or scheme: whether an app that handles it is installed.</summary>
public static class UrlQuery
{
    public static bool CanOpenUrl(string? urlOrScheme) =>
        !string.IsNullOrWhiteSpace(urlOrScheme) && CanOpenUrlAndroid(UrlScheme.EnsureUrl(urlOrScheme));

    // The device's own query, here the stand-in device's list of installed apps.
    private static bool CanOpenUrlAndroid(string url) => InstalledApps.CanOpenUrl(url);
}
