/*
 * Checks small scene components one at a time: activators, timers, counters, pause, fade, log
 * panel and interface sounds. Each test adds the component to a new object, runs frames or calls
 * it directly, and reads active flags, time scale or a counter wired to its event. Tests that need
 * stored settings or the game's core use CoreRun, whose Restart keeps the data folder; the others
 * need only an engine.
 */
namespace Aerolyn.Tests.Core.Events;

using Settings = Aerolyn.Engine.Settings;

public sealed class SceneEventComponentTests
{
    /// <summary>
    /// New objects start active, so a test that wants them hidden has to turn them off itself.
    /// </summary>
    private static SceneObject[] Objects(int n) => [.. Enumerable.Range(0, n).Select(i => new SceneObject("o" + i))];

    [Fact]
    public void A_looping_set_that_turns_off_the_previous_one_comes_back_to_the_first()
    {
        using var engine = new EngineFixture();
        SceneObject[] objects = Objects(3);
        foreach (SceneObject o in objects)
        {
            o.SetActive(false);
        }

        var set = new SceneObject("set").Add(new SetObjectsActive { objects = objects, loop = true, disablePrevious = true });
        // Four steps over three objects visit 0, 1, 2 and then 0 again, and each step turns off
        // the one before.
        for (int i = 0; i < 4; i++)
        {
            set.SetNext(true);
        }

        Assert.Equal([true, false, false], objects.Select(o => o.ActiveSelf));
    }

    [Fact]
    public void A_sequence_starts_at_the_first_object_for_a_start_beyond_the_end_and_ends_once()
    {
        using var engine = new EngineFixture();
        SceneObject[] objects = Objects(3);
        int ended = 0;
        // Index 5 lies past the three objects, so the sequence begins at index 0.
        var seq = new SceneObject("seq").Add(new SetGOActiveSequenced
        {
            objects = objects, startIndex = 5, onEnd = new EventList().Wire(() => ended++),
        });
        seq.Begin();
        Assert.Equal([true, false, false], objects.Select(o => o.ActiveSelf));
        // From the first object, two calls reach the third, the next one ends the sequence and
        // hides it, and the last must do nothing.
        seq.Next();
        seq.Next();
        seq.Next();
        seq.Next();
        Assert.Equal(1, ended);
        Assert.All(objects, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void A_touch_to_proceed_goes_on_once_a_release_and_hides_itself()
    {
        using var engine = new EngineFixture();
        var text = new SceneObject("touch text");
        int touched = 0;
        var touch = new SceneObject("touch").Add(new TouchToProceed
        {
            touchText = text, onTouched = new EventList().Wire(() => touched++),
        });
        InputSystem input = World.Current.System<InputSystem>();
        engine.Frame();
        input.TouchChanged(1, new Vector2(10, 10), true);
        // The frame lets the press register by itself, so that the zero below shows a press alone
        // is not enough.
        engine.Frame();
        Assert.Equal(0, touched);

        input.TouchChanged(1, new Vector2(10, 10), false);
        // Extra frames would expose a release that is counted more than once.
        engine.Frames(3);
        Assert.Equal(1, touched);
        Assert.False(touch.Object.ActiveSelf);
        Assert.False(text.ActiveSelf);

        touch.Show();
        Assert.True(text.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_object_goes_after_its_time_and_once_only_ends_the_count_for_good(bool executeOnce, bool countsAgain)
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("debris");
        // The checks fall at 0.4 and 0.6 seconds, on either side of the limit. After the object is
        // shown again, another 0.6 seconds hides it only if the component still counts; with
        // executeOnce it has disabled itself.
        var disable = obj.Add(new DisableAfterTime { timeToDisable = 0.5f, executeOnce = executeOnce });
        engine.Advance(0.4);
        Assert.True(obj.ActiveSelf);
        engine.Advance(0.2);
        Assert.False(obj.ActiveSelf);

        obj.SetActive(true);
        engine.Advance(0.6);
        Assert.Equal(countsAgain, !obj.ActiveSelf);
        Assert.Equal(!executeOnce, disable.Enabled);
    }

    [Fact]
    public void A_timed_call_fires_once_an_interval_and_not_in_the_first()
    {
        using var engine = new EngineFixture();
        int calls = 0;
        var timed = new SceneObject("t").Add(new TimedCallEvent { timeInterval = 1f, onCall = new EventList().Wire(() => calls++) });
        engine.Frame();
        for (int frame = 0; frame < 150; frame++)
        {
            timed.CallIfCan();
            engine.Frame();
        }

        // Two calls fit when the frames span at least two intervals but fewer than three, as at 60
        // frames a second, where 150 frames last 2.5 seconds. A call on the first frame would make
        // three.
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_counter_shows_its_object_three_runs_once_a_run_and_hides_it_from_the_fourth()
    {
        using var run = new CoreRun();
        // Adds the counter twice in one run. The second object must be hidden even in a run that
        // shows the first, as each run shows the hint only once.
        bool ShownThisRun()
        {
            var obj = new SceneObject("hint");
            obj.Add(new StateAsCounter());
            bool first = obj.ActiveSelf;
            var again = new SceneObject("hint again");
            again.Add(new StateAsCounter());
            Assert.False(again.ActiveSelf);
            return first;
        }

        var shown = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            shown.Add(ShownThisRun());
            // The next world reads the same folder, so the count of runs carries over.
            run.Restart();
        }

        Assert.Equal([true, true, true, false], shown);
    }

    [Fact]
    public void A_kept_state_applies_only_when_stored()
    {
        using var run = new CoreRun();
        var untouched = new SceneObject("a");
        // The state is applied while the component is added, so no frame is needed. With nothing
        // stored under the key the object keeps its own state; a stored 0 hides it.
        untouched.Add(new KeepActiveState { prefsKey = "k" });
        Assert.True(untouched.ActiveSelf);
        Settings.SetInt("k", 0);
        var hidden = new SceneObject("b");
        hidden.Add(new KeepActiveState { prefsKey = "k" });
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void Held_numbers_read_with_their_defaults()
    {
        using var engine = new EngineFixture();
        var holder = new SceneObject("v").Add(new VarHolder { floatVal = [1f, 2f] });
        // Only two floats are held, so the missing third reads as 0, as does the integer that was
        // never set.
        Assert.Equal(new Vector3(1, 2, 0), holder.getFloatAsVector3());
        Assert.Equal(0, holder.getSingleInt());
    }

    [Fact]
    public void Easing_into_a_pause_stops_at_exactly_zero_and_out_of_it_at_one()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("pause");
        // The progress drives the time scale, so it has to run on unscaled time: on scaled time it
        // would slow itself down and, once at zero, never lead out of the pause.
        var progress = obj.Add(new NormProgressTime { time = 0.5f, useUnscaledTime = true });
        var pause = obj.Add(new PauseTime { progress = progress });
        progress.onChanged.AddListener(pause.SetTimeScale);
        pause.Pause();
        // Twice the easing time, so the end value is reached and can be compared exactly.
        engine.Advance(1);
        Assert.Equal(0f, Time.TimeScale);
        pause.Unpause();
        engine.Advance(1);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_repeating_event_can_begin_again_after_its_object_was_deactivated()
    {
        using var engine = new EngineFixture();
        int raised = 0;
        var obj = new SceneObject("r");
        var repeat = obj.Add(new RepeatEventOverTime { interval = 0.5f, repeatEvent = new EventList().Wire(() => raised++) });
        repeat.Begin();
        engine.Advance(1.1);
        // Raised at once on Begin, then at 0.5 and 1.0 seconds, which makes three within 1.1.
        Assert.Equal(3, raised);
        obj.SetActive(false);
        obj.SetActive(true);
        // Deactivating must not leave the repeat marked as running, or this Begin would raise
        // nothing.
        repeat.Begin();
        engine.Frame();
        Assert.Equal(4, raised);
    }

    [Fact]
    public void The_log_panel_gives_the_log_back_when_it_goes()
    {
        using var engine = new EngineFixture();
        var lines = new List<string>();
        // Kept in a variable so that the same handler can be recognised once the panel gives it
        // back.
        Log.Handler original = (_, m) => lines.Add(m);
        Log.Current = original;
        var obj = new SceneObject("log");
        var panel = obj.Add(new LogMessage { logText = obj.Add(new Label()) });
        Log.Info("hello");
        engine.Frame();
        Assert.Equal("hello\n", panel.logText!.Text);
        // While the panel lives it takes the messages itself and the earlier handler receives
        // none.
        Assert.Empty(lines);
        SceneObject.Destroy(obj);
        engine.Frame();
        Assert.Same(original, Log.Current);
        Log.Info("after");
        Assert.Equal(["after"], lines);
    }

    [Fact]
    public void A_fade_runs_its_callback_once_and_a_held_black_gives_way_to_a_fade_in()
    {
        using var engine = new EngineFixture();
        _ = UiSystem.Instance;
        int done = 0;
        var fade = new SceneObject("fade").Add(new FadeInOut { fadeOnStart = false, fadeSpeed = 2f });
        fade.Lockblack();
        fade.fadeIn(() => done++);
        // Asking for a fade in lifts the lock at once, before any frame runs.
        Assert.False(fade.lockBlack);
        engine.Advance(1);
        Assert.Equal(1, done);
        Assert.Equal(0f, fade.alpha);
        // The finished fade switches itself off, so another second cannot run the callback again.
        Assert.False(fade.Enabled);
        engine.Advance(1);
        Assert.Equal(1, done);
        Assert.Same(fade, FadeInOut.Instance);
    }

    [Fact]
    public void The_slow_down_lasts_the_settings_frames_under_a_tiny_time_scale()
    {
        using var run = new CoreRun();
        new SceneObject("hold").Add(new HideSlowdownAfterLoading());
        // The hold is counted in frames: at this scale, game time hardly moves and could not end
        // it. It must last beyond 50 frames and be over by 95.
        run.Frames(50);
        Assert.Equal(0.00001f, Time.TimeScale);
        run.Frames(45);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Interface_sounds_are_silent_while_sound_is_off()
    {
        using var run = new CoreRun();
        // 4410 samples at 44100 a second last a tenth of a second, so a clip that had started
        // would still be playing when checked right after the click.
        var clip = new AudioClip("click", new float[4410], 1, 44100);
        var obj = new SceneObject("sounds");
        AudioSource source = obj.Add(new AudioSource());
        AudioHolder holder = obj.Add(new AudioHolder { click = clip });
        StateKeeper.Instance.soundOn = false;
        holder.Click();
        Assert.False(holder.CanPlay);
        Assert.False(source.IsPlaying);
        StateKeeper.Instance.soundOn = true;
        Assert.True(holder.CanPlay);
        Assert.Same(holder, AudioHolder.Instance);
    }
}
