namespace Aerolyn.Engine;

/// <summary>When a start-up hook runs.</summary>
public enum StartupStage
{
    /// <summary>First of all, before anything else of the game.</summary>
    Earliest,

    /// <summary>Before the first scene is built.</summary>
    BeforeFirstScene,

    /// <summary>After the first scene's objects were created and enabled, before any of them starts.</summary>
    AfterFirstSceneCreated,
}

/// <summary>The start-up hooks of the game, registered before the world starts.</summary>
public static class Startup
{
    private static readonly List<(StartupStage Stage, Action Action)> Hooks = [];

    public static void Register(StartupStage stage, Action action) => Hooks.Add((stage, action));

    internal static void Run(StartupStage stage)
    {
        foreach ((StartupStage s, Action action) in Hooks.ToArray())
        {
            if (s != stage)
            {
                continue;
            }

            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Start-up hook");
            }
        }
    }

    internal static void Clear() => Hooks.Clear();
}
