using static SDL.SDL3;

namespace Aerolyn.Desktop.Hosting;

/// <summary>
/// Keeps the frames at most 60 a second and measures each frame's real length. When the display's buffer swap
/// already waits for a 60 Hz refresh, the pacer only measures.
/// </summary>
public sealed class FramePacer
{
    public const int FramesPerSecond = 60;

    private const ulong NanosecondsPerSecond = 1_000_000_000;
    private const ulong FrameNanoseconds = NanosecondsPerSecond / FramesPerSecond;

    // A swap that claims to wait for the display but lets this many frames in a row run clearly short does not.
    private const int ShortFramesBeforeDistrust = 30;

    private ulong lastFrameStart;
    private ulong nextDeadline;
    private int shortFramesInRow;

    public FramePacer(bool swapPacesFrames)
    {
        SwapPacesFrames = swapPacesFrames;
        lastFrameStart = SDL_GetTicksNS();
        nextDeadline = lastFrameStart + FrameNanoseconds;
    }

    public bool SwapPacesFrames { get; set; }

    /// <summary>Real seconds since the previous frame began, taken at the start of a frame.</summary>
    public double BeginFrame()
    {
        ulong now = SDL_GetTicksNS();
        ulong elapsed = now - lastFrameStart;
        lastFrameStart = now;
        if (SwapPacesFrames)
        {
            shortFramesInRow = elapsed < FrameNanoseconds * 8 / 10 ? shortFramesInRow + 1 : 0;
            if (shortFramesInRow >= ShortFramesBeforeDistrust)
            {
                SwapPacesFrames = false;
                Log.Info("The display does not hold the frames to its refresh; a timer does.");
            }
        }

        return elapsed / (double)NanosecondsPerSecond;
    }

    /// <summary>Waits out the rest of the frame's share of time.</summary>
    public void WaitForNextFrame()
    {
        ulong now = SDL_GetTicksNS();
        if (!SwapPacesFrames && now < nextDeadline)
        {
            SDL_DelayPrecise(nextDeadline - now);
            now = nextDeadline;
        }

        // Deadlines follow one another evenly; after a stall they start again from now instead of catching up.
        nextDeadline += FrameNanoseconds;
        if (nextDeadline < now)
        {
            nextDeadline = now + FrameNanoseconds;
        }
    }

    /// <summary>Starts the measurement afresh, after a time in which no frames ran.</summary>
    public void Restart()
    {
        lastFrameStart = SDL_GetTicksNS();
        nextDeadline = lastFrameStart + FrameNanoseconds;
    }
}
