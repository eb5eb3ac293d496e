namespace Aerolyn.Platform;

/// <summary>
/// Delivers the stand-ins' answers as a real platform would: never inside the request, always on a later frame,
/// and in the order the requests were made. Answers run at the start of a frame; the code awaiting them goes on
/// in that frame's task drain.
/// </summary>
public sealed class PlatformReplies : IEngineSystem
{
    private List<Action> queued = [];
    private List<Action> running = [];

    public int Pending => queued.Count;

    /// <summary>Runs the answer at the start of the next frame.</summary>
    public static void Later(Action answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        World.Current.System<PlatformReplies>().queued.Add(answer);
    }

    /// <summary>A task that the stand-in completes on a later frame, as its mode says.</summary>
    public static Task<T> Answer<T>(StandInMode mode, Func<T> answer, Func<Exception> failure)
    {
        ArgumentNullException.ThrowIfNull(answer);
        ArgumentNullException.ThrowIfNull(failure);
        var source = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (mode == StandInMode.Stall)
        {
            return source.Task;
        }

        Later(() =>
        {
            if (mode == StandInMode.Fail)
            {
                source.TrySetException(failure());
                return;
            }

            try
            {
                source.TrySetResult(answer());
            }
            catch (Exception e)
            {
                source.TrySetException(e);
            }
        });
        return source.Task;
    }

    void IEngineSystem.BeginFrame()
    {
        (queued, running) = (running, queued);
        for (int i = 0; i < running.Count; i++)
        {
            try
            {
                running[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Platform answer");
            }
        }

        running.Clear();
    }
}
