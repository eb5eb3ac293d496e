namespace Aerolyn.Engine;

/// <summary>
/// A function that builds an object tree. Each instance is built afresh, so it has its own inner references and
/// event lists; its components are created and enabled together when the build ends, inside the instantiate call.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> build;
    private SceneObject? prototype;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds an instance under a parent (its local pose as the template made it).</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        World world = World.Current;
        world.BeginBuild();
        SceneObject root;
        try
        {
            root = build();
            if (parent is not null)
            {
                root.Transform.SetParent(parent, keepWorldPose: false);
            }
        }
        finally
        {
            world.EndBuild();
        }

        return root;
    }

    /// <summary>Builds an instance at a world pose, optionally under a parent.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        World world = World.Current;
        world.BeginBuild();
        SceneObject root;
        try
        {
            root = build();
            if (parent is not null)
            {
                root.Transform.SetParent(parent, keepWorldPose: false);
            }

            root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            world.EndBuild();
        }

        return root;
    }

    /// <summary>Builds an instance and gives its root's component of a type.</summary>
    public T Instantiate<T>(Transform? parent = null)
        where T : class =>
        Instantiate(parent).Get<T>() ?? throw new InvalidOperationException(Name + " has no " + typeof(T).Name + " at its root.");

    /// <summary>
    /// Reads a component of the template without making a live instance: the template is built once into an
    /// inactive prototype whose hooks never run.
    /// </summary>
    public T? Peek<T>()
        where T : class
    {
        if (prototype is not { IsAlive: true })
        {
            prototype = World.Current.BuildPrototype(build);
        }

        return prototype.GetInChildren<T>(includeInactive: true);
    }

    public override string ToString() => Name;
}
