/*
 * Covers the tutorial at two levels. The smaller tests build a sequencer, a target spawner or a
 * weapon check on a bare engine and call them directly. The larger ones load the real tutorial
 * scene through StartTutorial or by hand, move through its lessons with SkipToNext, and look at
 * rings, time scale and key hints. The selected player and the tutorial flags are shared static
 * state, so tests set them up first and put them back or leave the world at the end.
 */
using Aerolyn.Content.Ui;
using Aerolyn.Game.Missions.Tutorial;

namespace Aerolyn.Tests.Missions;

public sealed class TutorialTests
{
    [Theory]
    [InlineData("none", false, true)]
    [InlineData("none", true, false)]
    [InlineData("skipped", false, false)]
    [InlineData("finished", false, false)]
    public void A_first_time_player_has_neither_flag_and_has_not_completed_mission_0(string flag, bool completedMissionZero, bool firstTime)
    {
        using var engine = new EngineFixture();
        // The selected player is static and would outlive the test, so it is cleared before and
        // again at the end.
        ContainerPlayers.CurrentSelected = null;
        if (completedMissionZero)
        {
            ContainerPlayers.NewPlayer(0);
            // Mission 0 counts as flown through the player's own state, with neither tutorial flag
            // set.
            ContainerPlayers.CurrentSelected!.missionsState![0] = new Player.MissionData { slotId = 0, state = Player.MissionData.State.Completed };
        }

        if (flag == "skipped")
        {
            IngameTutorial.PlayerSkipedTutorial();
        }
        else if (flag == "finished")
        {
            Settings.SetInt(IngameTutorial.FinishedKey, 1);
        }

        Assert.Equal(firstTime, IngameTutorial.IsPlayerFirstTime());
        ContainerPlayers.CurrentSelected = null;
    }

    /// <summary>
    /// There are five steps, 0 to 4. Index 2 is honoured, while 7 lies past the end and -1 before
    /// the start, so both fall back to Step0.
    /// </summary>
    [Theory]
    [InlineData(2, "Step2")]
    [InlineData(7, "Step0")]
    [InlineData(0, "Step0")]
    [InlineData(-1, "Step0")]
    public void The_steps_begin_at_the_start_index_when_it_names_a_later_step(int startIndex, string first)
    {
        using var engine = new EngineFixture();
        (WaitForActionEvents steps, List<TutorialActionEvent> all) = Steps(5);
        steps.startIndex = startIndex;
        engine.Frame();
        steps.Begin();

        Assert.Equal(first, steps.GetCurrentStateName());
        // Beginning in the middle must leave the other steps inactive, the passed-over ones
        // included.
        Assert.Equal([first], all.Where(s => s.Object.ActiveSelf).Select(s => s.Name));
    }

    [Fact]
    public void A_skipped_step_that_was_waiting_to_finish_does_not_end_the_next_one()
    {
        using var engine = new EngineFixture();
        (WaitForActionEvents steps, List<TutorialActionEvent> all) = Steps(3);
        all[0].waitToFinish = true;
        all[0].waitingTime = 2f;
        // Finish is called as soon as the step is set up, but waits 2 s before it ends the step.
        all[0].onSetup.Wire(all[0].Finish);
        engine.Frame();
        steps.Begin();
        engine.Advance(1);
        steps.SkipToNext();
        // The skip came at 1 s, so the old wait would run out during these 3 s. If it still ended
        // its step, the sequencer would move on to Step2.
        engine.Advance(3);

        Assert.Equal("Step1", steps.GetCurrentStateName());
    }

    [Fact]
    public void A_batch_of_targets_reports_once_when_the_last_dies_and_a_second_batch_counts_afresh()
    {
        using var engine = new EngineFixture();
        var at = new SceneObject("Spawn").Transform;
        var drone = new Template("Drone", () =>
        {
            var unit = new SceneObject("Drone") { Tag = "Enemy" };
            unit.Add(new DamageReceiver { hitPoints = 10f });
            return unit;
        });
        // Three drones share one spawn point, each with 10 hit points, so a single Kill is enough
        // for each.
        EnemyInstancerTut spawner = new SceneObject("Spawner").Add(new EnemyInstancerTut
        {
            templatesToInstance = [.. Enumerable.Range(0, 3).Select(_ => new InstancePos { origimRef = at, pref = drone })],
        });
        int reports = 0;
        spawner.onKilledAll.AddListener(() => reports++);
        engine.Frame();

        spawner.InstanceAll();
        engine.Frame();
        Assert.Equal(3, spawner.numInstanced);
        Kill(spawner.instances[0]);
        Kill(spawner.instances[1]);
        // Deaths are looked at a frame later: two of three must not report, the third must.
        engine.Frame();
        Assert.Equal(0, reports);
        Kill(spawner.instances[2]);
        engine.Frame();
        Assert.Equal(1, reports);

        // The second batch: one shot down, then the lesson clears the rest, the fallen one included.
        spawner.DestroyAll();
        spawner.InstanceAll();
        engine.Frame();
        Kill(spawner.instances[0]);
        engine.Frame();
        // The count has to start from zero for the new batch: one death makes numDestroyed 1, and
        // the earlier three must not lead to another report.
        Assert.Equal(1, reports);
        Assert.Equal(1, spawner.numDestroyed);
        // Copied because DestroyAll empties the spawner's own list, and the units are still needed
        // to see that they are gone.
        List<SceneObject> second = [.. spawner.instances];
        spawner.DestroyAll();
        engine.Frame();
        Assert.All(second, d => Assert.False(d.IsAlive));
        Assert.Empty(spawner.instances);
    }

    [Fact]
    public void A_weapon_change_answers_one_check_only()
    {
        using var engine = new EngineFixture();
        CheckAirplaneControls check = new SceneObject("Check").Add(new CheckAirplaneControls());
        var answers = new List<bool>();
        check.onTrue.AddListener(() => answers.Add(true));
        check.onFalse.AddListener(() => answers.Add(false));
        engine.Frame();

        check.CheckWeaponSwitched();
        check.WeaponSwitched();
        // The first check after a switch answers true and uses the switch up, so the one after it
        // answers false again.
        check.CheckWeaponSwitched();
        check.CheckWeaponSwitched();

        Assert.Equal([false, true, false], answers);
    }

    [Fact]
    public void Quitting_reports_the_step_being_flown_and_past_the_last_step_the_state_reads_none()
    {
        using var engine = new EngineFixture();
        (WaitForActionEvents steps, _) = Steps(2);
        // With beginOnStart off the test decides when the steps begin.
        new SceneObject("Tutorial").Add(new IngameTutorial { actionEvents = steps, beginOnStart = false });
        engine.Frame();
        steps.Begin();
        steps.FinishedEvent();
        Assert.Equal("Step1", steps.GetCurrentStateName());
        Assert.True(StateKeeper.Instance.isOnTutorial);

        // Skipping sets the lasting flag and clears isOnTutorial at once, while the sequencer
        // stays on its step until that is finished.
        IngameTutorial.PlayerSkipedTutorial();
        Assert.False(StateKeeper.Instance.isOnTutorial);
        Assert.True(IngameTutorial.HavePlayerSkipedTutorial());
        steps.FinishedEvent();
        Assert.Equal("none", steps.GetCurrentStateName());
    }

    [Fact]
    public void The_tutorial_scene_runs_its_lessons_with_the_throw_away_profile_and_its_end_leads_to_the_title()
    {
        using EngineFixture engine = ContentWorld.Start(StateKeeper.TitleScreenName);
        // Kept to show that the tutorial swaps in another profile and that this same object is
        // selected again afterwards.
        Player own = ContainerPlayers.CurrentSelected!;

        Scenes.Load(StateKeeper.TutorialScene);
        engine.Frames(3);
        engine.Advance(2);
        WaitForActionEvents steps = SceneObject.FindFirst<WaitForActionEvents>()!;
        Assert.Equal("Welcome", steps.GetCurrentStateName());
        Assert.True(StateKeeper.Instance.isOnTutorial);
        Assert.NotSame(own, ContainerPlayers.CurrentSelected);

        var seen = new List<string>();
        // The limit of 10 stops the loop if the lessons never reach "none"; the eight expected
        // ones stay below it.
        while (steps.GetCurrentStateName() is var lesson && lesson != "none" && seen.Count < 10)
        {
            seen.Add(lesson);
            if (lesson == "Cannon")
            {
                // The cannon lesson needs its two targets in the world while it runs.
                Assert.Equal(2, SceneObject.FindAllWithTag("Enemy").Count);
            }

            steps.SkipToNext();
            engine.Advance(0.5);
        }

        Assert.Equal(["Welcome", "Steer", "Pitch", "Boost", "Cannon", "Weapons", "Missiles", "Done"], seen);
        engine.Advance(3);
        Assert.Equal(StateKeeper.TitleScreenName, Scenes.Active?.Name);
        Assert.True(IngameTutorial.HavePlayerFinishedTutorial());
        Assert.False(IngameTutorial.HavePlayerSkipedTutorial());
        Assert.Same(own, ContainerPlayers.CurrentSelected);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void The_steering_lesson_lays_its_rings_ahead_of_the_jet_and_shows_the_next_one_only()
    {
        using EngineFixture engine = StartTutorial(out WaitForActionEvents steps);
        Transform jet = SceneObject.Find("Player")!.Transform;
        steps.SkipToNext();
        engine.Frames(2);
        Assert.Equal("Steer", steps.GetCurrentStateName());

        var flown = new List<SceneObject>();
        for (int ring = 0; ring < 3; ring++)
        {
            // Asking for exactly one ring by name at each turn shows that later rings stay hidden
            // and passed ones go away.
            List<WaypointFreeFlight> shown = [.. SceneObject.FindAll<WaypointFreeFlight>().Where(g => g.Name == "SteerRing")];
            WaypointFreeFlight next = Assert.Single(shown);
            Assert.DoesNotContain(next.Object, flown);
            Vector3 toRing = next.Transform.Position - jet.Position;
            // The dot product gives the distance ahead along the jet's nose, so a ring behind it
            // would be negative and one too close to steer for would fall below 1000.
            Assert.InRange(Vector3.Dot(toRing, jet.Forward), 1000f, 6000f);
            flown.Add(next.Object);
            // Raises the event directly in place of flying through the ring; after the third the
            // lesson ends by itself.
            next.onPassed.Invoke();
            engine.Frames(2);
        }

        Assert.Equal("Pitch", steps.GetCurrentStateName());
        Assert.DoesNotContain(SceneObject.FindAll<WaypointFreeFlight>(), g => g.Name == "SteerRing");
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void The_pitch_choice_eases_the_world_to_a_stop_and_back_once_made()
    {
        using EngineFixture engine = StartTutorial(out WaitForActionEvents steps);
        steps.SkipToNext();
        steps.SkipToNext();
        // Two skips lead from Welcome past Steer to Pitch. At 0.2 s the scale must lie strictly
        // between 0 and 1, which rules out a sudden stop.
        engine.Advance(0.2);
        Assert.Equal("Pitch", steps.GetCurrentStateName());
        Assert.InRange(Time.TimeScale, 0.01f, 0.99f);
        engine.Advance(1);
        Assert.Equal(0f, Time.TimeScale);

        // The choice is made while the time scale is 0, so the button has to work in a stopped
        // world.
        SceneObject.Find("Pitch")!.GetInChildren<KitButton>()!.onClick.Invoke();
        engine.Advance(0.2);
        Assert.Equal("Boost", steps.GetCurrentStateName());
        Assert.InRange(Time.TimeScale, 0.01f, 0.99f);
        engine.Advance(1);
        Assert.Equal(1f, Time.TimeScale);
        ContentWorld.Leave(engine);
    }

    [Fact]
    public void Without_the_afterburner_the_boost_keys_flash_after_a_few_seconds_and_at_most_once_an_interval()
    {
        using EngineFixture engine = StartTutorial(out WaitForActionEvents steps);
        steps.SkipToNext();
        steps.SkipToNext();
        steps.SkipToNext();
        // Counted from the start of the lesson, the keys are hidden at 1.5 s, shown at 4.5 s,
        // hidden at 7 s and shown again at 9 s.
        engine.Advance(1.5);
        Assert.Equal("Boost", steps.GetCurrentStateName());
        Assert.False(Shown("Key SHIFT"));

        // The first interval passes quietly; then the keys show for two seconds and stay away until the next one.
        engine.Advance(3);
        Assert.True(Shown("Key SHIFT") && Shown("Key LT"));
        engine.Advance(2.5);
        Assert.False(Shown("Key SHIFT"));
        engine.Advance(2);
        Assert.True(Shown("Key SHIFT"));

        // The skip comes while the keys are showing, so they must vanish with their lesson.
        steps.SkipToNext();
        engine.Frames(2);
        Assert.False(Shown("Key SHIFT"));
        ContentWorld.Leave(engine);
    }

    /// <summary>
    /// False both when the object is not found and when it or a parent is inactive.
    /// </summary>
    private static bool Shown(string name) => SceneObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Returns with the first lesson running. The caller owns the engine: it disposes it and calls
    /// ContentWorld.Leave before that.
    /// </summary>
    private static EngineFixture StartTutorial(out WaitForActionEvents steps)
    {
        EngineFixture engine = ContentWorld.Start(StateKeeper.TitleScreenName);
        Scenes.Load(StateKeeper.TutorialScene);
        engine.Frames(3);
        engine.Advance(2);
        steps = SceneObject.FindFirst<WaitForActionEvents>()!;
        Assert.Equal("Welcome", steps.GetCurrentStateName());
        return engine;
    }

    /// <summary>
    /// The unit must carry a DamageReceiver; 1000 damage is far above the drones' 10 hit points.
    /// </summary>
    private static void Kill(SceneObject unit) => unit.Get<DamageReceiver>()!.ApplyDamage(1000f);

    /// <summary>
    /// Builds the steps as children of one parent, where the sequencer collects them, and wires
    /// each onEnd so that a finished step moves it on. Callers change settings such as startIndex
    /// first, then run a frame and call Begin.
    /// </summary>
    private static (WaitForActionEvents Steps, List<TutorialActionEvent> All) Steps(int count)
    {
        var parent = new SceneObject("Steps");
        var all = new List<TutorialActionEvent>();
        for (int i = 0; i < count; i++)
        {
            all.Add(new SceneObject("Step" + i, parent.Transform).Add(new TutorialActionEvent()));
        }

        WaitForActionEvents steps = new SceneObject("Sequencer").Add(new WaitForActionEvents { getEventsFromParent = true, eventsParentTransform = parent.Transform });
        foreach (TutorialActionEvent step in all)
        {
            step.onEnd.Wire(steps.FinishedEvent);
        }

        return (steps, all);
    }
}
