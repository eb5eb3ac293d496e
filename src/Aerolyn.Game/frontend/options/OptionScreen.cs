/*
 * Connects the controls of the options screen to the shared StateKeeper. The first enable copies
 * the stored values into the controls and then hides the screen; after that, the toggle and slider
 * methods write changes back. Being open means two things together, btnGroup active and the
 * component enabled, and Show and Hide switch both. Choosers, calibration and the reset dialog
 * disable the component and are handed a method that enables it again. Back writes the settings to
 * the store and returns to the title.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// The options of the title scene: sound, music, clouds, pitch inversion, advanced controls, touch or tilt
/// control with its calibration, tilt sensitivity, language, graphics quality, resetting the profiles and the
/// tutorial. Every choice goes into the settings at once; the store receives them when the screen is left.
/// </summary>
public sealed class OptionScreen : ABackButtonHandler
{
    public TitleScreen? titleScreen;
    public FadeInOut? fade;
    public AdjustAccelerometer? adjustAccel;

    /// <summary>A dialog or a scene load is pending: the back key is ignored.</summary>
    public bool waitingConfirm;
    public string version = "";
    public required SceneObject btnGroup;
    public Toggle? sndTgl;
    public Toggle? mscTgl;
    public Toggle? atmTgl;
    public Toggle? touchTgl;
    public Toggle? accelTgl;
    public Toggle? invtTgl;
    public Toggle? expCtrlTgl;
    public Slider? slider;
    public ChooseLanguage? chooseLang;
    public QualitySelecttion? qualitySelect;
    public ChooseControllerUI? chooseController;

    private bool setUp;

    public string Version => version;

    private static StateKeeper State => StateKeeper.Instance;

    protected override void WhenCreated() => version = StateKeeper.Version;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Show enables the component again and so comes back through here; without this return the
        // set-up would hide the screen that was just opened.
        if (setUp)
        {
            return;
        }

        setUp = true;
        StateKeeper state = State;
        InitializeToggle(sndTgl, state.soundOn);
        InitializeToggle(mscTgl, state.musicOn);
        InitializeToggle(atmTgl, state.useClouds);
        // The two scheme toggles and the slider are set as they are: a change runs their bound operation, which
        // stores the same scheme or the value the slider can hold.
        bool touch = state.mmcontrol == MovementControl.TouchPad, tilt = state.mmcontrol == MovementControl.Accelerometer;
        // Both values were read before either toggle changes, so a bound operation that rewrites
        // the scheme cannot alter what the second toggle receives. With TouchPad stored, touch is
        // true and tilt is false.
        if (touchTgl is not null)
        {
            touchTgl.IsOn = touch;
        }

        if (accelTgl is not null)
        {
            accelTgl.IsOn = tilt;
        }

        InitializeToggle(invtTgl, state.invertY);
        InitializeToggle(expCtrlTgl, state.advancedControls);
        if (slider is not null)
        {
            slider.Value = state.sensitivity;
        }

        btnGroup.SetActive(false);
        Enabled = false;
    }

    // ----- the switches -----

    public void SoundToggle(bool isOn)
    {
        State.soundOn = isOn;
        AudioHolder.Instance?.Click();
        // Muting works through the listener's volume, 1 or 0; no sound is stopped here.
        AudioListener.Volume = isOn ? 1f : 0f;
    }

    public void MusicTottle(bool isOn)
    {
        State.musicOn = isOn;
        if (isOn)
        {
            MusicController.Instance?.Play();
        }
        else
        {
            MusicController.Instance?.Stop();
        }

        AudioHolder.Instance?.Click();
    }

    public void AtmToggle(bool isOn)
    {
        State.useClouds = isOn;
        AudioHolder.Instance?.Click();
    }

    public void InvertControl(bool isOn)
    {
        State.invertY = isOn;
        AudioHolder.Instance?.Click();
    }

    public void ToggleAdvControl(bool isOn)
    {
        State.advancedControls = isOn;
        AudioHolder.Instance?.Click();
    }

    /// <summary>
    /// Reacts only to being switched on. Turning this toggle on stores the scheme and turns the
    /// other off, whose own operation then gets false and does nothing, so the pair cannot call
    /// each other endlessly. Switching a toggle off by itself leaves the stored scheme as it was.
    /// </summary>
    public void TouchScreenTgl(bool val)
    {
        if (val)
        {
            SetTouchScreen();
            if (accelTgl is not null)
            {
                accelTgl.IsOn = false;
            }
        }
    }

    public void AccelTgl(bool val)
    {
        if (val)
        {
            SetAccelerometer();
            if (touchTgl is not null)
            {
                touchTgl.IsOn = false;
            }
        }
    }

    public void SetTouchScreen() => SetScheme(MovementControl.TouchPad);

    public void SetAccelerometer() => SetScheme(MovementControl.Accelerometer);

    /// <summary>
    /// Changes the value in memory and plays no click, as a drag can report many values in a row.
    /// </summary>
    public void SensibilityChanged(float sens) => State.sensitivity = sens;

    // ----- showing and leaving -----

    public void Show()
    {
        btnGroup.SetActive(true);
        Enabled = true;
    }

    public void Hide()
    {
        btnGroup.SetActive(false);
        Enabled = false;
    }

    public void Back()
    {
        Hide();
        if (slider is not null)
        {
            // Takes the slider's final position before Save, so that the value stored is the one
            // on display.
            State.sensitivity = slider.Value;
        }

        State.Save();
        titleScreen?.Show(true);
        AudioHolder.Instance?.Cancel();
    }

    public override void HandleBackButton()
    {
        if (!waitingConfirm)
        {
            Back();
        }
    }

    /// <summary>
    /// The chooser receives Reactivate as its way back; until it is called this screen stays hidden
    /// and disabled.
    /// </summary>
    public void ChooseLang()
    {
        btnGroup.SetActive(false);
        Enabled = false;
        chooseLang?.Show(Reactivate);
    }

    /// <summary>The language changed: the settings are stored and the scene rebuilt in the new language.</summary>
    public void LanguageChoosed()
    {
        // This path leaves the screen without passing through Back, so it has to save for itself
        // before the scene is loaded again.
        State.Save();
        if (Scenes.Active is { } scene)
        {
            Scenes.Load(scene.BuildIndex);
        }
    }

    public void ChooseGraphicsQuality()
    {
        btnGroup.SetActive(false);
        Enabled = false;
        qualitySelect?.Show(Reactivate);
    }

    public void Reactivate()
    {
        btnGroup.SetActive(true);
        Enabled = true;
    }

    /// <summary>
    /// Opens the calibration only when tilt is not yet the stored scheme; ShowCalibration itself
    /// has no such condition and can be used to calibrate again.
    /// </summary>
    public void ConfirmAccel()
    {
        if (State.mmcontrol != MovementControl.Accelerometer)
        {
            ShowCalibration();
        }
    }

    /// <summary>
    /// The scheme is not changed here: BackFromCalibration stores tilt once the calibration calls
    /// back. The button group stays active, and only this component is disabled meanwhile.
    /// </summary>
    public void ShowCalibration()
    {
        fade?.fadeIn();
        if (adjustAccel is not null)
        {
            // Set before enabling, so the way back is in place by the time the calibration starts.
            adjustAccel.callback = BackFromCalibration;
            adjustAccel.Enabled = true;
        }

        Enabled = false;
        AudioHolder.Instance?.Click();
    }

    public void BackFromCalibration()
    {
        fade?.fadeIn();
        SetAccelerometer();
        Enabled = true;
    }

    /// <summary>
    /// Hides the screen and raises waitingConfirm until an answer comes. ConfirmedReset and
    /// DeniedReset both restore the component, the flag and the buttons, so a new way out of the
    /// dialog must restore all three too.
    /// </summary>
    public void ConfirmReset()
    {
        ConfirmDialogUI.Instance.Show(Localization.GlobalStr("OPT_RESET_PROF"), Localization.GlobalStr("OPT_RESET_PROF_CONF"),
            Localization.GlobalStr("MENU_YES"), Localization.GlobalStr("MENU_NO"), ConfirmedReset, DeniedReset, true, -1);
        waitingConfirm = true;
        Enabled = false;
        btnGroup.SetActive(false);
        AudioHolder.Instance?.Click();
    }

    public void ConfirmedReset()
    {
        Enabled = true;
        ContainerPlayers.DeleteAllPlayers();
        waitingConfirm = false;
        btnGroup.SetActive(true);
        AudioHolder.Instance?.Confirm();
    }

    public void DeniedReset()
    {
        Enabled = true;
        waitingConfirm = false;
        btnGroup.SetActive(true);
        AudioHolder.Instance?.Cancel();
    }

    public void Tutorial()
    {
        AudioHolder.Instance?.Click();
        Hide();
        fade?.fadeIn();
        // Hands over two continuations: one loads the tutorial, the other opens this screen again,
        // which Hide closed above.
        chooseController?.Show(LoadTutorial, Show);
    }

    public void LoadTutorial()
    {
        // Raised before the load begins, so a back key during loading cannot save and reopen the
        // title.
        waitingConfirm = true;
        LoadingScreen.Instance.LoadSceneLockTime(StateKeeper.TutorialScene);
    }

    // ----- helpers -----

    private void SetScheme(MovementControl scheme)
    {
        // The scheme is written before GameInput is set up again, so anything that set-up reads
        // from the StateKeeper is already the new value.
        State.mmcontrol = scheme;
        waitingConfirm = false;
        AudioHolder.Instance?.Click();
        GameInput.Instance?.Setup();
    }

    /// <summary>
    /// Sets a toggle from the settings: a change fires its bound operation (with its sound); an equal value only
    /// refreshes its on/off caption.
    /// </summary>
    private static void InitializeToggle(Toggle? toggle, bool isOn)
    {
        if (toggle is null)
        {
            return;
        }

        if (toggle.IsOn != isOn)
        {
            toggle.IsOn = isOn;
            return;
        }

        // Inactive children are searched too, since the caption may sit on a hidden object; a
        // toggle without a caption is left as it is.
        if (toggle.Object.GetInChildren<L8nTextUIOnOff>(includeInactive: true) is { } caption)
        {
            if (isOn)
            {
                caption.LocalizeWithOn();
            }
            else
            {
                caption.LocalizeWithOff();
            }
        }
    }
}
