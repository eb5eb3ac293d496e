namespace Aerolyn.Engine;

/// <summary>A loaded scene: its name, its place in the build list and the objects it owns.</summary>
public sealed class Scene
{
    internal Scene(SceneDefinition definition) => Definition = definition;

    public SceneDefinition Definition { get; }

    public string Name => Definition.Name;

    public int BuildIndex => Definition.BuildIndex;

    public bool IsLoaded { get; internal set; }

    public override string ToString() => Name;
}

/// <summary>
/// A scene in the build list: a function that composes templates, and an optional preparation that readies its
/// assets on worker threads before it is built.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, int buildIndex, Action build, Func<CancellationToken, IProgress<float>, Task>? prepare)
    {
        Name = name;
        BuildIndex = buildIndex;
        Build = build;
        Prepare = prepare;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public Action Build { get; }

    public Func<CancellationToken, IProgress<float>, Task>? Prepare { get; }
}

/// <summary>
/// A scene loading in the background. Its progress runs to 0.9 while the scene is prepared and stays there until
/// activation is allowed; it reaches 1 when the scene has been built and made active.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition definition) => Definition = definition;

    public SceneDefinition Definition { get; }

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public bool IsPrepared { get; internal set; }

    /// <summary>Raised once the scene is active.</summary>
    public event Action<SceneLoad>? Completed;

    internal Task? Preparation { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
