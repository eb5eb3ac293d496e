/*
 * Describes the first story campaign as one plan, whose name the two later story campaigns list as
 * their requisite.
 */
using Aerolyn.Content.Frontend.Catalogue;

namespace Aerolyn.Content.Campaigns;

/// <summary>The first story campaign: Veranth's islands and coast against the Dominion's invasion fleet.</summary>
public static class ShatteredShores
{
    public const string Name = nameof(ShatteredShores);

    /// <summary>
    /// Each read builds a new plan and loads the tips again; CampaignList.All reads it once and
    /// keeps the result.
    /// </summary>
    public static CampaignPlan Plan => new(Name, GameMode.CAMPAIGN)
    {
        EnglishName = "Shattered Shores",
        NameKey = "CAMP_SHATTERED_SHORES",
        Spots =
        [
            new(0, -17.8f, 178.0f), new(1, -16.5f, 168.2f), new(2, -39.0f, 177.9f),
            new(3, -37.7f, 176.2f), new(4, -18.9f, 169.3f), new(5, -40.5f, 176.5f),
        ],
        Achievement = Achievements.ShatteredShores,
        AllTopRankAchievement = Achievements.ShatteredShoresAces,
        Tips = CampaignTips.Load(Name),
        Sky = new Color(0.3f, 0.55f, 0.8f),
        Land = new Color(0.26f, 0.5f, 0.28f),
    };
}
