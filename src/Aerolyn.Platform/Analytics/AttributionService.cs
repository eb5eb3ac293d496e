namespace Aerolyn.Platform;

/// <summary>One ad-revenue record of the attribution service.</summary>
public sealed record AttributionAdRevenue(string? Platform, string Currency, double Revenue)
{
    public string? ImpressionId { get; init; }

    public string? AdType { get; init; }

    public string? PlacementName { get; init; }

    public string? NetworkName { get; init; }

    public string? AdUnitName { get; init; }

    public string? AdUnitId { get; init; }

    public string? Precision { get; init; }
}

/// <summary>
/// The attribution service. It starts by itself in the first frames of the run (a test may hold it back); events go to
/// "attribution.jsonl" of the data folder, each with its argument dictionary, and ad revenue as "ad_revenue".
/// </summary>
public sealed class AttributionService
{
    public const string FileName = "attribution.jsonl";
    public const string AdRevenueEvent = "ad_revenue";

    // The service starts with the application and takes a few frames, as on a phone, so events reported in the
    // first frames wait in the game's queue.
    private const int StartFrames = 3;

    private static readonly PerRun<AttributionService> Current = new(static () => new AttributionService());

    public static AttributionService Instance => Current.Value;

    /// <summary>A test's switch: while set, the service never reports itself started.</summary>
    public bool HoldStart { get; set; }

    public bool IsInitialized => !HoldStart && Time.FrameCount >= StartFrames;

    public EventLogFile File { get; } = new(FileName);

    public void Event(string name) => File.Write(name, null);

    public void Event(string name, IReadOnlyDictionary<string, object?> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        File.Write(name, arguments);
    }

    public void AdRevenue(AttributionAdRevenue record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var fields = new List<KeyValuePair<string, object?>>
        {
            new("platform", record.Platform),
            new("currency", record.Currency),
            new("revenue", record.Revenue),
        };
        Add(fields, "impression_id", record.ImpressionId);
        Add(fields, "ad_type", record.AdType);
        Add(fields, "placement_name", record.PlacementName);
        Add(fields, "network_name", record.NetworkName);
        Add(fields, "ad_unit_name", record.AdUnitName);
        Add(fields, "ad_unit_id", record.AdUnitId);
        Add(fields, "precision", record.Precision);
        File.Write(AdRevenueEvent, fields);
    }

    private static void Add(List<KeyValuePair<string, object?>> fields, string key, string? value)
    {
        if (value is not null)
        {
            fields.Add(new KeyValuePair<string, object?>(key, value));
        }
    }
}
