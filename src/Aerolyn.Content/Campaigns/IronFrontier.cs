using Aerolyn.Content.Frontend.Catalogue;

namespace Aerolyn.Content.Campaigns;

/// <summary>The second story campaign, open once the first is done: the counter-attack through the canyons and over the mountains.</summary>
public static class IronFrontier
{
    public const string Name = nameof(IronFrontier);

    public static CampaignPlan Plan => new(Name, GameMode.CAMPAIGN)
    {
        EnglishName = "Iron Frontier",
        NameKey = "CAMP_IRON_FRONTIER",
        Requisites = [ShatteredShores.Name],
        Spots =
        [
            new(6, -24.5f, 131.0f), new(7, -26.0f, 133.5f), new(8, -43.6f, 170.2f),
            new(9, -44.3f, 168.9f), new(10, -23.2f, 134.8f), new(11, -43.0f, 171.4f),
        ],
        Achievement = Achievements.IronFrontier,
        AllTopRankAchievement = Achievements.IronFrontierAces,
        Tips = CampaignTips.Load(Name),
        Sky = new Color(0.78f, 0.55f, 0.38f),
        Land = new Color(0.62f, 0.4f, 0.24f),
    };
}
