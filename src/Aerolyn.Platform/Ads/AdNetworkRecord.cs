namespace Aerolyn.Platform;

/// <summary>The ad network's record of one advert: its unit, format, the network that filled it and its revenue.</summary>
public sealed record AdNetworkRecord(string AdUnitIdentifier, string AdFormat)
{
    public string? NetworkName { get; init; }

    public string? CreativeIdentifier { get; init; }

    public string? Placement { get; init; }

    public double Revenue { get; init; }

    public string? RevenuePrecision { get; init; }
}

/// <summary>A failure the ad network reports, with its numeric code.</summary>
public sealed record AdNetworkError(int Code, string Message)
{
    public override string ToString() => Message + " (" + Code + ")";
}

/// <summary>How the stand-in network answers a load request of an ad unit.</summary>
public enum AdLoadOutcome
{
    /// <summary>A house advert is served.</summary>
    Fill,

    /// <summary>No advert to serve (code 204).</summary>
    NoFill,

    /// <summary>The device is offline (code -1009).</summary>
    NoInternet,

    /// <summary>The request failed on the way (code -1000).</summary>
    NetworkError,

    /// <summary>No answer ever comes, as with a request that times out.</summary>
    Stall,
}

/// <summary>How the stand-in network answers a show request.</summary>
public enum AdShowOutcome
{
    Show,

    /// <summary>The advert fails to display.</summary>
    Fail,
}
