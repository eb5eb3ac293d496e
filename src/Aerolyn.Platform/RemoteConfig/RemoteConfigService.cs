using System.Text.Json;

namespace Aerolyn.Platform;

/// <summary>
/// The remote-config service. On the desktop its "server" is the optional flat JSON object "remote-config.json" in
/// the data folder, or, when there is none, the values the game ships with (a text asset named
/// <see cref="ShippedValuesName"/>): a fetch reads them, an activation makes what was fetched current. Answers come
/// on a later frame.
/// </summary>
public sealed class RemoteConfigService
{
    public const string FileName = "remote-config.json";
    public const string ShippedValuesName = "ShippedRemoteConfig";

    /// <summary>Error codes the service reports.</summary>
    public const int ErrorInternal = 1, ErrorUnreadable = 2, ErrorThrottled = 3;

    public enum Request
    {
        Activate,
        Fetch,
        ReadAll,
    }

    private static readonly PerRun<RemoteConfigService> Current = new(static () => new RemoteConfigService());

    private Dictionary<string, JsonElement>? fetched;
    private Dictionary<string, JsonElement> active = [];

    /// <summary>The service of this run.</summary>
    public static RemoteConfigService DefaultInstance => Current.Value;

    public StandInModes<Request> Modes { get; } = new();

    /// <summary>Makes the last fetched values current; true when that changed anything.</summary>
    public Task<bool> ActivateAsync() => PlatformReplies.Answer(Modes.Take(Request.Activate), () =>
    {
        if (fetched is null)
        {
            return false;
        }

        active = fetched;
        fetched = null;
        return true;
    }, () => new RemoteConfigServiceException(ErrorInternal, "Activation failed."));

    /// <summary>Fetches the values; a cache younger than the expiry would answer on a phone, here the file always does.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        StandInMode mode = Modes.Take(Request.Fetch);
        if (mode == StandInMode.Refuse)
        {
            return PlatformReplies.Answer<bool>(StandInMode.Fail, () => true,
                () => new RemoteConfigServiceException(ErrorThrottled, "Fetch throttled."));
        }

        return PlatformReplies.Answer(mode, () =>
        {
            fetched = ReadFile();
            return true;
        }, () => new RemoteConfigServiceException(ErrorInternal, "Fetch failed."));
    }

    /// <summary>Every current value with its source. Safe on a worker thread once activation has answered.</summary>
    public IReadOnlyDictionary<string, ConfigValue> GetAllValues()
    {
        if (Modes.Take(Request.ReadAll) == StandInMode.Fail)
        {
            throw new RemoteConfigServiceException(ErrorInternal, "Values could not be read.");
        }

        var all = new Dictionary<string, ConfigValue>(StringComparer.Ordinal);
        foreach ((string key, JsonElement value) in active)
        {
            all[key] = new ConfigValue(value, ConfigValueSource.RemoteValue);
        }

        return all;
    }

    private static Dictionary<string, JsonElement> ReadFile()
    {
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!DataFolder.IsSet)
        {
            return values;
        }

        string path = Path.Combine(DataFolder.Path, FileName);
        string source = FileName;
        try
        {
            string? text = File.Exists(path) ? File.ReadAllText(path) : null;
            if (text is null && Resources.Load<TextAsset>(ShippedValuesName) is { } shipped)
            {
                text = shipped.Text;
                source = ShippedValuesName;
            }

            if (text is null)
            {
                return values;
            }

            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new RemoteConfigServiceException(ErrorUnreadable, source + " holds no object.");
            }

            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.Clone();
            }

            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new RemoteConfigServiceException(ErrorUnreadable, source + " could not be read: " + e.Message);
        }
    }
}
