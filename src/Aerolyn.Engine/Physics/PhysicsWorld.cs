using Jitter2.Collision;

namespace Aerolyn.Engine.Physics;

/// <summary>
/// The physics of the running world: the enabled colliders in a bounding-volume tree, the bodies it moves, the
/// layers, and the search for triggers and contacts that runs inside every physics step, after the components'
/// own physics calls. Get it with <c>World.Current.System&lt;PhysicsWorld&gt;()</c>; game code uses
/// <see cref="Probe"/>, <see cref="Layers"/> and the components.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    /// <summary>The pull of the ground, in metres per second squared.</summary>
    public static readonly Vector3 StandardGravity = new(0f, -9.81f, 0f);

    private readonly List<ColliderProxy> proxies = [];
    private readonly List<ColliderProxy> fields = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> scratch = [];
    private readonly OverlapTracker tracker;

    public PhysicsWorld()
    {
        // The tree is only asked: it keeps no pairs of its own, since the tracker finds them along the sweeps.
        Tree = new DynamicTree(static (_, _) => false);
        tracker = new OverlapTracker(this);
        Queries = new QueryRunner(this);
    }

    public Vector3 Gravity { get; set; } = StandardGravity;

    /// <summary>Enabled colliders on active objects.</summary>
    public int ColliderCount => proxies.Count;

    public int BodyCount => bodies.Count;

    internal LayerTable LayerTable { get; } = new();

    internal DynamicTree Tree { get; }

    internal QueryRunner Queries { get; }

    /// <summary>The enabled height fields, which sweeps look at apart from the tree.</summary>
    internal IReadOnlyList<ColliderProxy> Fields => fields;

    void IEngineSystem.PhysicsStep(float seconds)
    {
        OverlapTracker.Arrive(proxies);
        Vector3 gravity = Gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].Integrate(seconds, gravity);
        }

        tracker.Step(proxies, seconds);
    }

    // ----- registration -----

    internal void Add(Collider collider)
    {
        if (collider.IsRegistered)
        {
            return;
        }

        ColliderProxy p = collider.Proxy;
        p.Sync();
        p.HasStepPose = false;
        Fit(p, p.Box);
        collider.IsRegistered = true;
        proxies.Add(p);
        if (p.Field is not null)
        {
            fields.Add(p);
        }
    }

    internal void Remove(Collider collider)
    {
        if (!collider.IsRegistered)
        {
            return;
        }

        ColliderProxy p = collider.Proxy;
        collider.IsRegistered = false;
        proxies.Remove(p);
        fields.Remove(p);
        if (p.InTree)
        {
            Tree.RemoveProxy(p);
            p.ClearTreeState();
        }

        OverlapTracker.Forget(p);
    }

    internal void Add(Rigidbody body)
    {
        if (!bodies.Contains(body))
        {
            bodies.Add(body);
        }
    }

    internal void Remove(Rigidbody body) => bodies.Remove(body);

    /// <summary>
    /// The colliders on an object and below it start their next sweep where they stand now: they are judged there
    /// at the next step, and only what moves them afterwards is swept.
    /// </summary>
    internal void MarkTeleported(SceneObject obj)
    {
        scratch.Clear();
        obj.GetAllInChildren(scratch, includeInactive: true);
        for (int i = 0; i < scratch.Count; i++)
        {
            Collider c = scratch[i];
            if (c.IsRegistered)
            {
                c.Proxy.StartHere();
                Fit(c.Proxy, c.Proxy.Box);
            }
        }

        scratch.Clear();
    }

    /// <summary>Brings every collider up to date with its transform, so that queries see things where they stand.</summary>
    internal void SyncAll()
    {
        for (int i = 0; i < proxies.Count; i++)
        {
            ColliderProxy p = proxies[i];
            if (p.Sync())
            {
                Fit(p, p.HasStepPose ? p.Box.Encapsulate(p.StepBox) : p.Box);
            }
        }
    }

    /// <summary>Makes sure the tree holds the proxy with at least this box.</summary>
    internal void Fit(ColliderProxy p, in Bounds needed, float moveMetres = 0f)
    {
        if (!IsFinite(needed))
        {
            // A pose gone wrong in game code must not take the whole tree down with it; the collider waits, out of
            // the search, until its pose is a number again.
            if (!p.Lost)
            {
                p.Lost = true;
                Log.Warning(p.Collider + " has no position that can be searched; it takes no part until it has.");
            }

            return;
        }

        if (p.Lost)
        {
            // Back to a number: it arrives where it is, as if just activated, rather than sweeping from where it was.
            p.Lost = false;
            p.StartHere();
        }

        if (!p.Fit(needed, moveMetres))
        {
            return;
        }

        if (p.InTree)
        {
            Tree.Update(p);
        }
        else
        {
            Tree.AddProxy(p, active: false);
            p.InTree = true;
        }
    }

    private static bool IsFinite(in Bounds b) =>
        float.IsFinite(b.Center.X) && float.IsFinite(b.Center.Y) && float.IsFinite(b.Center.Z) &&
        float.IsFinite(b.Extents.X) && float.IsFinite(b.Extents.Y) && float.IsFinite(b.Extents.Z);
}
