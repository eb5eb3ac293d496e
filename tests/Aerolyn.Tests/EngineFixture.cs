namespace Aerolyn.Tests;

/// <summary>
/// A headless world for one test, with one empty scene. Any error logged while it runs fails the test, unless the
/// test said it expects it.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    private readonly List<string> errors = [];
    private readonly List<string> expected = [];

    // The game always has a data folder; a world that saves (a death's results save the wallet) writes into this
    // one, which goes with the fixture. A test that set its own folder keeps it.
    private readonly string? scratchFolder;

    public EngineFixture(Action? buildScene = null, int seed = 1)
    {
        Log.Sink = (level, message) =>
        {
            if (level == LogLevel.Error)
            {
                lock (errors)
                {
                    errors.Add(message);
                }
            }
        };
        if (!DataFolder.IsSet)
        {
            scratchFolder = Directory.CreateTempSubdirectory("aerolyn-test").FullName;
            DataFolder.Path = scratchFolder;
            Aerolyn.Game.Core.PlatformGlobalsCache.InitializeGlobals();
        }

        Host = new HeadlessHost(seed);
        Host.World.Director.Register("Test", buildScene ?? (() => { }));
        Host.Start("Test");
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>The test expects a logged error that contains this text.</summary>
    public void ExpectError(string fragment) => expected.Add(fragment);

    public IReadOnlyList<string> Errors => errors;

    public void Frame() => Host.Frame();

    public void Frames(int n) => Host.Frames(n);

    public void Advance(double seconds) => Host.Advance(seconds);

    public void Dispose()
    {
        Host.Dispose();
        Log.Sink = null;
        Log.Current = null;
        ComponentOrder.Clear();
        if (scratchFolder is not null && DataFolder.IsSet && DataFolder.Path == scratchFolder)
        {
            DataFolder.Path = null!;
            Aerolyn.Game.Core.PlatformGlobalsCache.InitializeGlobals();
            try
            {
                Directory.Delete(scratchFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still being written by a save that outlived the world; the system clears temporary folders.
            }
        }

        string[] unexpected = [.. errors.Where(e => !expected.Any(e.Contains))];
        Assert.True(unexpected.Length == 0, "Unexpected logged errors:\n" + string.Join("\n", unexpected));
    }
}
