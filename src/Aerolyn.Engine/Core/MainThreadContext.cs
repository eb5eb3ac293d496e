namespace Aerolyn.Engine;

/// <summary>
/// Lets tasks continue on the main thread: continuations posted here run once a frame, at any time scale.
/// Each drain runs only what was posted before it began, so a yield resumes on the next frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly Lock gate = new();
    private List<(SendOrPostCallback Callback, object? State)> queue = [];
    private List<(SendOrPostCallback Callback, object? State)> draining = [];

    public int MainThreadId { get; } = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
        {
            queue.Add((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Post(
            s =>
            {
                try
                {
                    d(s);
                }
                finally
                {
                    done.Set();
                }
            },
            state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    internal void Drain()
    {
        lock (gate)
        {
            (queue, draining) = (draining, queue);
        }

        for (int i = 0; i < draining.Count; i++)
        {
            try
            {
                draining[i].Callback(draining[i].State);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Main-thread task");
            }
        }

        draining.Clear();
    }
}
