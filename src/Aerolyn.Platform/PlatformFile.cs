using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerolyn.Platform;

/// <summary>
/// The optional "platform.json" of the data folder: what a phone would know of itself and its maker's settings
/// (device values, pass-phrase prefixes, probe and store addresses, installed apps, whether consent is asked).
/// A file that cannot be read is logged and counts as empty; it is never rewritten.
/// </summary>
public static class PlatformFile
{
    public const string FileName = "platform.json";

    private static readonly Lock Gate = new();
    private static JsonObject? root;
    private static string? loadedFrom;

    /// <summary>A section of the file, or none.</summary>
    public static JsonObject? Section(string name)
    {
        lock (Gate)
        {
            return Root[name] as JsonObject;
        }
    }

    /// <summary>A value at the top of the file (a list, a number ...), as a copy; none when absent.</summary>
    public static JsonNode? Value(string key)
    {
        lock (Gate)
        {
            return Root[key]?.DeepClone();
        }
    }

    public static string GetString(string section, string key, string fallback)
    {
        lock (Gate)
        {
            return (Root[section] as JsonObject)?[key] is JsonValue value && value.TryGetValue(out string? text)
                ? text
                : fallback;
        }
    }

    public static bool GetBool(string key, bool fallback)
    {
        lock (Gate)
        {
            return Root[key] is JsonValue value && value.TryGetValue(out bool flag) ? flag : fallback;
        }
    }

    public static long? GetNumber(string section, string key)
    {
        lock (Gate)
        {
            return (Root[section] as JsonObject)?[key] is JsonValue value && value.TryGetValue(out long number)
                ? number
                : null;
        }
    }

    /// <summary>Forgets what was read, so that the next read looks at the file again.</summary>
    public static void Reload()
    {
        lock (Gate)
        {
            root = null;
            loadedFrom = null;
        }
    }

    private static JsonObject Root
    {
        get
        {
            string? folder = DataFolder.IsSet ? DataFolder.Path : null;
            if (root is not null && loadedFrom == folder)
            {
                return root;
            }

            loadedFrom = folder;
            root = folder is null ? [] : Read(Path.Combine(folder, FileName));
            return root;
        }
    }

    private static JsonObject Read(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("No object at the top.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(FileName + " could not be read (" + e.Message + "); it is ignored.");
            return [];
        }
    }
}
