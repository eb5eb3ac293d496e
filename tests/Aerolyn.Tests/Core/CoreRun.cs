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

    /// <summary>Runs frames until the condition holds, giving worker threads a turn; fails after the real time.</summary>
    public void RunUntil(Func<bool> condition, double maxRealSeconds = 20)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var spin = default(SpinWait);
        for (int frames = 0; !condition(); frames++)
        {
            Assert.True(watch.Elapsed.TotalSeconds < maxRealSeconds, "The condition did not come true in time.");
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

    /// <summary>The boot's service start: remote values, then the games service set up and tried without a prompt.</summary>
    public void StartServices()
    {
        Aerolyn.Game.Services.FirebaseInitializer.RuntimeInitialize();
        RemoteConfigManager.SetupDefaultValues();
        GPlay.Instance.Setup();
        Await(GPlay.Instance.LogIfNotLogged(canPromptAlways: false));
    }

    /// <summary>The boot's loads: the coin wallet, then the three profile slots.</summary>
    public void LoadSaves()
    {
        Await(AerolynIAPInventory.Instance.InitialLoadAsync());
        Await(ContainerPlayers.LoadAllPlayerSaves());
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

    /// <summary>Small text tables with the keys the core itself shows; a test may put its own in their place.</summary>
    public static void AddCoreTexts()
    {
        const string Xml = """
            <texts>
              <MENU_THIS_LANGUAGE><en-US>English</en-US><fr-FR>Français</fr-FR></MENU_THIS_LANGUAGE>
              <PROF_PROFILE><en-US>Profile</en-US></PROF_PROFILE>
              <PROF_MISS_COMP><en-US>Missions completed</en-US></PROF_MISS_COMP>
              <PROF_MONEY><en-US>Money</en-US></PROF_MONEY>
              <ING_LOADING><en-US>Loading</en-US><fr-FR>Chargement</fr-FR></ING_LOADING>
              <MISSING_MONEY><en-US>You need {0} more</en-US></MISSING_MONEY>
              <GET_MORE><en-US>Get more</en-US></GET_MORE>
              <MENU_ON><en-US>On</en-US></MENU_ON>
              <MENU_OFF><en-US>Off</en-US></MENU_OFF>
              <GP_CONNECTING><en-US>Connecting</en-US></GP_CONNECTING>
              <GP_OFFLINE><en-US>Offline</en-US></GP_OFFLINE>
              <NO_REWARD_VIDEO_LOADED><en-US>No video</en-US></NO_REWARD_VIDEO_LOADED>
            </texts>
            """;
        Resources.Add(Aerolyn.Game.Core.Localization.GlobalTableName, new TextAsset(Aerolyn.Game.Core.Localization.GlobalTableName, Xml));
        Resources.Add(Aerolyn.Game.Core.Localization.AirplaneTableName,
            new TextAsset(Aerolyn.Game.Core.Localization.AirplaneTableName, "key;en-US;fr-FR\nMENU_THIS_LANGUAGE;English;Français"));
        Resources.Add(LanguageManager.TemplateName, new Template(LanguageManager.TemplateName, () =>
        {
            var obj = new SceneObject("languages");
            obj.Add(new LanguageManager
            {
                languages = [new Language { name = "English", code = "en-US" }, new Language { name = "Français", code = "fr-FR" }],
            });
            return obj;
        }));
    }

    private EngineFixture Begin()
    {
        AddCoreTexts();
        DataFolder.Path = Folder;
        PlatformFile.Reload();
        var engine = new EngineFixture(buildScene);
        foreach (string e in expectedErrors)
        {
            engine.ExpectError(e);
        }

        engine.World.Settings = new SettingsStore(PathOf("settings.json"));
        ApplicationUtils.Initialize();
        Aerolyn.Game.Core.Startup.Initialize();
        PlatformGlobalsCache.InitializeGlobals();
        ContainerPlayers.Initialize();
        return engine;
    }
}
