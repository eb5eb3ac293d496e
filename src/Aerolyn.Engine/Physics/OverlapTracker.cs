using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerolyn.Engine.Physics;

/// <summary>
/// Finds, once a physics step, which colliders began or stopped touching. Only the colliders that changed since the
/// last step (moved, turned, activated, resized) look for partners; each looks along the whole way it travelled,
/// so a bullet that jumped 750 m still hits the 4 m target it passed through. A collider that passed right through
/// another in one step gets its entry and its exit in that step. Colliders that leave (deactivated, disabled,
/// destroyed) drop their partners without an exit.
/// </summary>
internal sealed class OverlapTracker
{
    /// <summary>A jump longer than this within one step is taken for a teleport and not swept.</summary>
    public const float LongestSweepMetres = 5000f;

    private readonly PhysicsWorld world;

    // Sized for a busy mission, so that a normal step never has to grow them.
    private readonly List<ColliderProxy> changed = new(1024);
    private readonly List<ColliderProxy> candidates = new(256);
    private readonly List<PhysicsEvent> events = new(256);

    private long stamp;
    private long query;

    public OverlapTracker(PhysicsWorld world) => this.world = world;

    /// <summary>
    /// Colliders that arrived since the last step start their sweep where they stand now, before bodies move:
    /// what placed them there is not a path, but what moves them from here on is.
    /// </summary>
    public static void Arrive(IReadOnlyList<ColliderProxy> proxies)
    {
        for (int i = 0; i < proxies.Count; i++)
        {
            if (!proxies[i].HasStepPose)
            {
                proxies[i].StartHere();
            }
        }
    }

    public void Step(IReadOnlyList<ColliderProxy> proxies, float seconds)
    {
        stamp++;
        changed.Clear();
        for (int i = 0; i < proxies.Count; i++)
        {
            ColliderProxy p = proxies[i];
            p.Sync();
            if (!p.HasStepPose)
            {
                p.StartHere();
            }

            bool moved = p.Fresh || p.ShapeChanged || p.Position != p.StepPosition || p.Orientation != p.StepOrientation;
            if (!moved)
            {
                continue;
            }

            float jump = p.StepDisplacement.LengthSquared();
            p.Swept = jump > 0f && jump <= LongestSweepMetres * LongestSweepMetres;
            p.SweepBox = p.Swept ? p.Box.Encapsulate(p.StepBox) : p.Box;
            p.Body = p.Collider.AttachedBody;
            world.Fit(p, p.SweepBox, p.Swept ? MathF.Sqrt(jump) : 0f);
            if (!p.Lost)
            {
                changed.Add(p);
            }
        }

        for (int i = 0; i < changed.Count; i++)
        {
            Look(changed[i], seconds);
        }

        for (int i = 0; i < changed.Count; i++)
        {
            ColliderProxy p = changed[i];
            p.StepPosition = p.Position;
            p.StepOrientation = p.Orientation;
            p.StepBox = p.Box;
            p.HasStepPose = true;
            p.Fresh = false;
            p.ShapeChanged = false;
            p.Swept = false;
        }

        Deliver();
    }

    /// <summary>Forgets a collider that left: its partners lose it without an exit.</summary>
    public static void Forget(ColliderProxy proxy)
    {
        List<ColliderProxy> partners = proxy.Partners;
        for (int i = 0; i < partners.Count; i++)
        {
            partners[i].Partners.Remove(proxy);
        }

        partners.Clear();
        proxy.HasStepPose = false;
    }

    private void Look(ColliderProxy a, float seconds)
    {
        a.ProcessedStamp = stamp;
        long id = ++query;
        candidates.Clear();
        var sink = new ProxySink { Found = candidates };
        JBoundingBox box = a.SweepBox.ToJ();
        world.Tree.Query(ref sink, box);
        for (int i = 0; i < candidates.Count; i++)
        {
            ColliderProxy b = candidates[i];
            if (b == a || b.ProcessedStamp == stamp || !Meet(a, b))
            {
                continue;
            }

            b.SeenQuery = id;
            Judge(a, b, seconds);
        }

        // Partners whose boxes no longer even meet this one's have parted.
        List<ColliderProxy> partners = a.Partners;
        for (int i = partners.Count - 1; i >= 0; i--)
        {
            ColliderProxy p = partners[i];
            if (p.SeenQuery != id && p.ProcessedStamp != stamp)
            {
                Part(a, p);
            }
        }
    }

    private bool Meet(ColliderProxy a, ColliderProxy b)
    {
        if (a.Field is not null && b.Field is not null)
        {
            return false;
        }

        if (a.Collider.Object == b.Collider.Object)
        {
            return false;
        }

        // The colliders of one body move as one and never meet each other.
        Rigidbody? body = a.Body ?? a.Collider.AttachedBody;
        if (body is not null && body == (b.Body ?? b.Collider.AttachedBody))
        {
            return false;
        }

        return world.LayerTable.Collide(a.Layer, b.Layer);
    }

    private void Judge(ColliderProxy a, ColliderProxy b, float seconds)
    {
        bool trigger = a.IsTrigger || b.IsTrigger;
        bool was = a.Partners.Contains(b);
        bool now = PairGeometry.Overlap(a, b);
        if (now)
        {
            if (!was)
            {
                a.Partners.Add(b);
                b.Partners.Add(a);
                if (trigger)
                {
                    Add(new PhysicsEvent(PhysicsEventKind.TriggerEntered, a, b, default, default, default));
                }
                else
                {
                    PairGeometry.Touch(a, b, out Vector3 point, out Vector3 normal);
                    Add(new PhysicsEvent(PhysicsEventKind.ContactBegan, a, b, point, normal, Relative(a, b, seconds)));
                }
            }

            return;
        }

        if (was)
        {
            Part(a, b);
            return;
        }

        if ((a.Swept || b.Swept) && PairGeometry.SweepTouch(a, b, out Vector3 at, out Vector3 n))
        {
            if (trigger)
            {
                float along = Along(a, b, at);
                Add(new PhysicsEvent(PhysicsEventKind.TriggerEntered, a, b, default, default, default) { Along = along });
                Add(new PhysicsEvent(PhysicsEventKind.TriggerExited, a, b, default, default, default) { Along = along });
            }
            else
            {
                Add(new PhysicsEvent(PhysicsEventKind.ContactBegan, a, b, at, n, Relative(a, b, seconds)) { Along = Along(a, b, at) });
            }
        }
    }

    private void Part(ColliderProxy a, ColliderProxy b)
    {
        a.Partners.Remove(b);
        b.Partners.Remove(a);
        if (a.IsTrigger || b.IsTrigger)
        {
            Add(new PhysicsEvent(PhysicsEventKind.TriggerExited, a, b, default, default, default));
        }
    }

    private void Add(PhysicsEvent e) => events.Add(e with { Found = events.Count });

    /// <summary>The share of the longer sweep of the two at which they met, from 0 at its start to 1 at its end.</summary>
    private static float Along(ColliderProxy a, ColliderProxy b, Vector3 at)
    {
        Vector3 da = a.Swept ? a.StepDisplacement : Vector3.Zero;
        Vector3 db = b.Swept ? b.StepDisplacement : Vector3.Zero;
        bool aMoved = da.LengthSquared() >= db.LengthSquared();
        Vector3 travel = aMoved ? da : db;
        Vector3 start = aMoved ? a.StepPosition : b.StepPosition;
        float length = travel.LengthSquared();
        return length < 1e-12f ? 1f : Math.Clamp(Vector3.Dot(at - start, travel) / length, 0f, 1f);
    }

    private static Vector3 Relative(ColliderProxy a, ColliderProxy b, float seconds)
    {
        Vector3 va = a.Swept ? a.StepDisplacement / seconds : Vector3.Zero;
        Vector3 vb = b.Swept ? b.StepDisplacement / seconds : Vector3.Zero;
        return va - vb;
    }

    private void Deliver()
    {
        if (events.Count > 1)
        {
            events.Sort(AlongTheWay.Instance);
        }

        // Handlers may move, deactivate or destroy what they are told about; an event whose collider has left
        // in the meantime is dropped.
        for (int i = 0; i < events.Count; i++)
        {
            PhysicsEvent e = events[i];
            Collider a = e.A.Collider, b = e.B.Collider;
            if (!a.IsRegistered || !b.IsRegistered)
            {
                continue;
            }

            switch (e.Kind)
            {
                case PhysicsEventKind.TriggerEntered:
                    Tell(a, b, entered: true);
                    Tell(b, a, entered: true);
                    break;
                case PhysicsEventKind.TriggerExited:
                    Tell(a, b, entered: false);
                    Tell(b, a, entered: false);
                    break;
                default:
                    Tell(new Contact(a, b, e.Point, e.Normal, e.RelativeVelocity));
                    Tell(new Contact(b, a, e.Point, -e.Normal, -e.RelativeVelocity));
                    break;
            }
        }

        events.Clear();
    }

    private static void Tell(Collider self, Collider other, bool entered)
    {
        SceneObject obj = self.Object;
        TellObject(obj, other, entered);
        SceneObject? bodyObject = self.AttachedBody?.Object;
        if (bodyObject is not null && bodyObject != obj)
        {
            TellObject(bodyObject, other, entered);
        }
    }

    private static void TellObject(SceneObject obj, Collider other, bool entered)
    {
        List<Component> list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (!c.IsAlive || !c.Created)
            {
                continue;
            }

            try
            {
                if (entered)
                {
                    c.WhenTriggerEntered(other);
                }
                else
                {
                    c.WhenTriggerExited(other);
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, c.GetType().Name + (entered ? ".WhenTriggerEntered" : ".WhenTriggerExited"));
            }
        }
    }

    private static void Tell(in Contact contact)
    {
        SceneObject obj = contact.Collider.Object;
        TellObject(obj, contact);
        SceneObject? bodyObject = contact.Collider.AttachedBody?.Object;
        if (bodyObject is not null && bodyObject != obj)
        {
            TellObject(bodyObject, contact);
        }
    }

    private static void TellObject(SceneObject obj, in Contact contact)
    {
        List<Component> list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (!c.IsAlive || !c.Created)
            {
                continue;
            }

            try
            {
                c.WhenContactBegan(contact);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, c.GetType().Name + ".WhenContactBegan");
            }
        }
    }

    /// <summary>Orders a step's events along its travel, and those met at the same point as they were found.</summary>
    private sealed class AlongTheWay : IComparer<PhysicsEvent>
    {
        public static readonly AlongTheWay Instance = new();

        public int Compare(PhysicsEvent x, PhysicsEvent y)
        {
            int along = x.Along.CompareTo(y.Along);
            return along != 0 ? along : x.Found.CompareTo(y.Found);
        }
    }
}
