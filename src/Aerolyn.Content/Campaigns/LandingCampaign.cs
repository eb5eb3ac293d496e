using Aerolyn.Content.Frontend.Catalogue;

namespace Aerolyn.Content.Campaigns;

/// <summary>
/// The landing mode's one campaign: four approaches to the carrier and the island airbase, from the straight one to
/// the ace's. A landing mission is never marked completed (its result records the flight only, the touchdown pays
/// the bonus), so none of them needs another and the campaign unlocks no achievement.
/// </summary>
public static class LandingCampaign
{
    public const string Name = "Landing";

    public static CampaignPlan Plan => new(Name, GameMode.LANDING)
    {
        EnglishName = "Landing",
        NameKey = "CAMP_LANDING",
        Spots = [new(22, -17.4f, 177.6f), new(23, -15.0f, 175.0f), new(24, -19.6f, 174.4f), new(25, -21.2f, 178.2f)],
        Tips = CampaignTips.Load(Name),
        Sky = new Color(0.5f, 0.72f, 0.92f),
        Land = new Color(0.3f, 0.55f, 0.4f),
    };
}
