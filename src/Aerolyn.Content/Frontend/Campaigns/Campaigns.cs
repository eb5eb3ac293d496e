using Aerolyn.Content.Frontend.Catalogue;

namespace Aerolyn.Content.Frontend.Campaigns;

/// <summary>Every campaign of the game, each mode's in the order its list shows them.</summary>
public static class Campaigns
{
    public static IReadOnlyList<CampaignPlan> All => [NorthernShield.Plan];
}
