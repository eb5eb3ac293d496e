using Aerolyn.Content.Frontend.Catalogue;

namespace Aerolyn.Content.Campaigns;

/// <summary>
/// The survival mode's one campaign, owned by every profile: its waves in three theatres, the last a coin mission
/// that being owned makes free.
/// </summary>
public static class SurvivalCampaign
{
    public const string Name = "Survival";

    public static CampaignPlan Plan => new(Name, GameMode.SURVIVAL)
    {
        EnglishName = "Survival",
        NameKey = "CAMP_SURVIVAL",
        OwnedFromStart = true,
        RentalMissions = true,
        Spots = [new(16, -17.0f, 177.3f), new(17, -24.0f, 133.0f), new(18, -44.0f, 170.0f)],
        Achievement = Achievements.Survival,
        Tips = CampaignTips.Load(Name),
        Sky = new Color(0.55f, 0.3f, 0.28f),
        Land = new Color(0.4f, 0.34f, 0.3f),
    };
}
