using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace Aerolyn.Game.Core.RemoteConfig;

/// <summary>Built-in values by key, of any type, converted on lookup. Initialized from the start.</summary>
public sealed class DictionaryRemoteConfigProvider : AInitializable, IRemoteConfigProvider
{
    public DictionaryRemoteConfigProvider(IReadOnlyDictionary<string, object?>? values = null)
    {
        Values = values;
        IsInitialized = true;
    }

    public IReadOnlyDictionary<string, object?>? Values { get; set; }

    public bool TryGetBool(string key, out bool value) =>
        TryConvert(key, static v => v is not null && Convert.ToBoolean(v, CultureInfo.InvariantCulture), out value);

    public bool TryGetInt(string key, out int value) =>
        TryConvert(key, static v => v is null ? 0 : Convert.ToInt32(v, CultureInfo.InvariantCulture), out value);

    public bool TryGetLong(string key, out long value) =>
        TryConvert(key, static v => v is null ? 0L : Convert.ToInt64(v, CultureInfo.InvariantCulture), out value);

    public bool TryGetFloat(string key, out float value) =>
        TryConvert(key, static v => v is null ? 0f : Convert.ToSingle(v, CultureInfo.InvariantCulture), out value);

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value)
    {
        bool found = TryConvert(key,
            static v => v is null
                ? throw new FormatException("The value is missing.")
                : Convert.ToString(v, CultureInfo.InvariantCulture) ?? "", out string? text);
        value = found ? text : null;
        return found;
    }

    public bool TryGetObject<T>(string key, out T? value)
    {
        value = default;
        if (Values is null || !Values.TryGetValue(key, out object? stored))
        {
            return false;
        }

        try
        {
            switch (stored)
            {
                case T typed:
                    value = typed;
                    return true;
                case string text:
                    value = JsonSerializer.Deserialize<T>(text, IRemoteConfigProvider.ObjectOptions);
                    return value is not null;
                case IDictionary dictionary:
                    string json = JsonSerializer.Serialize(dictionary, IRemoteConfigProvider.ObjectOptions);
                    value = JsonSerializer.Deserialize<T>(json, IRemoteConfigProvider.ObjectOptions);
                    return value is not null;
                default:
                    return false;
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Warning("Built-in value " + key + " is no " + typeof(T).Name + ": " + e.Message);
            return false;
        }
    }

    public bool TryGetStringList(string key, out List<string>? value, char[]? separatorChars = null,
        StringSplitOptions splitOptions = StringSplitOptions.RemoveEmptyEntries)
    {
        value = null;
        if (Values is null || !Values.TryGetValue(key, out object? stored))
        {
            return false;
        }

        switch (stored)
        {
            case null:
                return true;
            case string text:
                try
                {
                    value = ListParser.ParseStringList(text, separatorChars);
                    return true;
                }
                catch (FormatException e)
                {
                    Log.Warning("Built-in value " + key + " is no list: " + e.Message);
                    return false;
                }

            case IEnumerable<string> texts:
                value = [.. texts];
                return true;
            default:
                return false;
        }
    }

    private bool TryConvert<T>(string key, Func<object?, T> convert, out T? value)
    {
        value = default;
        if (Values is null || !Values.TryGetValue(key, out object? stored))
        {
            return false;
        }

        try
        {
            value = convert(stored);
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning("Built-in value " + key + " cannot be read as " + typeof(T).Name + ": " + e.Message);
            value = default;
            return false;
        }
    }
}
