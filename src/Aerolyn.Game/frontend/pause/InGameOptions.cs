namespace Aerolyn.Game.Frontend;

/// <summary>
/// The options of a paused mission: the control settings only (touch or tilt control with its calibration,
/// inverted pitch, advanced controls, tilt sensitivity). They are stored when the screen is left, and a change
/// of scheme is told to the flight screen.
/// </summary>
public sealed class InGameOptions : ABackButtonHandler
{
    public SceneObject? optionsCanvas;
    public AdjustAccelerometer? adjustAccel;
    public Toggle? tchTgl;
    public Toggle? accTgl;
    public Toggle? advTgl;
    public Toggle? invTgl;
    public Label? accelTxt;
    public Slider? sensSlider;

    /// <summary>X positions of the touch, tilt and invert toggles once the advanced toggle is hidden.</summary>
    public float[] stdPos = [];
    public Action? backEvt;
    public bool starting;

    private bool setUp;

    /// <summary>Raised when the player switches between touch and tilt control; it may have no listener.</summary>
    public static event Action<MovementControl>? OnChangeTouchTypeEvent;

    private SceneObject Canvas => optionsCanvas ?? Object;

    private static StateKeeper State => StateKeeper.Instance;

    /// <summary>Tells the listeners (the flight screen) of the scheme now in use.</summary>
    public static void RaiseChangeTouchType(MovementControl scheme) => OnChangeTouchTypeEvent?.Invoke(scheme);

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (setUp)
        {
            return;
        }

        setUp = true;
        starting = true;
        StateKeeper state = State;
        if (accTgl is not null)
        {
            accTgl.IsOn = state.mmcontrol == MovementControl.Accelerometer;
        }

        if (tchTgl is not null)
        {
            tchTgl.IsOn = state.mmcontrol == MovementControl.TouchPad;
        }

        if (invTgl is not null)
        {
            invTgl.IsOn = state.invertY;
        }

        if (advTgl is not null)
        {
            advTgl.IsOn = state.advancedControls;
        }

        if (sensSlider is not null)
        {
            sensSlider.Value = state.sensitivity;
        }

        SetCaption(accTgl is { IsOn: true } ? "OPT_CALIBRATE" : "OPT_ACCEL");
        Enabled = false;
        Canvas.SetActive(false);
        starting = false;
    }

    public void Show(Action? callback)
    {
        backEvt = callback;
        Canvas.SetActive(true);
        Enabled = true;
    }

    public void Hide()
    {
        Enabled = false;
        Canvas.SetActive(false);
    }

    public void Back()
    {
        if (sensSlider is not null)
        {
            State.sensitivity = sensSlider.Value;
        }

        State.SaveControls();
        if (backEvt is { } back)
        {
            Hide();
            back();
        }
    }

    public override void HandleBackButton() => Back();

    public void ToggleTouch(bool val)
    {
        if (!starting && val)
        {
            SetTouchScreen();
        }
    }

    public void ToggleAccel(bool val)
    {
        if (!starting && val)
        {
            SetAccelerometer();
        }
    }

    public void SetTouchScreen()
    {
        State.mmcontrol = MovementControl.TouchPad;
        GameInput.Instance?.Setup();
        AudioHolder.Instance?.Click();
        SetCaption("OPT_ACCEL");
        RaiseChangeTouchType(MovementControl.TouchPad);
    }

    /// <summary>Tilt control always begins with a calibration.</summary>
    public void SetAccelerometer()
    {
        State.mmcontrol = MovementControl.Accelerometer;
        GameInput.Instance?.Setup();
        AudioHolder.Instance?.Confirm();
        Canvas.SetActive(false);
        OpenCalibration();
        SetCaption("OPT_CALIBRATE");
        RaiseChangeTouchType(MovementControl.Accelerometer);
    }

    public void ShowCalibration()
    {
        OpenCalibration();
        Canvas.SetActive(false);
        AudioHolder.Instance?.Click();
    }

    public void BackFromCalibration()
    {
        AudioHolder.Instance?.Confirm();
        Canvas.SetActive(true);
        Enabled = true;
    }

    public void ToggleAdv(bool val)
    {
        if (starting)
        {
            return;
        }

        State.advancedControls = val;
        AudioHolder.Instance?.Click();
    }

    /// <summary>
    /// Inverted pitch. While the screen sets itself up nothing changed, so nothing is stored or reported: the
    /// set-up only shows the stored value.
    /// </summary>
    public void ToggleInvert(bool val)
    {
        if (starting)
        {
            return;
        }

        AnalyticsManager.Instance.LogEvent("change_y_axis_inverted", "inverted", val);
        State.invertY = val;
        AudioHolder.Instance?.Click();
    }

    public void SetSensitivity(float val) => State.sensitivity = val;

    public void Reposition()
    {
        advTgl?.Object.SetActive(false);
        Toggle?[] moved = [tchTgl, accTgl, invTgl];
        for (int i = 0; i < moved.Length && i < stdPos.Length; i++)
        {
            if (moved[i] is { } toggle)
            {
                Vector3 p = toggle.Transform.LocalPosition;
                toggle.Transform.LocalPosition = new Vector3(stdPos[i], p.Y, p.Z);
            }
        }
    }

    private void OpenCalibration()
    {
        if (adjustAccel is not null)
        {
            adjustAccel.callback = BackFromCalibration;
            adjustAccel.Enabled = true;
        }

        Enabled = false;
    }

    private void SetCaption(string key)
    {
        if (accelTxt is not null)
        {
            accelTxt.Text = Localization.GlobalStr(key);
        }
    }
}
