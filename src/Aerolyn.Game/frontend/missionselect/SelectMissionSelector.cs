namespace Aerolyn.Game.Frontend;

/// <summary>
/// Receives the chosen campaign and routes it to a selector: always to the card carousel. It also keeps a stored
/// choice between the carousel and the legacy globe selector, which nothing consults.
/// </summary>
public sealed class SelectMissionSelector : Component
{
    public const string settingsKey = "campSelectMode";
    public const int LEGACY = 0;
    public const int CAROUSEL = 1;

    public EventList onBack = new();
    public EventList onLegacySetup = new();
    public CampaignEvent onLegacySelected = new();
    public EventList onCarouselSetup = new();
    public CampaignEvent onCarouselSelected = new();
    public Campaign? selectedCampaign;

    public void CampaignSelected(Campaign campaign)
    {
        selectedCampaign = campaign;
        CampaignSelectedCarousel(campaign);
    }

    public void CampaignSelectedCarousel(Campaign campaign)
    {
        onCarouselSetup.Invoke();
        onCarouselSelected.Invoke(campaign);
    }

    public void CampaignSelectedLegacy(Campaign campaign)
    {
        onLegacySetup.Invoke();
        onLegacySelected.Invoke(campaign);
    }

    public void Reload()
    {
        if (selectedCampaign is not null)
        {
            CampaignSelectedCarousel(selectedCampaign);
        }
    }

    public void Back() => onBack.Invoke();

    public int GetMode() => Settings.GetInt(settingsKey, CAROUSEL);

    public void SetLegacyMode() => Settings.SetInt(settingsKey, LEGACY);

    public void SetCarouselMode() => Settings.SetInt(settingsKey, CAROUSEL);
}
