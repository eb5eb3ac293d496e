using Aerolyn.Content.Frontend.Catalogue;

namespace Aerolyn.Content.Campaigns;

/// <summary>
/// The third story campaign, new and rented: after the war, the mercenaries who stole the Dominion's warships.
/// Its missions are rented with coins, all but the extra mission, which opens on a perfect record instead.
/// </summary>
public static class BlackTide
{
    public const string Name = nameof(BlackTide);

    public static CampaignPlan Plan => new(Name, GameMode.CAMPAIGN)
    {
        EnglishName = "Black Tide",
        NameKey = "CAMP_BLACK_TIDE",
        Requisites = [ShatteredShores.Name],
        RentalMissions = true,
        IsNew = true,
        Spots = [new(12, -15.8f, 167.0f), new(13, -25.3f, 131.5f), new(14, -42.5f, 172.0f) { Optional = true }, new(15, -39.6f, 176.9f)],
        Achievement = Achievements.BlackTide,
        AllTopRankAchievement = Achievements.BlackTideAces,
        Tips = CampaignTips.Load(Name),
        Sky = new Color(0.18f, 0.2f, 0.36f),
        Land = new Color(0.15f, 0.3f, 0.3f),
    };
}
