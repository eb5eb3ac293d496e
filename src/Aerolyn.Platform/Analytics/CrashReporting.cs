namespace Aerolyn.Platform;

/// <summary>Crash reporting: custom keys that go with every report of this run.</summary>
public static class CrashReporting
{
    private static readonly Dictionary<string, string> Keys = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static void SetCustomKey(string key, string value)
    {
        lock (Gate)
        {
            Keys[key] = value;
        }
    }

    public static string? CustomKey(string key)
    {
        lock (Gate)
        {
            return Keys.GetValueOrDefault(key);
        }
    }
}
