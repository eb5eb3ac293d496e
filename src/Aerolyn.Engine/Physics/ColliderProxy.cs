using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerolyn.Engine.Physics;

/// <summary>
/// A collider as the broad phase and the narrow phase see it: its shape and pose now, its pose at the end of the
/// last physics step (the start of its sweep), the colliders it overlaps, and a loose box in the tree that is moved
/// only when the collider leaves it.
/// </summary>
internal sealed class ColliderProxy : IDynamicTreeProxy, IRayCastable, ISweepTestable
{
    // How much bigger than the collider its box in the tree is, so that small moves leave the tree alone.
    private const float LooseMarginMetres = 1f;
    private const float LooseMarginShare = 0.1f;
    private const float LooseMoveSteps = 3f;

    private JBoundingBox loose;
    private int transformVersion = int.MinValue;

    public ColliderProxy(Collider collider) => Collider = collider;

    public Collider Collider { get; }

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => loose;

    public bool InTree { get; set; }

    /// <summary>Its pose is no number (a fault in whatever moved it): it takes no part until it is again.</summary>
    public bool Lost { get; set; }

    // ----- the shape now -----

    public ConvexShape Shape;
    public Vector3 Position;
    public Quaternion Orientation = Quaternion.Identity;
    public Bounds Box;

    /// <summary>The ground, for a height-field collider; its corner is <see cref="Position"/>.</summary>
    public HeightField? Field;

    // ----- the shape at the end of the last step -----

    public Vector3 StepPosition;
    public Quaternion StepOrientation = Quaternion.Identity;
    public Bounds StepBox;
    public bool HasStepPose;

    /// <summary>Just arrived (activated, enabled or teleported): judged where it stands at the next step.</summary>
    public bool Fresh;
    public bool ShapeChanged;

    // ----- this step -----

    /// <summary>Whether this step moves it along a path (rather than judging it only where it stands).</summary>
    public bool Swept;
    public Bounds SweepBox;
    public Rigidbody? Body;
    public long ProcessedStamp;
    public long SeenQuery;

    /// <summary>The colliders it overlapped at the end of the last step that judged them together.</summary>
    public List<ColliderProxy> Partners { get; } = new(4);

    public bool IsTrigger => Collider.isTrigger;

    public int Layer => Collider.Object.Layer;

    public Vector3 StepDisplacement => Position - StepPosition;

    /// <summary>Brings the shape up to date with its transform and authored fields; true when anything changed.</summary>
    public bool Sync()
    {
        int version = Collider.Transform.Version;
        bool shape = Collider.TakeShapeChange();
        if (version == transformVersion && !shape)
        {
            return false;
        }

        transformVersion = version;
        ShapeChanged |= shape;
        Collider.Describe(this);
        return true;
    }

    /// <summary>Takes the pose it has now as the start of the next step's sweep.</summary>
    public void StartHere()
    {
        Sync();
        StepPosition = Position;
        StepOrientation = Orientation;
        StepBox = Box;
        HasStepPose = true;
        Fresh = true;
    }

    /// <summary>
    /// Makes sure the tree's box holds this box; true when the tree had to be told. A collider that moves gets room
    /// for a few more steps of the same move, so that the tree is told only every few steps.
    /// </summary>
    public bool Fit(in Bounds needed, float moveMetres = 0f)
    {
        if (InTree && loose.Contains(needed))
        {
            return false;
        }

        Vector3 margin = new Vector3(LooseMarginMetres + moveMetres * LooseMoveSteps) + needed.Extents * LooseMarginShare;
        loose = new JBoundingBox((needed.Min - margin).ToJ(), (needed.Max + margin).ToJ());
        return true;
    }

    /// <summary>A ray from outside; a ray that starts inside a convex shape does not hit it.</summary>
    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (Field is { } field)
        {
            bool hit = FieldGeometry.Ray(field, origin.ToVector(), Position, direction.ToVector(), float.PositiveInfinity,
                out lambda, out Vector3 n);
            normal = n.ToJ();
            return hit;
        }

        JQuaternion ori = Orientation.ToJ();
        JVector pos = Position.ToJ();
        if (!NarrowPhase.RayCast(Shape, ori, pos, origin, direction, out lambda, out normal))
        {
            return false;
        }

        return lambda > 0f;
    }

    /// <summary>A shape swept against this one; a shape that overlaps it at the start hits at once.</summary>
    public bool Sweep<T>(in T support, in JQuaternion orientation, in JVector position, in JVector sweep,
        out JVector pointA, out JVector pointB, out JVector normal, out float lambda)
        where T : ISupportMappable
    {
        if (Field is not null)
        {
            // The tree's sweeps give only a direction; the query runner sweeps the ground itself, knowing how far.
            pointA = pointB = normal = JVector.Zero;
            lambda = float.PositiveInfinity;
            return false;
        }

        JQuaternion ori = Orientation.ToJ();
        JVector pos = Position.ToJ();
        JVector still = JVector.Zero;
        return NarrowPhase.Sweep(support, Shape, orientation, ori, position, pos, sweep, still,
            out pointA, out pointB, out normal, out lambda);
    }

    public void ClearTreeState()
    {
        InTree = false;
        NodePtr = 0;
        SetIndex = -1;
    }
}
