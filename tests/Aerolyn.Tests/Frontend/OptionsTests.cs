/*
 * Checks the title's options screen, the quality chooser, the options inside a mission and the
 * pause menu. The screens are put together from bare scene objects, with the toggles' events wired
 * by hand to the handlers, and a first frame lets each screen read the current settings and hide
 * itself. The tests then change toggles or call the handlers directly, and look at StateKeeper,
 * Settings and what is visible. StateKeeper is shared, so a test sets the values it relies on
 * before building its screen.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class OptionsTests
{
    private sealed record TitleOptions(OptionScreen Screen, Toggle Touch, Toggle Tilt, Slider Slider, AdjustAccelerometer Calibration);

    /// <summary>
    /// Builds the title's options over the current StateKeeper values, so a test must set the
    /// controls and sensitivity before calling this.
    /// </summary>
    private static TitleOptions BuildOptions(FrontRun run)
    {
        Toggle touch = new SceneObject("touch").Add(new Toggle());
        Toggle tilt = new SceneObject("tilt").Add(new Toggle());
        Slider slider = new SceneObject("slider").Add(new Slider { MinValue = 0.5f, MaxValue = 4f });
        AdjustAccelerometer calibration = new SceneObject("calibration").Add(new AdjustAccelerometer());
        var screen = new OptionScreen { btnGroup = new SceneObject("buttons"), touchTgl = touch, accelTgl = tilt, slider = slider, adjustAccel = calibration };
        // Without this wiring a change to IsOn would not reach the screen, and the rule that touch
        // and tilt exclude each other could not be seen.
        touch.onValueChanged.Wire(screen.TouchScreenTgl);
        tilt.onValueChanged.Wire(screen.AccelTgl);
        slider.onValueChanged.Wire(screen.SensibilityChanged);
        new SceneObject("options").Add(screen);
        // The frame lets the screen start: it copies the stored values into its controls, then
        // disables itself and hides its buttons until Show.
        run.Frame();
        return new TitleOptions(screen, touch, tilt, slider, calibration);
    }

    [Fact]
    public void Touch_and_tilt_exclude_each_other_and_tilt_is_calibrated_only_when_it_was_not_in_use()
    {
        using var run = new FrontRun();
        StateKeeper state = StateKeeper.Instance;
        state.mmcontrol = MovementControl.TouchPad;
        // Within the slider's range of 0.5 to 4, so the slider can show it unchanged.
        state.sensitivity = 3f;
        (OptionScreen options, Toggle touch, Toggle tilt, Slider slider, AdjustAccelerometer calibration) = BuildOptions(run);
        Assert.True(touch.IsOn);
        Assert.False(tilt.IsOn);
        Assert.Equal(3f, slider.Value);
        Assert.False(options.Enabled);
        Assert.False(options.btnGroup.ActiveSelf);

        options.Show();
        tilt.IsOn = true;
        Assert.Equal(MovementControl.Accelerometer, state.mmcontrol);
        Assert.False(touch.IsOn);
        // Switching off the scheme in use does not choose the other one: a scheme changes only
        // when a toggle goes on.
        tilt.IsOn = false;
        Assert.Equal(MovementControl.Accelerometer, state.mmcontrol);

        // Tilt is already the scheme in use, so confirming it starts no calibration.
        options.ConfirmAccel();
        Assert.False(calibration.Enabled);

        // With touch chosen again, confirming tilt does start calibration, and the options stay
        // disabled until it reports back.
        touch.IsOn = true;
        options.ConfirmAccel();
        Assert.True(calibration.Enabled);
        Assert.False(options.Enabled);
        // Calling the callback by hand plays the end of calibration, which brings the options back
        // with tilt selected.
        calibration.callback!();
        Assert.Equal(MovementControl.Accelerometer, state.mmcontrol);
        Assert.True(options.Enabled);
    }

    [Fact]
    public void The_reset_question_holds_the_back_key_and_leaving_stores_the_sliders_position()
    {
        using var run = new FrontRun();
        Aerolyn.Content.Frontend.DialogTemplates.Register();
        // A second profile gives the reset something to remove, so denying and confirming leave
        // different results.
        ContainerPlayers.NewPlayer(1);
        (OptionScreen options, _, _, Slider slider, _) = BuildOptions(run);
        options.Show();

        options.ConfirmReset();
        Assert.True(options.waitingConfirm);
        // The last handler on the stack is the one on top, so the dialog gets the back key before
        // the options do.
        Assert.Same(ConfirmDialogUI.Instance, BackButtonStack.Instance!.handlers[^1]);
        // Called directly, past the stack: while the question is open the screen must ignore it,
        // so its buttons stay hidden and it does not close.
        options.HandleBackButton();
        Assert.False(options.btnGroup.ActiveSelf);
        ConfirmDialogUI.Instance.Deny();
        Assert.False(options.waitingConfirm);
        Assert.True(options.btnGroup.ActiveSelf);
        Assert.True(ContainerPlayers.HasPlayerData(1));

        // Confirming removes profile 1, while profile 0 still has data afterwards and the options
        // stay open.
        options.ConfirmReset();
        ConfirmDialogUI.Instance.Confirm();
        Assert.False(ContainerPlayers.HasPlayerData(1));
        Assert.True(ContainerPlayers.HasPlayerData(0));
        Assert.True(options.Enabled);

        // Set without notice, so SensibilityChanged never hears of 1.25. Finding it in both the
        // state and the settings proves that leaving reads the slider itself.
        slider.SetValueWithoutNotify(1.25f);
        options.HandleBackButton();
        Assert.Equal(1.25f, StateKeeper.Instance.sensitivity);
        Assert.Equal(1.25f, Settings.GetFloat(StateKeeper.SensitivityKey));
        Assert.False(options.Enabled);
    }

    [Fact]
    public void A_quality_level_applies_behind_a_short_notice_and_the_last_of_two_quick_choices_wins()
    {
        using var run = new FrontRun();
        // A known starting level: the middle toggle must come up on, and choosing Medium again
        // must count as no change.
        QualitySettingsController.SetQualityLevel((int)QualitySettingsController.QualityLevel.Medium);
        var canvas = new SceneObject("quality");
        var panel = new SceneObject("panel", canvas.Transform);
        var alert = new SceneObject("alert", canvas.Transform);
        alert.SetActive(false);
        // The order carries meaning: places 0, 1 and 2 are wired to low, medium and high.
        Toggle[] toggles = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("level " + i, panel.Transform).Add(new Toggle()))];
        var chooser = canvas.Add(new QualitySelecttion { toggles = toggles, canvas = canvas, panel = panel, alert = alert });
        toggles[0].onValueChanged.Wire(chooser.SetLow);
        toggles[1].onValueChanged.Wire(chooser.SetMedium);
        toggles[2].onValueChanged.Wire(chooser.SetHigh);
        run.Frame();
        Assert.True(toggles[1].IsOn);
        Assert.False(canvas.ActiveSelf);

        int backs = 0;
        chooser.Show(() => backs++);
        // Asking for the level already in use raises no notice, since there is nothing to apply.
        chooser.SetQuality(QualitySettingsController.QualityLevel.Medium);
        Assert.False(alert.ActiveSelf);

        // Low and then High are chosen before any time passes. The notice replaces the panel at
        // once, and after 0.2 seconds only the later choice, High, is in force.
        toggles[0].IsOn = true;
        toggles[2].IsOn = true;
        Assert.True(alert.ActiveSelf);
        Assert.False(panel.ActiveSelf);
        run.Advance(0.2);
        Assert.Equal(QualitySettingsController.QualityLevel.High, QualitySettingsController.GetQualityLevel());
        Assert.False(alert.ActiveSelf);
        Assert.True(panel.ActiveSelf);

        chooser.HandleBackButton();
        Assert.Equal(1, backs);
        Assert.False(canvas.ActiveSelf);
    }

    [Fact]
    public void In_a_mission_choosing_tilt_calibrates_at_once_and_leaving_stores_the_controls()
    {
        using var run = new FrontRun();
        StateKeeper state = StateKeeper.Instance;
        state.mmcontrol = MovementControl.TouchPad;
        var schemes = new List<MovementControl>();
        Action<MovementControl> told = schemes.Add;
        // The event is static, so the handler is taken off in the finally block; otherwise a
        // failed check would leave it listening during later tests.
        InGameOptions.OnChangeTouchTypeEvent += told;
        try
        {
            var canvas = new SceneObject("options canvas");
            Toggle touch = new SceneObject("touch", canvas.Transform).Add(new Toggle());
            Toggle tilt = new SceneObject("tilt", canvas.Transform).Add(new Toggle());
            Label caption = new SceneObject("caption", canvas.Transform).Add(new Label());
            Slider slider = new SceneObject("slider", canvas.Transform).Add(new Slider { MinValue = 0.5f, MaxValue = 4f });
            AdjustAccelerometer calibration = new SceneObject("calibration").Add(new AdjustAccelerometer());
            var options = canvas.Add(new InGameOptions { optionsCanvas = canvas, tchTgl = touch, accTgl = tilt, accelTxt = caption, sensSlider = slider, adjustAccel = calibration });
            touch.onValueChanged.Wire(options.ToggleTouch);
            tilt.onValueChanged.Wire(options.ToggleAccel);
            run.Frame();
            Assert.True(touch.IsOn);
            Assert.Equal(Localization.GlobalStr("OPT_ACCEL"), caption.Text);
            // Showing the stored scheme on the toggles at start must not be reported as a change
            // of controls.
            Assert.Empty(schemes);
            Assert.False(canvas.ActiveSelf);

            int backs = 0;
            options.Show(() => backs++);
            // Unlike the title's options, no confirming step is needed: the toggle alone sets the
            // scheme, reports it once, hides the canvas and starts calibration.
            tilt.IsOn = true;
            Assert.Equal(MovementControl.Accelerometer, state.mmcontrol);
            Assert.True(calibration.Enabled);
            Assert.False(canvas.ActiveSelf);
            Assert.Equal([MovementControl.Accelerometer], schemes);
            calibration.callback!();
            Assert.True(canvas.ActiveSelf);
            // Once tilt is in use, the same caption offers calibration instead of the choice of
            // tilt.
            Assert.Equal(Localization.GlobalStr("OPT_CALIBRATE"), caption.Text);

            // The state and the slider are made to disagree, 3.5 against 0.75, to show that the
            // slider's position is the one stored on leaving.
            state.sensitivity = 3.5f;
            slider.SetValueWithoutNotify(0.75f);
            options.HandleBackButton();
            Assert.Equal(0.75f, state.sensitivity);
            Assert.Equal(0.75f, Settings.GetFloat(StateKeeper.SensitivityKey));
            // The default of -1 makes a missing key fail the check instead of passing for a stored
            // scheme.
            Assert.Equal((int)MovementControl.Accelerometer, Settings.GetInt(StateKeeper.ControlTypeKey, -1));
            Assert.Equal(1, backs);
            Assert.False(canvas.ActiveSelf);
        }
        finally
        {
            InGameOptions.OnChangeTouchTypeEvent -= told;
        }
    }

    [Fact]
    public void A_pause_menu_shown_without_actions_ignores_its_buttons_and_the_back_key()
    {
        using var run = new FrontRun();
        var canvas = new SceneObject("pause");
        InGameMenu menu = canvas.Add(new InGameMenu { canvasMenu = canvas });
        run.Frame();
        Assert.False(canvas.ActiveSelf);

        // With no actions given, back, options and quit must neither throw nor close the menu, or
        // the player would be left with no menu and nothing resumed.
        menu.Show(null, null, null);
        menu.HandleBackButton();
        menu.Options();
        menu.Quit();
        Assert.True(menu.IsShowing);

        var chosen = new List<string>();
        // Showing again while the menu is still up replaces the missing actions. The back key then
        // counts as resume: it runs that action alone and closes the menu.
        menu.Show(() => chosen.Add("resume"), () => chosen.Add("options"), () => chosen.Add("quit"));
        menu.HandleBackButton();
        Assert.Equal(["resume"], chosen);
        Assert.False(menu.IsShowing);
    }
}
