namespace Aerolyn.Engine.Physics;

/// <summary>
/// A shape that takes part in triggers, contacts and queries while it is enabled on an active object. A trigger only
/// reports overlaps (to both sides); a solid collider reports the moment it begins to touch another solid one and
/// blocks queries. Nothing is pushed apart: the game moves things by transform or velocity, and every move between
/// two physics steps is swept, so a fast collider cannot pass through a thin one unnoticed.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Overlaps are reported as trigger entries and exits instead of contacts.</summary>
    public bool isTrigger;

    /// <summary>The shape's centre in the object's own frame.</summary>
    public Vector3 center;

    private ColliderProxy? proxy;

    /// <summary>The rigid body this collider moves with: on its own object or the nearest parent.</summary>
    public Rigidbody? AttachedBody => GetInParent<Rigidbody>();

    /// <summary>The box around the collider in the world, as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            ColliderProxy p = Proxy;
            p.Sync();
            return p.Box;
        }
    }

    internal ColliderProxy Proxy => proxy ??= new ColliderProxy(this);

    /// <summary>Registered with the physics world: enabled on an active object.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>
    /// Puts an object somewhere else without travelling there: the colliders on it and below it are judged once,
    /// where they land, at the next physics step, and pass through nothing on the way; a move after the teleport is
    /// swept from where it landed. A collider that becomes active is placed the same way at the next step, so an
    /// object taken from a pool is best placed before it is activated, or placed with this.
    /// </summary>
    public static void Teleport(SceneObject obj, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Transform.SetPositionAndRotation(position, rotation);
        World.Current.System<PhysicsWorld>().MarkTeleported(obj);
    }

    // ----- hooks -----

    protected internal sealed override void WhenEnabled() => World.Current.System<PhysicsWorld>().Add(this);

    protected internal sealed override void WhenDisabled() => World.Current.System<PhysicsWorld>().Remove(this);

    // ----- for the physics world -----

    /// <summary>Writes the shape and its pose in the world into the proxy.</summary>
    internal abstract void Describe(ColliderProxy into);

    /// <summary>Whether the authored shape changed since the last call.</summary>
    internal abstract bool TakeShapeChange();

    /// <summary>The pose of the shape's centre in the world.</summary>
    private protected void CentrePose(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        Transform t = Transform;
        position = t.TransformPoint(center);
        rotation = t.Rotation;
        scale = Vector3.Abs(t.LossyScale);
    }

    private protected static void Set(ColliderProxy into, in ConvexShape shape, Vector3 position, Quaternion rotation)
    {
        into.Shape = shape;
        into.Field = null;
        into.Position = position;
        into.Orientation = rotation;
        into.Box = shape.BoundsAt(position, rotation);
    }
}
