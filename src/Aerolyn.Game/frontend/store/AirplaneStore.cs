/*
 * Runs the airplane store around one chosen index and a small state. SelectedPlane records the
 * index and starts ShowPlane, which lowers the lift, swaps the model and brings the status back;
 * ShowStatus sets the button to select, rent or buy. A purchase or rental goes on to Selected,
 * which closes the store and starts Selecting to hand the slot to the hangar after a pause. The
 * timed sequences share state, selectedIndx and showStatus with the methods, so they read them
 * again after their waits. CheckBuy and CheckRent act only in SELLING, which ShowStore sets.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// The hangar's airplane store: the row of every catalogue airplane, the chosen one on the lift, its stats and one
/// action button that selects, rents or buys it. An airplane whose prerequisites are not met, or that the chosen
/// mission does not take, opens a window that says why. Choosing an airplane hands over to the ammunition store.
/// </summary>
public sealed class AirplaneStore : Component
{
    /// <summary>
    /// Sequences are started under these names so that a later call can stop them: SelectedPlane
    /// stops a running ShowPlane, and ShowStatus stops a pending Hiding.
    /// </summary>
    private const string ShowPlaneSequence = "ShowPlane";
    private const string HidingSequence = "Hiding";
    private const string SelectingSequence = "Selecting";
    private const string DisableSequence = "DisableTemp";
    private const string DownClip = "down";
    private const string UpClip = "up";
    /// <summary>
    /// ShowPlane turns clip lengths into seconds with a factor of 0.5, which is one over this
    /// speed, so the two must change together.
    /// </summary>
    private const float LiftSpeed = 2f;
    private const double ButtonPauseSeconds = 0.5;
    private const double HideButtonSeconds = 0.1;
    private const double SelectSeconds = 0.5;

    private static Live<AirplaneStore> instance;

    public StoreState state = StoreState.CLOSED;
    /// <summary>
    /// Index into the catalogue; -1 means no airplane is chosen, which ShowStore checks for.
    /// </summary>
    public int selectedIndx;
    /// <summary>
    /// The record for selectedIndx, or null when the catalogue gives none. WhenEnabled sets only
    /// the index, so this stays unset until SelectedPlane or InstantiatePlane looks it up.
    /// </summary>
    public AirplaneMetadata? selected;
    /// <summary>
    /// The model on the lift. The store owns it and destroys it before putting another in its
    /// place.
    /// </summary>
    public SceneObject? instantiated;
    /// <summary>
    /// Whether the status is meant to be visible. It drops at once in HideStatus, while the button
    /// itself goes a moment later.
    /// </summary>
    public bool showStatus;
    public ClipPlayer? hangarObj;
    public Transform? planeSpot;
    public SceneObject? mainCanvas;
    public SelectRentBuyButton? selectRentBuyButton;
    public NewContentWindow? planeLockedWindow;
    public AirplaneStatsPanel? statsPanel;
    public EventList onShowStats = new();
    public EventList onHideStats = new();
    public CoinsManager? _coinsManager;
    public MoneyUi? _moneyUi;
    /// <summary>
    /// Within this class only HideMainCanvas and ShowMainCanvas change this flag, so that repeated
    /// calls do nothing. Other methods switch the canvas without it, so it does not tell whether
    /// the canvas is visible.
    /// </summary>
    public bool showMainCanvas = true;

    private bool setUp;

    /// <summary>
    /// SELLING lets CheckBuy and CheckRent act, and ALERTING covers the time a locked window is
    /// open. Selected refuses only CLOSED.
    /// </summary>
    public enum StoreState
    {
        CLOSED = 0,
        SELLING = 1,
        ALERTING = 2,
    }

    public static AirplaneStore? Instance => instance.Value;

    private static PlaneManager? Catalogue => PlaneManager.Instance;

    private static AirplaneMenuSelection? List => AirplaneMenuSelection.Instance;

    /// <summary>
    /// The first store created stays the instance; a later one destroys its own scene object and
    /// leaves the static reference alone.
    /// </summary>
    protected override void WhenCreated()
    {
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
        state = StoreState.CLOSED;
    }

    protected override void WhenEnabled()
    {
        // The setup runs on the first enable only, so enabling the store again keeps the index
        // chosen since then.
        if (setUp)
        {
            return;
        }

        setUp = true;
        selectRentBuyButton?.Object.SetActive(false);
        selectedIndx = ContainerPlayers.CurrentSelected?.slotIndex ?? 0;
        mainCanvas?.SetActive(false);
    }

    // ----- opening and closing -----

    public void ShowStore()
    {
        state = StoreState.SELLING;
        List?.Show();
        mainCanvas?.SetActive(true);
        selectRentBuyButton?.SetupWithSelect();
        if (selectedIndx == -1)
        {
            HideStatus();
            return;
        }

        List?.Selected(selectedIndx);
        List?.CenterLayoutOnSelectd();
    }

    public void Back()
    {
        mainCanvas?.SetActive(false);
        state = StoreState.CLOSED;
        showStatus = false;
        HideStatus();
        List?.Hide();
        Hangar.Instance?.BackFromPlaneStore();
    }

    public void ShowMissionBriefing()
    {
        mainCanvas?.SetActive(false);
        state = StoreState.CLOSED;
        showStatus = false;
        HideStatus();
        List?.ForceHide();
        Hangar.Instance?.ShowBriefing();
    }

    /// <summary>
    /// Puts the store out of sight without closing it: state is left alone, so BackFromStore can
    /// show the canvas, list and status again and selling goes on.
    /// </summary>
    public void Hide()
    {
        List?.Hide();
        HideStatus();
        mainCanvas?.SetActive(false);
    }

    public void BackFromStore()
    {
        mainCanvas?.SetActive(true);
        List?.Show();
        ShowStatus();
    }

    public void UpdateStatus() => List?.Reset();

    public void ShowMainCanvas()
    {
        if (showMainCanvas)
        {
            return;
        }

        showMainCanvas = true;
        mainCanvas?.SetActive(true);
        List?.Show();
        ShowStatus();
    }

    public void HideMainCanvas()
    {
        if (!showMainCanvas)
        {
            return;
        }

        showMainCanvas = false;
        mainCanvas?.SetActive(false);
        List?.Hide();
        HideStatus();
    }

    // ----- the airplane on the lift -----

    public void SelectedPlane(int idx)
    {
        // Choosing the airplane already shown with its status visible changes nothing, so the lift
        // does not move.
        if (idx == selectedIndx && showStatus)
        {
            return;
        }

        selected = Catalogue?.GetAirplaneCompByIndex(idx);
        int previous = selectedIndx;
        selectedIndx = idx;
        // The right model is already on the lift and only its status was hidden, so the status
        // returns without a new lift ride. On the first choice instantiated is still null, and the
        // ride runs even when the index is unchanged.
        if (idx == previous && instantiated is not null)
        {
            StopSequence(HidingSequence);
            ShowStatus();
            return;
        }

        // HideStatus clears showStatus, which ShowPlane needs to find false before it shows the
        // new airplane's status. The older ride is stopped so that two of them do not swap the
        // model.
        HideStatus();
        StopSequence(ShowPlaneSequence);
        Run(ShowPlane(), ShowPlaneSequence);
    }

    public void InstantiatePlane(int idx)
    {
        selectedIndx = idx;
        SceneObject.Destroy(instantiated);
        instantiated = null;
        Airplane? plane = Catalogue?.InstantiateByIndex(idx);
        if (plane is not null)
        {
            instantiated = plane.Object;
            if (planeSpot is not null)
            {
                // The plane is first set to the spot's own pose, then raised by the template's
                // height. With a template height of 1.5 and no rotation it ends at (0, 1.5, 0) in
                // the spot's space. Without a spot it keeps its own pose, and the offset is turned
                // by its own rotation.
                plane.Transform.SetParent(planeSpot, keepWorldPose: false);
                plane.Transform.LocalPosition = Vector3.Zero;
                plane.Transform.LocalRotation = Quaternion.Identity;
            }

            float lift = Catalogue!.AirplaneTemplateOriginalPosition.Y;
            plane.Transform.LocalPosition += Vector3.Transform(new Vector3(0, lift, 0), plane.Transform.LocalRotation);
            plane.ShowLandingGears();
        }

        selected = Catalogue?.GetAirplaneCompByIndex(idx);
    }

    // ----- status -----

    public void ShowStatus()
    {
        showStatus = true;
        // A Hiding still waiting would switch the button off just after it is shown here.
        StopSequence(HidingSequence);
        if (selected is not null)
        {
            statsPanel?.Setup(selected);
            // Coin airplanes are looked up among the rentals and money airplanes in the hangar;
            // one already rented or held gets the select button, and the others show their price.
            if (selected.costCoins)
            {
                if (AirplaneRental.Instance.IsAirplaneRented(selected))
                {
                    selectRentBuyButton?.SetupWithSelect();
                }
                else
                {
                    selectRentBuyButton?.SetupWithRent(selected.coinsPrice);
                }
            }
            else if (Hangar.Instance?.AlreadyHave(selectedIndx) == true)
            {
                selectRentBuyButton?.SetupWithSelect();
            }
            else
            {
                selectRentBuyButton?.SetupWithBuyCurrency(selected.price);
            }
        }

        selectRentBuyButton?.Object.SetActive(true);
        onShowStats.Invoke();
    }

    /// <summary>
    /// The flag and the event change at once, but the button goes 0.1 seconds later, so a
    /// ShowStatus within that time cancels the hiding and the button does not flicker.
    /// </summary>
    public void HideStatus()
    {
        showStatus = false;
        onHideStats.Invoke();
        Run(Hiding(), HidingSequence);
    }

    // ----- the three actions -----

    public void Selected()
    {
        if (state == StoreState.CLOSED)
        {
            return;
        }

        // Only an explicit false blocks the choice; with no catalogue the comparison is with null
        // and the selection goes on.
        if (Catalogue?.CheckMissionsRequirement(selectedIndx) == false)
        {
            PlaneNoRequirement(selectedIndx);
            return;
        }

        Run(DisableTemp(), DisableSequence);
        // Closing before the pause makes a second tap return at the top, and keeps a ShowPlane
        // still running from showing the status again.
        state = StoreState.CLOSED;
        HideStatus();
        Run(Selecting(), SelectingSequence);
        List?.Hide();
        AudioHolder.Instance?.Confirm();
    }

    /// <summary>
    /// Buys the airplane shown. Only the open store buys, and never an airplane already held: a second tap while
    /// the button comes back, or the tap after the mission turned the airplane down, charges nothing.
    /// </summary>
    public void CheckBuy()
    {
        if (state != StoreState.SELLING || selected is null || Hangar.Instance?.AlreadyHave(selectedIndx) == true)
        {
            return;
        }

        Run(DisableTemp(), DisableSequence);
        // Here a missing catalogue counts as prerequisites not met, so nothing is charged and the
        // locked window opens.
        if (Catalogue?.CheckRequisites(selectedIndx) == true)
        {
            Buy();
        }
        else
        {
            PlaneUnavailable(selected);
        }
    }

    /// <summary>
    /// Spends the score and records the purchase. The checks on state, ownership and prerequisites
    /// are in CheckBuy, so a direct caller has to make them first.
    /// </summary>
    public void Buy()
    {
        if (selected is null || ContainerPlayers.CurrentSelected is not { } profile)
        {
            return;
        }

        if (profile.TrySpendScore(selected.price, out int missing))
        {
            // The hangar is told before Selected runs, because Selecting later asks it whether the
            // airplane is held.
            Hangar.Instance?.PlaneBrought(selectedIndx, true);
            List?.AddCheckmark(selectedIndx);
            GameEventsManager.Instance.BoughtAirplane(selected.pName);
            Selected();
            AudioHolder.Instance?.Cash();
        }
        else
        {
            _moneyUi?.ShowNotEnoughMoney(missing);
            GameEventsManager.Instance.NotEnoughtMoneyToBuy(selected.pName);
        }
    }

    /// <summary>Rents the coin airplane shown; as buying, only in the open store and never one rented already.</summary>
    public void CheckRent()
    {
        if (state != StoreState.SELLING || selected is null || AirplaneRental.Instance.IsAirplaneRented(selected))
        {
            return;
        }

        // The mission is checked before any coins are taken, so an airplane it does not accept
        // costs nothing.
        if (Catalogue?.CheckMissionsRequirement(selectedIndx) == false)
        {
            PlaneNoRequirement(selectedIndx);
            return;
        }

        Run(DisableTemp(), DisableSequence);
        if (AirplaneRental.Instance.TryRentAirplane(selected))
        {
            Hangar.Instance?.PlaneRented(selectedIndx);
            List?.AddCoinMark(selectedIndx);
            Selected();
            AudioHolder.Instance?.Cash();
        }
        else
        {
            (_coinsManager ?? CoinsManagerHolder.CoinsManager)?.NotEnoughCoins(AerolynIAP.Instance.GetMissingCoins(selected.coinsPrice));
        }
    }

    // ----- locked windows -----

    public void PlaneNoRequirement(int idx)
    {
        if (Catalogue?.GetAirplaneCompByIndex(idx) is { } record)
        {
            PlaneNoRequirement(record);
        }
    }

    public void PlaneNoRequirement(AirplaneMetadata record)
    {
        ArgumentNullException.ThrowIfNull(record);
        OpenLockedWindow(" " + record.pName + "\n\n" + Localization.GlobalStr("HANG_MISSION_AIRP_LOCK"));
    }

    public void PlaneUnavailable(int idx)
    {
        if (Catalogue?.GetAirplaneCompByIndex(idx) is { } record)
        {
            PlaneUnavailable(record);
        }
    }

    /// <summary>Names the first prerequisite's campaign and every prerequisite mission; an unknown id has no line.</summary>
    public void PlaneUnavailable(AirplaneMetadata record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var text = new System.Text.StringBuilder();
        text.Append(' ').Append(record.pName).Append(' ').Append(Localization.GlobalStr("HANG_AIRP_LKD_MSG")).Append("\n\n");
        // The campaign heading comes from the first mission that is found, not from the first id.
        // With ids 7 and 9 where 7 is unknown, the heading names the campaign of 9 and only 9 is
        // listed; if none is found, the text ends after the locked message.
        bool first = true;
        foreach (int id in record.missionPreRequisite)
        {
            if (MissionManager.Instance?.GetMissionByID(id) is not { } mission)
            {
                continue;
            }

            mission.LocalizeStrings();
            if (first)
            {
                first = false;
                text.Append("\n\n").Append(Localization.GlobalStr("HANG_CAMPAIGN")).Append(":\n").Append(mission.CampaignName).Append("\n\n")
                    .Append(Localization.GlobalStr("HANG_MISSION")).Append(':');
            }

            text.Append('\n').Append(mission.missionName);
        }

        OpenLockedWindow(text.ToString());
        GameEventsManager.Instance.TriedToBuyLockedAirplane(record.pName);
    }

    /// <summary>
    /// Called back by the locked window. Returning to SELLING is what lets CheckBuy and CheckRent
    /// act again.
    /// </summary>
    public void BackFromPlaneLockedWindow()
    {
        List?.Show();
        ShowStatus();
        state = StoreState.SELLING;
        mainCanvas?.SetActive(true);
    }

    // ----- helpers -----

    private void OpenLockedWindow(string text)
    {
        // ALERTING stops buying and renting behind the window, and keeps a ShowPlane in progress
        // from bringing the status back over it.
        state = StoreState.ALERTING;
        List?.Hide();
        HideStatus();
        if (planeLockedWindow is not null)
        {
            planeLockedWindow.msgTitle = Localization.GlobalStr("HANG_AIRP_LKD");
            planeLockedWindow.msgText = text;
            planeLockedWindow.Show(BackFromPlaneLockedWindow);
        }
    }

    private IEnumerable<Wait> ShowPlane()
    {
        // If either clip is missing both times stay 0, and the swap goes ahead without waiting for
        // the lift.
        float down = 0f, up = 0f;
        ClipState? downState = hangarObj?[DownClip];
        ClipState? upState = hangarObj?[UpClip];
        if (downState is not null && upState is not null)
        {
            downState.Speed = LiftSpeed;
            upState.Speed = LiftSpeed;
            down = downState.Length * 0.5f;
            up = upState.Length * 0.5f;
        }

        // A clip's time runs at its speed, so what is left of a running clip, in seconds, is its time over the speed
        // taken from its sped-up length: the lift then finishes its way down before the swap.
        if (hangarObj is not null && downState is { IsPlaying: true })
        {
            // For a clip of length 3, down is 1.5 seconds; at clip time 1, half a second has
            // passed and 1 second is left to wait.
            yield return Wait.Seconds(down - downState.Time / LiftSpeed);
        }
        else if (hangarObj is not null && upState is { IsPlaying: true })
        {
            // A rising lift finishes its rise first and then makes the whole way down, so the swap
            // happens at the bottom.
            yield return Wait.Seconds(up - upState.Time / LiftSpeed);
            hangarObj.Play(DownClip);
            yield return Wait.Seconds(down);
        }
        else
        {
            hangarObj?.Play(DownClip);
            yield return Wait.Seconds(down);
        }

        SceneObject.Destroy(instantiated);
        instantiated = null;
        // The index is read after the waits, so the model matches the latest choice.
        InstantiatePlane(selectedIndx);
        hangarObj?.Play(UpClip);
        // The status stays hidden if the store was closed or a locked window opened during the
        // ride.
        if (!showStatus && state == StoreState.SELLING)
        {
            ShowStatus();
        }

        yield return Wait.Seconds(up * 0.6f);
    }

    private IEnumerable<Wait> Hiding()
    {
        yield return Wait.Seconds(HideButtonSeconds);
        selectRentBuyButton?.Object.SetActive(false);
    }

    private IEnumerable<Wait> DisableTemp()
    {
        selectRentBuyButton?.Object.SetActive(false);
        yield return Wait.Seconds(ButtonPauseSeconds);
        selectRentBuyButton?.Object.SetActive(true);
    }

    private IEnumerable<Wait> Selecting()
    {
        yield return Wait.Seconds(SelectSeconds);
        state = StoreState.CLOSED;
        Hangar? hangar = Hangar.Instance;
        int i = selectedIndx;
        int h = hangar?.SlotIndex ?? 0;
        // Keeps the choice if it is already the hangar's slot or is held; otherwise it goes back
        // to the hangar's slot. With slot 3, choosing a held 5 sets slot 5, while a 5 not held
        // returns to 3. Index 0 passes only if it is held, because 0 is also the value used when
        // there is no hangar.
        if ((i == h && i != 0) || hangar?.AlreadyHave(i) == true)
        {
            hangar?.SetSlot(i);
        }
        else
        {
            SelectedPlane(h);
        }

        // Cleared after the choice because SelectedPlane can show the status again when the index
        // has not changed.
        showStatus = false;
        hangar?.SelectAirplane();
        mainCanvas?.SetActive(false);
        // Reads selectedIndx rather than i, since SelectedPlane may have moved it back; the event
        // then names the airplane really kept.
        if (Catalogue?.GetAirplaneCompByIndex(selectedIndx) is { } record)
        {
            GameEventsManager.Instance.SelectedAirplane(record.pName);
        }
    }
}
