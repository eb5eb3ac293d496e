namespace Aerolyn.Game.Core;

/// <summary>
/// The game's one way to run asynchronous work: tasks continue on the main thread, take a token, and are either
/// awaited, left to run with <see cref="Forget"/>, or waited for by a sequence.
/// </summary>
public static class TaskExtensions
{
    /// <summary>
    /// Lets the task run without the caller waiting. A cancellation passes silently; any other failure (the first,
    /// for a task with several) is written to the log with its stack, and never reaches the caller.
    /// </summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        _ = Observe(task);
    }

    /// <summary>
    /// A task that completes when the operation reports done, tested once a frame; the token ends the task, not the
    /// operation.
    /// </summary>
    public static Task ToTask(Func<bool> isDone, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(isDone);
        if (isDone())
        {
            return Task.CompletedTask;
        }

        if (cancellationToken.IsCancellationRequested)
        {
            return Task.FromCanceled(cancellationToken);
        }

        return Poll(isDone, cancellationToken);
    }

    /// <summary>A background scene load as a task that completes once the scene is active.</summary>
    public static Task ToTask(this SceneLoad load, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(load);
        return ToTask(() => load.IsDone, cancellationToken);
    }

    /// <summary>
    /// A sequence that waits a frame at a time for the task, then hands a failure (all of its failures together) to
    /// the handler. A cancelled or successful task reaches no handler.
    /// </summary>
    public static IEnumerable<Wait> ToTimedSequence(this Task task, Action<Exception>? exceptionHandler = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        while (!task.IsCompleted)
        {
            yield return Wait.Frame;
        }

        if (task.IsFaulted && exceptionHandler is not null)
        {
            exceptionHandler(task.Exception!);
        }
    }

    /// <summary>
    /// The completion source's task, ended cancelled when the token fires first; a result given afterwards is ignored.
    /// </summary>
    public static async Task<T> TaskWithCancellation<T>(this TaskCompletionSource<T> taskCompletionSource,
        CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(taskCompletionSource);
        await using CancellationTokenRegistration registration =
            cancellationToken.Register(() => taskCompletionSource.TrySetCanceled(cancellationToken));
        return await taskCompletionSource.Task;
    }

    private static async Task Observe(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Cancellation is how a task is told to stop; it is no failure.
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static async Task Poll(Func<bool> isDone, CancellationToken cancellationToken)
    {
        while (true)
        {
            await NextFrame.Wait();
            if (isDone())
            {
                return;
            }

            cancellationToken.ThrowIfCancellationRequested();
        }
    }
}
