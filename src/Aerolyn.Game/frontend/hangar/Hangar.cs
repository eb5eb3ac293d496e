/*
 * Moves the player from briefing to airplane store, ammunition store and take-off, with state
 * recording the current screen and slotIndex the chosen airplane. WhenEnabled builds the slots
 * once, and the screens then call in here to change state. TakeOff checks the slot,
 * AskBeforeTakeOff may stop for a question, and ConfirmTakeOff loads the ammunition and runs
 * TakeOffAnim, which ends in LeaveToMission. Back reads state to decide where the back button
 * leads. Both ways out save the profile and disable this component before loading the next scene.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// The hangar's state machine: the briefing room, the airplane store, the ammunition store, the 360° view, the
/// question before a take-off without ammunition, the weapons-boost question and the take-off. It keeps one slot
/// per catalogue airplane. Take-off stores the airplane, slot and ammunition in the profile and leaves for the
/// mission's loading screen, or for the take-off trial when manual take-off and landing are on.
/// </summary>
public sealed class Hangar : ABackButtonHandler
{
    public const string LoadingScene = "LoadingScreen";
    public const string TakeOffSequence = "TakeOffAnim";
    public const string TakeOffClip = "takeoff";

    // The take-off leaves before the lift's clip ends, while the airplane is still rising out of sight.
    private const float TakeOffLeaveFraction = 0.85f;

    private static Live<Hangar> instance;

    /// <summary>Set when a hangar starts; nothing reads it.</summary>
    public static bool hangarAlreadyAcessed;

    public states state;
    /// <summary>
    /// Slot i belongs to catalogue index i, so the airplane indexes passed to PlaneBrought and
    /// PlaneRented also serve as slot indexes.
    /// </summary>
    public HangarSlot[] slots = [];
    public MouseOrbitImproved? orbitControll;
    public CamLookAt? camLook;
    public ClipPlayer? elevator;
    public ClipPlayer? planeSpot;
    public SceneObject? confirmCanvas;
    public EventList onLoad = new();
    public int slotIndex;
    public SceneObject? _plane360Canvas;

    private bool setUp;

#pragma warning disable CS8981 // The states' type keeps the name the game has always given it.
    public enum states
    {
        BRIEFING = 0,
        /// <summary>
        /// Back treats this like STORE, but ShowPlane360 does nothing from here.
        /// </summary>
        FRONTVIEW = 1,
        STORE = 2,
        AMMO = 3,
        TAKEOFF = 4,
        CONFIRM = 5,
        /// <summary>
        /// The two 360° states differ in the store that Back returns to, so the origin needs no
        /// field of its own.
        /// </summary>
        PLANE_360_FROM_STORE = 6,
        PLANE_360_FROM_AMMO = 7,
    }
#pragma warning restore CS8981

    public static Hangar? Instance => instance.Value;

    public int SlotIndex => slotIndex;

    /// <summary>
    /// Needs slotIndex to be inside slots. TakeOff tests that first; the other users rely on a slot
    /// having been chosen.
    /// </summary>
    private HangarSlot CurrentSlot => slots[slotIndex];

    protected override void WhenCreated()
    {
        // The first living hangar stays the instance, and a later one destroys its own object.
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Enabling the component again must not rebuild the slots or return the player to the
        // briefing.
        if (setUp)
        {
            return;
        }

        setUp = true;
        PlaneManager? catalogue = PlaneManager.Instance;
        int count = catalogue?.airplanesInfos.Length ?? 0;
        slots = new HangarSlot[count];
        for (int i = 0; i < count; i++)
        {
            // The id has to be set before Prepare, which marks a slot with a negative id as
            // unoccupied and loads nothing. Without a catalogue the count is 0 and this loop does
            // not run.
            slots[i] = new HangarSlot { airplaneId = catalogue!.GetID(i), id = i };
            slots[i].Prepare();
        }

        state = states.BRIEFING;
        ShowBriefing();
        hangarAlreadyAcessed = true;
        int free = StateKeeper.Instance.freeAirplane;
        // The free airplane's number is used as a slot index, so a value outside the slots is
        // ignored.
        if (free >= 0 && free < slots.Length && !slots[free].IsOccupied)
        {
            slots[free].PlaneBrought(free, false);
        }

        // Starts with the slot that LeaveToMission last stored in the profile, or slot 0 without a
        // profile.
        AirplaneStore.Instance?.InstantiatePlane(ContainerPlayers.CurrentSelected?.slotIndex ?? 0);
        confirmCanvas?.SetActive(false);
        _plane360Canvas?.SetActive(false);
    }

    protected override void EachFrame()
    {
        // A tap during the take-off skips the rest of it.
        if (state == states.TAKEOFF && Controls.PointerPressed(0))
        {
            // The sequence is stopped first because it would otherwise reach LeaveToMission by
            // itself later.
            StopSequence(TakeOffSequence);
            LeaveToMission();
        }
    }

    // ----- screens -----

    public void ShowBriefing()
    {
        state = states.BRIEFING;
        orbitControll?.Object.SetActive(false);
        BriefingScreen.Instance?.ShowSlides();
    }

    public void FinishedBriefing()
    {
        if (orbitControll is not null)
        {
            orbitControll.ResetTransform();
            orbitControll.Object.SetActive(true);
        }

        ShowStore();
    }

    public void ShowStore()
    {
        state = states.STORE;
        AirplaneStore.Instance?.ShowStore();
        AudioHolder.Instance?.Click();
    }

    public void BackFromPlaneStore()
    {
        LeaveToMap();
        AudioHolder.Instance?.Cancel();
    }

    public void BackFromBriefing()
    {
        LeaveToMap();
        AudioHolder.Instance?.Cancel();
    }

    public void SelectedSlot(int id)
    {
        state = states.FRONTVIEW;
        slotIndex = id;
        AirplaneStore.Instance?.SelectedPlane(id);
    }

    public void ShowHangar() => state = states.FRONTVIEW;

    public void SetSlot(int id) => slotIndex = id;

    public void ShowSlot(int id) => slotIndex = id;

    /// <summary>
    /// Wraps around at the end: with 3 slots, index 2 is followed by 0, and PreviewSlot goes from 0
    /// back to 2.
    /// </summary>
    public void NextSlot() => ShowSlot(slotIndex + 1 >= slots.Length ? 0 : slotIndex + 1);

    public void PreviewSlot() => ShowSlot(slotIndex - 1 < 0 ? slots.Length - 1 : slotIndex - 1);

    /// <summary>
    /// The store chose an airplane. The profile is saved here, after the ammunition store's automatic purchase
    /// spent money, so the ammunition that money bought is written with it: quitting now loses nothing paid for.
    /// </summary>
    public void SelectAirplane()
    {
        // Sets the slot's id from its index before ShowWeaponStore, whose Prepare looks the
        // airplane up by that id.
        CurrentSlot.SetID(slotIndex);
        ShowWeaponStore(false);
        if (ContainerPlayers.CurrentSelected is { } profile)
        {
            profile.airplaneIDSelected = CurrentSlot.airplaneId;
            if (WeaponManager.Instance is { } list)
            {
                profile.AmmoAmount = list.AmmoAmount;
            }

            profile.Save();
        }
    }

    public void ShowWeaponStore(bool showBoostTutorialHand)
    {
        confirmCanvas?.SetActive(false);
        state = states.AMMO;
        HangarSlot slot = CurrentSlot;
        // Prepare gives the slot a new copy of the weapon list with this airplane's limits, and
        // rechecks whether the profile may fly it. It must run before the store receives
        // slot.weapons, since the store edits that same array and TotalAmmo and TakeOff later read
        // it.
        slot.Prepare();
        WeaponsStore.Instance?.ShowStore(slot.weapons, showBoostTutorialHand);
        // An airplane that everyone owns gets full ammunition, once the store has been given the
        // loadout to fill.
        if (slot.plane is { ownedFromStart: true })
        {
            WeaponsStore.Instance?.SetFullAmmo();
        }
    }

    public void BackFromWeaponStore()
    {
        ShowStore();
        AirplaneStore.Instance?.ShowStatus();
    }

    /// <summary>
    /// Whether the airplane at this catalogue index can be flown, with false for an unknown index.
    /// Occupied slots include rented airplanes, so true does not mean bought.
    /// </summary>
    public bool AlreadyHave(int planeIndx)
    {
        AirplaneMetadata? record = PlaneManager.Instance?.GetAirplaneCompByIndex(planeIndx);
        if (record is null)
        {
            return false;
        }

        if (record.ownedFromStart)
        {
            return true;
        }

        foreach (HangarSlot slot in slots)
        {
            if (slot.airplaneIndex == planeIndx && slot.IsOccupied)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// With save true the slot becomes occupied and the profile acquires the airplane and is saved.
    /// With false the slot takes the airplane's data, and its occupancy stays as it was.
    /// </summary>
    public void PlaneBrought(int planeIndx, bool save)
    {
        slotIndex = planeIndx;
        slots[planeIndx].PlaneBrought(planeIndx, save);
    }

    /// <summary>
    /// Marks the slot occupied without saving. The next Prepare asks AirplaneRental again, so the
    /// mark lasts only as long as the rental.
    /// </summary>
    public void PlaneRented(int planeIndx)
    {
        slotIndex = planeIndx;
        slots[planeIndx].PlaneRented(planeIndx);
    }

    /// <summary>
    /// Copies amounts and boost flags by position, up to the shorter of the two arrays.
    /// </summary>
    public void AddAmmo(CAmmoContainer[] ammo) => CurrentSlot.AddAmmo(ammo);

    // ----- the 360° view -----

    public void ShowPlane360()
    {
        // The view stays closed while the elevator's clip is playing.
        if (elevator is { IsPlaying: true })
        {
            return;
        }

        if (state == states.AMMO)
        {
            state = states.PLANE_360_FROM_AMMO;
            WeaponsStore.Instance?.Hide(false);
        }
        else if (state == states.STORE)
        {
            state = states.PLANE_360_FROM_STORE;
            AirplaneStore.Instance?.HideMainCanvas();
        }
        else
        {
            return;
        }

        _plane360Canvas?.SetActive(true);
    }

    public void BackFromPlane360()
    {
        // Limited to the 360° states because Back acts on whatever screen is current, and
        // elsewhere it would leave that screen instead.
        if (state is states.PLANE_360_FROM_STORE or states.PLANE_360_FROM_AMMO)
        {
            Back();
        }
    }

    // ----- take-off -----

    public void TakeOff()
    {
        // The press is reported, and the click played, even when the slot is not occupied and no
        // take-off follows.
        GameEventsManager.Instance.PressedTakeOff();
        if (slotIndex >= 0 && slotIndex < slots.Length && CurrentSlot.IsOccupied)
        {
            AskBeforeTakeOff();
        }

        AudioHolder.Instance?.Click();
    }

    public void ConfirmTakeOff()
    {
        state = states.TAKEOFF;
        confirmCanvas?.SetActive(false);
        // The boost comes before CurrentSlot.TakeOff, which loads the slot's weapons into the
        // weapon manager. That in turn comes before the sequence, because LeaveToMission copies
        // the manager's ammunition into the profile.
        WeaponsStore.Instance?.ApplyWeaponsBoost();
        WeaponsStore.Instance?.Hide(false);
        CurrentSlot.TakeOff();
        Run(TakeOffAnim(), TakeOffSequence);
    }

    public void ConfirmTakeOffWithoutAmmo()
    {
        // Goes past the checks of AskBeforeTakeOff, which would stop at the empty loadout and ask
        // again.
        ConfirmTakeOff();
        GameEventsManager.Instance.WentToMissionWithoutAmmo();
    }

    public void LeaveToMission()
    {
        // The sequence, a tap and the back button all end here. The first call disables the
        // component, so a later one neither saves nor loads a scene again.
        if (!Enabled)
        {
            return;
        }

        Player? profile = ContainerPlayers.CurrentSelected;
        if (profile is not null)
        {
            profile.airplaneIDSelected = CurrentSlot.airplaneId;
            profile.slotIndex = slotIndex;
            if (WeaponManager.Instance is { } list)
            {
                profile.AmmoAmount = list.AmmoAmount;
            }

            profile.Save();
        }

        Enabled = false;
        if (!StateKeeper.Instance.landing)
        {
            LoadingScreen.Instance.LoadSceneInstantShow(LoadingScene);
            return;
        }

        // Without a profile or a catalogue record there is no take-off scene to look up, and the
        // ordinary loading scene is used.
        AirplaneMetadata? record = profile is null ? null : PlaneManager.Instance?.GetAirplaneCompByID(profile.airplaneIDSelected);
        LoadingScreen.Instance.LoadSceneLockTime(record is null ? LoadingScene : LandingManager.GetTakeOffSceneForAirplane(record));
    }

    /// <summary>
    /// Saves the ammunition but, unlike LeaveToMission, does not write the airplane or the slot.
    /// Listeners of onLoad run before the map scene is requested.
    /// </summary>
    public void LeaveToMap()
    {
        if (ContainerPlayers.CurrentSelected is { } profile)
        {
            if (WeaponManager.Instance is { } list)
            {
                profile.AmmoAmount = list.AmmoAmount;
            }

            profile.Save();
        }

        Enabled = false;
        onLoad.Invoke();
        LoadingScreen.Instance.LoadSceneLockTime(TitleScreen.MissionScene);
    }

    // ----- back -----

    public void Back()
    {
        switch (state)
        {
            case states.BRIEFING:
                BriefingScreen.Instance?.Back();
                break;
            case states.FRONTVIEW:
            case states.STORE:
                AirplaneStore.Instance?.Back();
                break;
            case states.AMMO:
                WeaponsStore.Instance?.Back();
                break;
            case states.TAKEOFF:
                StopSequence(TakeOffSequence);
                LeaveToMission();
                break;
            case states.CONFIRM:
                // ShowWeaponStore also hides the question's canvas and sets the state back to
                // AMMO.
                ShowWeaponStore(false);
                break;
            case states.PLANE_360_FROM_STORE:
                _plane360Canvas?.SetActive(false);
                // Sets the state directly rather than through ShowStore, since the store was only
                // hidden: ShowMainCanvas undoes the HideMainCanvas of ShowPlane360.
                state = states.STORE;
                AirplaneStore.Instance?.ShowMainCanvas();
                break;
            case states.PLANE_360_FROM_AMMO:
                _plane360Canvas?.SetActive(false);
                ShowWeaponStore(false);
                break;
        }
    }

    public override void HandleBackButton() => Back();

    // ----- helpers -----

    private void AskBeforeTakeOff()
    {
        WeaponsStore? store = WeaponsStore.Instance;
        if (state is states.CONFIRM or states.AMMO)
        {
            store?.Hide(false);
        }

        // The sum over all weapons decides: amounts 4, 0 and 2 give 6 and pass, while only a total
        // of 0 brings up the question.
        if (CurrentSlot.TotalAmmo() == 0)
        {
            state = states.CONFIRM;
            confirmCanvas?.SetActive(true);
            return;
        }

        // Goes straight to take-off when weapons are boosted and the store says the boost can be
        // applied. Any other case, including a missing store, leads to the boost question.
        if (store is not null && store.HasBoostedWeapons && store.CanBoostWeapons())
        {
            ConfirmTakeOff();
            return;
        }

        AskForBoost();
    }

    /// <summary>The boost question: Yes takes off without the boost, No goes back to the store with a hint on it.</summary>
    private void AskForBoost()
    {
        string message = Localization.GlobalStr("BOOST_WEAPONS_WARN");
        string no = Localization.GlobalStr("MENU_NO");
        Difficult? difficulty = ContainerPlayers.CurrentSelected?.selectedMission.Alive()?.difficult;
        // Without a profile or a living selected mission the difficulty is null, which matches
        // neither value, so the question is shown without a warning. Hard uses yellow and extreme
        // uses red, on both the warning and the No label.
        if (difficulty is Difficult.HARD or Difficult.EXTREME)
        {
            string colour = difficulty == Difficult.EXTREME ? "#ff3d39" : "yellow";
            no = "<color=" + colour + ">" + no + "</color>";
            message += "\n\n<color=" + colour + ">Warning:\n Get BOOST recommended!</color>";
        }

        ConfirmDialogUI.Instance.Show(Localization.GlobalStr("BOOST_WEAPONS"), message, Localization.GlobalStr("MENU_YES"), no,
            ConfirmTakeOff, () => ShowWeaponStore(true), true, -1);
        GameEventsManager.Instance.PopupBoostedShow();
    }

    private IEnumerable<Wait> TakeOffAnim()
    {
        if (elevator is not null)
        {
            // The take-off clip must wait until the elevator has finished its own movement.
            yield return Wait.While(() => elevator.IsPlaying);
        }

        float length = 0f;
        // If the clip cannot be played or is not found, the length stays 0 and the hangar is left
        // without a further wait.
        if (planeSpot is not null && planeSpot.Play(TakeOffClip))
        {
            length = planeSpot[TakeOffClip]?.Length ?? 0f;
        }

        if (orbitControll is not null)
        {
            orbitControll.Enabled = false;
        }

        if (camLook is not null)
        {
            camLook.Enabled = true;
        }

        // A clip of 4 seconds gives a wait of 3.4 seconds.
        yield return Wait.Seconds(length * TakeOffLeaveFraction);
        LeaveToMission();
    }
}
