namespace Aerolyn.Game.Services;

/// <summary>One ad-revenue report, filled by the reporter; an empty text means absent.</summary>
public sealed class AdImpressionData
{
    public const string DefaultCurrency = "USD";

    public string? AdPlatform { get; set; }

    public string? AdNetwork { get; set; }

    public string? AdType { get; set; }

    public string? ImpressionId { get; set; }

    public string? Country { get; set; }

    public string? AbGroup { get; set; }

    public string? SegmentName { get; set; }

    public string? Placement { get; set; }

    public string? AdUnitName { get; set; }

    public string? AdUnitId { get; set; }

    public string? Precision { get; set; }

    public string? Currency { get; set; } = DefaultCurrency;

    public double? Revenue { get; set; }

    /// <summary>The user's ad revenue so far; no reporter of this game fills it.</summary>
    public double? LifetimeRevenue { get; set; }
}
