/*
 * Checks how a component's sequences, iterators that yield Wait values, advance with the engine's
 * frames, and how delayed calls and task continuations run beside them. A sequence test sets up an
 * EngineFixture first, adds a Host to a scene object, starts an iterator with Run and moves time
 * on with Frame, Frames or Advance. The iterators write to the host's journal as they go, so its
 * entries show which steps ran and in what order. Delayed calls are counted and the task sets a
 * flag instead.
 */
namespace Aerolyn.Tests.Engine;

public sealed class SequenceTests
{
    private sealed class Host : Component
    {
        public readonly List<string> journal = [];

        /// <summary>
        /// Writes a numbered entry before each wait and the end entry only once the last wait is
        /// over. With "s" and a count of 2 the journal reads s0, s1, s end, so a missing end shows
        /// that the sequence was still waiting or was cut off.
        /// </summary>
        public IEnumerable<Wait> Steps(string name, Wait wait, int count)
        {
            for (int i = 0; i < count; i++)
            {
                journal.Add(name + i);
                yield return wait;
            }

            journal.Add(name + " end");
        }

        public IEnumerable<Wait> Outer()
        {
            journal.Add("outer begins");
            yield return Wait.For(Steps("inner", Wait.Frame, 1));
            journal.Add("outer ends");
        }
    }

    [Fact]
    public void A_sequence_runs_at_once_to_its_first_wait_and_each_wait_lasts_a_frame()
    {
        using var engine = new EngineFixture();
        Host h = new SceneObject("h").Add(new Host());
        h.Run(h.Steps("s", Wait.Seconds(0), 2));
        // Run itself has carried the iterator to its first yield, before a frame has passed. A
        // wait of zero seconds still costs a frame, so s1 needs the next one.
        Assert.Equal(["s0"], h.journal);
        engine.Frame();
        Assert.Equal(["s0", "s1"], h.journal);
        engine.Frame();
        Assert.Equal(["s0", "s1", "s end"], h.journal);
    }

    [Fact]
    public void Scaled_waits_hold_at_time_scale_zero_and_real_waits_do_not()
    {
        using var engine = new EngineFixture();
        Host h = new SceneObject("h").Add(new Host());
        Time.TimeScale = 0f;
        h.Run(h.Steps("scaled", Wait.Seconds(0.5), 1));
        h.Run(h.Steps("real", Wait.RealSeconds(0.5), 1));
        // One second outlasts both waits of half a second, but scaled time stands still at zero,
        // so only the real wait ends.
        engine.Advance(1.0);
        Assert.Contains("real end", h.journal);
        Assert.DoesNotContain("scaled end", h.journal);
        Time.TimeScale = 1f;
        // The scaled wait has used up nothing so far, so 0.6 seconds must cover its full 0.5.
        engine.Advance(0.6);
        Assert.Contains("scaled end", h.journal);
    }

    [Fact]
    public void Disabling_keeps_a_sequence_and_deactivating_ends_it_for_good()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("h");
        Host h = obj.Add(new Host());
        h.Run(h.Steps("s", Wait.Frame, 10));
        h.Enabled = false;
        engine.Frame();
        Assert.Equal(["s0", "s1"], h.journal);

        // Deactivating drops the sequence and activating again does not bring it back: the journal
        // stays at s1 over three more frames.
        obj.SetActive(false);
        obj.SetActive(true);
        engine.Frames(3);
        Assert.Equal(["s0", "s1"], h.journal);
        Assert.Equal(0, engine.World.RunningSequences);
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_nothing()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("h");
        Host h = obj.Add(new Host());
        obj.SetActive(false);
        // Even the first step would have written s0, so the empty journal proves that the iterator
        // was not begun.
        Assert.Null(h.Run(h.Steps("s", Wait.Frame, 1)));
        Assert.Empty(h.journal);
    }

    [Fact]
    public void Stopping_by_name_stops_every_sequence_of_that_name_with_what_it_waits_for()
    {
        using var engine = new EngineFixture();
        Host h = new SceneObject("h").Add(new Host());
        h.Run(h.Steps("a", Wait.Frame, 5), "tick");
        h.Run(h.Steps("b", Wait.Frame, 5), "tick");
        h.Run(h.Outer(), "outer");
        h.StopSequence("tick");
        h.StopSequence("outer");
        engine.Frames(3);
        // Neither "inner end" nor "outer ends" follows: stopping the outer sequence by name also
        // stops the inner one it was waiting for.
        Assert.Equal(["a0", "b0", "outer begins", "inner0"], h.journal);
    }

    [Fact]
    public void A_nested_sequence_returns_to_its_caller()
    {
        using var engine = new EngineFixture();
        Host h = new SceneObject("h").Add(new Host());
        h.Run(h.Outer());
        engine.Frames(3);
        Assert.Equal(["outer begins", "inner0", "inner end", "outer ends"], h.journal);
    }

    [Fact]
    public void Physics_step_waits_follow_the_fixed_step()
    {
        using var engine = new EngineFixture();
        Host h = new SceneObject("h").Add(new Host());
        // A hundred waits are more than one second can use up, so the sequence cannot end early
        // and the count follows the physics steps. The first entry is written by Run, before a
        // step has passed.
        h.Run(h.Steps("p", Wait.PhysicsStep, 100));
        engine.Advance(1.0);
        // 50 steps in a second, one step a wait.
        Assert.InRange(h.journal.Count, 50, 52);
    }

    [Fact]
    public void Delayed_calls_fire_on_inactive_objects_and_repeat_until_cancelled()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("h");
        Host h = obj.Add(new Host());
        int once = 0, repeated = 0;
        h.CallLater("show", 0.5, () => once++);
        h.CallRepeating("tick", 0, 0.25, () => repeated++);
        obj.SetActive(false);
        // The repeating call starts at 0 and comes again at 0.25, 0.5, 0.75 and 1.0, five times in
        // all; the extra 0.05 carries the clock clearly past the last one.
        engine.Advance(1.05);
        Assert.Equal(1, once);
        Assert.Equal(5, repeated);
        h.CancelCalls("tick");
        engine.Advance(1);
        Assert.Equal(5, repeated);
    }

    [Fact]
    public async Task Task_continuations_run_on_the_main_thread_at_time_scale_zero()
    {
        using var engine = new EngineFixture();
        Time.TimeScale = 0f;
        int thread = Environment.CurrentManagedThreadId;
        bool resumed = false;

        async Task Work()
        {
            await Task.Yield();
            resumed = Environment.CurrentManagedThreadId == thread;
        }

        // Work runs at once up to Task.Yield, which posts the rest to the current synchronization
        // context. The flag therefore stays false until a frame runs that continuation, and turns
        // true only if it ran on this thread.
        Task work = Work();
        Assert.False(resumed);
        engine.Frame();
        Assert.True(resumed);
        await work;
    }
}
