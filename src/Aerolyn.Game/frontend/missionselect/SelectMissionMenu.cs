using System.Globalization;

namespace Aerolyn.Game.Frontend;

/// <summary>
/// The card carousel of the mission screen: it builds the campaign's spots on the globe as dots and its missions
/// as cards, turns the globe to the focused card's spot, and sends the chosen mission to the hangar.
/// </summary>
public sealed class SelectMissionMenu : ABackButtonHandler
{
    public const string HangarScene = "HangarScreen";

    public required UIListHorizontalLayout layout;
    public required RotateDragSphere earth;
    public required Transform lookAt;
    public Campaign? currentCampaign;
    public MInfoContainer? currentContainer;
    public EventList onShow = new();
    public EventList onHide = new();
    public EventList onLoading = new();
    public EventList onBack = new();
    public EventList onShowRental = new();
    public EventList onHideRental = new();

    /// <summary>While set, the back key is ignored.</summary>
    public bool lockedWaiting;
    public int lastFocusedIndex;

    private int SpotCount => currentContainer?.mInfos.Length ?? 0;

    public void CampaignSelected(Campaign camp)
    {
        ArgumentNullException.ThrowIfNull(camp);
        if (camp != currentCampaign)
        {
            Rebuild(camp);
        }

        currentCampaign = camp;
        if (ContainerPlayers.CurrentSelected is { } profile)
        {
            profile.currentCampaign = camp.campaign_name;
        }

        Show();
        layout.Show(LastMissionIndex());
    }

    /// <summary>The list's selection callback: a card whose tap counted as a selection.</summary>
    public void SelectedIndex(int index)
    {
        if (currentCampaign is not null && index >= 0 && index < currentCampaign.missions.Count)
        {
            ChooseLevel(currentCampaign.missions[index]);
        }
    }

    /// <summary>Bound to the list's focus change: the spot of the focused card lights up and turns to the front.</summary>
    public void FocusedOnIndex(int index)
    {
        if (currentContainer is null || index < 0 || index >= SpotCount)
        {
            return;
        }

        if (lastFocusedIndex >= 0 && lastFocusedIndex < SpotCount)
        {
            currentContainer.mInfos[lastFocusedIndex].OnFocus(false);
        }

        currentContainer.mInfos[index].OnFocus(true);
        lastFocusedIndex = index;
    }

    public void ChooseLevel(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        ContainerPlayers.CurrentSelected?.SetNextMission(mission);
        layout.Hide();
        onLoading.Invoke();
        Enabled = false;
        if (mission.texts is null || mission.texts.Count == 0)
        {
            mission.LocalizeStrings();
        }

        GameEventsManager.Instance.ChoosedMission(mission.missionID.ToString(CultureInfo.InvariantCulture), mission.missionNameInEnglish);
        LoadingScreen.Instance.LoadSceneLockTime(HangarScene);
    }

    public void Show()
    {
        currentContainer?.SetAllActive(true);
        onShow.Invoke();
    }

    public void Hide()
    {
        currentContainer?.SetAllActive(false);
        onHide.Invoke();
        layout.Hide();
    }

    public void Back()
    {
        Hide();
        onBack.Invoke();
    }

    public void ShowLoading()
    {
        layout.Hide();
        onLoading.Invoke();
    }

    public void Lock(bool doLock)
    {
        lockedWaiting = doLock;
        if (Get<Canvas>() is { } canvas)
        {
            canvas.Enabled = !doLock;
        }
    }

    /// <summary>Forces a rebuild of the cards, after a rental or a change of locks.</summary>
    public void ReloadAllMissionButtons()
    {
        Campaign? campaign = currentCampaign;
        currentCampaign = null;
        if (campaign is not null)
        {
            CampaignSelected(campaign);
        }
    }

    /// <summary>The card of the mission last chosen in the campaign; 0 when none matches.</summary>
    public int LastMissionIndex()
    {
        int last = ContainerPlayers.CurrentSelected?.LastMissionCurrentCampaign() ?? -1;
        List<MInfo> records = currentContainer?.missionInfos ?? [];
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i].mission.missionID == last)
            {
                return i;
            }
        }

        return 0;
    }

    public override void HandleBackButton()
    {
        if (!lockedWaiting)
        {
            Back();
        }
    }

    private void Rebuild(Campaign camp)
    {
        if (currentContainer is not null)
        {
            currentContainer.Clear();
            SceneObject.Destroy(currentContainer.Object);
            currentContainer = null;
        }

        layout.Clear();
        if (camp.infoContainerTemplate is not { } template)
        {
            Log.Error("The campaign " + camp.campaign_name + " has no spot container.");
            return;
        }

        currentContainer = MInfoContainer.Place(template, earth.childObj);
        currentContainer.Transform.LocalScale = Vector3.One;
        currentContainer.SetupMI(earth, lookAt, dotOnly: true);

        var cards = new List<ItemData>(currentContainer.missionInfos.Count);
        foreach (MInfo record in currentContainer.missionInfos)
        {
            record.campaign = camp;
            cards.Add(new ItemData { customData = record });
        }

        layout.Setup(cards, SelectedIndex);
        (camp.hasRentalMissions && !camp.ownedFromStart ? onShowRental : onHideRental).Invoke();
    }
}
