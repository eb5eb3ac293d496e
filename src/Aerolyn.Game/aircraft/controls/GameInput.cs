namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The scene's flight input: turns the active control scheme into the two stick axes that the flight model reads
/// every frame and, with a gamepad, turns the named buttons into the flight screen's actions. The touch scheme's
/// stick is the on-screen joystick, which the flight model reads directly; this then supplies zeros.
/// </summary>
public sealed class GameInput : Component
{
    private const string PlayerName = "Player";

    private static Live<GameInput> instance;

    /// <summary>The active axis source, or none.</summary>
    public AxisMethod? currentAxis;

    public GameAction fire = new();

    public GameAction boost = new();

    public GameAction nextWeapon = new();

    public GameAction prevWeapon = new();

    public GameAction machineGun = new();

    public GameAction pause = new();

    public GameAction cam = new();

    public GameAction minimap = new();

    public GameAction rearCamera = new();

    /// <summary>The stick's horizontal axis, -1 to 1.</summary>
    public float horizontal;

    /// <summary>The stick's vertical axis, -1 to 1.</summary>
    public float vertical;

    public static GameInput? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenStarted() => Setup();

    protected override void EachFrame()
    {
        if (currentAxis is null)
        {
            return;
        }

        currentAxis.Update();
        horizontal = currentAxis.x;
        vertical = currentAxis.y;
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>Applies the stored control scheme.</summary>
    public void Setup()
    {
        switch (StateKeeper.Instance.mmcontrol)
        {
            case MovementControl.GamePad:
                SetGamePad();
                break;
            case MovementControl.TouchPad:
                Enabled = false;
                horizontal = vertical = 0f;
                break;
            case MovementControl.Accelerometer:
                SetAcelerometer();
                break;
        }
    }

    public void SetAcelerometer()
    {
        Enabled = true;
        currentAxis = new Acelerometer();
        currentAxis.Setup();
    }

    /// <summary>Builds the nine button actions; a scene without an object named "Player" gets none and no updates.</summary>
    public void SetGamePadActions()
    {
        if (SceneObject.Find(PlayerName) is null)
        {
            Enabled = false;
            return;
        }

        List<GameAction> made = ButtonActions();
        machineGun = made[0];
        pause = made[1];
        boost = made[2];
        fire = made[3];
        prevWeapon = made[4];
        nextWeapon = made[5];
        cam = made[6];
        minimap = made[7];
        rearCamera = made[8];
    }

    /// <summary>
    /// The nine button actions of the flight screen, in the order they are looked at: cannon, pause, boost, fire,
    /// previous and next weapon, camera, minimap, rear view.
    /// </summary>
    public static List<GameAction> ButtonActions() =>
    [
        Action("Canon", () => HUD.Instance?.MachineGunPress(), () => HUD.Instance?.MachineGunRelease()),
        Action("Pause", null, () => GameController.Instance?.TogglePause()),
        Action("Boost", () => HUD.Instance?.BoostEnter(), () => HUD.Instance?.BoostExit()),
        Action("Missile", () => HUD.Instance?.FireMainWeapon(), null),
        Action("PrevWeapon", () => HUD.Instance?.PreviousWeapon(), null),
        Action("NextWeapon", () => HUD.Instance?.NextWeapon(), null),
        Action("Camera", () => HUD.Instance?.SwitchCamera(), null),
        Action("Map", () => ScreenInput.Instance?.ShowMinimap(), () => ScreenInput.Instance?.HideMinimap()),
        Action("Rear Camera", () => FollowAirplane.Instance?.RearCamera(), () => FollowAirplane.Instance?.FrontCamera()),
    ];

    /// <summary>
    /// Runs each action whose button went down this frame, else whose button went up. A press is dropped while
    /// presses are not accepted, and when it is one of the keys that the weapons read themselves.
    /// </summary>
    public static void Dispatch(List<GameAction> actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        for (int i = 0; i < actions.Count; i++)
        {
            GameAction action = actions[i];
            if (Controls.Pressed(action.btnName))
            {
                if (PressesAccepted() && !IsWeaponKeyPress(action.btnName))
                {
                    action.OnEnter();
                }
            }
            else if (Controls.Released(action.btnName))
            {
                action.OnExit();
            }
        }
    }

    /// <summary>
    /// F and comma belong to the weapons themselves, which fire and switch on their release; a button bound to
    /// them too would act twice for one press.
    /// </summary>
    public static bool IsWeaponKeyPress(string button) =>
        (button == "Missile" && Controls.KeyPressed(Key.F)) ||
        ((button == "NextWeapon" || button == "PrevWeapon") && Controls.KeyPressed(Key.Comma));

    public void Reset() => horizontal = vertical = 0f;

    /// <summary>
    /// Whether a button press may act now: not while paused, after the end of the mission or while the jet is
    /// dead, or a press would fire over the continue offer or spend ammunition on nothing. Releases always act.
    /// </summary>
    public static bool PressesAccepted()
    {
        if (GameController.Instance is { } game && (game.IsPaused || game.missionEnded))
        {
            return false;
        }

        return AirplaneMotion.Instance is not { } jet || jet.Life > 0f;
    }

    /// <summary>
    /// Makes the way the device is held now the neutral stick. With no tilt source yet (the options calibrate
    /// before they switch to tilt) a fresh one is calibrated and saved, so tilt works once chosen; a gamepad refuses.
    /// </summary>
    public void CalibrateAccelerometer()
    {
        Acelerometer? tilt = currentAxis switch
        {
            Acelerometer a => a,
            null => NewTiltSource(),
            _ => null,
        };

        if (tilt is null)
        {
            Log.Warning("Tilt calibration refused: the active control source is " + currentAxis!.GetType().Name + ".");
            return;
        }

        tilt.CalibrateAccelerometer();
        tilt.SaveCalibrationMatrix();
        tilt.Update();
        if (ReferenceEquals(tilt, currentAxis))
        {
            horizontal = tilt.x;
            vertical = tilt.y;
        }

        StateKeeper.Instance.calibAccelThisSession = true;
    }

    private static Acelerometer NewTiltSource()
    {
        var tilt = new Acelerometer();
        tilt.Setup();
        return tilt;
    }

    private void SetGamePad()
    {
        Enabled = true;
        SetGamePadActions();
        var pad = new GamePad();
        pad.Setup();
        pad.actions.AddRange([machineGun, pause, boost, fire, prevWeapon, nextWeapon, cam, minimap, rearCamera]);
        currentAxis = pad;
    }

    private static GameAction Action(string button, GameAction.Action? press, GameAction.Action? release) =>
        new() { btnName = button, onEnter = press, onExit = release };
}
