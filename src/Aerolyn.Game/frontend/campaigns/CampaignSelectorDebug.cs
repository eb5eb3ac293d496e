namespace Aerolyn.Game.Frontend;

/// <summary>A marker of the campaign selector's debug object; it has no behaviour.</summary>
public sealed class CampaignSelectorDebug : Component
{
}
