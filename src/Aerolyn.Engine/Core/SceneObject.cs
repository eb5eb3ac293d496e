namespace Aerolyn.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a transform and the components that give it behaviour.
/// </summary>
public sealed class SceneObject : IDestroyable
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;
    private string tag = Untagged;

    /// <summary>Creates an active object at the root of the active scene, or under a parent.</summary>
    public SceneObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        World world = World.Current;
        Scene = parent?.Object.Scene ?? world.Director.SceneForNewObjects;
        world.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorldPose: false);
            layer = parent.Object.layer;
        }

        ActiveInHierarchy = activeSelf && (parent?.Object.ActiveInHierarchy ?? true);
    }

    public string Name { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == tag)
            {
                return;
            }

            string before = tag;
            tag = value;
            if (IsAlive)
            {
                World.Current.TagChanged(this, before);
            }
        }
    }

    public int Layer
    {
        get => layer;
        set
        {
            layer = value;
            World.Current.LayerChanged(this);
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to; none for an object kept across loads.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsAlive { get; private set; } = true;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Set by the engine while the object waits for its end-of-frame destruction.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    internal bool InBuild { get; set; }

    internal long Serial { get; set; }

    internal int RegistryIndex { get; set; }

    public IReadOnlyList<Component> Components => components;

    // ----- components -----

    /// <summary>
    /// Attaches a component whose authored fields are already set. On an active object its creation and enable hooks
    /// run inside this call (or, while a template is being built, when the build ends).
    /// </summary>
    public T Add<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Object is not null)
        {
            throw new InvalidOperationException(component.GetType().Name + " is already attached to " + component.Object.Name);
        }

        component.Object = this;
        components.Add(component);
        World.Current.Attached(component);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => Add(new T());

    public T? Get<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && components[i].IsAlive)
            {
                return found;
            }
        }

        return null;
    }

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class
    {
        component = Get<T>();
        return component is not null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? AddComponent<T>();

    public void GetAll<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && components[i].IsAlive)
            {
                results.Add(found);
            }
        }
    }

    public List<T> GetAll<T>()
        where T : class
    {
        var list = new List<T>();
        GetAll(list);
        return list;
    }

    /// <summary>The first such component on this object or a descendant, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = Get<T>();
        if (own is not null)
        {
            return own;
        }

        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].Object.GetInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetAll(results);
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Object.GetAllInChildren(results, includeInactive);
        }
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetAllInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first such component on this object or an ancestor.</summary>
    public T? GetInParent<T>()
        where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.Object.Get<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    // ----- activity -----

    /// <summary>Activates or deactivates the object; deactivation ends the sequences of everything below it.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || !IsAlive)
        {
            return;
        }

        activeSelf = active;
        World.Current.RefreshActivity(this);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Keeps the object and its children when the scene changes.</summary>
    public void KeepAcrossLoads()
    {
        Transform root = Transform.Root;
        root.Object.SetScene(null);
    }

    // ----- messages -----

    /// <summary>Sends a message to the components that handle it; no handler is no error.</summary>
    public void Send<TMessage>(in TMessage message, MessageReach reach = MessageReach.Object)
    {
        switch (reach)
        {
            case MessageReach.Object:
                Deliver(message);
                break;
            case MessageReach.Upwards:
                for (Transform? t = Transform; t is not null; t = t.Parent)
                {
                    t.Object.Deliver(message);
                }

                break;
            case MessageReach.Downwards:
                Broadcast(message);
                break;
        }
    }

    // ----- lookup and destruction -----

    /// <summary>An active object by name; "/Name" finds only a root, "A/B" a path below a root named A.</summary>
    public static SceneObject? Find(string name) => World.Current.Find(name);

    public static SceneObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static void FindAllWithTag(string tag, List<SceneObject> results) => World.Current.FindAllWithTag(tag, results);

    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        World.Current.FindAllWithTag(tag, list);
        return list;
    }

    /// <summary>Every live component of a type on active objects (inactive too when asked).</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => World.Current.FindAll<T>(includeInactive);

    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class => World.Current.FindFirst<T>(includeInactive);

    /// <summary>Destroys the object and everything below it at the end of the frame, or after a delay.</summary>
    public static void Destroy(SceneObject? obj, double delaySeconds = 0)
    {
        if (obj is { IsAlive: true })
        {
            World.Current.DestroyObject(obj, delaySeconds);
        }
    }

    /// <summary>Destroys at once, inside this call.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj is { IsAlive: true })
        {
            World.Current.DestroyNow(obj);
        }
    }

    public override string ToString() => Name;

    internal List<Component> ComponentList => components;

    internal void SetScene(Scene? scene)
    {
        Scene = scene;
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Object.SetScene(scene);
        }
    }

    internal void SetActiveInHierarchy(bool value) => ActiveInHierarchy = value;

    internal void MarkDestroyed() => IsAlive = false;

    internal void HierarchyChanged()
    {
        Transform? parent = Transform.Parent;
        if (parent is not null && parent.Object.Scene != Scene)
        {
            SetScene(parent.Object.Scene);
        }

        World.Current.RefreshActivity(this);
    }

    private void Deliver<TMessage>(in TMessage message)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IHandles<TMessage> handler && components[i].IsAlive)
            {
                try
                {
                    handler.Handle(message);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Message " + typeof(TMessage).Name + " to " + Name);
                }
            }
        }
    }

    private void Broadcast<TMessage>(in TMessage message)
    {
        if (!ActiveInHierarchy)
        {
            return;
        }

        Deliver(message);
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Object.Broadcast(message);
        }
    }
}
