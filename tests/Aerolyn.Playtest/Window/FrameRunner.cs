namespace Aerolyn.Playtest.Window;

/// <summary>Runs the real host's frames for a test script, at the host's own pace.</summary>
public sealed class FrameRunner
{
    private readonly DesktopHost host;
    private readonly string? picturesFolder;
    private int captures;

    /// <param name="host">The host whose frames run.</param>
    /// <param name="picturesFolder">Where the captured frames are kept as PNG files, if anywhere.</param>
    public FrameRunner(DesktopHost host, string? picturesFolder = null)
    {
        this.host = host;
        this.picturesFolder = picturesFolder;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count && !host.Ended; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds or the frames run out; gives whether it held.</summary>
    public bool Until(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !host.Ended; i++)
        {
            if (condition())
            {
                return true;
            }

            host.RunFrame();
        }

        return condition();
    }

    /// <summary>Runs one frame and gives what it drew.</summary>
    public FrameCapture Capture()
    {
        FrameCapture frame = host.RunFrame(capture: true) ?? throw new InvalidOperationException("The frame could not be captured.");
        if (picturesFolder is not null)
        {
            PngFile.Write(Path.Combine(picturesFolder, "frame-" + ++captures + ".png"), frame);
        }

        return frame;
    }
}
