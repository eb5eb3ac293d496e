/*
 * Runs the real hangar scene for a new profile and checks what buying, renting, selecting and
 * taking off do to money, coins, ownership and the loadout. Most tests start from InStore, which
 * plays the briefing until the store sells; BuyShown takes them on to the ammunition store. The
 * screens are reached through their static instances and move on only as the test advances
 * simulated time, so a state is read after the wait it needs. Tests that change the selected
 * mission put its values back in a finally block.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class HangarTests
{
    /// <summary>
    /// Counted in simulated seconds: the loop in InStore takes steps of 0.5, so at most 120 of
    /// them. A briefing that never ends then fails on the state check instead of hanging the test.
    /// </summary>
    private const double BriefingLimitSeconds = 60;

    /// <summary>The hangar of a new profile that chose the first mission, past the briefing, with the store open.</summary>
    private static FrontScenes InStore()
    {
        var run = new FrontScenes();
        try
        {
            // The mission is set before the scene opens, because the briefing is for that mission.
            ContainerPlayers.CurrentSelected!.SetNextMission(run.FirstMission);
            run.Open("HangarScreen");
            // The briefing plays its slides through before the store opens; how long depends on the mission.
            for (double t = 0; t < BriefingLimitSeconds && Hangar.Instance!.state != Hangar.states.STORE; t += 0.5)
            {
                run.Advance(0.5);
            }

            // The loop stops on the first step that finds the hangar in STORE; one more second
            // passes before the airplane store itself must be selling.
            run.Advance(1);
            Assert.Equal(Hangar.states.STORE, Hangar.Instance!.state);
            Assert.Equal(AirplaneStore.StoreState.SELLING, AirplaneStore.Instance!.state);
            return run;
        }
        catch
        {
            // The caller's using statement receives nothing when this method throws, so the run
            // has to be released here.
            run.Dispose();
            throw;
        }
    }

    [Fact]
    public void Buying_the_free_airplane_charges_once_and_the_ammunition_it_bought_is_saved_with_it()
    {
        using FrontScenes run = InStore();
        AirplaneStore store = AirplaneStore.Instance!;
        int price = store.selected!.price;
        // Price and score are read before the first press, because the later check compares the
        // money left with this starting amount.
        int before = run.Profile.score;

        store.CheckBuy();
        // A second press before the store closes, and another after the mission turned nothing down: no charge.
        store.CheckBuy();
        run.Advance(1);
        store.CheckBuy();

        Assert.True(run.Profile.IsAirplaneAcquired(store.selected.id));
        Assert.Equal(Hangar.states.AMMO, Hangar.Instance!.state);
        int money = run.Profile.score;
        Dictionary<int, int> loadout = WeaponManager.Instance!.AmmoAmount;
        // Without an amount above zero, the comparison after the reload could pass on an empty
        // loadout.
        Assert.Contains(loadout.Values, amount => amount > 0);

        // The first opening of the ammunition store sold nothing back: the purchase cost money and gave none.
        Assert.True(money <= before - price, "bought for " + price + " from " + before + ", left with " + money);

        // Quitting now, in the ammunition store, loses neither the airplane nor the ammunition the money bought.
        run.Advance(1);
        run.Core.Restart();
        run.Core.LoadSaves();
        // The player is fetched again after the restart, so the checks read the loaded save and
        // not the object that made the purchase.
        Player again = ContainerPlayers.CurrentSelected!;
        Assert.True(again.IsAirplaneAcquired(store.selected.id));
        Assert.Equal(money, again.score);
        Assert.Equal(loadout, again.AmmoAmount);
    }

    [Fact]
    public void The_airplane_row_and_all_it_carries_stay_hidden_through_the_briefing()
    {
        // InStore would run past the briefing, so the scene is opened directly. The state check
        // after two seconds guards against a briefing that has already ended.
        using var run = new FrontScenes();
        ContainerPlayers.CurrentSelected!.SetNextMission(run.FirstMission);
        run.Open("HangarScreen");
        run.Advance(2);
        Assert.Equal(Hangar.states.BRIEFING, Hangar.Instance!.state);
        AirplaneMenuSelection row = AirplaneMenuSelection.Instance!;
        // Assert.All passes on an empty collection, so the row must first be shown to have names.
        Assert.NotEmpty(row.nameTextInstances);
        Assert.All(row.nameTextInstances, name => Assert.True(name.hidden));

        row.Show();
        run.Advance(1);
        Assert.All(row.nameTextInstances, name => Assert.False(name.hidden));
    }

    [Fact]
    public void The_all_round_view_runs_the_chosen_airplanes_description_through_its_ticker()
    {
        using FrontScenes run = InStore();
        // The search includes inactive objects because it runs before the view that shows the
        // ticker is opened.
        ScrollingInfoText ticker = SceneObject.FindFirst<ScrollingInfoText>(includeInactive: true)!;
        Hangar.Instance!.ShowPlane360();
        run.Advance(0.5);
        Assert.True(ticker.IsActiveAndEnabled, "the view shows its ticker");
        Assert.Equal(AirplaneStore.Instance!.selected!.Description, ticker.Text!.Text);
        // Two samples half a second apart give the direction: a falling X means the text moves
        // left. The first must also lie inside the mask's width, which places the text's entry at
        // the right edge.
        float first = ticker.Text.Rect.AnchoredPosition.X;
        run.Advance(0.5);
        Assert.True(ticker.Text.Rect.AnchoredPosition.X < first, "the text runs to the left");
        Assert.True(first < ticker.TextMask!.Width, "it came in from the mask's right edge");
    }

    [Fact]
    public void Too_little_money_offers_money_and_charges_nothing()
    {
        using FrontScenes run = InStore();
        AirplaneStore store = AirplaneStore.Instance!;
        // Looks for an airplane sold for money, with a price and without prerequisites, so that
        // only the lack of money can stop the purchase.
        int expensive = PlaneManager.Instance!.Airplanes.ToList().FindIndex(a => !a.costCoins && a.price > 0 && a.missionPreRequisite.Length == 0);
        if (expensive < 0)
        {
            // Every money airplane needs missions first: make the cheapest one open for the test.
            expensive = PlaneManager.Instance.Airplanes.ToList().FindIndex(a => !a.costCoins && a.price > 0);
            PlaneManager.Instance.Airplanes[expensive].missionPreRequisite = [];
        }

        store.SelectedPlane(expensive);
        // The wait lets the airplane swap finish before the buy button is pressed.
        run.Advance(3);
        // The score is lowered only now, after the selection, and 10 is also the amount that the
        // missing sum below is counted from.
        run.Profile.Score = 10;
        store.CheckBuy();
        store.CheckBuy();
        run.Advance(1);
        Assert.Equal(10, run.Profile.score);
        Assert.Contains(SceneObject.FindAll<SoftCurrencyPopupController>(), p => p.Object.ActiveInHierarchy);
        Assert.False(run.Profile.IsAirplaneAcquired(PlaneManager.Instance.Airplanes[expensive].id));
        Assert.Equal(AirplaneStore.StoreState.SELLING, store.state);

        // The offer is the money popup, for the missing amount, and it takes no coins until the player buys.
        int coinsAsked = (int)MathF.Ceiling((PlaneManager.Instance.Airplanes[expensive].price - 10) / 100_000f);
        List<SoftCurrencyPopupController> offers = SceneObject.FindAll<SoftCurrencyPopupController>();
        // The check on each offer below would pass on an empty list, so at least one popup has to
        // exist.
        Assert.NotEmpty(offers);
        Assert.All(offers, offer => Assert.Equal(coinsAsked, offer._hardCurrencyToSpend));
        Assert.Null(SceneObject.FindFirst<HardCurrencyPopupController>());
        Assert.Equal(0, AerolynIAP.Instance.GetCoinAmount());
    }

    [Fact]
    public void Renting_a_coin_airplane_takes_its_coins_once_and_too_few_coins_take_none()
    {
        using FrontScenes run = InStore();
        AirplaneStore store = AirplaneStore.Instance!;
        // FindIndex gives -1 when no airplane costs coins, and the next line would then throw, so
        // the test depends on the catalogue having one.
        int coinPlane = PlaneManager.Instance!.Airplanes.ToList().FindIndex(a => a.costCoins);
        AirplaneMetadata record = PlaneManager.Instance.Airplanes[coinPlane];
        store.SelectedPlane(coinPlane);
        run.Advance(3);

        // Money is noted as well, since a refused rental must not fall back to charging the score.
        int money = run.Profile.score;
        store.CheckRent();
        run.Frames(2);
        Assert.Equal(0, AerolynIAP.Instance.GetCoinAmount());
        Assert.False(AirplaneRental.Instance.IsAirplaneRented(record));
        Assert.Equal(money, run.Profile.score);
        // The offer is the coin popup (a rewarded advert for coins), not the money one.
        Assert.NotNull(SceneObject.FindFirst<HardCurrencyPopupController>());
        Assert.Null(SceneObject.FindFirst<SoftCurrencyPopupController>());
        // The offer is closed before coins are given, so the next presses start from the store
        // without an open popup.
        SceneObject.FindFirst<HardCurrencyPopupController>()!.Close();

        // One coin more than the price means that a single charge leaves exactly 1, and any other
        // remainder betrays a missing or repeated charge.
        AerolynIAP.Instance.GiveCoins(record.coinsPrice + 1);
        store.CheckRent();
        store.CheckRent();
        run.Advance(1);
        // This press comes after the pause, when the ammunition store has already opened, and must
        // not charge either.
        store.CheckRent();
        Assert.Equal(1, AerolynIAP.Instance.GetCoinAmount());
        Assert.True(AirplaneRental.Instance.IsAirplaneRented(record));
        Assert.Equal(Hangar.states.AMMO, Hangar.Instance!.state);
    }

    /// <summary>Buys the free airplane shown and waits until the ammunition store has opened on it.</summary>
    private static void BuyShown(FrontScenes run)
    {
        // The selected mission must accept the airplane. Otherwise the store stops in ALERTING
        // with its window open, and the state check below fails.
        AirplaneStore.Instance!.CheckBuy();
        run.Advance(1);
        Assert.Equal(Hangar.states.AMMO, Hangar.Instance!.state);
    }

    [Fact]
    public void An_airplane_bought_that_the_mission_refuses_is_charged_once_and_then_offered_for_selection()
    {
        using FrontScenes run = InStore();
        AirplaneStore store = AirplaneStore.Instance!;
        Mission mission = run.Profile.selectedMission!;
        AirplaneRequisites accepted = mission.airpRequisites;
        // The only accepted id is -5, which makes the mission refuse the airplane on show. The old
        // requirements were kept above because the mission object outlives this change.
        mission.airpRequisites = new AirplaneRequisites { hasRequirements = true, idsRequisites = [-5] };
        try
        {
            int money = run.Profile.score;
            int price = store.selected!.price;
            store.CheckBuy();
            // No time has passed since the press: the purchase goes through first, and the refusal
            // only raises the window afterwards.
            Assert.Equal(AirplaneStore.StoreState.ALERTING, store.state);
            Assert.True(run.Profile.IsAirplaneAcquired(store.selected.id));

            // The pause of the button ends with the window still open: a press there, and after it, pays nothing.
            run.Advance(1);
            store.CheckBuy();
            store.CheckRent();
            store.BackFromPlaneLockedWindow();
            Assert.Equal(AirplaneStore.StoreState.SELLING, store.state);
            // The airplane is owned by now, so this press selects instead of buying, and the score
            // stays one price below the start.
            store.CheckBuy();
            Assert.Equal(money - price, run.Profile.score);
            Assert.Equal(SelectRentBuyButton.ClickAction.Select, store.selectRentBuyButton!._clickAction);
        }
        finally
        {
            mission.airpRequisites = accepted;
        }
    }

    [Fact]
    public void The_locked_window_names_the_first_prerequisites_campaign_once_and_leaves_out_unknown_missions()
    {
        using FrontScenes run = InStore();
        AirplaneStore store = AirplaneStore.Instance!;
        Mission first = run.Catalogue.campaigns[0].missions[0];
        Mission second = run.Catalogue.campaigns[0].missions[1];
        // The unknown id 9999 stands first, so the campaign has to come from the first
        // prerequisite that can be found. Both known missions belong to the same campaign, which
        // the text must still name only once.
        var record = new AirplaneMetadata { pName = "Test Jet", missionPreRequisite = [9999, first.missionID, second.missionID] };

        store.PlaneUnavailable(record);

        // Built piece by piece with the exact blanks and line breaks, so a change to the spacing
        // of the message breaks this test too.
        string expected = " Test Jet " + Localization.GlobalStr("HANG_AIRP_LKD_MSG") + "\n\n\n\n" + Localization.GlobalStr("HANG_CAMPAIGN") + ":\n" +
            first.CampaignName + "\n\n" + Localization.GlobalStr("HANG_MISSION") + ":\n" + first.missionName + "\n" + second.missionName;
        Assert.Equal(expected, store.planeLockedWindow!.msgText);
        Assert.Equal(Localization.GlobalStr("HANG_AIRP_LKD"), store.planeLockedWindow.msgTitle);
        Assert.Equal(AirplaneStore.StoreState.ALERTING, store.state);
    }

    [Fact]
    public void An_airplane_not_yet_bought_cannot_take_off_the_slots_step_round_both_ends_and_back_from_the_front_view_leaves()
    {
        using FrontScenes run = InStore();
        Hangar hangar = Hangar.Instance!;
        // The airplane is not owned, so the call must leave the state alone and must not bring up
        // the boost question.
        hangar.TakeOff();
        Assert.Equal(Hangar.states.STORE, hangar.state);
        Assert.False(ConfirmDialogUI.Instance.Enabled);

        // With n slots, stepping on from n - 1 gives 0, and stepping back from 0 gives n - 1.
        hangar.SetSlot(hangar.slots.Length - 1);
        hangar.NextSlot();
        Assert.Equal(0, hangar.SlotIndex);
        hangar.PreviewSlot();
        Assert.Equal(hangar.slots.Length - 1, hangar.SlotIndex);

        // The front view shows a slot's airplane; back from there leaves for the map, as from the store.
        hangar.SelectedSlot(2);
        Assert.Equal(Hangar.states.FRONTVIEW, hangar.state);
        Assert.Equal(2, hangar.SlotIndex);
        // The slot and the store's selection have to move together, or the view would show one
        // airplane while the store sells another.
        Assert.Equal(2, AirplaneStore.Instance!.selectedIndx);
        hangar.Back();
        // The hangar is switched off at once while the scene change takes longer, which is why the
        // map is waited for.
        Assert.False(hangar.Enabled);
        run.Core.RunUntil(() => Scenes.Active?.Name == "MissionScreen");
    }

    /// <summary>
    /// A null colour stands for plain text: neither the answer nor the warning then carries colour
    /// markup or the extra recommendation.
    /// </summary>
    [Theory]
    [InlineData(Difficult.EASY, null)]
    [InlineData(Difficult.HARD, "yellow")]
    [InlineData(Difficult.EXTREME, "#ff3d39")]
    public void The_boost_question_warns_in_colour_for_hard_missions_and_no_goes_back_to_the_store(Difficult difficulty, string? colour)
    {
        using FrontScenes run = InStore();
        BuyShown(run);
        Mission mission = run.Profile.selectedMission!;
        Difficult authored = mission.difficult;
        // Changed after the purchase and before TakeOff, which builds the question from the
        // mission's difficulty.
        mission.difficult = difficulty;
        try
        {
            Hangar hangar = Hangar.Instance!;
            hangar.TakeOff();
            ConfirmDialogUI dialog = ConfirmDialogUI.Instance;
            Assert.True(dialog.Enabled);
            string no = Localization.GlobalStr("MENU_NO");
            string warn = Localization.GlobalStr("BOOST_WEAPONS_WARN");
            Assert.Equal(colour is null ? no : "<color=" + colour + ">" + no + "</color>", dialog.btnBigTxt!.Text);
            Assert.Equal(colour is null ? warn : warn + "\n\n<color=" + colour + ">Warning:\n Get BOOST recommended!</color>", dialog.messageTxt!.Text);
            // While the question is open the hangar remains in AMMO; only an answer may move it
            // on.
            Assert.Equal(Hangar.states.AMMO, hangar.state);

            dialog.Deny();
            run.Advance(0.5);
            Assert.Equal(Hangar.states.AMMO, hangar.state);
            Assert.Equal(WeaponsStore.StoreState.SELLING, WeaponsStore.Instance!.state);
        }
        finally
        {
            mission.difficult = authored;
        }
    }

    /// <summary>
    /// Confirming the boost question starts the take-off sequence, and a press with its release
    /// then cuts it short. The profile must already hold the airplane and the ammunition when the
    /// hangar switches off.
    /// </summary>
    [Fact]
    public void A_tap_during_the_take_off_leaves_at_once_with_the_loadout_and_a_second_one_does_nothing()
    {
        using FrontScenes run = InStore();
        BuyShown(run);
        Hangar hangar = Hangar.Instance!;
        hangar.TakeOff();
        ConfirmDialogUI.Instance.Confirm();
        Assert.Equal(Hangar.states.TAKEOFF, hangar.state);
        Dictionary<int, int> loadout = WeaponManager.Instance!.AmmoAmount;

        InputSystem input = World.Current.System<InputSystem>();
        // Press and release are given a frame each, so that the game sees both and not just the
        // final state of the button.
        input.PointerMoved(new Vector2(900, 500));
        input.PointerButton(0, true);
        run.Frames(1);
        input.PointerButton(0, false);
        run.Frames(1);
        Assert.False(hangar.Enabled);
        Assert.Equal(hangar.slots[hangar.SlotIndex].airplaneId, run.Profile.airplaneIDSelected);
        Assert.Equal(loadout, run.Profile.AmmoAmount);
        // Both calls come after the exit has begun. Back would normally lead to the map, so
        // reaching the loading scene shows that the first destination was kept.
        hangar.LeaveToMission();
        hangar.Back();
        run.Core.RunUntil(() => Scenes.Active?.Name == Hangar.LoadingScene);
    }

    /// <summary>How many sprites of the frame stand on the button.</summary>
    private static int Marks(AirplaneMenuSelection list, UIButton button, string frame)
    {
        // A sprite is recognised by its parent button and by its unclipped texture rectangle
        // matching the named frame. The list may hold empty entries, which are skipped.
        UIUVRect uv = list.hangarIcons.uvRectForFilename(frame);
        int count = 0;
        foreach (UISprite? sprite in list.hangarIcons.sprites)
        {
            if (sprite is not null && sprite.parentUIObject == button && sprite.uvFrameUnclipped.Equals(uv))
            {
                count++;
            }
        }

        return count;
    }

    [Fact]
    public void The_row_dims_locked_airplanes_labels_their_first_known_prerequisite_and_marks_refused_ones_owned_or_not()
    {
        using FrontScenes run = InStore();
        AirplaneMenuSelection list = AirplaneMenuSelection.Instance!;
        PlaneManager catalogue = PlaneManager.Instance!;
        Assert.Equal(catalogue.airplanesInfos.Length, list.buttons.Count);
        int labels = 0;
        for (int i = 0; i < list.buttons.Count; i++)
        {
            bool req = catalogue.CheckRequisites(i);
            int[] prerequisites = catalogue.Airplanes[i].missionPreRequisite;
            // A label is expected only when three things hold: the airplane is locked, it has a
            // prerequisite, and the first one is a mission the manager knows.
            if (!req && prerequisites.Length > 0 && MissionManager.Instance!.GetMissionByID(prerequisites[0]) is not null)
            {
                labels++;
            }

            // The last argument is a number of decimal places, so the alphas need to agree only to
            // three digits.
            Assert.Equal(req ? list.PlaneIconAlpha : list.BlockedPlaneIconAlpha, list.buttons[i].color.A, 3);
            Assert.Equal(0, Marks(list, list.buttons[i], "Forbidden.png"));
        }

        // Guards the comparison below, which would also hold if nothing were locked and no label
        // existed.
        Assert.True(labels > 0);
        // Labels without a target are left out of the count, as they are attached to no button.
        Assert.Equal(labels, SceneObject.FindAll<TextFollowUIObject>(includeInactive: true).Count(l => l.Target is not null));

        // An airplane owned from the start is used to show that a refusal marks owned ones as
        // well.
        int owned = catalogue.Airplanes.ToList().FindIndex(a => a.ownedFromStart);
        Mission mission = run.Profile.selectedMission!;
        AirplaneRequisites accepted = mission.airpRequisites;
        mission.airpRequisites = new AirplaneRequisites { hasRequirements = true, idsRequisites = [-5] };
        try
        {
            // The row is built again under the changed requirements. The button is looked up only
            // afterwards, so it belongs to the new row.
            list.Reset();
            UIButton button = list.buttons[owned];
            Assert.Equal(list.NoRequisiteAlpha, button.color.A, 3);
            Assert.Equal(0.3f, list.nameTextInstances[owned].color.A, 3);
            Assert.Equal(1, Marks(list, button, "Forbidden.png"));
            // The refusal adds its mark beside the one for ownership and does not replace it.
            Assert.Equal(1, Marks(list, button, "checkmark.png"));
        }
        finally
        {
            mission.airpRequisites = accepted;
        }
    }

    /// <summary>
    /// The airplane is exchanged when the lift is down, and a new choice on the way must not
    /// restart the descent. With a descent of 1 second, the second choice comes at 0.5. At 0.9 the
    /// first airplane is still there, and at 1.1 the last chosen one stands in its place. A
    /// restarted descent would only be at 0.6 by then.
    /// </summary>
    [Fact]
    public void A_third_airplane_chosen_during_the_swap_lets_the_lift_finish_going_down_before_it_comes_up()
    {
        using FrontScenes run = InStore();
        AirplaneStore store = AirplaneStore.Instance!;
        PlaneManager catalogue = PlaneManager.Instance!;
        string Shown() => store.instantiated!.Get<Airplane>()!.pName;
        // Half the length of the animation is taken as the time of the descent, so the waits below
        // follow the clip if it changes.
        float down = store.hangarObj!["down"]!.Length * 0.5f;
        // The second wait is half the descent less 0.1 seconds, which is above zero only if the
        // descent takes more than 0.2.
        Assert.True(down > 0.2f);
        string first = Shown();

        store.SelectedPlane(1);
        run.Advance(down * 0.5);
        store.SelectedPlane(2);
        run.Advance(down * 0.5 - 0.1);
        Assert.Equal(first, Shown());
        run.Advance(0.2);
        Assert.Equal(catalogue.Airplanes[2].pName, Shown());
    }
}
