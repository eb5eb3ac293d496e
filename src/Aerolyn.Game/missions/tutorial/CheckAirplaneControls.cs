namespace Aerolyn.Game.Missions;

/// <summary>
/// The checks a lesson asks of the player's jet and controls (boosting, the pitch axis, the control scheme, a
/// weapon change), each answered through its true or false event, and the switches that show or hide groups of
/// the flight screen while a lesson runs.
/// </summary>
public sealed class CheckAirplaneControls : Component
{
    public EventList onTrue = new();
    public EventList onFalse = new();
    public EventList onCalibrated = new();
    public AdjustAccelerometer? adjustAccel;

    /// <summary>Set by a weapon change since the last check.</summary>
    public bool changedWeapon;

    public void CheckIsBoosting() => Answer(MoverController.Instance?.IsBoosting() == true);

    public void CheckIsInverted() => Answer(StateKeeper.Instance.invertY);

    public void CheckIsAccelerometer() => Answer(StateKeeper.Instance.mmcontrol == MovementControl.Accelerometer);

    public void CalibrateAccel() => adjustAccel.Alive()?.Show(() => onCalibrated.Invoke());

    public void SetupWeaponSwitchCheck()
    {
        if (ScreenInput.Instance is { } controls)
        {
            controls.onWeaponChanged = WeaponSwitched;
        }
    }

    public void WeaponSwitched() => changedWeapon = true;

    public void CheckWeaponSwitched()
    {
        if (changedWeapon)
        {
            changedWeapon = false;
            onTrue.Invoke();
        }
        else
        {
            onFalse.Invoke();
        }
    }

    public void ShowAllControls(bool show)
    {
        ShowWeaponsControls(show);
        ShowWeaponsSelection(show);
        ShowBoostControls(show);
        ShowPauseControl(show);
        ShowRadar(show);
    }

    public void ShowWeaponsControls(bool show) => ScreenInput.Instance?.ShowWeaponsBtns(show);

    public void ShowWeaponsSelection(bool show) => ScreenInput.Instance?.ShowWeaponsSelectionBtns(show);

    public void ShowBoostControls(bool show) => ScreenInput.Instance?.ShowBoost(show);

    public void ShowPauseControl(bool show) => ScreenInput.Instance?.ShowPauseBtns(show);

    public void ShowRadar(bool show)
    {
        if (RadarCamera.Instance is { } radar)
        {
            if (show)
            {
                radar.Starter();
            }
            else
            {
                radar.Stop();
            }
        }

        ScreenInput.Instance?.ShowCompass(show);
    }

    private void Answer(bool yes)
    {
        if (yes)
        {
            onTrue.Invoke();
        }
        else
        {
            onFalse.Invoke();
        }
    }
}
