namespace Aerolyn.Tests.Core;

/// <summary>
/// A run of the game's core over a data folder of its own: a headless world with a settings file. A restart ends
/// the world (as quitting does) and starts a new one over the same folder.
/// </summary>
public sealed class CoreRun : IDisposable
{
    private readonly List<string> expectedErrors = [];

    public CoreRun(Action? buildScene = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "aerolyn-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        this.buildScene = buildScene;
        Engine = Begin();
    }

    private readonly Action? buildScene;

    public string Folder { get; }

    public EngineFixture Engine { get; private set; }

    public World World => Engine.World;

    public string PathOf(string file) => System.IO.Path.Combine(Folder, file);

    public void ExpectError(string fragment)
    {
        expectedErrors.Add(fragment);
        Engine.ExpectError(fragment);
    }

    public void Frame() => Engine.Frame();

    public void Frames(int n) => Engine.Frames(n);

    public void Advance(double seconds) => Engine.Advance(seconds);

    /// <summary>
    /// Runs frames until the task has ended. Work on worker threads runs at the speed of the machine, not of the
    /// headless clock, so after a few frames each frame also gives the workers a turn; the limit is real time.
    /// </summary>
    public void Await(Task task, double maxRealSeconds = 20)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var spin = default(SpinWait);
        for (int frames = 0; !task.IsCompleted; frames++)
        {
            Assert.True(watch.Elapsed.TotalSeconds < maxRealSeconds, "The task did not end in time.");
            Engine.Frame();
            if (frames > 10)
            {
                spin.SpinOnce();
            }
        }
    }

    public T Await<T>(Task<T> task, double maxRealSeconds = 20)
    {
        Await((Task)task, maxRealSeconds);
        Assert.True(task.IsCompletedSuccessfully, "The task failed: " + task.Exception);
        return task.Result;
    }

    /// <summary>Quits the world, as closing the game does, and starts a new one on the same data folder.</summary>
    public void Restart()
    {
        Engine.Dispose();
        Engine = Begin();
    }

    public void Dispose()
    {
        Engine.Dispose();
        DataFolder.Path = null!;
        PlatformFile.Reload();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private EngineFixture Begin()
    {
        DataFolder.Path = Folder;
        PlatformFile.Reload();
        var engine = new EngineFixture(buildScene);
        foreach (string e in expectedErrors)
        {
            engine.ExpectError(e);
        }

        engine.World.Settings = new SettingsStore(PathOf("settings.json"));
        ApplicationUtils.Initialize();
        return engine;
    }
}
