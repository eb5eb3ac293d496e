namespace Aerolyn.Engine;

/// <summary>
/// Runs a world without a window, sound or wall clock: each frame is as long as the caller says, so a run goes as
/// fast as the processor allows and repeats exactly for the same seed.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    public HeadlessHost(int seed = 1, SettingsStore? settings = null)
    {
        World = new World(seed) { Settings = settings ?? new SettingsStore() };
    }

    public World World { get; }

    /// <summary>The length of a frame when none is given.</summary>
    public double FrameSeconds { get; set; } = DefaultFrameSeconds;

    public void Start(string firstScene) => World.Start(firstScene);

    /// <summary>Runs one whole frame.</summary>
    public void Frame(double? seconds = null)
    {
        World.Tick(seconds ?? FrameSeconds);
        World.EndFrame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the given real time has passed.</summary>
    public void Advance(double seconds)
    {
        double end = World.Clock.RealTime + seconds - 1e-9;
        while (World.Clock.RealTime < end)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        double end = World.Clock.RealTime + maxSeconds;
        while (!condition())
        {
            if (World.Clock.RealTime >= end)
            {
                return false;
            }

            Frame();
        }

        return true;
    }

    public void Dispose()
    {
        if (!World.IsQuitting)
        {
            World.Quit();
        }

        World.Dispose();
    }
}
