namespace Aerolyn.Game.Core;

/// <summary>A plain-object service made on first access, even while the application quits.</summary>
public abstract class ASingleton<T>
    where T : ASingleton<T>, new()
{
    private static T? _instance;

    // A new world is a new run of the game: an instance made in an earlier one counts as none.
    private static World? _world;

    public static T Instance
    {
        get
        {
            EnsureInstanceExists();
            return _instance!;
        }
    }

    public static void EnsureInstanceExists()
    {
        World? current = World.IsRunning ? World.Current : null;
        if (_instance is not null && ReferenceEquals(_world, current))
        {
            return;
        }

        // The constructor runs before the instance is stored: it must not read Instance of its own type.
        _instance = null;
        var made = new T();
        _instance = made;
        _world = current;
    }
}
