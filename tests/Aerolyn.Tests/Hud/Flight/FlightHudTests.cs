/*
 * Checks the flight HUD by calling its handlers in a running fight and reading its images, texts
 * and flags back. Each test starts a FightRig of its own, which its using statement tears down,
 * then acts on the HUD or on the game's singletons, and moves game time on with Frame or Advance
 * before it asserts what time changes. The message tests turn on one shared slot: showMessage says
 * that it is taken, currentMessage who holds it, and constant that a lasting warning does.
 */
namespace Aerolyn.Tests.Hud.Flight;

public sealed class FlightHudTests
{
    /// <summary>
    /// Judges a message by the alpha of its first graphic alone, with one half as the border, so a
    /// look in the middle of a fade still gives a plain yes or no.
    /// </summary>
    private static bool Showing(ShowHideUIElement message) => message.graphics[0].Color.A > 0.5f;

    [Fact]
    public void Each_cannon_shot_lights_the_gun_icon_and_fades_it_out_again_without_garbage()
    {
        using FightRig rig = FightRig.Start();
        HUD hud = rig.Hud;
        Image icon = hud._gunSelectedImage!;
        hud.HandleMachineGunShotFired();
        // The wait is the HUD's own feedback time plus a tenth of a second, so the test follows a
        // changed setting and looks only once the fade is over.
        rig.Advance(hud._gunFeedbackTime + 0.1);
        Assert.Equal(0f, icon.Alpha);

        // A second shot lights it again and fades it the same way, with the fade it already has.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The counter covers this thread only and is read right before and after this one call.
        // The first shot has already paid for whatever is made once, so a single byte here means
        // garbage on each later shot.
        hud.HandleMachineGunShotFired();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(icon.Alpha > 0.5f);
        Assert.Equal(0, allocated);
        rig.Advance(hud._gunFeedbackTime + 0.1);
        Assert.Equal(0f, icon.Alpha);
    }

    [Fact]
    public void A_kill_message_shows_for_its_time_and_blocks_a_warning_until_its_gap_is_over()
    {
        using FightRig rig = FightRig.Start();
        HUD hud = rig.Hud;
        hud.TargetDestroyed();
        rig.Frame();
        Assert.True(Showing(hud.tgtDestElmnt!));

        // This call has to come to nothing: the kill message holds the slot, so currentMessage
        // must still be its element.
        hud.Warning();
        Assert.Same(hud.tgtDestElmnt, hud.currentMessage);
        rig.Advance(hud.msgDuration + 0.1);
        Assert.False(Showing(hud.tgtDestElmnt!));
        // The text is gone but the slot is still taken. A gap follows each kill message, and it
        // must be over about 0.6 s after msgDuration, which the next wait makes up.
        Assert.True(hud.showMessage);

        rig.Advance(0.5);
        Assert.False(hud.showMessage);
        hud.Warning();
        rig.Frame();
        Assert.True(Showing(hud.warningElmnt!));
    }

    [Fact]
    public void A_constant_warning_takes_over_a_running_message_which_then_no_longer_blinks_it()
    {
        using FightRig rig = FightRig.Start();
        HUD hud = rig.Hud;
        hud.Warning();
        // Lets the ordinary warning get under way, so that the constant one has a running message
        // to replace.
        rig.Advance(0.2);
        hud.ConstantWarning();
        Assert.True(hud.constant);

        // The replaced blinking would have ended the warning after four blinks.
        rig.Advance(6.1);
        Assert.True(hud.constant);
        Assert.True(hud.showMessage);
        // One look cannot tell blinking from a steady light. Twelve looks a quarter of a second
        // apart cover three seconds and must catch the warning both lit and dark.
        bool seenOn = false, seenOff = false;
        for (int i = 0; i < 12; i++)
        {
            rig.Advance(0.25);
            seenOn |= Showing(hud.warningElmnt!);
            seenOff |= !Showing(hud.warningElmnt!);
        }

        Assert.True(seenOn && seenOff);

        hud.StopConstantWarning();
        // Stopping need not darken the warning at once; the element and the slot have 1.1 s to
        // clear.
        rig.Advance(1.1);
        Assert.False(Showing(hud.warningElmnt!));
        Assert.False(hud.showMessage);
    }

    [Fact]
    public void Death_cuts_a_message_off_and_frees_the_slot_but_a_constant_warning_stays()
    {
        using FightRig rig = FightRig.Start();
        HUD hud = rig.Hud;
        hud.TargetDestroyed();
        rig.Frame();
        hud.Disable();
        Assert.False(Showing(hud.tgtDestElmnt!));
        Assert.False(hud.showMessage);
        Assert.True(hud.altitudeText!.hidden);

        hud.Reset();
        Assert.False(hud.altitudeText.hidden);
        hud.ConstantWarning();
        // The same call as above with the other outcome: while constant is set, Disable must leave
        // the slot taken.
        hud.Disable();
        Assert.True(hud.constant);
        Assert.True(hud.showMessage);
    }

    [Fact]
    public void Damage_shows_the_armour_left_as_a_whole_percentage_and_a_bar()
    {
        using FightRig rig = FightRig.Start();
        rig.Advance(3);
        var jet = AirplaneMotion.Instance!;
        // 0.375 is exact in binary, so 0.625 of the armour is left with no rounding noise. The
        // text must drop the half of 62.5 and read 62%, while the bar keeps the exact fraction.
        jet.ApplyNormalizedDamage(0.375f);
        Assert.Equal("62%", rig.Hud._healthText!.Text);
        Assert.Equal(0.625f, rig.Hud._healthFill!.Transform.LocalScale.Y, 3);
    }

    /// <summary>
    /// The rows stand on each border and just under it: 0.6 still counts as high and 0.3 as medium,
    /// while 0.59 and 0.29 fall into the next band down.
    /// </summary>
    [Theory]
    [InlineData(0.9f, "high")]
    [InlineData(0.6f, "high")]
    [InlineData(0.59f, "medium")]
    [InlineData(0.3f, "medium")]
    [InlineData(0.29f, "low")]
    public void The_defended_target_bar_fills_with_its_life_and_turns_amber_then_red(float life, string band)
    {
        using FightRig rig = FightRig.Start();
        HUD hud = rig.Hud;
        // Read before any hit, because the high band has no field of its own here: it is the
        // colour the bar starts with.
        Color high = hud.targetLifeBarImg!.Color;
        hud.CreateTgtLifeBar("Carrier");
        Assert.True(hud.targetLifeBar!.ActiveSelf);
        Assert.Equal("Carrier", hud.targetLifeBarName!.Text);

        hud.DefendTargetHit(life);
        Assert.Equal(life, hud.targetLifeBarImg.FillAmount, 4);
        Color expected = band switch
        {
            "high" => high,
            "medium" => hud._mediumLifeColor,
            _ => hud._lowLifeColor,
        };
        Assert.Equal(expected, hud.targetLifeBarImg.Color);

        hud.HideTgtLifebar();
        Assert.False(hud.targetLifeBar.ActiveSelf);
    }

    [Theory]
    [InlineData(GameMode.CAMPAIGN, false, true)]
    [InlineData(GameMode.CAMPAIGN, true, false)]
    [InlineData(GameMode.SURVIVAL, false, false)]
    [InlineData(GameMode.FREE_FLIGHT, false, false)]
    public void The_enemies_left_show_only_in_campaign_missions_outside_the_tutorial(GameMode mode, bool tutorial, bool shown)
    {
        using FightRig rig = FightRig.Start(r =>
        {
            // Set in the hook, after the screen is built but before its first frame, so the HUD
            // never runs a frame in another mode.
            StateKeeper.Instance.SetGameMode(mode);
            StateKeeper.Instance.isOnTutorial = tutorial;
        });
        rig.Mission.enemiesKilled = 3;
        rig.Advance(0.3);
        Assert.Equal(shown, rig.Hud.remainingEnemiesObj!.ActiveSelf);
        if (shown)
        {
            Assert.Equal("3 / 10", rig.Hud.remainingEnemiesTxt!.Text);
        }
    }

    [Fact]
    public void The_weapon_panel_counts_with_two_digits_and_an_empty_weapon_darkens_and_offers_a_refill()
    {
        using FightRig rig = FightRig.Start();
        rig.Frame();
        HUD hud = rig.Hud;
        AirplaneCombat combat = AirplaneCombat.Instance!;
        // The test writes the amount straight into the container, so it must call
        // RefreshWeaponVisuals after each change to bring the panel into line.
        CAmmoContainer selected = combat.missiles[combat.ammoId];
        selected.amount = 7;
        hud.RefreshWeaponVisuals();
        Assert.Equal("x07", hud._mainAmmoAmountText!.Text);
        Assert.Equal(0f, hud._redMainWeaponImage!.Alpha);
        Assert.False(hud._refillAmmoButton!.ActiveSelf);
        Assert.Same(hud._ammoSelectionBallOn, hud._ammoSelectionBalls[combat.ammoId].Sprite);

        selected.amount = 0;
        hud.RefreshWeaponVisuals();
        Assert.Equal("x00", hud._mainAmmoAmountText.Text);
        Assert.Equal(0.75f, hud._redMainWeaponImage.Alpha, 3);
        Assert.True(hud._refillAmmoButton.ActiveSelf);
        Assert.Same(hud._ammoSelectionBallDisabled, hud._ammoSelectionBalls[combat.ammoId].Sprite);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_refill_costs_one_coin_and_without_one_changes_nothing(int coins, bool refilled)
    {
        // Declared before the rig and so disposed after it: the fight is torn down while the
        // scratch wallet is still in place.
        using var wallet = new ScratchWallet();
        using FightRig rig = FightRig.Start();
        ScratchWallet.Hold(coins);
        rig.Frame();
        HUD hud = rig.Hud;
        AirplaneCombat combat = AirplaneCombat.Instance!;
        CAmmoContainer selected = combat.missiles[combat.ammoId];
        selected.amount = 0;
        hud.RefreshWeaponVisuals();

        hud.RefillAmmo();
        // Holds for both rows, since one coin is spent and none stays none. The amount and the
        // button tell the two cases apart.
        Assert.Equal(0, ScratchWallet.Coins);
        Assert.Equal(refilled, selected.amount > 0);
        Assert.Equal(!refilled, hud._refillAmmoButton!.ActiveSelf);
    }

    [Fact]
    public void Without_a_coin_the_refill_holds_the_game_offers_coins_and_tries_again_when_the_offer_closes()
    {
        using var wallet = new ScratchWallet();
        using FightRig rig = FightRig.Start();
        ScratchWallet.Hold(0);
        rig.Frame();
        CAmmoContainer selected = AirplaneCombat.Instance!.missiles[AirplaneCombat.Instance.ammoId];
        selected.amount = 0;
        rig.Hud.RefreshWeaponVisuals();

        rig.Hud.RefillAmmo();
        rig.Frame();
        HardCurrencyPopupController popup = Assert.Single(SceneObject.FindAll<HardCurrencyPopupController>());
        // The refill costs one coin and the wallet holds none, so 1 - 0 = 1 is missing.
        Assert.Equal("You need 1 more", popup._missingCoinsAmountText!.Text);
        Assert.True(GameController.Instance!.IsPaused);

        // A coin came in while the offer was open (a rewarded advert, say): closing it refills at once.
        ScratchWallet.Hold(1);
        // Closing the offer must run the refill again without another call to RefillAmmo; the
        // retry spends the new coin, which brings the wallet back to zero.
        popup.Back();
        rig.Frame();
        Assert.False(GameController.Instance.IsPaused);
        Assert.True(selected.amount > 0);
        Assert.Equal(0, ScratchWallet.Coins);
        Assert.False(rig.Hud._refillAmmoButton!.ActiveSelf);
    }

    [Fact]
    public void The_boost_button_moves_to_its_tilt_place_and_back_when_the_scheme_changes()
    {
        using FightRig rig = FightRig.Start(_ => StateKeeper.Instance.MMControl = MovementControl.TouchPad);
        // The rig starts in the TouchPad scheme, so what is read here is the touch place that the
        // last step must restore, anchor included.
        UiRect boost = rig.Hud._boostButtonTransform!;
        Vector2 touchPlace = boost.AnchoredPosition, touchAnchor = boost.AnchorMin;

        InGameOptions.RaiseChangeTouchType(MovementControl.Accelerometer);
        Assert.Equal(Vector2.Zero, boost.AnchorMin);
        Assert.Equal(rig.Hud._boostAccelerometerAnchoredPosition, boost.AnchoredPosition);

        // Going from tilt to GamePad must leave the button where it is; only the return to
        // TouchPad moves it back.
        InGameOptions.RaiseChangeTouchType(MovementControl.GamePad);
        Assert.Equal(rig.Hud._boostAccelerometerAnchoredPosition, boost.AnchoredPosition);

        InGameOptions.RaiseChangeTouchType(MovementControl.TouchPad);
        Assert.Equal(touchPlace, boost.AnchoredPosition);
        Assert.Equal(touchAnchor, boost.AnchorMin);
    }
}
