/*
 * Checks which new missions and airplanes are announced, how a notice window takes taps, and the
 * two smaller pieces around it: the extra mission message and the clearing of old keys. Each test
 * opens its own FrontRun, completes missions through it and moves its clock by hand. Where
 * announcements are tested, Controller builds the notices, ContentUnlocked gathers what is new and
 * ShowNewContent then puts it on screen, so the gathering must come first. AlertExtraContent keeps
 * a static flag, which its test resets at both ends.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class NoticeTests
{
    /// <summary>
    /// The order of the arguments matters: it becomes the order of the pack's list, and the
    /// controller reports new airplanes by position in that list, not by id.
    /// </summary>
    private static NewContentController Controller(params AirplaneMetadata[] airplanes)
    {
        var pack = new AirplanePackData();
        pack._airplanes.AddRange(airplanes);
        new SceneObject("planes").Add(new PlaneManager { AirplanePackData = pack });
        var root = new SceneObject("notices");
        var controller = root.Add(new NewContentController
        {
            airplaneWindow = new SceneObject("airplane", root.Transform).Add(new NewAirplane { ignoreOldUI = true }),
            missionWindow = new SceneObject("mission", root.Transform).Add(new NewMission { ignoreOldUI = true }),
        });
        // Started by hand, so the controller is ready when this returns, without running a frame.
        controller.OnStart();
        return controller;
    }

    /// <summary>
    /// The prerequisites are mission ids, so Plane(5, true, 0) is an airplane that waits for
    /// mission 0.
    /// </summary>
    private static AirplaneMetadata Plane(int id, bool available = true, params int[] prerequisites) =>
        new() { id = id, pName = "P" + id, isAvailable = available, missionPreRequisite = prerequisites };

    /// <summary>An airplane that can be shown: its template makes an object carrying its name.</summary>
    private static AirplaneMetadata ShownPlane(int id, params int[] prerequisites)
    {
        // The key links the registered template to the record's reference, so it must differ
        // between airplanes: id 5 gives "test jet 5".
        string key = "test jet " + id;
        Resources.Add(key, new Template(key, () =>
        {
            var obj = new SceneObject(key);
            obj.Add(new Airplane { pName = "P" + id });
            return obj;
        }));
        AirplaneMetadata record = Plane(id, true, prerequisites);
        record.airplaneTemplateReference = new AssetReference(key);
        return record;
    }

    /// <summary>
    /// Completing mission 0 should announce the airplane with id 5 and mission 1. Id 6 has the same
    /// prerequisite but is not available, and id 7 has no prerequisite, so neither is reported.
    /// </summary>
    [Fact]
    public void Each_new_item_is_announced_once_and_an_airplane_not_on_offer_never()
    {
        using var run = new FrontRun();
        NewContentController notices = Controller(Plane(0), Plane(5, true, 0), Plane(6, false, 0), Plane(7, true));
        run.Complete(0);
        Assert.True(notices.ContentUnlocked());
        // The 1 is a position: the airplane with id 5 is second in the list given to Controller.
        Assert.Equal([1], notices.newAirplanesUnlocked);
        Assert.Equal([1], notices.missionsUnlocked!.Select(m => m.missionID));
        Assert.Contains(5, run.Profile.airplanesUnlocked!);
        Assert.DoesNotContain(6, run.Profile.airplanesUnlocked!);

        // Nothing was completed since the first call, so a second one must find nothing left to
        // announce.
        Assert.False(notices.ContentUnlocked());
    }

    [Fact]
    public void A_window_closed_with_back_does_not_run_its_action_again_on_a_later_tap()
    {
        using var run = new FrontRun();
        var window = new SceneObject("window").Add(new NewContentWindow { ignoreOldUI = true, waitToActivate = 0.2f });
        int closed = 0;
        window.Show(() => closed++);
        // Back runs the action and brings the count to 1. The clock then passes the 0.2 second
        // wait, so the tap that follows cannot be turned down merely for coming too early.
        window.Back();
        run.Advance(1);
        window.ButtonAction();
        Assert.Equal(1, closed);
        Assert.False(window.waiting);
    }

    [Fact]
    public void A_tap_before_the_wait_is_over_is_ignored()
    {
        using var run = new FrontRun();
        var window = new SceneObject("window").Add(new NewContentWindow { ignoreOldUI = true, waitToActivate = 1f });
        int closed = 0;
        window.Show(() => closed++);
        // The first tap falls at 0.9 of the 1 second wait and is dropped, not saved for later. The
        // second falls at 1.2 and closes the window.
        run.Advance(0.9);
        window.ButtonAction();
        Assert.Equal(0, closed);
        run.Advance(0.3);
        window.ButtonAction();
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Both cases complete both prerequisites, so only the rank differs: 4 and 4 opens the mission,
    /// while a single 3 keeps it closed.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true)]
    [InlineData(4, 3, false)]
    public void An_extra_mission_opens_only_on_the_top_rank_over_all_its_prerequisites(int first, int second, bool announced)
    {
        using var run = new FrontRun();
        NewContentController notices = Controller(Plane(0));
        Mission extra = run.Mission(4);
        extra.extraMission = true;
        extra.prerequisite = [0, 1];
        run.Complete(0, first);
        run.Complete(1, second);
        notices.ContentUnlocked();
        Assert.Equal(announced, notices.missionsUnlocked!.Contains(extra));
        // The profile must agree with the list: a mission that was not announced must not be
        // marked as such, or its notice would be lost.
        Assert.Equal(announced, run.Profile.CheckNewMissionMsgPlayer(4));
    }

    [Fact]
    public void Two_new_airplanes_and_a_mission_come_in_that_order_each_on_a_tap_then_the_callers_action()
    {
        using var run = new FrontRun();
        // These airplanes need a working template because their notices are really shown here, and
        // the expected texts P5 and P6 are their names.
        NewContentController notices = Controller(Plane(0), ShownPlane(5, 0), ShownPlane(6, 0));
        run.Complete(0);
        var shown = new List<string>();
        notices.airplaneWindow.onShow.AddListener(() => shown.Add(notices.airplaneWindow.msgText));
        notices.missionWindow.onShow.AddListener(() => shown.Add(notices.missionWindow.msgText));
        int done = 0;
        Assert.True(notices.ContentUnlocked());
        notices.ShowNewContent(() => done++);
        // Both windows are tapped on each turn, so the loop need not know which one is up. Three
        // turns serve three notices, and a final count of 1 shows the caller's action waits for
        // the last one and runs once.
        for (int tap = 0; tap < 3; tap++)
        {
            // Long enough to outlast the window's wait; an earlier tap would be ignored.
            run.Advance(1.1);
            notices.airplaneWindow.ButtonAction();
            notices.missionWindow.ButtonAction();
        }

        Assert.Equal(["P5", "P6", "Mission 1"], shown);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Different sizes, 2 and 3, show that each object returns to its own scale and not to a shared
    /// one.
    /// </summary>
    [Fact]
    public void The_mission_notice_grows_its_picture_and_globe_from_nothing_to_their_size()
    {
        using var run = new FrontRun();
        var picture = new SceneObject("picture");
        picture.Transform.LocalScale = new Vector3(2, 2, 2);
        var globe = new SceneObject("globe");
        globe.Transform.LocalScale = new Vector3(3, 3, 3);
        NewMission window = new SceneObject("window").Add(new NewMission { ignoreOldUI = true, missionObj = picture, earth = globe, animationDuration = 0.5f });
        window.Show(null, run.Mission(1));
        Assert.Equal(Vector3.Zero, picture.Transform.LocalScale);
        run.Advance(0.25);
        // Halfway through the 0.5 seconds the globe must be between a tenth and nine tenths of its
        // size of 3. The wide range leaves the shape of the growth open.
        Assert.InRange(globe.Transform.LocalScale.X, 0.3f, 2.7f);

        // Sixty steps, each at least a frame long.
        run.Advance(1);
        Assert.Equal(new Vector3(2, 2, 2), picture.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 3, 3), globe.Transform.LocalScale);
    }

    [Fact]
    public void The_extra_mission_message_shows_once_a_run_and_never_once_that_mission_has_a_state()
    {
        using var run = new FrontRun();
        Aerolyn.Content.Frontend.DialogTemplates.Register();
        // The flag is static and outlives a test, so it is cleared here and again at the end.
        AlertExtraContent.showedThisTime = false;
        run.Complete(2);

        // Asking for the window's instance would close it: it is looked at, not asked for.
        static bool Shown() => SceneObject.FindFirst<WindowMessage>() is { IsShown: true };
        // The check runs as the component is added: the message is looked for straight afterwards,
        // with no frame in between.
        new SceneObject("alert").Add(new AlertExtraContent { checkAfterThisMission = 2, extraMissionID = 4 });
        Assert.True(Shown());
        Assert.True(AlertExtraContent.showedThisTime);
        SceneObject.FindFirst<WindowMessage>()!.Close();

        new SceneObject("again").Add(new AlertExtraContent { checkAfterThisMission = 2, extraMissionID = 4 });
        Assert.False(Shown());

        // With the flag cleared, only the state recorded for mission 4 can hold the message back.
        AlertExtraContent.showedThisTime = false;
        run.Profile.NewMissionMsgPlayed(4);
        new SceneObject("announced").Add(new AlertExtraContent { checkAfterThisMission = 2, extraMissionID = 4 });
        Assert.False(Shown());
        AlertExtraContent.showedThisTime = false;
    }

    [Fact]
    public void The_test_piece_clears_profile_0s_old_keys_once_when_it_first_starts()
    {
        using var run = new FrontRun();
        // The leading digit is the profile. The two keys set after these must survive: "0mrank50"
        // has a number beyond the cleared ones, and "1mrank7" belongs to profile 1.
        string[] legacy = ["0airpdisp19", "0mcomp0", "0mrank7", "0mdisp49", "0mtime12"];
        foreach (string key in legacy)
        {
            Settings.SetInt(key, 1);
        }

        Settings.SetInt("0mrank50", 1);
        Settings.SetInt("1mrank7", 1);
        NewContentText piece = new SceneObject("test piece").Add(new NewContentText());
        Assert.All(legacy, key => Assert.False(Settings.HasKey(key)));
        Assert.True(Settings.HasKey("0mrank50"));
        Assert.True(Settings.HasKey("1mrank7"));

        // One old key is put back, then the piece is switched off and on. The key survives because
        // the clearing belongs to the first start, not to each enabling.
        Settings.SetInt("0mrank7", 1);
        piece.Enabled = false;
        piece.Enabled = true;
        Assert.True(Settings.HasKey("0mrank7"));
    }
}
