using Aerolyn.Content.Frontend.Catalogue;

namespace Aerolyn.Content.Campaigns;

/// <summary>
/// Every campaign of the game, each mode's in the order its list shows them: three story campaigns (the second
/// needs the first; the third, a rental campaign, needs the first too), and one campaign each for survival, free
/// flight and landing. A campaign's name is also its id.
/// </summary>
public static class CampaignList
{
    private static readonly Lazy<IReadOnlyList<CampaignPlan>> Plans = new(() =>
        [ShatteredShores.Plan, IronFrontier.Plan, BlackTide.Plan, SurvivalCampaign.Plan, FreeFlightCampaign.Plan, LandingCampaign.Plan]);

    public static IReadOnlyList<CampaignPlan> All => Plans.Value;
}
