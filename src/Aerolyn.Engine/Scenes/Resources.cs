namespace Aerolyn.Engine;

/// <summary>
/// Assets by name: templates, text tables, textures, sounds and settings. The content registers them at start-up,
/// or gives a factory that makes an asset on its first load.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, object> Assets = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static void Add(string name, object asset)
    {
        lock (Gate)
        {
            Assets[name] = asset;
        }
    }

    /// <summary>Registers a factory run on the first load of the name; the result is kept.</summary>
    public static void AddLazy(string name, Func<object> factory)
    {
        lock (Gate)
        {
            Factories[name] = factory;
        }
    }

    /// <summary>The asset of that name and type, or none.</summary>
    public static T? Load<T>(string name)
        where T : class
    {
        Func<object>? factory;
        lock (Gate)
        {
            if (Assets.TryGetValue(name, out object? asset))
            {
                return asset as T;
            }

            if (!Factories.Remove(name, out factory))
            {
                return null;
            }
        }

        object made = factory();
        lock (Gate)
        {
            Assets[name] = made;
        }

        return made as T;
    }

    /// <summary>Every registered asset of a type, made ones and lazy ones (which are made now).</summary>
    public static List<T> LoadAll<T>()
        where T : class
    {
        List<string> names;
        lock (Gate)
        {
            names = [.. Assets.Keys, .. Factories.Keys];
        }

        var list = new List<T>();
        foreach (string name in names)
        {
            if (Load<T>(name) is { } asset)
            {
                list.Add(asset);
            }
        }

        return list;
    }

    public static bool Contains(string name)
    {
        lock (Gate)
        {
            return Assets.ContainsKey(name) || Factories.ContainsKey(name);
        }
    }

    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (Gate)
            {
                return [.. Assets.Keys, .. Factories.Keys];
            }
        }
    }

    internal static void Clear()
    {
        lock (Gate)
        {
            Assets.Clear();
            Factories.Clear();
        }
    }
}
