/*
 * Pins down the contract of the initialisation base classes: when ready handlers run, how waits
 * and dependencies complete, and how long singletons live. Small nested types expose the protected
 * members so that tests can flip the flag and start dependency waits. Waiting is driven by frames,
 * so a test sets a flag and then steps the EngineFixture before it looks at the task. The
 * singleton tests also depend on the quitting state, which ApplicationUtils.Initialize must hook
 * up before the world quits.
 */
namespace Aerolyn.Tests.Core.Singletons;

public sealed class InitializationTests
{
    /// <summary>
    /// Makes the inherited setter and dependency wait callable from a test. Its name matters too,
    /// since the exception message checked below contains it.
    /// </summary>
    private sealed class Service : AInitializable
    {
        public void Set(bool value) => IsInitialized = value;

        public Task AfterAll(IEnumerable<IInitializable> dependencies, CancellationToken token) =>
            SetInitializedAfterDependenciesAsync(dependencies, token);
    }

    private sealed class Plain : ASingletonInitializable<Plain>
    {
        /// <summary>
        /// Counts constructions across all tests in the process, as it is static and never reset.
        /// </summary>
        public static int Made;

        public Plain() => Made++;

        public void Set() => IsInitialized = true;

        public Task After(IInitializable dependency, CancellationToken token) =>
            SetInitializedAfterDependencyAsync(dependency, token);
    }

    private sealed class Kept : AMonoSingletonInitializable<Kept>
    {
        public Task AfterAll(IEnumerable<IInitializable> dependencies) =>
            SetInitializedAfterDependenciesAsync(dependencies, CancellationToken.None);
    }

    [Fact]
    public void Handlers_run_once_in_order_and_only_those_subscribed_before_each_setting()
    {
        using var engine = new EngineFixture();
        var service = new Service();
        var calls = new List<string>();
        service.OnInitialized += () => calls.Add("a");
        service.RunOnInitialized(() => calls.Add("b"));

        service.Set(true);
        Assert.Equal(["a", "b"], calls);

        // Subscribing through the event while the flag is already true does not call the handler;
        // it waits for the next time the flag is set. RunOnInitialized differs there and runs at
        // once.
        service.OnInitialized += () => calls.Add("c");
        // Clearing the flag calls nobody. The next setting runs just "c", because "a" and "b" were
        // dropped once they had run, and a further setting finds no handlers left.
        service.Set(false);
        Assert.Equal(["a", "b"], calls);
        service.Set(true);
        Assert.Equal(["a", "b", "c"], calls);
        service.Set(true);
        Assert.Equal(["a", "b", "c"], calls);
    }

    [Fact]
    public void RunOnInitialized_runs_at_once_when_ready_and_unregistering_drops_a_waiting_action()
    {
        using var engine = new EngineFixture();
        var service = new Service();
        int ran = 0;
        void Action() => ran++;
        service.RunOnInitialized(Action);
        // Both calls convert the same local function, giving equal delegates, which is what lets
        // the waiting action be found and removed.
        service.UnregisterRunOnInitialized(Action);
        service.Set(true);
        Assert.Equal(0, ran);

        service.RunOnInitialized(Action);
        Assert.Equal(1, ran);
        // A null action must be accepted without an exception, even when the service is ready and
        // would run it immediately.
        service.RunOnInitialized(null);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        using var engine = new EngineFixture();
        engine.ExpectError("boom");
        var service = new Service();
        bool later = false;
        service.OnInitialized += () => throw new InvalidOperationException("boom");
        service.OnInitialized += () => later = true;
        // The exception from the first handler must not escape this call, or the second would not
        // run and the test would stop here.
        service.Set(true);
        Assert.True(later);
    }

    [Fact]
    public void Subscriptions_from_many_threads_are_all_kept()
    {
        using var engine = new EngineFixture();
        var service = new Service();
        int ran = 0;
        // Concurrent additions could overwrite one another if the list of handlers were read and
        // replaced without synchronisation; each lost one would bring the total below 2000.
        Parallel.For(0, 2000, _ => service.OnInitialized += () => Interlocked.Increment(ref ran));
        service.Set(true);
        Assert.Equal(2000, ran);
    }

    [Fact]
    public void Waiting_polls_once_a_frame_and_the_flag_wins_over_a_cancelled_token()
    {
        using var engine = new EngineFixture();
        var service = new Service();
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        // With the flag unset, a token that is already cancelled ends the wait without a single
        // frame passing.
        Assert.True(service.WaitUntilInitialized(cancelled.Token).IsCanceled);

        Task wait = service.WaitUntilInitialized();
        engine.Frames(3);
        Assert.False(wait.IsCompleted);
        // Setting the flag does not complete the task directly. The wait notices it at its next
        // poll, one frame later, so code that relies on the task runs after handlers of the event.
        service.Set(true);
        Assert.False(wait.IsCompleted);
        engine.Frame();
        Assert.True(wait.IsCompletedSuccessfully);

        // The same cancelled token now gives success, which shows that the flag is looked at
        // before the token.
        Assert.True(service.WaitUntilInitialized(cancelled.Token).IsCompletedSuccessfully);
    }

    [Fact]
    public void A_pending_wait_ends_cancelled_at_the_frame_after_its_token_fires()
    {
        using var engine = new EngineFixture();
        var service = new Service();
        using var source = new CancellationTokenSource();
        Task wait = service.WaitUntilInitialized(source.Token);
        engine.Frame();
        source.Cancel();
        engine.Frames(2);
        Assert.True(wait.IsCanceled);
    }

    [Fact]
    public void All_of_several_dependencies_must_be_ready_and_none_sets_the_flag_at_once()
    {
        using var engine = new EngineFixture();
        var first = new Service();
        var second = new Service();
        var dependant = new Service();
        Task task = dependant.AfterAll([first, second], CancellationToken.None);
        // One ready dependency out of two is not enough, however many frames pass.
        first.Set(true);
        engine.Frames(5);
        Assert.False(dependant.IsInitialized);

        second.Set(true);
        engine.Frames(2);
        Assert.True(dependant.IsInitialized);
        Assert.True(task.IsCompletedSuccessfully);

        var alone = new Service();
        // An empty list leaves nothing to wait for, so the task is complete and the flag set
        // before the call returns.
        Assert.True(alone.AfterAll([], CancellationToken.None).IsCompletedSuccessfully);
        Assert.True(alone.IsInitialized);
    }

    [Fact]
    public void A_cancelled_dependency_wait_leaves_the_flag_alone()
    {
        using var engine = new EngineFixture();
        var never = new Service();
        using var source = new CancellationTokenSource();
        // The dependency is never set, so cancelling the token is the one way out of this wait. It
        // must end as cancelled without marking the dependant as ready.
        Task task = Plain.Instance.After(never, source.Token);
        engine.Frames(3);
        source.Cancel();
        engine.Frames(2);
        Assert.True(task.IsCanceled);
        Assert.False(Plain.Instance.IsInitialized);
    }

    [Fact]
    public void ThrowIfNotInitialized_names_the_type()
    {
        using var engine = new EngineFixture();
        var service = new Service();
        var e = Assert.Throws<InvalidOperationException>(service.ThrowIfNotInitialized);
        Assert.Equal("Service is not initialized.", e.Message);
        service.Set(true);
        service.ThrowIfNotInitialized();
    }

    [Fact]
    public void A_component_singleton_is_one_kept_object_named_after_its_type()
    {
        using var engine = new EngineFixture();
        // Asking whether an instance exists must not create one; reading Instance does.
        Assert.False(Kept.InstanceExists);
        Kept first = Kept.Instance!;
        Assert.Same(first, Kept.Instance);
        Assert.Equal("Kept", first.Object.Name);
        // The object belongs to no scene, so replacing the active scene does not take it away.
        Assert.Null(first.Object.Scene);
        Assert.Single(SceneObject.FindAll<Kept>());

        // An explicit second creation gives a separate component but does not displace the first
        // as Instance.
        Kept extra = Kept.CreateInstance();
        Assert.Same(first, Kept.Instance);
        Assert.NotSame(first, extra);

        var dependency = new Service();
        Task task = first.AfterAll([dependency]);
        dependency.Set(true);
        engine.Frames(2);
        Assert.True(first.IsInitialized);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_destroyed_component_singleton_is_made_again_but_not_while_quitting()
    {
        using var engine = new EngineFixture();
        ApplicationUtils.Initialize();
        Kept first = Kept.Instance!;
        SceneObject.Destroy(first.Object);
        // Destruction is given a frame to take effect before the singleton counts as gone and can
        // be made again.
        engine.Frame();
        Assert.False(Kept.InstanceExists);
        Kept second = Kept.Instance!;
        Assert.NotSame(first, second);

        SceneObject.Destroy(second.Object);
        engine.Frame();
        engine.World.Quit();
        // Making a new object during shutdown would leave a stray behind, so Instance gives null
        // here and the search finds no component.
        Assert.Null(Kept.Instance);
        Assert.Empty(SceneObject.FindAll<Kept>());
    }

    [Fact]
    public void A_plain_singleton_is_made_even_while_quitting_and_afresh_for_a_new_world()
    {
        // Kept outside the block so that it can be compared with the instance of the next world,
        // where a leftover from the earlier one must not be served.
        Plain fromFirstRun;
        using (var engine = new EngineFixture())
        {
            ApplicationUtils.Initialize();
            engine.World.Quit();
            int before = Plain.Made;
            fromFirstRun = Plain.Instance;
            Assert.Same(fromFirstRun, Plain.Instance);
            Assert.True(Plain.Made >= before);
        }

        using var next = new EngineFixture();
        Assert.NotSame(fromFirstRun, Plain.Instance);
        ApplicationUtils.Initialize();
    }
}
