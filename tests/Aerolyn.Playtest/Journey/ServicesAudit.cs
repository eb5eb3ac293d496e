using System.Globalization;
using System.Text.Json;

namespace Aerolyn.Playtest.Journey;

/// <summary>
/// What the services left in the data folder after a journey: both analytics sinks hold the same events in the
/// same order with the same parameters (each without the records that only it takes), the identifiers report is
/// among them, one of the shipped combo rules has fired, and no file the game writes holds the device identifier
/// or the coin file's pass phrase.
/// </summary>
public static class ServicesAudit
{
    private const string AnalyticsFile = "analytics.jsonl";
    private const string AttributionFile = "attribution.jsonl";
    private const string ComboRulesKey = "AnalyticsEventComboRules";
    private const string UserIdsEvent = "user_ids";

    // Only the app-analytics sink takes impressions as an event; only the attribution sink takes its own id and
    // the revenue records.
    private static readonly string[] AnalyticsOnly = ["ad_impression"];
    private static readonly string[] AttributionOnly = ["firebase_id", "ad_revenue"];

    // Every file the game writes as text; the coin file is enciphered with the pass phrase.
    private static readonly string[] WrittenTexts = [AnalyticsFile, AttributionFile, "crash-reports.jsonl", "game.log", "settings.json",
        "notifications.json", "ids.json", "Tarvest.Analytics.eventCount.data"];

    public static void Check(string dataFolder, ResultLines results)
    {
        ArgumentNullException.ThrowIfNull(results);
        List<(string Event, string Parameters)>? analytics = Read(dataFolder, AnalyticsFile, results);
        List<(string Event, string Parameters)>? attribution = Read(dataFolder, AttributionFile, results);
        if (analytics is null || attribution is null)
        {
            return;
        }

        SameEvents(analytics, attribution, results);
        results.Check(analytics.Any(e => e.Event == UserIdsEvent) && attribution.Any(e => e.Event == UserIdsEvent),
            "the identifiers report reached both sinks", "no \"" + UserIdsEvent + "\" event");
        ComboFired(analytics, attribution, results);
        NoSecrets(dataFolder, results);
    }

    private static void SameEvents(List<(string Event, string Parameters)> analytics, List<(string Event, string Parameters)> attribution,
        ResultLines results)
    {
        List<(string Event, string Parameters)> a = [.. analytics.Where(e => !AnalyticsOnly.Contains(e.Event))];
        List<(string Event, string Parameters)> b = [.. attribution.Where(e => !AttributionOnly.Contains(e.Event))];
        int differs = 0;
        while (differs < Math.Min(a.Count, b.Count) && a[differs] == b[differs])
        {
            differs++;
        }

        string why = differs < Math.Min(a.Count, b.Count)
            ? "event " + differs + " differs: " + a[differs] + " against " + b[differs]
            : a.Count + " events against " + b.Count;
        results.Check(a.Count > 0 && a.Count == b.Count && differs == a.Count, "both analytics sinks hold the same events in order", why);
        int impressions = analytics.Count(e => e.Event == "ad_impression");
        int revenues = attribution.Count(e => e.Event == "ad_revenue");
        results.Check(impressions == revenues, "every ad impression reached both sinks",
            impressions + " impressions against " + revenues + " revenue records");
    }

    private static void ComboFired(List<(string Event, string Parameters)> analytics, List<(string Event, string Parameters)> attribution,
        ResultLines results)
    {
        if (Resources.Load<TextAsset>(RemoteConfigService.ShippedValuesName) is not { } shipped)
        {
            results.Fail("a combo fired", "the game ships no remote values");
            return;
        }

        using JsonDocument document = JsonDocument.Parse(shipped.Text);
        List<string> combos = document.RootElement.TryGetProperty(ComboRulesKey, out JsonElement rules) && rules.ValueKind == JsonValueKind.Object
            ? [.. rules.EnumerateObject().Select(p => p.Name)]
            : [];
        List<string> fired = [.. combos.Where(c => analytics.Count(e => e.Event == c) == 1 && attribution.Count(e => e.Event == c) == 1)];
        results.Check(fired.Count > 0, "a combo fired once in both sinks: " + string.Join(", ", fired),
            combos.Count == 0 ? "the shipped remote values hold no combo rule" : "none of " + string.Join(", ", combos) + " fired");
    }

    // The pass phrase is a fixed prefix and the identifier, so a file without the identifier holds neither.
    private static void NoSecrets(string dataFolder, ResultLines results)
    {
        string identifier = DeviceInfo.UniqueIdentifier;
        List<string> holding = [];
        foreach (string name in WrittenTexts)
        {
            string path = Path.Combine(dataFolder, name);
            if (File.Exists(path) && File.ReadAllText(path).Contains(identifier, StringComparison.Ordinal))
            {
                holding.Add(name);
            }
        }

        results.Check(identifier.Length > 0 && holding.Count == 0, "no log or event holds the device identifier or the pass phrase",
            "found in " + string.Join(", ", holding));
    }

    /// <summary>The events of a sink's file, each with its parameters as comparable text; none when unreadable.</summary>
    private static List<(string Event, string Parameters)>? Read(string dataFolder, string file, ResultLines results)
    {
        string path = Path.Combine(dataFolder, file);
        if (!File.Exists(path))
        {
            results.Fail(file, "the sink wrote no file");
            return null;
        }

        var events = new List<(string, string)>();
        foreach (string line in File.ReadLines(path))
        {
            try
            {
                using JsonDocument document = JsonDocument.Parse(line);
                JsonElement root = document.RootElement;
                events.Add((root.GetProperty("event").GetString() ?? "", Comparable(root.GetProperty("parameters"))));
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
            {
                results.Fail(file, "a line is no event: " + line);
                return null;
            }
        }

        return events;
    }

    /// <summary>
    /// The parameters in their order as one text, each value as the sinks agree on it: the app-analytics sink writes
    /// a missing value as the text "null" and a truth value as 1 or 0.
    /// </summary>
    private static string Comparable(JsonElement parameters) => string.Join(";", parameters.EnumerateObject().Select(p => p.Name + "=" + p.Value.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.True => "1",
        JsonValueKind.False => "0",
        JsonValueKind.String => p.Value.GetString(),
        JsonValueKind.Number => p.Value.GetDouble().ToString("R", CultureInfo.InvariantCulture),
        _ => p.Value.GetRawText(),
    }));
}
