using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Aerolyn.Game.Core.RemoteConfig;

/// <summary>
/// A source of remote-config values by key. Every lookup answers true with the value when the key is found and
/// convertible, otherwise false with the type's default; none throws.
/// </summary>
public interface IRemoteConfigProvider : IInitializable
{
    /// <summary>Object values are read from JSON with members named after the type's fields.</summary>
    public static readonly JsonSerializerOptions ObjectOptions = new() { IncludeFields = true };

    bool TryGetBool(string key, out bool value);

    bool TryGetInt(string key, out int value);

    bool TryGetLong(string key, out long value);

    bool TryGetFloat(string key, out float value);

    bool TryGetString(string key, [NotNullWhen(true)] out string? value);

    bool TryGetObject<T>(string key, out T? value)
    {
        value = default;
        if (!TryGetString(key, out string? text))
        {
            return false;
        }

        try
        {
            value = JsonSerializer.Deserialize<T>(text, ObjectOptions);
            return value is not null;
        }
        catch (JsonException e)
        {
            Log.Warning("Remote value " + key + " is no " + typeof(T).Name + ": " + e.Message);
            return false;
        }
    }

    bool TryGetStringList(string key, out List<string>? value, char[]? separatorChars = null,
        StringSplitOptions splitOptions = StringSplitOptions.RemoveEmptyEntries)
    {
        value = null;
        if (!TryGetString(key, out string? text))
        {
            return false;
        }

        try
        {
            value = ListParser.ParseStringList(text, separatorChars, splitOptions);
            return true;
        }
        catch (FormatException e)
        {
            Log.Warning("Remote value " + key + " is no list: " + e.Message);
            return false;
        }
    }
}
