/*
 * Runs the workshop scene as a whole and works its tools by key taps, touches and direct calls.
 * Each test loads the scene over the sea or the snow through Workshop, finds the piece it needs in
 * the running scene, checks its state and often the notice on screen, and leaves through the
 * flight screen tests' helper. The landscape is a static setting, so it must be chosen before the
 * scene loads and is put back to the sea after each test.
 */
using Aerolyn.Content.Hud;
using Aerolyn.Content.Scenes;
using Aerolyn.Tests.Hud.Flight;

namespace Aerolyn.Tests.Hud.Workshop;

public sealed class WorkshopToolsTests : IDisposable
{
    // The landscapes in the workshop's order.
    private const int Sea = 0;
    private const int Snow = 1;

    /// <summary>
    /// The setting is written before the load, since the scene is built for the landscape it finds
    /// there. The three frames let the new objects start before a test looks for them.
    /// </summary>
    private static EngineFixture Workshop(int setting = Sea)
    {
        WorkshopScene.Setting = setting;
        EngineFixture engine = MissionFlightScreenTests.Game();
        Scenes.Load(WorkshopScene.Name);
        engine.Frames(3);
        return engine;
    }

    // A test that fails half way must not leave the next one over another landscape.
    public void Dispose() => WorkshopScene.Setting = Sea;

    private static string Notice() => SceneObject.FindFirst<WorkshopNotice>()!.text.Text;

    /// <summary>
    /// Presses and lifts one finger at the middle of the rectangle. Frames run after both the press
    /// and the lift, so that buttons see them as separate steps and have acted by the time this
    /// returns.
    /// </summary>
    private static void TouchAt(EngineFixture engine, Rect rect)
    {
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        SpriteRig.Touch(1, centre.X, centre.Y, true);
        engine.Frames(2);
        SpriteRig.Touch(1, centre.X, centre.Y, false);
        engine.Frames(2);
    }

    [Fact]
    public void The_target_drone_idles_straight_along_its_course_and_starts_again_at_its_end()
    {
        using EngineFixture engine = Workshop();
        TargetDrone drone = SceneObject.FindFirst<TargetDrone>()!;
        Vector3 start = drone.Transform.Position;
        engine.Advance(2);

        Assert.IsType<StateNull>(drone.fighter.currentState);
        Vector3 run = Vector3.Normalize(drone.course.p1 - drone.course.p0);
        Vector3 moved = drone.Transform.Position - start;
        // The part of the movement along the course must exceed 95% of its length, which allows
        // about 18 degrees of drift. A drone that has not moved fails too, as 0 is not greater
        // than 0.
        Assert.True(Vector3.Dot(moved, run) > 0.95f * moved.Length(), "moved " + moved + " off its course");

        // Ten units past the far end, one frame must bring the drone back near the start of the
        // course.
        drone.Transform.Position = drone.course.p1 + run * 10f;
        engine.Frame();
        Assert.True(Vector3.Distance(drone.course.p0, drone.Transform.Position) < 50f, "at " + drone.Transform.Position);
        MissionFlightScreenTests.Leave(engine);
    }

    [Fact]
    public void The_older_bomb_waits_for_the_sight_then_bursts_on_its_mark_in_the_mountains_and_its_camera_goes()
    {
        using EngineFixture engine = Workshop(Snow);
        // Without a bomb sight the key only brings up the notice and drops nothing.
        MissionFlightScreenTests.Tap(engine, Key.F5);
        Assert.StartsWith("Select the bombs", Notice(), StringComparison.Ordinal);
        Assert.Null(SceneObject.FindFirst<BombController>());

        Transform mark = BombAimController.Instance!.aimPoint!;
        // Steps through the weapons until one shows the aim mark. The limit of five taps keeps a
        // missing sight from looping forever; the assertion after the loop reports it instead.
        for (int i = 0; i < 5 && !mark.Object.ActiveSelf; i++)
        {
            MissionFlightScreenTests.Tap(engine, Key.E);
        }

        Assert.True(mark.Object.ActiveSelf, "no weapon brought up the bomb sight");
        // The snow theatre's ground lies well above the sea, where a bomb judged against sea level never bursts.
        Assert.True(mark.Position.Y > 100f, "mark at " + mark.Position);
        MissionFlightScreenTests.Tap(engine, Key.F5);
        BombController bomb = SceneObject.FindFirst<BombController>()!;
        Assert.NotNull(SceneObject.FindFirst<BombCameraController>());
        engine.Advance(1);
        Assert.EndsWith("to its mark", Notice(), StringComparison.Ordinal);

        // Allows up to 30 seconds of fall in half-second steps. Exists is asked because the
        // variable still holds its reference after the bomb's object is destroyed.
        for (int i = 0; i < 60 && bomb.Exists(); i++)
        {
            engine.Advance(0.5);
        }

        Assert.False(bomb.Exists(), "the older bomb never burst");
        // The camera outlasts the bomb for a moment, so time must pass before it is looked for.
        engine.Advance(2.5);
        Assert.Null(SceneObject.FindFirst<BombCameraController>());
        MissionFlightScreenTests.Leave(engine);
    }

    [Fact]
    public void The_older_carrier_floats_on_open_water_and_sunk_by_the_panel_s_hits_loses_the_mission_once()
    {
        using EngineFixture engine = Workshop();
        WorkshopTools tools = SceneObject.FindFirst<WorkshopTools>()!;
        CarrierController carrier = tools.carrier!;
        // The ground under the carrier must lie more than 20 units below sea level, so that it
        // floats over deep water and not on a shore.
        Assert.True(SceneObject.FindFirst<HeightFieldCollider>()!.GroundHeight(carrier.Transform.Position) < -20f);
        int failures = 0;
        // The listener is added before the first hit, so that it counts every failure the sinking
        // raises.
        GameController.Instance!.onMissionFailed.AddListener(() => failures++);

        tools.HitCarrier();
        Assert.Equal(750f, carrier.hitPoints);
        Assert.StartsWith("Carrier hit: 750 of 1000", Notice(), StringComparison.Ordinal);
        // Each hit takes 250 of the 1000 points: the first left 750, and these three bring it to
        // 0.
        for (int i = 0; i < 3; i++)
        {
            tools.HitCarrier();
        }

        Assert.Equal("Carrier sunk: the mission is lost", Notice());
        // A hit on a carrier already sunk must not fail the mission again; the single failure
        // counted at the end proves it.
        tools.HitCarrier();
        engine.Advance(1);
        // The loss is announced at once, but the mission ends only after a delay: still running
        // after one second, over after four.
        Assert.False(GameController.Instance!.MissionEnded);
        engine.Advance(3);
        Assert.True(GameController.Instance!.MissionEnded);
        Assert.Equal(1, failures);
        MissionFlightScreenTests.Leave(engine);
    }

    [Fact]
    public void Over_the_snow_there_is_no_carrier_and_the_hit_button_says_so()
    {
        using EngineFixture engine = Workshop(Snow);
        SceneObject.FindFirst<WorkshopTools>()!.HitCarrier();
        // Inactive objects are searched as well, so the carrier has to be absent and not merely
        // hidden.
        Assert.Null(SceneObject.FindFirst<CarrierController>(includeInactive: true));
        Assert.StartsWith("No carrier over this landscape", Notice(), StringComparison.Ordinal);
        MissionFlightScreenTests.Leave(engine);
    }

    [Fact]
    public void Reporting_mission_zero_signs_in_and_counts_one_completion_but_not_while_a_profile_is_loaded()
    {
        using EngineFixture engine = Workshop();
        WorkshopTools tools = SceneObject.FindFirst<WorkshopTools>()!;
        GamesService service = GamesService.Instance;
        // Adds up the three mission events, so the test holds whichever of them mission 0 is
        // reported as. Only the difference from the count taken before the report matters, not
        // what the service had already counted.
        int Count() => service.EventCount(GPlay.CampaignMissionEvent) + service.EventCount(GPlay.SurvivalMissionEvent) +
                       service.EventCount(GPlay.FreeFlightMissionEvent);
        int before = Count();

        tools.ReportMissionZero();
        engine.Frames(5);
        Assert.True(service.IsAuthenticated);
        Assert.Equal(before + 1, Count());
        Assert.StartsWith("Mission 0 reported complete to the games service: 1 counted", Notice(), StringComparison.Ordinal);
        // The object that sends the report must be gone again once the report is made.
        Assert.Null(SceneObject.FindFirst<GameEventsTest>());

        // With a profile selected the same call must count nothing and explain why in the notice.
        ContainerPlayers.CurrentSelected = new Player(0);
        try
        {
            tools.ReportMissionZero();
            engine.Frames(5);
            Assert.Equal(before + 1, Count());
            Assert.StartsWith("A profile is loaded", Notice(), StringComparison.Ordinal);
        }
        finally
        {
            // The selected profile is static, so it is cleared even when an assertion above
            // throws; otherwise later tests would start with it loaded.
            ContainerPlayers.CurrentSelected = null;
        }

        MissionFlightScreenTests.Leave(engine);
    }

    [Fact]
    public void The_older_touch_buttons_open_the_chooser_whose_tilt_flies_on_the_calibration_the_workshop_wrote()
    {
        using EngineFixture engine = Workshop();
        // The fallback is 0, so reading 1 shows that the workshop really stored a calibration.
        Assert.Equal(1f, Settings.GetFloat(Acelerometer.CalibrationKeys.First(), 0f));
        ChooseController chooser = SceneObject.FindFirst<ChooseController>(includeInactive: true)!;
        Assert.False(chooser.Enabled);

        MissionFlightScreenTests.Tap(engine, Key.F4);
        TouchButtonManager buttons = SceneObject.FindFirst<TouchButtonManager>()!;
        Assert.Equal(2, buttons.buttons.Count);
        // The second of the two buttons opens the chooser. Picking tilt there must both close it
        // and store the steering mode in the state keeper.
        TouchAt(engine, buttons.buttons[1].rect);
        Assert.True(chooser.Enabled);

        TouchAt(engine, chooser.accelBtn.rect);
        Assert.False(chooser.Enabled);
        Assert.Equal(MovementControl.Accelerometer, StateKeeper.Instance.mmcontrol);
        Assert.StartsWith("Steering by tilt", Notice(), StringComparison.Ordinal);
        MissionFlightScreenTests.Leave(engine);
    }

    [Fact]
    public void The_keys_legend_shows_its_lines_one_after_another()
    {
        using EngineFixture engine = Workshop();
        EndMissionTest legend = SceneObject.FindFirst<EndMissionTest>()!;
        int Shown() => legend.elements.Count(e => e.ActiveSelf);
        Assert.Equal(0, Shown());
        // No line shows at first, one after a quarter of a second, and the whole legend by 1.75
        // seconds.
        engine.Advance(0.25);
        Assert.Equal(1, Shown());
        engine.Advance(1.5);
        Assert.Equal(legend.elements.Length, Shown());
        MissionFlightScreenTests.Leave(engine);
    }

    [Fact]
    public void The_older_follower_stays_where_the_jet_was_and_logs_no_error_when_the_jet_is_gone()
    {
        using EngineFixture engine = Workshop();
        MissionFlightScreenTests.Tap(engine, Key.F4);
        CameraFollow follow = SceneObject.FindFirst<CameraFollow>()!;
        engine.Advance(0.5);
        SceneObject jet = SceneObject.FindFirst<AirplaneMotion>()!.Object;
        Assert.True(Vector3.Distance(jet.Transform.Position, follow.Transform.Position) < 1f);

        SceneObject.Destroy(jet);
        // The resting position is read two frames after the jet is destroyed, once the follower
        // has had a chance to react to the loss.
        engine.Frames(2);
        Vector3 left = follow.Transform.Position;
        engine.Advance(3);
        // Losing the jet must not lead out of the workshop within these three seconds.
        Assert.Equal(WorkshopScene.Name, Scenes.Active?.Name);
        Assert.Equal(left, follow.Transform.Position);
        MissionFlightScreenTests.Leave(engine);
    }
}
