/*
 * Covers the map screen: the mission carousel, the globe behind it, the campaign list, and the
 * older globe view that SelectMissionSelector can still open. OnMap opens the scene and hands over
 * the run with its menu, and each test disposes that run itself. Choices are made through direct
 * calls or simulated key, pad and pointer input, followed by the frames they need to take effect.
 * The cards of the list and the spots of the current container share one index per mission, which
 * is how focus on a card reaches the globe. Scene changes happen later than the choice, so they
 * are waited for.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class MissionScreenTests
{
    /// <summary>The map of a new profile, opened on its first campaign's carousel.</summary>
    private static (FrontScenes Run, SelectMissionMenu Menu) OnMap()
    {
        var run = new FrontScenes();
        try
        {
            Aerolyn.Content.Input.DesktopBindings.Register();
            // With the flag false the scene opens on a campaign's carousel. The campaign list test
            // sets it to true to get the list instead.
            StateKeeper.Instance.cameFromStartMenu = false;
            run.Open("MissionScreen");
            run.Advance(1);
            SelectMissionMenu menu = SceneObject.FindFirst<SelectMissionMenu>()!;
            Assert.NotNull(menu.currentCampaign);
            return (run, menu);
        }
        catch
        {
            // The tuple never reaches the caller when a check fails here, so nobody else could
            // release the run.
            run.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads the container anew on each call, so it follows a rebuild. The spot must be a valid
    /// index of the current campaign.
    /// </summary>
    private static bool Pulsing(SelectMissionMenu menu, int spot) => menu.currentContainer!.mInfos[spot].pulsingObj!.ActiveSelf;

    [Fact]
    public void The_carousel_opens_on_the_first_card_and_the_focused_card_lights_its_own_dot()
    {
        (FrontScenes run, SelectMissionMenu menu) = OnMap();
        using (run)
        {
            Campaign campaign = menu.currentCampaign!;
            Assert.Equal(campaign.missions.Count, menu.layout.itemList.Count);
            Assert.Equal(campaign.missions.Count, menu.currentContainer!.mInfos.Length);
            Assert.Equal(campaign.campaign_name, run.Profile.currentCampaign);
            Assert.True(Pulsing(menu, 0));
            Assert.Equal(0, menu.layout.selectedIndex);

            menu.layout.OnExternalFocus(1);
            Assert.False(Pulsing(menu, 0));
            Assert.True(Pulsing(menu, 1));
            RotateDragSphere earth = menu.earth;
            // The globe turns towards the spot with the same index as the focused card.
            Assert.Same(menu.currentContainer.mInfos[1].Transform, earth.target);
            // A dot is brought to a quarter of the width and 60 % of the height from the bottom.
            Assert.Equal(new Vector3(0.25f * Screen.Width, 0.6f * Screen.Height, 0), earth.targetScrnPos);

            // Focus outside the spots changes nothing.
            menu.FocusedOnIndex(campaign.missions.Count);
            Assert.True(Pulsing(menu, 1));
        }
    }

    [Fact]
    public void An_arrow_key_or_the_d_pad_steps_the_carousel_and_the_globe_follows_while_a_tap_on_a_side_card_does_nothing()
    {
        (FrontScenes run, SelectMissionMenu menu) = OnMap();
        using (run)
        {
            // The steps below go as far as index 2, so three cards are needed.
            Assert.True(menu.currentCampaign!.missions.Count > 2);
            UIListHorizontalLayout list = menu.layout;
            ScrollSnap snap = list.Object.Get<ScrollSnap>()!;
            string scene = Scenes.Active!.Name;

            // While the snapper owns the focus, a tap on the neighbour neither moves nor chooses anything.
            list.itemList[1].OnClick();
            run.Advance(0.5);
            Assert.Equal(0, list.selectedIndex);
            Assert.Equal(0, snap.cellIndex);
            Assert.True(list.itemList[0].IsFocused);
            Assert.True(menu.Enabled);

            InputSystem input = World.Current.System<InputSystem>();
            // Holds the key for one frame and releases it in the next, so two presses in a row
            // count as two steps.
            void Press(Key key)
            {
                input.KeyChanged(key, true);
                run.Frames(1);
                input.KeyChanged(key, false);
                run.Frames(1);
            }

            input.GamepadConnected(7, "pad");
            input.GamepadButton(7, GamepadButton.DPadRight, true);
            run.Frames(1);
            input.GamepadButton(7, GamepadButton.DPadRight, false);
            run.Frames(1);
            Assert.Equal(1, list.selectedIndex);
            Assert.True(Pulsing(menu, 1));
            Press(Key.Right);
            Assert.Equal(2, list.selectedIndex);
            // From 2 the two keys go to 1 and back to 2. Further down Left gives 1 and A gives 0,
            // so A steps back just like the arrow.
            Press(Key.Left);
            Press(Key.Right);
            Assert.Equal(2, list.selectedIndex);
            Assert.True(Pulsing(menu, 2));
            Press(Key.Left);
            Press(Key.A);
            Assert.Equal(0, list.selectedIndex);
            // At the first card a step back stays there.
            Press(Key.Left);
            Assert.Equal(0, list.selectedIndex);
            Assert.True(Pulsing(menu, 0));
            // Stepping must only move the focus; a changed scene would mean that a mission had
            // been chosen.
            Assert.Equal(scene, Scenes.Active!.Name);
        }
    }

    [Fact]
    public void The_focused_campaign_card_comes_to_the_middle_of_its_list()
    {
        using var run = new FrontScenes();
        StateKeeper.Instance.cameFromStartMenu = true;
        run.Open("MissionScreen");
        run.Advance(3);
        UIListHorizontalLayout list = SceneObject.FindFirst<CampaignSelector>()!.layout!;
        Assert.True(list.itemList.Count > 1);
        float middle = list.Object.Get<UiRect>()!.Width / 2f;
        // The first card shows focused; a tap on the second moves the focus there, one on the first brings it back.
        foreach (int i in new[] { 0, 1, 0 })
        {
            // The card in focus is not called again, because in the carousel the same call on the
            // focused card chooses it.
            if (i != list.selectedIndex)
            {
                list.SelectedCallback(i);
            }

            run.Advance(2);
            // The position of a card counts from the content, which itself moves inside the list.
            // In a list 800 wide, a card at 500 is in the middle when the content stands at -100.
            float centre = list.contentTransf!.AnchoredPosition.X + list.PositionOfItemInstance(i).X;
            Assert.Equal(middle, centre, 1f);
            // The card itself must also have arrived where the layout wants it, within one unit,
            // or the centring would be measured on a card still moving.
            Assert.Equal(list.PositionOfItem(i).X, list.PositionOfItemInstance(i).X, 1f);
        }
    }

    [Fact]
    public void The_same_campaign_keeps_its_cards_and_a_reload_rebuilds_them()
    {
        (FrontScenes run, SelectMissionMenu menu) = OnMap();
        using (run)
        {
            Campaign campaign = menu.currentCampaign!;
            LayoutListItem first = menu.layout.itemList[0];
            MInfoContainer container = menu.currentContainer!;
            // Selecting the campaign already shown must keep the very same objects, which is why
            // identity is compared and not content.
            menu.CampaignSelected(campaign);
            Assert.Same(first, menu.layout.itemList[0]);
            Assert.Same(container, menu.currentContainer);

            menu.ReloadAllMissionButtons();
            // The old cards and the old container must be gone after these frames, not merely
            // replaced in the lists.
            run.Frames(2);
            Assert.NotSame(first, menu.layout.itemList[0]);
            Assert.NotSame(container, menu.currentContainer);
            Assert.False(first.Object.IsAlive);
            Assert.False(container.Object.IsAlive);
            Assert.Equal(campaign.missions.Count, menu.layout.itemList.Count);
        }
    }

    [Fact]
    public void The_carousel_opens_on_the_mission_last_chosen_and_on_card_0_when_it_left_the_campaign()
    {
        (FrontScenes run, SelectMissionMenu menu) = OnMap();
        using (run)
        {
            Campaign campaign = menu.currentCampaign!;
            Assert.True(campaign.missions.Count > 2);
            Player profile = run.Profile;
            // The entry is stored under the campaign's name and holds a mission id, not a
            // position. LastMissionIndex turns it into the place of that mission, here 2.
            profile.lastIndexMissiomByMode![profile.currentCampaign!] = campaign.missions[2].missionID;
            Assert.Equal(2, menu.LastMissionIndex());
            // No mission of the campaign has this id, so the search fails and the first card is
            // used.
            profile.lastIndexMissiomByMode[profile.currentCampaign!] = 9999;
            Assert.Equal(0, menu.LastMissionIndex());
        }
    }

    [Fact]
    public void Choosing_a_card_sets_the_next_mission_ignores_the_back_key_and_opens_the_hangar()
    {
        (FrontScenes run, SelectMissionMenu menu) = OnMap();
        using (run)
        {
            Mission mission = menu.currentCampaign!.missions[0];
            // Indices just below and just above the valid range must be ignored, which leaves the
            // menu enabled.
            menu.SelectedIndex(-1);
            menu.SelectedIndex(menu.currentCampaign.missions.Count);
            Assert.True(menu.Enabled);

            // Card 0 already has the focus, so this call is a choice and not a move.
            menu.layout.SelectedCallback(0);
            Assert.False(menu.Enabled);
            Assert.Equal(mission.missionID, run.Profile.nextMissionID);
            CampaignSelector selector = SceneObject.FindFirst<CampaignSelector>()!;
            // The campaign selector is switched off together with the menu, because either of them
            // could otherwise react to Escape while the hangar loads.
            Assert.False(selector.Enabled);

            InputSystem input = World.Current.System<InputSystem>();
            input.KeyChanged(Key.Escape, true);
            run.Frames(1);
            input.KeyChanged(Key.Escape, false);
            run.Frames(1);
            // Back would have hidden the carousel and shown the campaigns again.
            Assert.True(menu.layout.Object.ActiveInHierarchy);
            Assert.False(selector.showing);
            run.Core.RunUntil(() => Scenes.Active?.Name == "HangarScreen");
        }
    }

    [Fact]
    public void The_globe_view_builds_full_spots_centres_the_first_steps_to_open_ones_and_loads_the_hangar_a_second_after_a_choice()
    {
        (FrontScenes run, SelectMissionMenu menu) = OnMap();
        using (run)
        {
            Campaign campaign = menu.currentCampaign!;
            SceneObject.FindFirst<SelectMissionSelector>()!.CampaignSelectedLegacy(campaign);
            SelectMission legacy = SelectMission.Instance!;
            Assert.True(legacy.Enabled);
            Assert.False(menu.Enabled);
            Assert.Equal(campaign.missions.Count, legacy.mInfos.Length);
            Assert.False(legacy.mInfos[0].dotOnly);
            Assert.Same(legacy.mInfos[0].Transform, menu.earth.target);
            // This view aims the spot at the middle of the screen, unlike the carousel, which
            // keeps it to the left beside its cards.
            Assert.Equal(new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0), menu.earth.targetScrnPos);

            legacy.ShowNext();
            MissionInfo shown = legacy.mInfos[legacy.minfoIndex];
            Assert.False(shown.Locked);
            Assert.True(shown.ShowingDialog);
            // Some later spot has to be locked, or landing on an open one would not show that
            // ShowNext passes over locked spots.
            Assert.Contains(legacy.mInfos.Skip(1), spot => spot.Locked);

            legacy.ChooseLevel(campaign.missions[0]);
            Assert.True(legacy.loading);
            Assert.All(legacy.mInfos, spot => Assert.False(spot.Object.ActiveSelf));
            Assert.Equal(campaign.missions[0].missionID, run.Profile.nextMissionID);
            // At 0.8 seconds the delay after the choice must still be running, and the map must
            // still be the active scene.
            run.Advance(0.8);
            Assert.Equal("MissionScreen", Scenes.Active!.Name);
            run.Core.RunUntil(() => Scenes.Active?.Name == "HangarScreen");
        }
    }

    [Fact]
    public void A_coin_card_tapped_without_the_coins_offers_the_missing_coins_and_the_rental_note_shows_unless_everyone_owns_the_campaign()
    {
        (FrontScenes run, SelectMissionMenu menu) = OnMap();
        using (run)
        {
            Aerolyn.Game.Frontend.Content catalogue = run.Catalogue;
            // Takes the first campaign that is not owned from the start and has a mission for
            // coins, searching the campaigns, then the survivals, then the free flights.
            Campaign campaign = catalogue.campaigns.Concat(catalogue.survivals).Concat(catalogue.freeFlights)
                .First(c => !c.ownedFromStart && c.missions.Exists(m => m.costCoins));
            Mission coin = campaign.missions.First(m => m.costCoins);
            // The switch is static and would stay on for later tests, so the finally block turns
            // it off again.
            StateKeeper.CheatMissions = true;
            try
            {
                menu.CampaignSelected(campaign);
                var card = (MissionLayoutListItem)menu.layout.itemList[campaign.missions.IndexOf(coin)];
                // A precondition: with enough coins the tap would rent the mission and no offer
                // would appear.
                Assert.True(AerolynIAP.Instance.GetCoinAmount() < coin.coinsPrice);
                card.OnClick();
                Assert.Contains(SceneObject.FindAll<HardCurrencyPopupController>(), p => p.Object.ActiveInHierarchy);
                Assert.False(MissionRental.Instance.IsMissionRented(coin));
                Assert.True(menu.Enabled);

                // The rental note shows for a campaign of coin missions, but not when every profile owns it.
                SceneObject note = SceneObject.FindAll<Label>(includeInactive: true).First(l => l.Text == Localization.GlobalStr("MAP_RENTAL_NOTE")).Object;
                bool rental = campaign.hasRentalMissions;
                Assert.Equal(rental, note.ActiveSelf);
                campaign.hasRentalMissions = true;
                campaign.ownedFromStart = true;
                // The flags were changed directly on the campaign, so the menu has to be reloaded
                // before the note reflects them.
                menu.ReloadAllMissionButtons();
                Assert.False(note.ActiveSelf);
                campaign.ownedFromStart = false;
                menu.ReloadAllMissionButtons();
                Assert.True(note.ActiveSelf);
                // The ownership flag is already back at false, the value the search above
                // required, so only the rental flag remains to be restored.
                campaign.hasRentalMissions = rental;
            }
            finally
            {
                StateKeeper.CheatMissions = false;
            }
        }
    }

    /// <summary>
    /// One press of Escape must undo exactly one step: from the globe view to the carousel, and
    /// only with the next press to the campaigns. If both screens handled the same press, the
    /// selector would already show after the first.
    /// </summary>
    [Fact]
    public void Back_from_the_globe_view_returns_to_the_carousel_and_nothing_else()
    {
        (FrontScenes run, SelectMissionMenu menu) = OnMap();
        using (run)
        {
            Campaign campaign = menu.currentCampaign!;
            SceneObject.FindFirst<SelectMissionSelector>()!.CampaignSelectedLegacy(campaign);
            run.Frames(2);
            InputSystem input = World.Current.System<InputSystem>();
            input.KeyChanged(Key.Escape, true);
            run.Frames(1);
            input.KeyChanged(Key.Escape, false);
            run.Frames(2);
            Assert.False(SelectMission.Instance!.Enabled);
            Assert.True(menu.Enabled);
            Assert.Same(campaign, menu.currentCampaign);
            CampaignSelector selector = SceneObject.FindFirst<CampaignSelector>()!;
            Assert.False(selector.showing);

            // Back from the carousel then reaches the campaigns again.
            input.KeyChanged(Key.Escape, true);
            run.Frames(1);
            input.KeyChanged(Key.Escape, false);
            run.Frames(2);
            // The campaigns are shown only if there is more than one button to pick from, so the
            // expected value is computed from the scene.
            Assert.Equal(SceneObject.FindAll<CampButtom>(includeInactive: true).Count > 1, selector.showing);
            Assert.False(menu.Enabled);
        }
    }

    [Fact]
    public void The_stored_selector_mode_is_the_carousel_until_set_and_the_routing_ignores_it()
    {
        using var run = new FrontRun();
        var routed = new List<Campaign>();
        var router = new SceneObject("router").Add(new SelectMissionSelector());
        router.onCarouselSelected.AddListener(routed.Add);
        Assert.Equal(SelectMissionSelector.CAROUSEL, router.GetMode());
        router.SetLegacyMode();
        Assert.Equal(SelectMissionSelector.LEGACY, Settings.GetInt(SelectMissionSelector.settingsKey, -1));
        router.CampaignSelected(run.A);
        // Reload sends the last campaign through the same route again, so the list holds it twice
        // even though the legacy mode is stored.
        router.Reload();
        Assert.Equal([run.A, run.A], routed);
        router.SetCarouselMode();
        Assert.Equal(SelectMissionSelector.CAROUSEL, router.GetMode());
    }

    /// <summary>
    /// Rank 2 on the prerequisites keeps the extra mission closed, so the player is told what it
    /// needs. Rank 4 with the notice already played leaves nothing to say.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(4, true, false)]
    public void Opening_a_campaign_whose_extra_mission_waits_says_once_what_opens_it_unless_a_notice_announced_it(int rank, bool announced, bool told)
    {
        (FrontScenes run, SelectMissionMenu menu) = OnMap();
        using (run)
        {
            // The flag is static and records that the message was shown, so it is cleared before
            // the test as well as at its end.
            AlertExtraContent.showedThisTime = false;
            Campaign campaign = run.Catalogue.campaigns.First(c => c.missions.Exists(m => m.extraMission));
            Mission extra = campaign.missions.First(m => m.extraMission);
            foreach (int id in extra.PreRequisite)
            {
                // The states are indexed by mission id, so the prerequisite ids can be used
                // directly.
                run.Profile.missionsState![id] = new Player.MissionData { state = Player.MissionData.State.Completed, rank = rank };
            }

            if (announced)
            {
                run.Profile.NewMissionMsgPlayed(extra.missionID);
            }

            menu.CampaignSelected(campaign);
            run.Frames(2);
            WindowMessage? window = SceneObject.FindFirst<WindowMessage>();
            // The pattern is false both for a window that was never created and for one that is
            // not shown.
            Assert.Equal(told, window is { IsShown: true });
            if (told)
            {
                Assert.Equal(Localization.GlobalStr("FREE_ULK_MIS"), window!.titleTxt!.Text);
                window.Close();

                // Once a run: the campaign opened again stays quiet.
                menu.CampaignSelected(run.Catalogue.campaigns[0]);
                menu.CampaignSelected(campaign);
                Assert.False(window.IsShown);
            }

            AlertExtraContent.showedThisTime = false;
        }
    }

    [Fact]
    public void In_french_a_long_mission_name_wraps_on_its_globe_card_and_every_line_fits_the_card()
    {
        (FrontScenes run, SelectMissionMenu menu) = OnMap();
        using (run)
        {
            // The language is changed before the globe view builds its spots, so the names on the
            // cards are laid out in French.
            LanguageManager.Instance.ChangeLanguage(LanguageManager.Instance.GetLangByCode("fr-FR")!);
            Campaign campaign = run.Catalogue.campaigns.First(c => c.missions.Exists(m => m.missionID == 12));
            SceneObject.FindFirst<SelectMissionSelector>()!.CampaignSelectedLegacy(campaign);
            run.Frames(2);
            MissionInfo spot = SelectMission.Instance!.mInfos.First(s => s.mission!.missionID == 12);
            Text3D name = spot.missionName!.textMesh!;
            // The name is broken after a blank, so each of the two lines ends with one.
            Assert.Equal("La route des \ncontrebandiers ", name.text);
            // Laid out when first drawn; the name line is centred a little right of the middle of a card 0.26 wide.
            _ = name.WorldBounds;
            Assert.InRange(name.Width, 0.05f, 0.2f);
        }
    }

    [Fact]
    public void In_the_globe_view_a_tap_on_the_centred_spot_opens_its_card_at_full_size_in_front_of_the_globe()
    {
        (FrontScenes run, SelectMissionMenu menu) = OnMap();
        using (run)
        {
            Campaign campaign = menu.currentCampaign!;
            SceneObject.FindFirst<SelectMissionSelector>()!.CampaignSelectedLegacy(campaign);
            MissionInfo spot = SelectMission.Instance!.mInfos[0];
            SceneObject dialog = spot.dialog!;
            // Kept before the card opens, so the size at the end can be compared with the one it
            // was made with.
            Vector3 authored = dialog.Transform.LocalScale;
            // The globe is still turning until this flag clears, and a position taken earlier
            // would miss the spot.
            run.Core.RunUntil(() => !menu.earth.center);

            // The globe view looks at the globe straight, so the spot comes to the middle of the screen.
            Camera camera = MainCamera.Current!;
            Vector3 at = MainCamera.WorldToScreenBottomLeft(camera, spot.Transform.Position);
            Assert.Equal(Screen.Width * 0.5f, at.X, 2f);
            Assert.Equal(Screen.Height * 0.5f, at.Y, 2f);

            InputSystem input = run.World.System<InputSystem>();
            // The projected point counts its height from the bottom and the pointer from the top.
            // On a screen 720 high, 200 from the bottom becomes 520.
            input.PointerMoved(new Vector2(at.X, Screen.Height - at.Y));
            input.PointerButton(0, true);
            run.Frames(2);
            input.PointerButton(0, false);
            // The card grows as it opens, so its scale is compared only after half a second.
            run.Advance(0.5);
            Assert.True(spot.ShowingDialog);
            Assert.True(dialog.ActiveSelf);
            Assert.Equal(authored, dialog.Transform.LocalScale);
            // Nearer the camera than the spot itself: the card stands off the globe's surface and halo.
            Assert.True(Vector3.Distance(camera.Transform.Position, dialog.Transform.Position) <
                        Vector3.Distance(camera.Transform.Position, spot.Transform.Position));
        }
    }
}
