namespace Aerolyn.Game.Aircraft;

/// <summary>
/// Keeps the keyboard and the gamepad live in every control scheme, beside the scheme's own input: in the touch
/// and tilt schemes the stick axes merge with the scheme's by the larger magnitude and the flight screen's nine
/// buttons work as they do with a gamepad; in all three the rocket and refill buttons fire the rockets and buy a
/// refill when the selected weapon is empty. In the tilt scheme the pointer steers, so its left button, pressed
/// away from the on-screen controls, also fires the cannon until it is released.
/// </summary>
public sealed class DesktopControls : Component
{
    private const string HorizontalAxis = "Horizontal";
    private const string VerticalAxis = "Vertical";
    private const string RocketsButton = "Rockets";
    private const string RefillButton = "Refill";

    /// <summary>The pointer's left button is this finger.</summary>
    private const int PointerFinger = 0;

    private List<GameAction> actions = [];

    /// <summary>Whether the cannon fires because the pointer's button is held.</summary>
    private bool pointerFiring;

    protected override void WhenStarted() => actions = GameInput.ButtonActions();

    protected override void EachFrame()
    {
        if (GameInput.Instance is not { } input)
        {
            return;
        }

        MovementControl scheme = StateKeeper.Instance.mmcontrol;
        if (scheme != MovementControl.GamePad)
        {
            // The scheme's own axes: the tilt's this frame, or none while touch leaves the input switched off.
            AxisMethod? tilt = scheme == MovementControl.Accelerometer && input.IsActiveAndEnabled ? input.currentAxis : null;
            input.horizontal = MathUtils.MaxAbs(Controls.Axis(HorizontalAxis), tilt?.x ?? 0f);
            input.vertical = MathUtils.MaxAbs(Controls.Axis(VerticalAxis), tilt?.y ?? 0f);
            GameInput.Dispatch(actions);
        }

        PointerCannon(scheme == MovementControl.Accelerometer && input.IsActiveAndEnabled);

        if (!GameInput.PressesAccepted())
        {
            return;
        }

        if (Controls.Pressed(RocketsButton))
        {
            HUD.Instance?.FireRocket();
        }

        // The refill is offered only while the selected weapon is empty; in a trial the same key is the autopilot.
        if (Controls.Pressed(RefillButton) && !LandingManager.IsLandingScene() &&
            AirplaneCombat.Instance is { missiles.Length: > 0 } combat && combat.CurrentMissile.amount <= 0)
        {
            HUD.Instance?.RefillAmmo();
        }
    }

    protected override void WhenDisabled() => ReleasePointerCannon();

    /// <summary>Presses the cannon when the pointer's button goes down off every control; releases it on lifting.</summary>
    private void PointerCannon(bool tilt)
    {
        Finger? pointer = null;
        foreach (Finger f in Controls.Fingers)
        {
            if (f.Id == PointerFinger)
            {
                pointer = f;
            }
        }

        if (pointer is not { IsDown: true } held || !tilt)
        {
            ReleasePointerCannon();
            return;
        }

        if (!pointerFiring && held.Phase == FingerPhase.Began && GameInput.PressesAccepted() &&
            UiSystem.InstanceIfRunning?.CatchesPointerAt(held.Position) != true)
        {
            pointerFiring = true;
            HUD.Instance?.MachineGunPress();
        }
    }

    private void ReleasePointerCannon()
    {
        if (pointerFiring)
        {
            pointerFiring = false;
            HUD.Instance?.MachineGunRelease();
        }
    }
}
