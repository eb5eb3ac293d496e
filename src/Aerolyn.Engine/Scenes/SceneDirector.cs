namespace Aerolyn.Engine;

/// <summary>
/// Loads and unloads scenes. A load takes effect at the end of the frame that asks for it: the old scene's objects
/// are destroyed (disable, then destroy), the new one is built, made active, and its objects are created and enabled.
/// Its starts run before the next frame's calls.
/// </summary>
public sealed class SceneDirector
{
    private readonly World world;
    private readonly List<SceneDefinition> byIndex = [];
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    private readonly List<SceneLoad> backgroundLoads = [];
    private SceneDefinition? pendingLoad;
    private Scene? building;

    internal SceneDirector(World world) => this.world = world;

    /// <summary>The scene that new root objects join.</summary>
    public Scene? Active { get; private set; }

    public int Count => byIndex.Count;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? Unloaded;

    /// <summary>Raised when a scene becomes active, before the start calls of its objects.</summary>
    public event Action<Scene?, Scene>? ActiveChanged;

    /// <summary>Raised after a scene's objects have been created and enabled.</summary>
    public event Action<Scene>? Loaded;

    internal Scene? SceneForNewObjects => building ?? Active;

    public bool IsLoading => pendingLoad is not null || backgroundLoads.Count > 0;

    /// <summary>Adds a scene to the build list; the first added has build index 0.</summary>
    public SceneDefinition Register(string name, Action build, Func<CancellationToken, IProgress<float>, Task>? prepare = null)
    {
        if (byName.ContainsKey(name))
        {
            throw new InvalidOperationException("A scene named " + name + " is already registered.");
        }

        var definition = new SceneDefinition(name, byIndex.Count, build, prepare);
        byIndex.Add(definition);
        byName.Add(name, definition);
        return definition;
    }

    public SceneDefinition? Definition(string name) => byName.GetValueOrDefault(name);

    public SceneDefinition? Definition(int index) => index >= 0 && index < byIndex.Count ? byIndex[index] : null;

    public bool Exists(string name) => byName.ContainsKey(name);

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void Load(string name) => Load(Require(name));

    public void Load(int buildIndex) =>
        Load(Definition(buildIndex) ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), "No scene " + buildIndex));

    /// <summary>Reloads the active scene at the end of this frame.</summary>
    public void Reload()
    {
        if (Active is not null)
        {
            Load(Active.Definition);
        }
    }

    /// <summary>Prepares a scene in the background and activates it when allowed.</summary>
    public SceneLoad LoadInBackground(string name) => LoadInBackground(Require(name));

    public SceneLoad LoadInBackground(int buildIndex) =>
        LoadInBackground(Definition(buildIndex) ?? throw new ArgumentOutOfRangeException(nameof(buildIndex)));

    /// <summary>Builds a scene at once, for the boot and for tests.</summary>
    public void LoadNow(string name) => Activate(Require(name));

    internal void Load(SceneDefinition definition) => pendingLoad = definition;

    internal SceneLoad LoadInBackground(SceneDefinition definition)
    {
        var load = new SceneLoad(definition);
        if (definition.Prepare is null)
        {
            load.IsPrepared = true;
        }
        else
        {
            var progress = new Progress(load);
            load.Preparation = Task.Run(() => definition.Prepare(world.QuitToken, progress));
        }

        backgroundLoads.Add(load);
        return load;
    }

    /// <summary>Advances background loads once a frame.</summary>
    internal void Update()
    {
        for (int i = 0; i < backgroundLoads.Count; i++)
        {
            SceneLoad load = backgroundLoads[i];
            if (load.Preparation is { IsCompleted: true } task)
            {
                if (task.IsFaulted)
                {
                    Log.Exception(task.Exception!.GetBaseException(), "Preparing scene " + load.Definition.Name);
                }

                load.IsPrepared = true;
                load.Preparation = null;
            }

            if (load.IsPrepared)
            {
                load.Progress = 0.9f;
            }
        }
    }

    /// <summary>Runs at the end of a frame: activates what is ready and allowed, then a plain load.</summary>
    internal void EndFrame()
    {
        for (int i = 0; i < backgroundLoads.Count; i++)
        {
            SceneLoad load = backgroundLoads[i];
            if (load.IsPrepared && load.AllowActivation)
            {
                backgroundLoads.RemoveAt(i);
                Activate(load.Definition);
                load.Progress = 1f;
                load.IsDone = true;
                load.RaiseCompleted();
                return;
            }
        }

        if (pendingLoad is not null)
        {
            SceneDefinition next = pendingLoad;
            pendingLoad = null;
            Activate(next);
        }
    }

    private void Activate(SceneDefinition definition)
    {
        Scene? old = Active;
        if (old is not null)
        {
            world.DestroyScene(old);
            old.IsLoaded = false;
            Unloaded?.Invoke(old);
        }

        var scene = new Scene(definition);
        building = scene;
        world.BeginBuild();
        try
        {
            definition.Build();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Building scene " + definition.Name);
        }
        finally
        {
            building = null;
        }

        Active = scene;
        scene.IsLoaded = true;
        ActiveChanged?.Invoke(old, scene);
        world.EndBuild();
        Loaded?.Invoke(scene);
    }

    private SceneDefinition Require(string name) =>
        byName.GetValueOrDefault(name) ?? throw new ArgumentException("No scene named " + name, nameof(name));

    private sealed class Progress(SceneLoad load) : IProgress<float>
    {
        public void Report(float value) => load.Progress = Math.Clamp(value, 0f, 1f) * 0.9f;
    }
}

/// <summary>The current world's scenes, for the code of components.</summary>
public static class Scenes
{
    public static Scene? Active => World.Current.Director.Active;

    public static void Load(string name) => World.Current.Director.Load(name);

    public static void Load(int buildIndex) => World.Current.Director.Load(buildIndex);

    public static void Reload() => World.Current.Director.Reload();

    public static SceneLoad LoadInBackground(string name) => World.Current.Director.LoadInBackground(name);

    public static SceneLoad LoadInBackground(int buildIndex) => World.Current.Director.LoadInBackground(buildIndex);

    public static bool Exists(string name) => World.Current.Director.Exists(name);

    public static int Count => World.Current.Director.Count;
}
