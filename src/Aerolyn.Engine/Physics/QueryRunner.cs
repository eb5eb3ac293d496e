/*
 * Answers ray, sweep and overlap queries over the physics world's colliders. A query first rejects
 * unusable input, then calls Begin, which brings the world up to date and stores the layer mask
 * and trigger choice in fields; the filter methods read those fields while the tree is searched.
 * Rays go wholly to the tree. Sweeps ask the tree about shapes and then SweepGround about field
 * colliders, and keep the nearer hit. Overlaps gather candidates by box and test them exactly.
 * Because the fields and the candidate list are shared, one query must end before another starts
 * on the same instance.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerolyn.Engine.Physics;

/// <summary>
/// Runs the queries of <see cref="Probe"/> against the tree. The filters are made once and read the current
/// query's mask from fields, so a query allocates nothing.
/// </summary>
internal sealed class QueryRunner
{
    private readonly PhysicsWorld world;
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private readonly DynamicTree.SweepCastFilterPre sweepFilter;
    /// <summary>
    /// Scratch space for Overlap, emptied before and after use so that it holds no proxies between
    /// queries.
    /// </summary>
    private readonly List<ColliderProxy> candidates = new(256);
    private LayerSet mask;
    private TriggerHits triggers;

    public QueryRunner(PhysicsWorld world)
    {
        this.world = world;
        rayFilter = Accept;
        sweepFilter = AcceptSolidShape;
    }

    /// <summary>
    /// The direction may have any length: it is normalised first, so lambda comes back as a
    /// distance in world units and the hit point is origin + dir * lambda.
    /// </summary>
    public bool Ray(Vector3 origin, Vector3 direction, float maxDistance, LayerSet layers, TriggerHits hits, out ProbeHit hit)
    {
        hit = default;
        Vector3 dir = MathX.NormalizedOrZero(direction);
        // Written as a negated comparison so that NaN is refused too. A length of 0 finds nothing
        // here, whereas Sweep accepts it.
        if (dir == Vector3.Zero || !(maxDistance > 0f))
        {
            return false;
        }

        Begin(layers, hits);
        IDynamicTreeProxy? found;
        JVector normal;
        float lambda;
        bool any = float.IsPositiveInfinity(maxDistance)
            ? world.Tree.RayCast(origin.ToJ(), dir.ToJ(), rayFilter, null, out found, out normal, out lambda)
            : world.Tree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, rayFilter, null, out found, out normal, out lambda);
        if (!any || found is not ColliderProxy p)
        {
            return false;
        }

        hit = new ProbeHit(p.Collider, origin + dir * lambda, normal.ToVector(), lambda);
        return true;
    }

    /// <summary>
    /// Merges two searches: the tree gives the first candidate, then SweepGround may replace it
    /// with something nearer. Both work on the same unit direction, so their distances can be
    /// compared.
    /// </summary>
    public bool Sweep(in ConvexShape shape, Quaternion orientation, Vector3 position, Vector3 direction, float maxDistance,
        LayerSet layers, TriggerHits hits, out ProbeHit hit)
    {
        hit = default;
        Vector3 dir = MathX.NormalizedOrZero(direction);
        // A distance of 0 is allowed and tests the shape where it stands; negative and NaN
        // distances are refused.
        if (dir == Vector3.Zero || !(maxDistance >= 0f))
        {
            return false;
        }

        Begin(layers, hits);
        JQuaternion ori = orientation.ToJ();
        JVector pos = position.ToJ(), d = dir.ToJ();
        IDynamicTreeProxy? found;
        JVector pointB, normal;
        float lambda;
        bool any = float.IsPositiveInfinity(maxDistance)
            ? world.Tree.SweepCast(shape, ori, pos, d, sweepFilter, null, out found, out _, out pointB, out normal, out lambda)
            : world.Tree.SweepCast(shape, ori, pos, d, maxDistance, sweepFilter, null, out found, out _, out pointB,
                out normal, out lambda);
        ColliderProxy? best = any ? found as ColliderProxy : null;
        // The tree's normal is turned round here, while SweepGround overwrites surface with a
        // normal that is used as it comes.
        Vector3 point = pointB.ToVector(), surface = -normal.ToVector();
        // Infinity stands for no hit yet, so that any hit on the ground beats it.
        float distance = best is null ? float.PositiveInfinity : lambda;
        SweepGround(shape, orientation, position, dir, maxDistance, ref best, ref distance, ref point, ref surface);
        if (best is null)
        {
            return false;
        }

        if (distance <= 0f)
        {
            // Overlapping at the start: a hit at once, where the sweep began, facing back along the sweep.
            hit = new ProbeHit(best.Collider, position, -dir, 0f);
            return true;
        }

        // A normal of almost no length cannot be normalised reliably, so the hit then faces back
        // along the sweep.
        hit = new ProbeHit(best.Collider, point, surface.LengthSquared() > 1e-12f ? Vector3.Normalize(surface) : -dir, distance);
        return true;
    }

    /// <summary>The ground is swept here, over the sweep's own length, and wins when it is met first.</summary>
    private void SweepGround(in ConvexShape shape, Quaternion orientation, Vector3 position, Vector3 dir, float maxDistance,
        ref ColliderProxy? best, ref float distance, ref Vector3 point, ref Vector3 surface)
    {
        IReadOnlyList<ColliderProxy> fields = world.Fields;
        // The shape's bounds at the start pose, computed once because they are the same for every
        // field.
        Bounds startBox = shape.BoundsAt(position, orientation);
        for (int i = 0; i < fields.Count; i++)
        {
            ColliderProxy f = fields[i];
            if (!Accept(f))
            {
                continue;
            }

            // An endless sweep reaches as far as the ground does.
            float reach = float.IsPositiveInfinity(maxDistance)
                ? Vector3.Distance(position, f.Box.Center) + f.Box.Extents.Length() + startBox.Extents.Length()
                : MathF.Min(maxDistance, distance);
            // The fraction is a share of reach, so it is scaled back to a distance before
            // comparing: reach 20 and fraction 0.25 give 5, which beats a tree hit at 8. The
            // strict comparison lets the earlier find keep a tie, and a tree hit at 0 can't be
            // replaced.
            if (FieldGeometry.Sweep(f.Field!, f.Position, shape, startBox, position, orientation, dir * reach,
                    out float fraction, out Vector3 at, out Vector3 up) && fraction * reach < distance)
            {
                best = f;
                distance = fraction * reach;
                point = at;
                surface = up;
            }
        }
    }

    public int Overlap(Vector3 centre, float radius, Span<Collider?> results, LayerSet layers, TriggerHits hits)
    {
        // A radius of 0 still tests a point; negative and NaN radii return 0, as does an empty
        // buffer.
        if (results.Length == 0 || !(radius >= 0f))
        {
            return 0;
        }

        Begin(layers, hits);
        candidates.Clear();
        var sink = new ProxySink { Found = candidates };
        var box = new JBoundingBox((centre - new Vector3(radius)).ToJ(), (centre + new Vector3(radius)).ToJ());
        // The tree is searched by box and without a filter, so the candidates still need both
        // Accept and an exact test below.
        world.Tree.Query(ref sink, box);
        ConvexShape sphere = ConvexShape.Sphere(radius);
        JQuaternion identity = JQuaternion.Identity;
        JVector c = centre.ToJ();
        int count = 0;
        // Stops as soon as the buffer is full. Slots from the returned count onwards are not
        // written and keep what the caller had in them.
        for (int i = 0; i < candidates.Count && count < results.Length; i++)
        {
            ColliderProxy p = candidates[i];
            if (!Accept(p))
            {
                continue;
            }

            bool touches = p.Field is { } field
                ? FieldGeometry.Overlap(field, p.Position, sphere, centre, Quaternion.Identity)
                : NarrowPhase.Overlap(sphere, p.Shape, identity, p.Orientation.ToJ(), c, p.Position.ToJ());
            if (touches)
            {
                results[count++] = p.Collider;
            }
        }

        candidates.Clear();
        return count;
    }

    /// <summary>
    /// Must run before the tree or the fields are read: it syncs the world and sets what Accept
    /// looks at. Without it a query would filter by the previous query's mask.
    /// </summary>
    private void Begin(LayerSet layers, TriggerHits hits)
    {
        world.SyncAll();
        mask = layers;
        triggers = hits;
    }

    /// <summary>
    /// Leaves field colliders out of the tree's sweep, because SweepGround handles them.
    /// </summary>
    private bool AcceptSolidShape(IDynamicTreeProxy proxy) => proxy is ColliderProxy { Field: null } && Accept(proxy);

    /// <summary>
    /// The one rule shared by all queries: the collider is still registered, its layer is in the
    /// mask, and it is no trigger unless triggers are included.
    /// </summary>
    private bool Accept(IDynamicTreeProxy proxy) =>
        proxy is ColliderProxy p && p.Collider.IsRegistered && mask.Contains(p.Layer) &&
        (triggers == TriggerHits.Include || !p.IsTrigger);
}
