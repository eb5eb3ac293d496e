namespace Aerolyn.Platform;

/// <summary>
/// Crash reporting: custom keys that go with every report of this run, log lines (breadcrumbs) and non-fatal
/// reports. On the desktop the lines and reports go to "crash-reports.jsonl" of the data folder.
/// </summary>
public static class CrashReporting
{
    public const string FileName = "crash-reports.jsonl";

    private static readonly Dictionary<string, string> Keys = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static EventLogFile File { get; } = new(FileName);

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

    /// <summary>A breadcrumb that goes with the next report.</summary>
    public static void Log(string message) =>
        File.Write("log", [new KeyValuePair<string, object?>("message", message)]);

    /// <summary>A report of a failure the game survived, with its stack and the custom keys of the run.</summary>
    public static void RecordException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var fields = new List<KeyValuePair<string, object?>>
        {
            new("type", exception.GetType().Name),
            new("message", exception.Message),
            new("stack", exception.StackTrace ?? ""),
        };
        lock (Gate)
        {
            foreach ((string key, string value) in Keys)
            {
                fields.Add(new KeyValuePair<string, object?>("key_" + key, value));
            }
        }

        File.Write("non_fatal", fields);
    }
}
