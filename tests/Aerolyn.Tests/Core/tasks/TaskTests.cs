/*
 * Covers the helpers that join .NET tasks to the frame-driven engine: fire-and-forget logging,
 * polling a condition, running a task as a sequence, and cancellation on quit or destruction. Each
 * test builds an EngineFixture and steps frames by hand, since pending conditions and sequences
 * move on only when a frame runs. The recurring rule is that finished or cancelled work resolves
 * at once, cancellation is not an error, and other failures are reported a single time.
 */
using TaskExtensions = Aerolyn.Game.Core.TaskExtensions;

namespace Aerolyn.Tests.Core.Tasks;

public sealed class TaskTests
{
    /// <summary>
    /// An empty component, needed because sequences are run on a component.
    /// </summary>
    private sealed class Runner : Component
    {
    }

    [Fact]
    public void Forget_ignores_cancellation_and_logs_the_first_other_failure_once()
    {
        using var engine = new EngineFixture();
        var lines = new List<string>();
        // Captures log lines at all levels, so the single line found later also proves that the
        // cancelled task logged nothing.
        Log.Current = (level, message) => lines.Add(message);
        engine.ExpectError("first failure");

        Task.FromCanceled(new CancellationToken(true)).Forget();
        // The combined task carries both exceptions; the log must name the first and stay at one
        // line.
        Task.WhenAll(
            Task.FromException(new InvalidOperationException("first failure")),
            Task.FromException(new ArgumentException("second failure"))).Forget();
        engine.Frames(2);

        string logged = Assert.Single(lines);
        Assert.Contains("InvalidOperationException: first failure", logged, StringComparison.Ordinal);
    }

    [Fact]
    public void ToTask_completes_at_once_when_done_and_ends_cancelled_at_once_under_a_cancelled_token()
    {
        using var engine = new EngineFixture();
        // The condition is tested inside the call itself, so no frame is needed when it already
        // holds.
        Assert.True(TaskExtensions.ToTask(() => true).IsCompletedSuccessfully);
        Assert.True(TaskExtensions.ToTask(() => false, new CancellationToken(true)).IsCanceled);

        bool done = false;
        Task pending = TaskExtensions.ToTask(() => done);
        engine.Frames(3);
        Assert.False(pending.IsCompleted);
        done = true;
        engine.Frame();
        Assert.True(pending.IsCompletedSuccessfully);
    }

    [Fact]
    public void ToTimedSequence_reports_only_failures_and_ends_at_once_for_a_finished_task()
    {
        using var engine = new EngineFixture();
        var runner = new SceneObject("runner").Add(new Runner());
        var failures = new List<Exception>();

        Sequence? finished = runner.Run(Task.CompletedTask.ToTimedSequence(failures.Add));
        // No frame has run since the sequence was started, so it must have ended within Run.
        Assert.False(finished!.IsRunning);

        runner.Run(Task.FromCanceled(new CancellationToken(true)).ToTimedSequence(failures.Add));
        Assert.Empty(failures);

        var source = new TaskCompletionSource();
        Sequence? waiting = runner.Run(source.Task.ToTimedSequence(failures.Add));
        engine.Frames(2);
        Assert.True(waiting!.IsRunning);
        // Two exceptions on one task check that the callback gets the whole AggregateException,
        // once, instead of its first inner exception or one call for each.
        source.SetException([new InvalidOperationException("a"), new ArgumentException("b")]);
        engine.Frame();
        Assert.False(waiting.IsRunning);
        var combined = Assert.IsType<AggregateException>(Assert.Single(failures));
        Assert.Equal(2, combined.InnerExceptions.Count);
    }

    [Fact]
    public async Task TaskWithCancellation_ends_cancelled_first_and_ignores_a_later_result()
    {
        using var engine = new EngineFixture();
        var early = new TaskCompletionSource<int>();
        using var source = new CancellationTokenSource();
        Task<int> task = early.TaskWithCancellation(source.Token);
        source.Cancel();
        // TrySetResult is used because the cancellation may already have completed the source, in
        // which case SetResult would throw.
        early.TrySetResult(5);
        engine.Frames(2);
        Assert.True(task.IsCanceled);

        var done = new TaskCompletionSource<int>();
        using var later = new CancellationTokenSource();
        Task<int> result = done.TaskWithCancellation(later.Token);
        done.SetResult(7);
        engine.Frames(2);
        // Cancelling after the result has arrived must leave the finished task, and its 7,
        // untouched.
        later.Cancel();
        Assert.True(result.IsCompletedSuccessfully);
        Assert.Equal(7, await result);
    }

    [Fact]
    public void The_quit_token_is_cancelled_after_the_flag_is_set_and_an_early_token_is_replaced()
    {
        using var engine = new EngineFixture();
        // Taken before Initialize, which puts a new token in its place. Quitting cancels the new
        // one and not this one, so a copy held from before initialisation never hears of the quit.
        CancellationToken early = ApplicationUtils.QuitCancellationToken;
        ApplicationUtils.Initialize();
        CancellationToken token = ApplicationUtils.QuitCancellationToken;
        bool sawQuitting = false;
        // The callback runs during cancellation and records the flag at that moment; were the flag
        // set afterwards, it would see false.
        token.Register(() => sawQuitting = ApplicationUtils.IsQuitting);
        Assert.False(ApplicationUtils.IsQuitting);

        engine.World.Quit();
        Assert.True(sawQuitting);
        Assert.False(early.IsCancellationRequested);
        Assert.True(ApplicationUtils.QuitCancellationToken.IsCancellationRequested);
        ApplicationUtils.Initialize();
    }

    [Fact]
    public void Destroy_tokens_fire_when_the_component_is_destroyed()
    {
        using var engine = new EngineFixture();
        var obj = new SceneObject("a");
        // Two routes to a destruction token are compared, the component's own property and the
        // GetOnDestroyCancellationToken method. Both have to fire once the owning object is
        // destroyed and a frame has passed.
        var own = obj.Add(new OnDestroyCancellationToken());
        CancellationToken token = own.CancellationToken;
        CancellationToken engineToken = own.GetOnDestroyCancellationToken();
        engine.Frame();
        Assert.False(token.IsCancellationRequested);
        SceneObject.Destroy(obj);
        engine.Frame();
        Assert.True(token.IsCancellationRequested);
        Assert.True(engineToken.IsCancellationRequested);
    }
}
