using Aerolyn.Content;
using Aerolyn.Desktop.Input;

namespace Aerolyn.Playtest.Window;

/// <summary>
/// Flies the game's first mission in the real window with real events: keys, the on-screen stick under the mouse,
/// the mouse's tilt and its cannon click, and a virtual gamepad, in simple and advanced control; the boost, every
/// camera mode and the control surfaces. It checks what the jet and the cameras do and keeps the frames it looked
/// at when asked.
/// </summary>
public static class FlightChecks
{
    private const string StartScene = "WindowFlightStart";
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    private const int MaxWaitFrames = 600;
    private const int TurnFrames = 30;

    /// <summary>The most frames an input is held while the check waits for the jet to answer it.</summary>
    private const int HoldFrames = 240;
    private const int SettleFrames = 30;

    /// <summary>The second airplane of the fleet has a cockpit of its own.</summary>
    private const int AirplaneWithCockpit = 1;

    /// <summary>Degrees of heading that half a second or more of full stick must at least turn.</summary>
    private const float MinTurnDegrees = 10f;

    /// <summary>Degrees a control surface must stand off its rest with the stick over.</summary>
    private const float MinSurfaceDegrees = 5f;

    /// <summary>
    /// The most the jet may move on the screen between two frames of a steady turn, as a share of the screen's
    /// height: a camera that lags a step behind the jet, or follows it by frame while it moves by step, jumps more.
    /// </summary>
    private const float MaxJetJumpShare = 0.02f;

    public static void Run(ResultLines results, string? picturesFolder)
    {
        using var folder = new ScratchFolder("window-flight");

        // A device where no consent is asked: the form would lie over the flight.
        File.WriteAllText(Path.Combine(folder.Path, "platform.json"), "{\"consentRequired\": false}");
        using var errors = new LoggedErrors();
        var options = new LaunchOptions(WindowWidth, WindowHeight, false, folder.Path, false);
        var setup = new GameSetup(world =>
        {
            GameContent.Register(world);
            world.Director.Register(StartScene, () => { });
        }, StartScene, StartScene);
        using var host = new DesktopHost(options, setup, Console.Error);
        var run = new Flight(host, picturesFolder);
        run.Frames(5);
        string window = XDoTool.FindWindow(DesktopHost.Title);
        XDoTool.Focus(window);
        run.Until(() => host.World.IsFocused, MaxWaitFrames);
        Localization.Instance.Setup();
        ContainerPlayers.NewPlayer(0);

        MissionPlan plan = MissionContent.All[0];
        if (run.Fly(plan, MovementControl.TouchPad, advanced: false))
        {
            Keys(results, run);
            Cannon(results, run);
            Boost(results, run);
            CameraModes(results, run, "");
            OnScreenStick(results, run, window);
        }
        else
        {
            results.Fail("flight: touch scheme", "the jet never took to the air");
        }

        if (run.Fly(plan, MovementControl.Accelerometer, advanced: true))
        {
            Advanced(results, run);
            Tilt(results, run, window);
        }
        else
        {
            results.Fail("flight: tilt scheme", "the jet never took to the air");
        }

        // The last flight is in an airplane with a cockpit, so that the cockpit view is seen too.
        ContainerPlayers.CurrentSelected!.airplaneIDSelected = AirplaneWithCockpit;
        if (run.Fly(plan, MovementControl.GamePad, advanced: false))
        {
            Pad(results, run);
            CameraModes(results, run, "cockpit airplane ");
        }
        else
        {
            results.Fail("flight: gamepad scheme", "the jet never took to the air");
        }

        results.Check(errors.Count == 0, "flight: no logged error", errors.Count + " logged, the first: " + (errors.Count > 0 ? errors.Since(0)[0] : ""));
    }

    private static void Keys(ResultLines results, Flight run)
    {
        Airplane airplane = run.Airplane;
        Quaternion aileronRest = airplane.aileronL?.LocalRotation ?? Quaternion.Identity;
        Quaternion elevatorRest = airplane.elevator?.LocalRotation ?? Quaternion.Identity;
        Bearing heading = run.Bearing;
        XDoTool.KeyDown("Right");
        float jump = run.SteadiestJump(TurnFrames);
        run.Picture("flight-keys-turn");
        float aileron = Degrees(aileronRest, airplane.aileronL?.LocalRotation ?? Quaternion.Identity);
        XDoTool.KeyUp("Right");
        float turned = heading.TurnTo(run.Mover.Transform.Forward);
        results.Check(turned > MinTurnDegrees, "flight: holding Right turns the jet right", "it turned " + turned.ToString("0.0") + " degrees");
        results.Check(aileron > MinSurfaceDegrees, "flight: the ailerons follow the stick", "the left aileron stood " + aileron.ToString("0.0") + " degrees off its rest");
        string measured = "the jet moved at most " + (jump * 100f).ToString("0.0") + " % of the screen's height between two frames, at " +
                          run.FramesPerSecond.ToString("0") + " frames a second";
        if (jump < MaxJetJumpShare)
        {
            results.Pass("flight: the chase camera follows the turn smoothly", measured);
        }
        else
        {
            results.Fail("flight: the chase camera follows the turn smoothly", measured);
        }

        XDoTool.KeyDown("Up");
        run.Frames(30);
        float elevator = Degrees(elevatorRest, airplane.elevator?.LocalRotation ?? Quaternion.Identity);
        XDoTool.KeyUp("Up");
        run.Frames(30);
        results.Check(elevator > MinSurfaceDegrees, "flight: the elevator follows the stick", "it stood " + elevator.ToString("0.0") + " degrees off its rest");
    }

    private static void Cannon(ResultLines results, Flight run)
    {
        MachineGun gun = SceneObject.FindFirst<MachineGun>()!;
        XDoTool.KeyDown("space");
        run.Frames(6);
        int flying = AmmoPool.Instance!.liveBullets.Count;
        run.Picture("flight-cannon");
        bool firing = Firing(gun);
        XDoTool.KeyUp("space");
        run.Frames(5);
        results.Check(firing && flying > 0 && !Firing(gun), "flight: Space fires the cannon while held",
            flying + " rounds in the air, firing while held " + firing + ", after " + Firing(gun));
    }

    private static void Boost(ResultLines results, Flight run)
    {
        // The boost builds while Shift is held and fades when it is let go; the speed lines go with it.
        MoverController mover = run.Mover;
        float cruise = mover.throttle;
        XDoTool.KeyDown("Shift_L");
        bool fast = run.Until(() => mover.throttle > cruise * 1.5f, 240);
        run.Picture("flight-boost");
        XDoTool.KeyUp("Shift_L");
        results.Check(fast && mover.IsBoosting(), "flight: holding Shift boosts",
            "the speed went from " + cruise.ToString("0") + " to " + mover.throttle.ToString("0") + " m/s");
        bool faded = run.Until(() => mover.throttle <= cruise, 600);
        run.Frames(2);
        bool linesShow = MovementEffect.Instance?.inner?.Get<Renderer>() is { Visible: true };
        results.Check(faded && !linesShow, "flight: the boost fades with Shift let go, and its speed lines go",
            "the speed is " + mover.throttle.ToString("0") + " m/s, the lines " + (linesShow ? "still show" : "are gone"));
        run.Until(() => !mover.IsBoosting(), 900);
    }

    private static void CameraModes(ResultLines results, Flight run, string which)
    {
        FollowAirplane cameras = FollowAirplane.Instance!;
        int modes = cameras.airpCams.Count;
        var seen = new HashSet<int> { cameras.camIndx };
        for (int i = 0; i < modes; i++)
        {
            XDoTool.Run("key", "c");
            run.Frames(20);
            seen.Add(cameras.camIndx);
            run.Picture("flight-" + which.Replace(' ', '-') + "camera-" + cameras.camIndx);
        }

        results.Check(seen.Count == modes && modes >= 2, "flight: " + which + "C steps through every camera mode", "saw " + seen.Count + " of " + modes);
        while (cameras.camIndx != 0)
        {
            XDoTool.Run("key", "c");
            run.Frames(5);
        }

        XDoTool.KeyDown("b");
        run.Frames(10);
        bool rear = cameras.cam2.Enabled && !cameras.cam1.Enabled;
        run.Picture("flight-" + which.Replace(' ', '-') + "camera-rear");
        XDoTool.KeyUp("b");
        run.Frames(10);
        results.Check(rear && cameras.cam1.Enabled, "flight: " + which + "B holds the rear view", "the rear camera " + (rear ? "did not give way" : "did not show"));
    }

    private static void OnScreenStick(ResultLines results, Flight run, string window)
    {
        // The stick appears where the finger lands in the lower left; dragging right turns the jet right.
        int x = WindowWidth / 6, y = WindowHeight * 3 / 4;
        Bearing heading = run.Bearing;
        XDoTool.MoveMouse(window, x, y);
        XDoTool.MouseDown(1);
        run.Frames(3);
        XDoTool.MoveMouse(window, x + (WindowWidth / 8), y);
        run.Frames(TurnFrames);
        float stick = VirtualJoystickRegion.VJRnormals.X;
        run.Picture("flight-stick");
        XDoTool.MouseUp(1);
        run.Frames(10);
        float turned = heading.TurnTo(run.Mover.Transform.Forward);
        results.Check(stick > 0.5f && turned > MinTurnDegrees, "flight: the on-screen stick steers by mouse",
            "the stick read " + stick.ToString("0.00") + " and the jet turned " + turned.ToString("0.0") + " degrees");
        results.Check(VirtualJoystickRegion.VJRnormals == Vector2.Zero, "flight: the on-screen stick centres when let go", "it reads " + VirtualJoystickRegion.VJRnormals);
    }

    private static void Advanced(ResultLines results, Flight run)
    {
        // Advanced control rolls with the stick rather than turning flat.
        Transform body = run.Mover.Transform;
        XDoTool.KeyDown("Right");

        // The roll is quick, a full turn in about a second: the largest bank seen over a few frames tells.
        float roll = 0f;
        for (int i = 0; i < 8; i++)
        {
            run.Frames(1);
            float z = body.EulerAngles.Z;
            roll = MathF.Max(roll, MathF.Abs(z > 180f ? z - 360f : z));
        }

        run.Picture("flight-advanced-roll");
        XDoTool.KeyUp("Right");
        XDoTool.KeyDown("Left");
        run.Frames(20);
        XDoTool.KeyUp("Left");
        run.Frames(10);
        results.Check(run.Mover.advancedControl && roll > MinTurnDegrees, "flight: advanced control rolls the jet by keys",
            "advanced " + run.Mover.advancedControl + ", rolled " + roll.ToString("0.0") + " degrees");
    }

    private static void Tilt(ResultLines results, Flight run, string window)
    {
        // The pointer's offset from the window's centre tilts the jet; a click away from the controls fires.
        // The pointer at the centre is the calibrated rest, as choosing the tilt scheme sets it.
        MachineGun gun = SceneObject.FindFirst<MachineGun>()!;
        XDoTool.MoveMouse(window, WindowWidth / 2, WindowHeight / 2);
        run.Frames(10);
        GameInput.Instance!.CalibrateAccelerometer();
        run.Frames(10);
        Transform body = run.Mover.Transform;
        float pitchBefore = body.Forward.Y;
        XDoTool.MoveMouse(window, WindowWidth / 2, WindowHeight / 5);
        run.Until(() => MathF.Abs(body.Forward.Y - pitchBefore) > 0.1f, HoldFrames);
        float pitchAfter = body.Forward.Y;
        run.Picture("flight-tilt");
        results.Check(MathF.Abs(pitchAfter - pitchBefore) > 0.1f, "flight: the mouse tilts the jet",
            "the nose went from " + pitchBefore.ToString("0.00") + " to " + pitchAfter.ToString("0.00"));
        XDoTool.MoveMouse(window, WindowWidth / 2, WindowHeight / 2);
        run.Frames(40);

        XDoTool.MouseDown(1);
        run.Frames(10);
        bool firing = Firing(gun);
        run.Picture("flight-tilt-cannon");
        XDoTool.MouseUp(1);
        run.Frames(5);
        results.Check(firing && !Firing(gun), "flight: a left click off the controls fires the cannon while held",
            "firing while held " + firing + ", after " + Firing(gun));
    }

    private static void Pad(ResultLines results, Flight run)
    {
        MachineGun gun = SceneObject.FindFirst<MachineGun>()!;
        const string PadName = "Aerolyn Flight Pad";
        using VirtualGamepad pad = VirtualGamepad.Attach(PadName);
        InputSystem input = World.Current.System<InputSystem>();
        run.Until(() => Pads.Connected(input, PadName), MaxWaitFrames);
        run.Frames(10);
        Bearing heading = run.Bearing;
        // Held until the turn shows or a few seconds pass, so that the check does not hang on the frame rate.
        pad.SetAxis(GamepadAxis.LeftX, -1f);
        run.Until(() => -heading.TurnTo(run.Mover.Transform.Forward) > MinTurnDegrees, HoldFrames);
        run.Picture("flight-pad-turn");
        pad.SetAxis(GamepadAxis.LeftX, 0f);
        run.Frames(5);
        float turned = -heading.TurnTo(run.Mover.Transform.Forward);
        results.Check(turned > MinTurnDegrees, "flight: the gamepad's left stick turns the jet", "it turned " + turned.ToString("0.0") + " degrees left");

        pad.SetAxis(GamepadAxis.RightTrigger, 1f);
        run.Frames(10);
        bool firing = Firing(gun);
        pad.SetAxis(GamepadAxis.RightTrigger, 0f);
        run.Frames(10);
        results.Check(firing && !Firing(gun), "flight: the right trigger fires the cannon while held", "firing while held " + firing + ", after " + Firing(gun));
    }

    private static float Degrees(Quaternion a, Quaternion b) => Rotations.Angle(a, b);

    /// <summary>The cannon is firing while its loop sounds.</summary>
    private static bool Firing(MachineGun gun) => gun.GunAudio is { IsPlaying: true };

    /// <summary>Where the jet pointed and what was right on the screen then, to tell a turn's size and side.</summary>
    private readonly record struct Bearing(Vector3 Forward, Vector3 Right, Vector3 Up)
    {
        /// <summary>Degrees turned toward the right of the screen as it was, negative to the left.</summary>
        public float TurnTo(Vector3 forward)
        {
            Vector3 flat = forward - (Up * Vector3.Dot(forward, Up));
            return MathF.Atan2(Vector3.Dot(flat, Right), Vector3.Dot(flat, Forward)) * Rotations.RadToDeg;
        }
    }

    /// <summary>The real host's frames, with the mission loaded and read as a player sees it.</summary>
    private sealed class Flight(DesktopHost host, string? picturesFolder)
    {
        private readonly FrameRunner frames = new(host);

        public MoverController Mover => MoverController.Instance!;

        public Airplane Airplane => AirplaneMotion.Instance!.airplane!;

        /// <summary>The jet's bearing now, with the chase camera's right and up as the player sees them.</summary>
        public Bearing Bearing
        {
            get
            {
                // The screen's right is found by looking: which way a step along the camera's right shows.
                Camera camera = FollowAirplane.Instance!.cam1;
                Transform eye = camera.Transform;
                Vector3 ahead = eye.Position + (eye.Forward * 100f);
                float shown = camera.WorldToScreen(ahead + eye.Right).X - camera.WorldToScreen(ahead).X;
                Vector3 up = Vector3.Transform(Vector3.UnitY, eye.Rotation);
                Vector3 right = Vector3.Normalize(eye.Right - (up * Vector3.Dot(eye.Right, up))) * (shown >= 0f ? 1f : -1f);
                Vector3 forward = Mover.Transform.Forward;
                Vector3 flat = Vector3.Normalize(forward - (up * Vector3.Dot(forward, up)));
                return new Bearing(flat, right, up);
            }
        }

        /// <summary>The real frame rate over the last <see cref="SteadiestJump"/>.</summary>
        public float FramesPerSecond { get; private set; }

        public void Frames(int count) => frames.Frames(count);

        public bool Until(Func<bool> condition, int maxFrames) => frames.Until(condition, maxFrames);

        /// <summary>Loads the mission with a scheme and waits for the jet to fly under the player's hand.</summary>
        public bool Fly(MissionPlan plan, MovementControl scheme, bool advanced)
        {
            StateKeeper keeper = StateKeeper.Instance;
            keeper.mmcontrol = scheme;
            keeper.advancedControls = advanced;

            // Choosing tilt in the control chooser calibrates it for the run; without that the mission would open
            // with the calibration overlay and hold the game until it is answered.
            keeper.calibAccelThisSession |= scheme == MovementControl.Accelerometer;
            keeper.choosedController = true;
            ContainerPlayers.CurrentSelected!.nextMissionID = plan.Id;
            host.World.Director.Load(plan.Scene);
            bool flying = frames.Until(() => MoverController.Instance is { isStart: true } && AirplaneMotion.Instance is { airplane: not null } &&
                                             GameInput.PressesAccepted(), MaxWaitFrames);

            // A moment for the cameras and the flight screen to settle after the start.
            frames.Frames(SettleFrames);
            return flying;
        }

        /// <summary>
        /// Runs frames, and gives the largest move of the jet on the chase camera's screen between two frames, as a
        /// share of the screen's height.
        /// </summary>
        public float SteadiestJump(int count)
        {
            Camera camera = FollowAirplane.Instance!.cam1;
            Transform jet = AirplaneMotion.Instance!.Transform;
            Vector2? last = null;
            float largest = 0f;
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            for (int i = 0; i < count; i++)
            {
                frames.Frames(1);
                Vector3 s = camera.WorldToScreen(jet.Position);
                var now = new Vector2(s.X, s.Y);
                if (last is { } l)
                {
                    largest = MathF.Max(largest, Vector2.Distance(now, l) / Screen.Height);
                }

                last = now;
            }

            FramesPerSecond = count / (float)System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
            return largest;
        }

        public void Picture(string name)
        {
            FrameCapture frame = host.RunFrame(capture: true) ?? throw new InvalidOperationException("The frame could not be captured.");
            if (picturesFolder is not null)
            {
                PngFile.Write(Path.Combine(picturesFolder, name + ".png"), frame);
            }
        }
    }
}
