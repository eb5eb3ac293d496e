using System.Runtime.CompilerServices;

namespace Aerolyn.Game.Core;

/// <summary>
/// An awaitable that resumes the awaiting code on the main thread, at the world's next drain of its task queue:
/// the way a task waits one frame.
/// </summary>
public readonly struct NextFrame : INotifyCompletion
{
    /// <summary>Yields until the next frame on the main thread.</summary>
    public static NextFrame Wait() => default;

    public NextFrame GetAwaiter() => this;

    // Always false, so even a caller already on the main thread gives up the rest of this frame.
    public bool IsCompleted => false;

    public void OnCompleted(Action continuation) =>
        World.Current.MainThread.Post(static state => ((Action)state!)(), continuation);

    public void GetResult()
    {
    }
}
