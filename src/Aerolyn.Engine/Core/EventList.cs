namespace Aerolyn.Engine;

/// <summary>
/// An event that a scene wires to reactions. Authored listeners are set when the scene is built; listeners added at
/// run time come after them and are the only ones <see cref="RemoveAllListeners"/> removes. A failing listener is
/// logged and the others still run.
/// </summary>
public sealed class EventList
{
    private readonly List<Action> authored = [];
    private readonly List<Action> runtime = [];

    /// <summary>Adds an authored listener; used by scene and template builders.</summary>
    public EventList Wire(Action listener)
    {
        authored.Add(listener);
        return this;
    }

    public void AddListener(Action listener) => runtime.Add(listener);

    public void RemoveListener(Action listener) => runtime.Remove(listener);

    public void RemoveAllListeners() => runtime.Clear();

    public int ListenerCount => authored.Count + runtime.Count;

    public void Invoke()
    {
        Call(authored);
        Call(runtime);
    }

    private static void Call(List<Action> listeners)
    {
        // Indexing copes with listeners that add or remove listeners while the list runs.
        for (int i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Event listener");
            }
        }
    }
}

/// <summary>An event list that passes one value to its listeners.</summary>
public sealed class EventList<T>
{
    private readonly List<Action<T>> authored = [];
    private readonly List<Action<T>> runtime = [];

    public EventList<T> Wire(Action<T> listener)
    {
        authored.Add(listener);
        return this;
    }

    /// <summary>Adds an authored listener that ignores the value.</summary>
    public EventList<T> Wire(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        authored.Add(_ => listener());
        return this;
    }

    public void AddListener(Action<T> listener) => runtime.Add(listener);

    public void RemoveListener(Action<T> listener) => runtime.Remove(listener);

    public void RemoveAllListeners() => runtime.Clear();

    public int ListenerCount => authored.Count + runtime.Count;

    public void Invoke(T value)
    {
        Call(authored, value);
        Call(runtime, value);
    }

    private static void Call(List<Action<T>> listeners, T value)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Event listener");
            }
        }
    }
}
