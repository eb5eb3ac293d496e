/*
 * Checks the engine's component lifecycle, object search and scene loading by letting hooks write
 * to a list and comparing that list with the expected order. Tests create an EngineFixture first,
 * build objects, and then step the engine with Frame or Frames, because start hooks, frame hooks
 * and deferred destruction wait for a frame while creation and enabling happen inside the call
 * that causes them. Recorder does most of the journalling, Other shows start order between two
 * types, and Failing throws from its frame hook. Several tests clear the journal after setup so
 * that the final comparison covers just the step in question.
 */
namespace Aerolyn.Tests.Engine;

public sealed class LifecycleTests
{
    /// <summary>Writes each hook it receives to a shared journal.</summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Must be set in the object initializer, because WhenCreated can run inside Add and
        /// already writes here. Recorders that share one list show how their hooks interleave.
        /// </summary>
        public required List<string> journal;
        public string label = "r";
        /// <summary>
        /// Makes the component switch itself off from within its creation hook, the one moment that
        /// comes after creation but before enabling.
        /// </summary>
        public bool disableOnCreate;

        protected override void WhenCreated()
        {
            journal.Add(label + ".created");
            if (disableOnCreate)
            {
                // Runs before the enable step, so neither WhenEnabled nor WhenDisabled follows: a
                // component that was not yet enabled has nothing to undo.
                Enabled = false;
            }
        }

        protected override void WhenEnabled() => journal.Add(label + ".enabled");

        protected override void WhenStarted() => journal.Add(label + ".started");

        protected override void EachFrame() => journal.Add(label + ".frame");

        protected override void WhenDisabled() => journal.Add(label + ".disabled");

        protected override void WhenDestroyed() => journal.Add(label + ".destroyed");
    }

    private sealed class Other : Component
    {
        public required List<string> journal;

        protected override void WhenStarted() => journal.Add("other.started");
    }

    /// <summary>
    /// The first comparison comes before any frame, which proves that Add itself ran both hooks. Of
    /// the two frames after it, the first gives r.started and r.frame and the second just r.frame,
    /// so start runs once and comes ahead of the first frame hook.
    /// </summary>
    [Fact]
    public void Creation_and_enabling_run_inside_the_add_and_start_waits_for_the_frame()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        var obj = new SceneObject("a");
        obj.Add(new Recorder { journal = journal });
        Assert.Equal(["r.created", "r.enabled"], journal);

        engine.Frame();
        engine.Frame();
        Assert.Equal(["r.created", "r.enabled", "r.started", "r.frame", "r.frame"], journal);
    }

    [Fact]
    public void Disabling_during_creation_suppresses_enable_and_start_until_enabled()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        var obj = new SceneObject("a");
        Recorder r = obj.Add(new Recorder { journal = journal, disableOnCreate = true });
        // Two frames pass so that a start which was merely late, and not held back, would show up
        // in the journal.
        engine.Frames(2);
        Assert.Equal(["r.created"], journal);

        // Enabling later resumes the sequence where it stopped: r.created is not repeated, and
        // start still comes before the first frame hook.
        r.Enabled = true;
        engine.Frame();
        Assert.Equal(["r.created", "r.enabled", "r.started", "r.frame"], journal);
    }

    [Fact]
    public void An_inactive_object_creates_its_components_when_first_activated()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        var obj = new SceneObject("a");
        // Has to come before Add; on an active object the creation hook would run inside Add and
        // there would be nothing left to postpone.
        obj.SetActive(false);
        obj.Add(new Recorder { journal = journal });
        engine.Frame();
        Assert.Empty(journal);

        obj.SetActive(true);
        // No frame runs between SetActive and this check, so the postponed hooks must have run
        // inside the SetActive call.
        Assert.Equal(["r.created", "r.enabled"], journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_runs_disable_then_destroy()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        var obj = new SceneObject("a");
        var child = new SceneObject("b", obj.Transform);
        child.Add(new Recorder { journal = journal, label = "child" });
        // Gets the start hook out of the way, so that after the clear the journal holds what the
        // destruction causes and nothing else.
        engine.Frame();
        journal.Clear();

        // Names the parent alone; the recorder sits on the child, so the test also shows that
        // destruction reaches down the hierarchy. The child still gets its frame hook in the next
        // frame, which is why child.frame comes before child.disabled.
        SceneObject.Destroy(obj);
        Assert.True(child.IsAlive);
        engine.Frame();
        Assert.Equal(["child.frame", "child.disabled", "child.destroyed"], journal);
        Assert.False(child.IsAlive);
        Assert.Null(SceneObject.Find("b"));
    }

    [Fact]
    public void Live_references_read_as_none_once_destroyed()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("a");
        Live<SceneObject> held = obj;
        Assert.True(held.Exists);
        // Takes effect without a frame, unlike Destroy. The variable obj still holds a C#
        // reference afterwards, so code that keeps plain references needs Alive() or a Live
        // wrapper to learn that the object is gone.
        SceneObject.DestroyImmediate(obj);
        Assert.Null(held.Value);
        Assert.False(held.TryGet(out _));
        Assert.Null(obj.Alive());
    }

    [Fact]
    public void Declared_order_decides_who_starts_first()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        // Declared before either component is added. Other is added second, yet its order of -10
        // puts its start ahead of Recorder, which has no declared order here.
        ComponentOrder.Declare(-10, typeof(Other));
        var obj = new SceneObject("a");
        obj.Add(new Recorder { journal = journal });
        obj.Add(new Other { journal = journal });
        // Drops r.created and r.enabled, which the adds have already written.
        journal.Clear();
        engine.Frame();
        Assert.Equal(["other.started", "r.started", "r.frame"], journal);
    }

    [Fact]
    public void A_template_creates_all_its_components_after_its_fields_are_wired()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        var template = new Template("pair", () =>
        {
            var root = new SceneObject("root");
            root.Add(new Recorder { journal = journal, label = "first" });
            // A marker between the two adds. If hooks ran inside Add, as they do outside a
            // template, first.created would stand before this line in the journal.
            journal.Add("built first");
            new SceneObject("child", root.Transform).Add(new Recorder { journal = journal, label = "second" });
            return root;
        });

        SceneObject made = template.Instantiate(new Vector3(1, 2, 3), Quaternion.Identity);
        // The hooks go component by component, created then enabled, and not all creations first.
        // No started lines appear because no frame has run.
        Assert.Equal(["built first", "first.created", "first.enabled", "second.created", "second.enabled"], journal);
        Assert.Equal(new Vector3(1, 2, 3), made.Transform.Position);
    }

    [Fact]
    public void A_template_can_be_read_without_running_its_hooks()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        var template = new Template("t", () =>
        {
            var root = new SceneObject("root");
            root.Add(new Recorder { journal = journal, label = "peeked" });
            return root;
        });

        // Reads a field from what the builder made, although neither this call nor the following
        // frame runs a hook. The peeked component also stays out of FindAll, even with inactive
        // objects included.
        Assert.Equal("peeked", template.Peek<Recorder>()!.label);
        engine.Frame();
        Assert.Empty(journal);
        Assert.Empty(SceneObject.FindAll<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Find_sees_active_objects_only_and_a_leading_slash_means_a_root()
    {
        using var engine = new EngineFixture();
        var root = new SceneObject("Holder") { Tag = "Enemy" };
        var child = new SceneObject("Holder", root.Transform);
        // Both objects have the same name, so the path decides: a leading slash restricts the
        // match to a root, and "Holder/Holder" steps down to the child.
        Assert.Same(root, SceneObject.Find("/Holder"));
        Assert.Same(child, SceneObject.Find("Holder/Holder"));
        // Switching off the root hides the child as well; otherwise the plain search for "Holder"
        // would still find the child.
        root.SetActive(false);
        Assert.Null(SceneObject.Find("Holder"));
        Assert.Null(SceneObject.FindWithTag("Enemy"));
    }

    [Fact]
    public void Search_by_tag_follows_retagging_and_destruction_and_finds_the_oldest_first()
    {
        using var engine = new EngineFixture();
        var first = new SceneObject("First");
        var second = new SceneObject("Second") { Tag = "Enemy" };
        var third = new SceneObject("Third") { Tag = "Enemy" };

        // Tagged after the others, the oldest object still comes first, as a walk of all objects would find it.
        first.Tag = "Enemy";
        Assert.Same(first, SceneObject.FindWithTag("Enemy"));
        Assert.Equal([first, second, third], SceneObject.FindAllWithTag("Enemy"));

        // Moves the object out of the "Enemy" results and into the "Player" ones. With the first
        // object destroyed at the end of the frame, the third is the only enemy left.
        second.Tag = "Player";
        Assert.Same(second, SceneObject.FindWithTag("Player"));
        SceneObject.Destroy(first);
        engine.Frame();
        Assert.Equal([third], SceneObject.FindAllWithTag("Enemy"));
        Assert.Null(SceneObject.FindWithTag("Nobody"));
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        using var engine = new EngineFixture();
        engine.ExpectError("boom");
        // The exception arises during engine.Frame(). If it escaped, the test would stop there, so
        // reaching the assertions already shows that the frame caught it; r.frame shows that
        // another object's hook still ran.
        new SceneObject("bad").Add(new Failing());
        new SceneObject("good").Add(new Recorder { journal = journal });
        engine.Frame();
        Assert.Contains("r.frame", journal);
        Assert.Contains(engine.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    private sealed class Failing : Component
    {
        protected override void EachFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_scene_load_replaces_the_old_objects_and_keeps_the_kept_ones()
    {
        using var engine = new EngineFixture();
        // The delegate is the scene's content: loading "Next" runs it to create the objects.
        engine.World.Director.Register("Next", () => _ = new SceneObject("fresh"));
        var kept = new SceneObject("kept");
        kept.KeepAcrossLoads();
        var old = new SceneObject("old");
        Scene? changedTo = null;
        engine.World.Director.ActiveChanged += (_, scene) => changedTo = scene;

        Scenes.Load("Next");
        // Load merely asks for the change. The old scene's objects live on until the next frame
        // carries it out.
        Assert.True(old.IsAlive);
        engine.Frame();
        Assert.False(old.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.NotNull(SceneObject.Find("fresh"));
        Assert.Equal("Next", changedTo?.Name);
    }

    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_allowed()
    {
        using var engine = new EngineFixture();
        engine.World.Director.Register("Later", () => _ = new SceneObject("later"));
        SceneLoad load = Scenes.LoadInBackground("Later");
        load.AllowActivation = false;
        // Stops game time, so the load must advance by frames and not by scaled time.
        Time.TimeScale = 0f;
        engine.Frames(3);
        // With activation held back, progress rests at exactly 0.9 however many frames pass, so
        // waiting for 1 here would never end. The scene's objects do not exist yet; one frame
        // after permission is given, they do.
        Assert.Equal(0.9f, load.Progress);
        Assert.Null(SceneObject.Find("later"));

        load.AllowActivation = true;
        engine.Frame();
        Assert.True(load.IsDone);
        Assert.NotNull(SceneObject.Find("later"));
    }
}
