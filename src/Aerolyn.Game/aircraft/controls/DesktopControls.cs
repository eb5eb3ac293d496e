namespace Aerolyn.Game.Aircraft;

/// <summary>
/// Keeps the keyboard and the gamepad live in every control scheme, beside the scheme's own input: in the touch
/// and tilt schemes the stick axes merge with the scheme's by the larger magnitude and the flight screen's nine
/// buttons work as they do with a gamepad; in all three the rocket and refill buttons fire the rockets and buy a
/// refill when the selected weapon is empty.
/// </summary>
public sealed class DesktopControls : Component
{
    private const string HorizontalAxis = "Horizontal";
    private const string VerticalAxis = "Vertical";
    private const string RocketsButton = "Rockets";
    private const string RefillButton = "Refill";

    private List<GameAction> actions = [];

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
}
