namespace Aerolyn.Game.Core;

/// <summary>
/// A service that is a component on its own object, kept across scene changes and made on first access. Nothing is
/// made while the application quits. A component of the type placed in a scene by hand is not the singleton.
/// </summary>
public abstract class AMonoSingleton<T> : Component
    where T : AMonoSingleton<T>, new()
{
    private static Live<T> _instance;

    // A new world is a new run of the game: an instance made in an earlier one counts as none.
    private static World? _world;

    /// <summary>The instance, made when missing; none while the application quits and none was made.</summary>
    public static T? Instance
    {
        get
        {
            EnsureInstanceExists();
            return Stored;
        }
    }

    /// <summary>Whether a live instance exists; never makes one.</summary>
    public static bool InstanceExists => Stored is not null;

    public static void EnsureInstanceExists()
    {
        if (Stored is not null || ApplicationUtils.IsQuitting)
        {
            return;
        }

        // Creation code runs inside the add, before the instance is stored: it must not read Instance of its own type.
        T made = CreateInstance();
        _instance = made;
        _world = World.Current;
    }

    /// <summary>Makes a further instance on its own kept object, without storing it.</summary>
    public static T CreateInstance()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.KeepAcrossLoads();
        return obj.Add(new T());
    }

    private static T? Stored => World.IsRunning && ReferenceEquals(_world, World.Current) ? _instance.Value : null;
}
