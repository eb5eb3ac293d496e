namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// The load state of one full-screen format of the network provider: its groups, the revenue and priority known
/// of each unit, the load requests in flight with their time, their pending time-outs, and the best ready unit.
/// </summary>
internal sealed class FormatWaterfall(string adFormat, Func<string, bool> isReady, Action<string> requestLoad)
{
    public string AdFormat { get; } = adFormat;

    public Func<string, bool> IsReady { get; } = isReady;

    /// <summary>Asks the network to load an advert for a unit.</summary>
    public Action<string> RequestLoad { get; } = requestLoad;

    public ParallelAdUnitWaterfall Waterfall { get; set; } = new();

    public Dictionary<string, double> AdUnitRevenue { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> PriorityOrder { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Sequence> LoadTimeouts { get; } = new(StringComparer.Ordinal);

    /// <summary>Units with a request in flight, with the real time it was made.</summary>
    public Dictionary<string, double> LoadingAdUnits { get; } = new(StringComparer.Ordinal);

    /// <summary>The best ready unit found at the last load or reconfiguration; none after a show.</summary>
    public string? PreviousReadyAdUnit { get; set; }

    public double ParallelLoadDelay { get; set; }

    public bool AnyReady()
    {
        foreach (string id in Waterfall)
        {
            if (IsReady(id))
            {
                return true;
            }
        }

        return false;
    }
}
