/*
 * Describes the free-flight campaign as one plan, which CampaignList gathers with the others.
 */
using Aerolyn.Content.Frontend.Catalogue;

namespace Aerolyn.Content.Campaigns;

/// <summary>The free-flight mode's one campaign: three gate courses against the clock.</summary>
public static class FreeFlightCampaign
{
    /// <summary>
    /// Also selects the embedded tips table, so CampaignTips.Load throws if no resource ends in
    /// this name.
    /// </summary>
    public const string Name = "FreeFlight";

    public static CampaignPlan Plan => new(Name, GameMode.FREE_FLIGHT)
    {
        EnglishName = "Free Flight",
        NameKey = "CAMP_FREE_FLIGHT",
        Spots = [new(19, -18.0f, 178.4f), new(20, -25.0f, 130.5f), new(21, -38.5f, 178.2f)],
        Achievement = Achievements.FreeFlight,
        Tips = CampaignTips.Load(Name),
        Sky = new Color(0.45f, 0.7f, 0.9f),
        Land = new Color(0.75f, 0.65f, 0.4f),
    };
}
