/*
 * Runs the carrier landing and the carrier take-off in their real scenes, and the choice of
 * approach path on a bare engine. The landing tests start a content world, give the current player
 * a finished-looking mission and load the landing scene, where the mission's difficulty picks the
 * path and its money sets the bonus. The take-off tests hold or release the acceleration and watch
 * whether the run leaves for the loading scene or starts again. Tests that start a content world
 * call ContentWorld.Leave last, before their engine is disposed.
 */
namespace Aerolyn.Tests.Missions;

public sealed class TrialTests
{
    private const int Gates = 15;

    // The carrier landing after a mission of a difficulty that paid some money, past its intro (2.4 s) and the first
    // gates coming up.
    private static LandingManager Landing(EngineFixture engine, Difficult difficulty, int received)
    {
        // Needs a selected player, so ContentWorld.Start has to come first. The mission and its
        // money are set before the scene loads because the landing works out its path and bonus
        // from them.
        Player player = ContainerPlayers.CurrentSelected!;
        player.NewMission("Test", difficulty, "", "");
        player.CurrentMission!.receivedMoney = received;
        Scenes.Load(LandingManager.LandingCarrierScene);
        engine.Frames(2);
        engine.Advance(4);
        return LandingManager.Instance!;
    }

    /// <summary>
    /// The bonus is 30 percent of the money: 200,000 gives 60,000 and 50,000 gives 15,000. A
    /// mission that paid nothing gets a flat 100,000 instead of zero. EXTREME shares the paths of
    /// the "hard" group.
    /// </summary>
    [Theory]
    [InlineData(Difficult.EASY, 200_000, "easy", 60_000)]
    [InlineData(Difficult.MEDIUM, 0, "medium", 100_000)]
    [InlineData(Difficult.HARD, 50_000, "hard", 15_000)]
    [InlineData(Difficult.EXTREME, 50_000, "hard", 15_000)]
    public void The_approach_fits_the_difficulty_flown_and_the_bonus_is_a_share_of_the_money_it_paid(
        Difficult difficulty, int received, string group, int bonus)
    {
        using EngineFixture engine = ContentWorld.Start(GameController.MissionScreenScene);
        LandingManager landing = Landing(engine, difficulty, received);

        Assert.Contains(landing._spline!, landing.splineSelector!.GetSplines(group)!);
        Assert.Equal(bonus, landing.currentScore);
        // The list runs backwards: the first gate to fly is at [^1] and the final one at [0].
        Assert.Equal(Gates, landing.waypoints.Count);

        // The player starts behind the first gate, facing along it; the gate next to fly through is shown.
        Transform first = landing.waypoints[^1].Transform;
        // The dot product measures how far the gate lies ahead along its own forward direction; a
        // player already past it would give a negative number.
        Assert.True(Vector3.Dot(first.Position - MoverController.Instance!.Transform.Position, first.Forward) > 100f);
        Assert.True(landing.waypoints[^1].Object.ActiveSelf);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void The_landing_intro_draws_over_a_blank_chase_view_cuts_to_its_second_shot_halfway_and_hands_over_at_its_end()
    {
        using EngineFixture engine = ContentWorld.Start(GameController.MissionScreenScene);
        ContainerPlayers.CurrentSelected!.NewMission("Test", Difficult.EASY, "", "");
        Scenes.Load(LandingManager.LandingCarrierScene);
        // Stops on the frame the intro camera appears, so the times below count from the start of
        // the intro.
        Assert.True(engine.Host.RunUntil(() => SceneObject.Find("IntroCamera") is not null, 10));
        Camera chase = SceneObject.Find("ChaseCamera")!.Get<Camera>()!;
        Transform lens = SceneObject.Find("IntroCamera")!.Transform;
        Vector3 firstShot = lens.LocalPosition;
        // The intro camera's mask is noted now because the chase camera, blank with a mask of 0
        // during the intro, must end up with the same one.
        int world = lens.Object.Get<Camera>()!.layerMask;
        Assert.Equal(0, chase.layerMask);

        // With an intro of 2.4 s the cut comes at 1.2 s: 0.8 s is still the first shot, 1.6 s the
        // second, and 2.8 s is past the end.
        engine.Advance(0.8);
        Assert.Equal(firstShot, lens.LocalPosition);
        engine.Advance(0.8);
        Assert.True(Vector3.Distance(firstShot, lens.LocalPosition) > 100f);
        Assert.True(SceneObject.Find("IntroView") is { ActiveInHierarchy: true });

        engine.Advance(1.2);
        Assert.Null(SceneObject.Find("IntroView"));
        Assert.Equal(world, chase.layerMask);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void Leaving_the_path_costs_a_penalty_each_time_down_to_nothing_and_restarts_the_approach()
    {
        using EngineFixture engine = ContentWorld.Start(GameController.MissionScreenScene);
        // The bonus starts at 30 percent of 50,000, which is 15,000. Each penalty takes 10,000, so
        // the first leaves 5,000 and the second stops at 0 instead of going to -5,000.
        LandingManager landing = Landing(engine, Difficult.EASY, 50_000);
        // Passing a gate first gives the restart some progress to undo; otherwise a count of 0
        // would prove nothing.
        landing.WaypointReached(landing.waypoints[^1]);
        Assert.Equal(1, landing.currWpts);

        landing.AirplaneLeftArea();
        Assert.Equal(5_000, landing.currentScore);
        Assert.Equal(0, landing.currWpts);
        Assert.True(landing.penaltyWindow!.IsShowing);
        landing.AirplaneLeftArea();
        Assert.Equal(0, landing.currentScore);

        // A crash costs the same, once the wreck has had its two seconds.
        landing.currentScore = 30_000;
        landing.AirplaneExploded();
        // After 1 s the penalty must still be pending; at 2.5 s the two-second wait is over and
        // 30,000 has become 20,000.
        engine.Advance(1);
        Assert.Equal(30_000, landing.currentScore);
        engine.Advance(1.5);
        Assert.Equal(20_000, landing.currentScore);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void The_autopilot_lands_once_pays_the_bonus_once_and_saves_it_and_ignores_penalties_on_the_way()
    {
        using EngineFixture engine = ContentWorld.Start(GameController.MissionScreenScene);
        LandingManager landing = Landing(engine, Difficult.EASY, 200_000);
        Player player = ContainerPlayers.CurrentSelected!;
        int before = player.score;

        landing.EngageAutoPilot();
        // The second call must change nothing, and with the autopilot flying neither leaving the
        // area nor a crash may touch the 60,000.
        landing.EngageAutoPilot();
        landing.AirplaneLeftArea();
        landing.AirplaneExploded();
        Assert.Equal(60_000, landing.currentScore);
        Assert.True(engine.Host.RunUntil(() => landing.reachedFinal, 120));
        // The landing has already finished here, so these two repeat the arrival; a second payment
        // would show as 120,000 above the old score.
        landing.ReachedFinal();
        landing.ReachedFinalWaypoint(landing.waypoints[0]);

        Assert.Equal(before + 60_000, player.score);
        Assert.True(landing.scoreWindow!.IsShowing);
        // Reads the profile back from storage, since the player in memory would show the new score
        // even if it had never been saved.
        Assert.Equal(before + 60_000, ContainerPlayers.LoadPlayerFromPrefs(0)!.score);

        // Closing the window leads to the mission screen.
        landing.scoreWindow.Close();
        engine.Advance(5);
        Assert.Equal(GameController.MissionScreenScene, Scenes.Active?.Name);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void A_random_approach_may_be_any_of_its_group_the_last_one_included()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("Approaches");
        BezierSpline[] three = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("S" + i, obj.Transform).Add(new BezierSpline()))];
        SplineSelector selector = obj.Add(new SplineSelector
        {
            groups = [new SplineGroup { keyName = "easy", splines = three }, new SplineGroup { keyName = "hard", splines = [] }],
        });
        engine.Frame();

        var picked = new HashSet<BezierSpline>();
        var any = new HashSet<BezierSpline>();
        // With 200 draws from three paths, missing one by chance is practically impossible, so a
        // count of 3 shows that the last index can be drawn.
        for (int i = 0; i < 200; i++)
        {
            picked.Add(selector.GetRandomForKey("easy")!);
            any.Add(selector.GetRandomSpline()!);
        }

        Assert.Equal(3, picked.Count);
        // A HashSet counts null as a member, so a null drawn from the empty "hard" group beside
        // the three paths would make this 4.
        Assert.Equal(3, any.Count);
        // An empty group and an unknown key both give null, not an exception.
        Assert.Null(selector.GetRandomForKey("hard"));
        Assert.Null(selector.GetRandomForKey("medium"));
    }

    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 30.0)]
    [InlineData(1.0 / 144.0)]
    public void Holding_to_the_end_of_the_run_takes_off_in_the_same_time_at_any_frame_rate_and_opens_the_loading_screen(double frame)
    {
        using EngineFixture engine = ContentWorld.Start(TakeOffManager.LoadingScene);
        Scenes.Load(LandingManager.TakeOffCarrierScene);
        engine.Frames(2);
        engine.Advance(2);
        TakeOffController run = SceneObject.FindFirst<TakeOffController>()!;
        Assert.True(run.IsRunning);

        // Changed only once the run is ready, so the scene loads at the default rate in each case
        // and the frame length affects just the measured run.
        engine.Host.FrameSeconds = frame;
        double started = Time.GameTime;
        run.SetAcceleration(true);
        Assert.True(engine.Host.RunUntil(() => !run.IsRunning, 60));
        double seconds = Time.GameTime - started;
        engine.Host.FrameSeconds = HeadlessHost.DefaultFrameSeconds;
        engine.Advance(2);

        // One narrow range serves 30, 60 and 144 frames a second, so speed that grew per frame
        // instead of per second would fall outside it.
        Assert.InRange(seconds, 4.4, 4.7);
        Assert.True(run.HasEnoughHeight());
        Assert.Equal(TakeOffManager.LoadingScene, Scenes.Active?.Name);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void Letting_go_slows_the_run_and_a_run_that_reaches_the_end_too_low_starts_again()
    {
        using EngineFixture engine = ContentWorld.Start(TakeOffManager.LoadingScene);
        Scenes.Load(LandingManager.TakeOffCarrierScene);
        engine.Frames(2);
        engine.Advance(2);
        TakeOffController run = SceneObject.FindFirst<TakeOffController>()!;
        int failures = 0;
        run.onFailed.AddListener(() => failures++);

        run.SetAcceleration(true);
        engine.Advance(2);
        float fast = run.speed;
        run.SetAcceleration(false);
        engine.Advance(1);
        // One second without acceleration costs 1.2 * 0.8 = 0.96 of speed, with 0.05 either way
        // for frame steps.
        Assert.InRange(run.speed, fast - (1.2f * 0.8f) - 0.05f, fast - (1.2f * 0.8f) + 0.05f);

        // Lifting needs speed: pushed to the end slowly, the model is still on deck there.
        Vector3 start = run.startPos;
        run.speed = 0.5f;
        // Clears what the first hold built up; together with the low speed this brings the model
        // to the end before it has lifted enough.
        run.acceleration = 0f;
        run.SetAcceleration(true);
        Assert.True(engine.Host.RunUntil(() => failures > 0, 60));
        // The restart is checked one frame after the failure: running again from a standstill,
        // within one unit of the start and in the same scene.
        engine.Frame();

        Assert.Equal(1, failures);
        Assert.True(run.IsRunning);
        Assert.Equal(0f, run.speed);
        Assert.True(Vector3.Distance(start, run.targetTransf!.Position) < 1f);
        Assert.Equal(LandingManager.TakeOffCarrierScene, Scenes.Active?.Name);
        ContentWorld.Leave(engine);
    }
}
