using System.Text.Json.Nodes;

namespace Aerolyn.Platform;

/// <summary>
/// The apps installed on the device, as platform.json's "installedApps" lists them:
/// [{"package": "org.example.game", "urlScheme": "examplegame"}]. The desktop has no such apps, so a test or a
/// player says which the pretend device has; opening one only says so in the log.
/// </summary>
public static class InstalledApps
{
    public const string Section = "installedApps";

    /// <summary>Whether an installed app handles the address's scheme (the text before its first colon).</summary>
    public static bool CanOpenUrl(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            return false;
        }

        int colon = url.IndexOf(':', StringComparison.Ordinal);
        string scheme = colon < 0 ? url : url[..colon];
        foreach ((string _, string urlScheme) in Apps())
        {
            if (urlScheme.Length > 0 && string.Equals(urlScheme, scheme, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Opens the installed app of a package; false when the device has none.</summary>
    public static bool Open(string package)
    {
        foreach ((string installed, string _) in Apps())
        {
            if (installed.Length > 0 && string.Equals(installed, package, StringComparison.Ordinal))
            {
                Log.Info("The installed app " + installed + " is opened.");
                return true;
            }
        }

        return false;
    }

    private static List<(string Package, string UrlScheme)> Apps()
    {
        var apps = new List<(string, string)>();
        if (PlatformFile.Value(Section) is not JsonArray list)
        {
            return apps;
        }

        foreach (JsonNode? node in list)
        {
            if (node is JsonObject app)
            {
                apps.Add((Text(app["package"]), Text(app["urlScheme"])));
            }
        }

        return apps;
    }

    private static string Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? text) ? text : "";
}
