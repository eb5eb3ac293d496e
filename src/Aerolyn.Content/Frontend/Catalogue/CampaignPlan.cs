namespace Aerolyn.Content.Frontend.Catalogue;

/// <summary>
/// One campaign as content: its lookup name (also its id), the mode it belongs to, its missions in play order with
/// their spots on the globe, what opens it, and its names, tips and achievements.
/// </summary>
public sealed record CampaignPlan(string Name, GameMode Mode)
{
    public required string EnglishName { get; init; }

    /// <summary>Text key of the name shown on its card.</summary>
    public required string NameKey { get; init; }

    public required IReadOnlyList<SpotPlan> Spots { get; init; }

    public IReadOnlyList<string> Requisites { get; init; } = [];

    public bool RentalMissions { get; init; }

    public bool OwnedFromStart { get; init; }

    public bool IsNew { get; init; }

    public string Achievement { get; init; } = "";

    public string AllTopRankAchievement { get; init; } = "";

    /// <summary>The loading tips: a heading row, then one row a tip, a column per language.</summary>
    public required string Tips { get; init; }

    /// <summary>The colours of its thumbnail: sky and land.</summary>
    public Color Sky { get; init; } = new(0.25f, 0.45f, 0.7f);

    public Color Land { get; init; } = new(0.35f, 0.5f, 0.3f);
}
