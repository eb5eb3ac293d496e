/*
 * Runs the campaign step in front of the mission selection. The first enabling calls Setup, which
 * reads the mode's campaigns and builds their cards, then shows the list or goes on with the
 * profile's campaign, as the start-menu flag says. A tapped card, a lone campaign and the
 * profile's campaign all end in Choose. The layout is filled in the order of available_campaigns,
 * and Selected relies on that to turn a card index into a campaign, so Setup must come first.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// Offers the current game mode's campaigns as cards. Choosing an open one stores it in the profile and hands it
/// to the mission selection; a mode with a single campaign skips the list. Back from the missions returns here.
/// </summary>
public sealed class CampaignSelector : ABackButtonHandler
{
    public bool showing;
    public required UIListHorizontalLayout layout;
    public EventList onShow = new();
    public EventList onHide = new();
    public EventList onBack = new();
    public CampaignEvent onSelectd = new();
    public Campaign[] available_campaigns = [];
    public List<CampButtom> activeButtons = [];
    /// <summary>
    /// This is -1 when no content controller is live, so FocusedOnIndex checks its range before
    /// taking the focus from the old card.
    /// </summary>
    public int lastFocusedIndex;

    private bool setUp;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Re-enabling neither rebuilds nor opens anything. After BackToCampaign has disabled the
        // selector, a caller that wants the list must call Show itself.
        if (setUp)
        {
            return;
        }

        setUp = true;
        Setup();
        if (StateKeeper.Instance.cameFromStartMenu)
        {
            Show();
        }
        else
        {
            ShowSelectedCampaign();
        }
    }

    public void Setup()
    {
        activeButtons = [];
        available_campaigns = GameContentController.GetCampaignsByGameMode() ?? [];
        lastFocusedIndex = GameContentController.GetCampaignIndex(ContainerPlayers.CurrentSelected?.currentCampaign);
        var items = new List<ItemData>(available_campaigns.Length);
        foreach (Campaign campaign in available_campaigns)
        {
            campaign.Setup();
            items.Add(new ItemData { customData = campaign, title = campaign.DisplayName });
        }

        layout.Setup(items, Selected);
        for (int i = 0; i < layout.itemList.Count; i++)
        {
            if (layout.GetItemAt(i) is CampButtom card)
            {
                activeButtons.Add(card);
            }
        }
    }

    public void Show()
    {
        if (available_campaigns.Length == 1)
        {
            Choose(available_campaigns[0]);
            return;
        }

        onShow.Invoke();
        layout.Show(lastFocusedIndex);
        showing = true;
    }

    public void Hide()
    {
        onHide.Invoke();
        showing = false;
    }

    /// <summary>
    /// Straight to the profile's campaign. A name that matches no campaign (a record from older content) takes the
    /// mode's first campaign rather than nothing.
    /// </summary>
    public void ShowSelectedCampaign()
    {
        string? current = ContainerPlayers.CurrentSelected?.currentCampaign;
        Campaign? campaign = string.IsNullOrEmpty(current)
            ? GameContentController.GetFirstCampaign()
            : GameContentController.GetCampaign(current) ?? GameContentController.GetFirstCampaign();
        if (campaign is not null)
        {
            Choose(campaign);
        }
    }

    /// <summary>
    /// The lock test is in Selected, not here. The profile is told before onSelectd fires, so
    /// listeners run after it has the choice. With the flag cleared, a selector enabled for the
    /// first time later goes straight to the profile's campaign, unless the flag is set again.
    /// </summary>
    public void Choose(Campaign campaign)
    {
        ArgumentNullException.ThrowIfNull(campaign);
        ContainerPlayers.CurrentSelected?.ChoosedCampaign(campaign);
        onSelectd.Invoke(campaign);
        Hide();
        StateKeeper.Instance.cameFromStartMenu = false;
        GameEventsManager.Instance.ChoosedCampaign(campaign.english_name);
    }

    /// <summary>The list's selection: a locked campaign does nothing, not even a sound.</summary>
    public void Selected(int index)
    {
        if (index < 0 || index >= available_campaigns.Length || !available_campaigns[index].IsAvailable())
        {
            return;
        }

        Choose(available_campaigns[index]);
        AudioHolder.Instance?.Confirm();
    }

    /// <summary>
    /// Takes one step back. With three campaigns, a call from the missions (showing is false) opens
    /// the list, and a second call leaves. With one campaign it leaves at once, since Show would
    /// only choose that campaign again.
    /// </summary>
    public void BackToCampaign()
    {
        if (!showing && available_campaigns.Length > 1)
        {
            Show();
            return;
        }

        Hide();
        Enabled = false;
        onBack.Invoke();
    }

    public override void HandleBackButton() => BackToCampaign();

    public void Reset()
    {
        layout.Clear();
        activeButtons.Clear();
        Setup();
    }

    public CampButtom GetButtom(int index) => activeButtons[index];

    public void ResetButtonAt(int index) => activeButtons[index].Reset();

    /// <summary>
    /// The old card loses focus before the new one gains it, so focusing the same index twice
    /// leaves that card focused.
    /// </summary>
    public void FocusedOnIndex(int index)
    {
        if (index < 0 || index >= activeButtons.Count)
        {
            return;
        }

        if (lastFocusedIndex >= 0 && lastFocusedIndex < activeButtons.Count)
        {
            activeButtons[lastFocusedIndex].OnFocus(false);
        }

        activeButtons[index].OnFocus(true);
        lastFocusedIndex = index;
    }
}
