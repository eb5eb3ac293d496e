/*
 * Tests the mission globe: the look and locking of its spots, the globe's spin, drag and pitch
 * limits, the choice of spots by game mode, the camera-facing component and the 3D button.
 * MakeSpot, Globe and MakeButton build the smallest working object for each. Tests that need
 * missions or a profile use FrontRun, the others an EngineFixture. Input goes through the
 * InputSystem with frames in between, or straight into a method when only its decision matters.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class GlobeTests
{
    /// <summary>
    /// Keeps the materials and badges a spot was built with, so tests can compare by reference what
    /// the marker ends up showing.
    /// </summary>
    private sealed record Spot(MissionInfo Info, MeshRenderer Marker, Material Start, Material Locked, Material Checked, Texture2D[] Badges, Text3D Progress);

    /// <summary>
    /// The target position is given in hundredths of the screen, so x 80 becomes 0.8 of the width
    /// once the spot is set up.
    /// </summary>
    private static Spot MakeSpot(Mission mission, bool comingSoon = false)
    {
        var start = new Material("start");
        var locked = new Material("locked");
        var done = new Material("checked");
        var badges = new Texture2D[5];
        // A rank is the index into this array, so five badges cover ranks 0 to 4.
        for (int i = 0; i < badges.Length; i++)
        {
            badges[i] = new Texture2D(4, 4, "badge " + i);
        }

        var obj = new SceneObject("spot");
        MeshRenderer marker = new SceneObject("marker", obj.Transform).Add(new MeshRenderer { materials = [start] });
        Text3D progress = new SceneObject("progress", obj.Transform).Add(new Text3D());
        MissionInfo info = obj.Add(new MissionInfo
        {
            mission = mission, spotRend = marker, lockedMaterial = locked, checkedMaterial = done, freeMaterial = new Material("free"),
            badgesTextures = badges, progressTxt = progress, commingSoon = comingSoon,
            pulsingObj = new SceneObject("pulse", obj.Transform), targetScrnPos = new Vector3(80, 10, 0),
        });
        return new Spot(info, marker, start, locked, done, badges, progress);
    }

    [Fact]
    public void A_completed_spot_shows_its_rank_badge_or_without_a_rank_the_check_material()
    {
        using var run = new FrontRun();
        // A completed mission can hold -1 for no rank, which has no badge to index.
        run.Complete(0, rank: -1);
        run.Complete(1, rank: 4);
        Spot unranked = MakeSpot(run.Mission(0));
        Spot top = MakeSpot(run.Mission(1));
        unranked.Info.SetupDotOnly();
        top.Info.SetupDotOnly();

        Assert.Same(unranked.Checked, unranked.Marker.SharedMaterial);
        Assert.Same(top.Badges[4], top.Marker.SharedMaterial!.MainTexture);
        Assert.Equal(new Vector3(0.4650243f), top.Marker.Transform.LocalScale);
        // The badge goes on the marker's own copy: the material the spots share keeps its look.
        Assert.Null(top.Start.MainTexture);
        Assert.False(top.Info.Locked);
    }

    [Fact]
    public void A_spot_needs_completed_prerequisites_where_a_card_also_takes_skipped_ones()
    {
        using var run = new FrontRun();
        // Mission 1 depends on the mission before it, and mission 0 is only skipped, so the spot
        // stays locked.
        run.Profile.missionsState![0] = new Player.MissionData { state = Player.MissionData.State.Skipped };
        Spot follower = MakeSpot(run.Mission(1));
        follower.Info.SetupDotOnly();
        Assert.True(follower.Info.Locked);
        Assert.Same(follower.Locked, follower.Marker.SharedMaterial);

        // Mission 0 has no prerequisite, so here the lock can only come from the coming-soon flag.
        Spot soon = MakeSpot(run.Mission(0), comingSoon: true);
        soon.Info.SetupDotOnly();
        Assert.True(soon.Info.Locked);
        Assert.Equal(Localization.GlobalStr("MAP_COMING_SOON"), soon.Progress.text);
    }

    [Fact]
    public void A_dot_goes_to_its_point_from_the_lower_left_and_pulses_only_while_focused()
    {
        using var run = new FrontRun();
        RotateDragSphere earth = Globe();
        Spot spot = MakeSpot(run.Mission(0));
        spot.Info.earth = earth;
        spot.Info.SetupDotOnly();
        Assert.Equal(new Vector3(0.8f * Screen.Width, 0.1f * Screen.Height, 0), spot.Info.targetScrnPos);
        Assert.False(spot.Info.pulsingObj!.ActiveSelf);

        // The globe is set spinning first, so that focusing has a spin to stop.
        earth.rotate = true;
        spot.Info.OnFocus(true);
        Assert.True(spot.Info.pulsingObj.ActiveSelf);
        Assert.False(earth.rotate);
        Assert.True(earth.center);
        Assert.True(earth.lockCenter);
        Assert.Same(spot.Info.Transform, earth.target);
        // The centring lock ends by itself within 0.6 seconds, without losing focus.
        run.Advance(0.6);
        Assert.False(earth.lockCenter);
        spot.Info.OnFocus(false);
        Assert.False(spot.Info.pulsingObj.ActiveSelf);
    }

    [Fact]
    public void A_spin_started_with_T_begins_at_the_inertia_loses_it_over_time_and_stops_inside_half_a_degree()
    {
        using var run = new FrontRun();
        RotateDragSphere earth = Globe(inertia: 6f);
        Transform spin = earth.childObj;
        run.Frame();
        InputSystem input = World.Current.System<InputSystem>();
        // The key is held over exactly one frame, so the spin is started once, and the release
        // does not stop it.
        input.KeyChanged(Key.T, true);
        run.Frame();
        input.KeyChanged(Key.T, false);
        Assert.True(earth.rotate);
        Assert.Equal(6f, earth.inertiaX);

        run.Frame();
        // One frame turns the yaw by the full rate, not by the rate times the frame time.
        float yaw = spin.LocalEulerAngles.Y;
        // The yaw goes from 0 down by 6 degrees and reads as 354.
        Assert.Equal(360f - 6f, yaw, 2);
        // The loss does follow the frame time: 6 per second over a sixtieth of a second is 0.1,
        // leaving 5.9.
        Assert.Equal(6f - (6f / 60f), earth.inertiaX, 3);

        // At 6 per second the rate falls from 6 to about 0.5 in roughly 0.92 seconds, so the globe
        // still turns here and has stopped 0.2 seconds later.
        run.Advance(0.9);
        Assert.True(earth.rotate);
        run.Advance(0.2);
        Assert.False(earth.rotate);
        Assert.InRange(MathF.Abs(earth.inertiaX), 0f, 0.5f);
    }

    /// <summary>
    /// Builds globe, pitch and spin nested in that order: yaw turns the innermost object and pitch
    /// its parent, so the two do not disturb each other. The starting pitch is applied through
    /// Rotate after both references are set.
    /// </summary>
    private static RotateDragSphere Globe(float startPitch = 0f, float inertia = 10f)
    {
        var globe = new SceneObject("globe");
        var spin = new SceneObject("spin", new SceneObject("pitch", globe.Transform).Transform);
        RotateDragSphere earth = globe.Add(new RotateDragSphere { childObj = spin.Transform, rotSpeed = 0.25f, inertia = inertia });
        earth.parentObj = spin.Transform.Parent;
        earth.Rotate(0f, startPitch);
        return earth;
    }

    /// <summary>
    /// Each case adds 1.25 degrees: 20 and 306 stay in the allowed range, while 61.25 and 291.25
    /// fall in the forbidden arc between 55 and 304 and stop at the end they are nearer to.
    /// </summary>
    [Theory]
    [InlineData(20f, 21.25f)]
    [InlineData(60f, 55f)]
    [InlineData(290f, 304f)]
    [InlineData(306f, 307.25f)]
    public void A_drag_turns_the_globe_by_the_pointer_and_stops_the_pitch_at_55_and_at_304(float start, float pitch)
    {
        using var run = new FrontRun();
        // The bindings supply the "Mouse Y" axis the drag reads.
        Aerolyn.Content.Input.DesktopBindings.Register();
        RotateDragSphere earth = Globe(start);
        InputSystem input = World.Current.System<InputSystem>();
        var at = new Vector2(900, 500);
        input.PointerMoved(at);
        input.PointerButton(0, true);
        // These frames let the press and the jump to the starting point pass, so the later move of
        // 50 is the only one measured.
        run.Frames(3);
        // Centring is switched on so that the end of the test can show a drag cancels it.
        earth.center = true;
        // Up the screen by 50: "Mouse Y" reads 5, a pitch of 5 x 0.25 degrees.
        input.PointerMoved(at - new Vector2(0, 50));
        run.Frame();
        input.PointerButton(0, false);
        Assert.Equal(pitch, earth.PitchAngle, 0.01f);
        Assert.False(earth.center);
    }

    /// <summary>
    /// A pitch of 40 lies between the limits, and the direction decides which one applies: moving
    /// down gives 331 although 29 is much nearer. A pitch of 10 is in range and stays without
    /// movement.
    /// </summary>
    [Theory]
    [InlineData(40f, -50f, 331f)]
    [InlineData(40f, 50f, 29f)]
    [InlineData(10f, 0f, 10f)]
    public void The_mouse_drag_has_its_own_clamp_to_29_or_331_by_the_direction(float start, float up, float pitch)
    {
        using var run = new FrontRun();
        Aerolyn.Content.Input.DesktopBindings.Register();
        RotateDragSphere earth = Globe(start);
        // The globe leaves the input alone during the frames, so the direct call below is what
        // turns it.
        earth.ignoreInput = true;
        InputSystem input = World.Current.System<InputSystem>();
        input.PointerMoved(new Vector2(900, 500));
        // A frame at the starting point keeps the jump there out of the movement read next.
        run.Frame();
        input.PointerMoved(new Vector2(900, 500 - up));
        run.Frame();
        earth.RotateEarthMouse();
        Assert.Equal(pitch, earth.PitchAngle, 0.01f);
    }

    [Fact]
    public void The_spot_chooser_builds_the_modes_full_spots_and_none_for_landing()
    {
        using var run = new FrontRun();
        var spotTemplate = new Template("spot", () =>
        {
            var obj = new SceneObject("spot");
            obj.Add(new MissionInfo());
            return obj;
        });
        // Makes a container template with one anchor and record per mission; each time it is built
        // it creates fresh objects for the same missions.
        Template Container(string name, params Mission[] missions) => new(name, () =>
        {
            var obj = new SceneObject(name);
            var records = new List<MInfo>();
            foreach (Mission m in missions)
            {
                records.Add(new MInfo { transform = new SceneObject("at " + m.missionID, obj.Transform).Transform, mission = m });
            }

            obj.Add(new MInfoContainer { mInfoTemplate = spotTemplate, missionInfos = records });
            return obj;
        });
        var parent = new SceneObject("parent");
        var globe = new SceneObject("globe");
        // The field vantra is given mission 4 on purpose: if the chooser used that container, the
        // expected ids would not match.
        var chooser = new SceneObject("chooser").Add(new MInfoSelector
        {
            parent = parent.Transform, lookAt = globe.Transform, earth = globe.Add(new RotateDragSphere { childObj = globe.Transform }),
            vantra = Container("unused", run.Mission(4)), vantraFree = Container("story", run.Mission(0), run.Mission(1)),
            vantraFreeSurvival = Container("survival", run.Mission(10)),
        });

        StateKeeper.Instance.SetGameMode(GameMode.CAMPAIGN);
        MissionInfo[] story = chooser.getMInfos()!;
        Assert.Equal([0, 1], story.Select(s => s.mission!.missionID));
        Assert.False(story[0].dotOnly);
        // The spot sits directly in its container, and the container under the chooser's parent.
        Assert.Same(parent.Transform, story[0].Transform.Parent!.Parent);
        StateKeeper.Instance.SetGameMode(GameMode.SURVIVAL);
        Assert.Equal([10], chooser.getMInfos()!.Select(s => s.mission!.missionID));
        StateKeeper.Instance.SetGameMode(GameMode.LANDING);
        // Landing gives null, not an empty array, so callers must check for it.
        Assert.Null(chooser.getMInfos());
    }

    [Fact]
    public void A_spot_faces_the_main_camera_chosen_when_first_enabled_and_keeps_its_target_when_shown_again()
    {
        using var fixture = new EngineFixture();
        // The tagged camera must exist before the component is added, as the target is picked at
        // that moment.
        var camera = new SceneObject("camera") { Tag = MainCamera.Tag };
        camera.Add(new Camera());
        camera.Transform.Position = new Vector3(0, 0, -10);
        var spot = new SceneObject("spot");
        LookAtTarget look = spot.Add(new LookAtTarget { lookToMainCamera = true });
        Assert.Same(camera.Transform, look.target);
        fixture.Frame();
        // The camera is at z -10 and the spot at the origin, so facing it means looking along
        // negative Z.
        Assert.True(Vector3.Distance(spot.Transform.Forward, -Vector3.UnitZ) < 0.001f);

        var other = new SceneObject("other");
        look.target = other.Transform;
        // Switching off and on enables the component a second time, which must not replace the
        // target set by hand.
        spot.SetActive(false);
        spot.SetActive(true);
        Assert.Same(other.Transform, look.target);

        // A target that went away is no longer looked at, and nothing throws.
        SceneObject.Destroy(other);
        // The fixture fails the test on any logged error when it is disposed, so running these
        // frames is itself the check.
        fixture.Frames(2);
    }

    /// <summary>
    /// The returned list is filled by the button's callbacks, so it shows how often and in what
    /// order they ran.
    /// </summary>
    private static (Button3D Button, List<string> Events) MakeButton(float z = 0f)
    {
        var obj = new SceneObject("button");
        obj.Transform.Position = new Vector3(0, 0, z);
        var events = new List<string>();
        Button3D button = obj.Add(new Button3D
        {
            c00 = new SceneObject("c00", obj.Transform).Transform, c11 = new SceneObject("c11", obj.Transform).Transform,
            onEnter = () => events.Add("enter"), onExit = () => events.Add("exit"),
        });
        // Without a main camera the rectangle stays as set: a square in the middle of the screen, origin lower left.
        button.rect = new Rect(900, 500, 100, 100);
        return (button, events);
    }

    /// <summary>A finger as the input reports it: screen units with y down.</summary>
    private static Finger At(float x, float yFromBottom, FingerPhase phase, int id = 1) =>
        new(id, new Vector2(x, Screen.Height - yFromBottom), Vector2.Zero, phase);

    [Fact]
    public void A_press_belongs_to_its_finger_and_sliding_off_the_button_counts_as_the_release()
    {
        using var fixture = new EngineFixture();
        (Button3D button, List<string> events) = MakeButton();
        // Touches go straight to the button, with no frames between them to alter its rectangle.
        button.CheckTouch(At(950, 550, FingerPhase.Began));
        Assert.True(button.pressed);
        // Finger 2 is far outside the rectangle, but the press belongs to finger 1, so it is not
        // released.
        button.CheckTouch(At(1500, 550, FingerPhase.Moved, id: 2));
        button.CheckTouch(At(960, 560, FingerPhase.Moved));
        Assert.Equal(["enter"], events);
        // The rectangle ends at x 1000, so 1200 is off the button and ends the press without an
        // Ended phase.
        button.CheckTouch(At(1200, 560, FingerPhase.Moved));
        Assert.False(button.pressed);
        Assert.Equal(["enter", "exit"], events);
    }

    /// <summary>
    /// Each case changes one thing about a touch at 950, 550 that would press: the phase, the x,
    /// the y or the depth. The rectangle runs from 900 to 1000 and from 500 to 600, and its right
    /// and top edges do not belong to it.
    /// </summary>
    [Theory]
    [InlineData(950f, 550f, FingerPhase.Moved, 0f)]
    [InlineData(1000f, 550f, FingerPhase.Began, 0f)]
    [InlineData(950f, 600f, FingerPhase.Began, 0f)]
    [InlineData(950f, 550f, FingerPhase.Began, 1f)]
    public void A_button_is_not_pressed_by_a_moving_finger_past_its_right_or_top_edge_or_when_behind_the_camera(float x, float y,
        FingerPhase phase, float z)
    {
        using var fixture = new EngineFixture();
        (Button3D button, List<string> events) = MakeButton(z);
        button.CheckTouch(At(x, y, phase));
        Assert.False(button.pressed);
        Assert.Empty(events);
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0.95f, false)]
    public void Touches_within_a_tenth_of_the_width_from_either_side_never_press(float share, bool presses)
    {
        using var fixture = new EngineFixture();
        (Button3D button, _) = MakeButton();
        // The button covers the whole screen, so only the side margins can refuse a touch; 0.05
        // and 0.95 of the width fall inside them.
        button.rect = new Rect(0, 0, Screen.Width, Screen.Height);
        button.CheckTouch(At(share * Screen.Width, 300, FingerPhase.Began));
        Assert.Equal(presses, button.pressed);
    }
}
