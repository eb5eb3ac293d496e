namespace Aerolyn.Engine.Physics;

/// <summary>
/// Questions about the colliders of the running world: what a ray, a line or a swept shape meets first, and what
/// lies within a sphere. Every query sees the colliders where their transforms stand now, looks only at the given
/// layers (all by default), and passes through triggers unless told to include them.
/// <para>
/// A ray that starts inside a convex collider does not hit it: it is on its way out. A swept sphere or capsule that
/// overlaps a collider where it starts hits it at once: distance 0, the point where the sweep began, and the normal
/// facing back along the sweep.
/// </para>
/// </summary>
public static class Probe
{
    public static bool Ray(Vector3 origin, Vector3 direction, out ProbeHit hit, float maxDistance = float.PositiveInfinity) =>
        Ray(origin, direction, out hit, maxDistance, LayerSet.All);

    public static bool Ray(Vector3 origin, Vector3 direction, out ProbeHit hit, float maxDistance, LayerSet layers,
        TriggerHits triggers = TriggerHits.Ignore) =>
        Runner.Ray(origin, direction, maxDistance, layers, triggers, out hit);

    /// <summary>The first collider on the straight line from one point to another.</summary>
    public static bool Line(Vector3 from, Vector3 to, out ProbeHit hit) => Line(from, to, out hit, LayerSet.All);

    public static bool Line(Vector3 from, Vector3 to, out ProbeHit hit, LayerSet layers,
        TriggerHits triggers = TriggerHits.Ignore)
    {
        Vector3 d = to - from;
        float length = d.Length();
        hit = default;
        return length > 0f && Runner.Ray(from, d, length, layers, triggers, out hit);
    }

    /// <summary>The first collider that a sphere meets when moved from its centre along a direction.</summary>
    public static bool SweepSphere(Vector3 centre, float radius, Vector3 direction, out ProbeHit hit, float maxDistance,
        LayerSet layers, TriggerHits triggers = TriggerHits.Ignore) =>
        Runner.Sweep(ConvexShape.Sphere(MathF.Abs(radius)), Quaternion.Identity, centre, direction, maxDistance, layers,
            triggers, out hit);

    /// <summary>
    /// The first collider that a capsule meets when moved along a direction. The capsule is the segment between the
    /// centres of its two end spheres, with a radius around it.
    /// </summary>
    public static bool SweepCapsule(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out ProbeHit hit,
        float maxDistance, LayerSet layers, TriggerHits triggers = TriggerHits.Ignore)
    {
        Vector3 core = point2 - point1;
        float length = core.Length();
        Quaternion orientation = length > 1e-6f ? FromUp(core / length) : Quaternion.Identity;
        return Runner.Sweep(ConvexShape.Capsule(MathF.Abs(radius), length * 0.5f), orientation, (point1 + point2) * 0.5f,
            direction, maxDistance, layers, triggers, out hit);
    }

    /// <summary>
    /// Fills the buffer with the enabled colliders that a sphere touches, and says how many; a full buffer keeps the
    /// first it found.
    /// </summary>
    public static int OverlapSphere(Vector3 centre, float radius, Span<Collider?> results) =>
        OverlapSphere(centre, radius, results, LayerSet.All);

    public static int OverlapSphere(Vector3 centre, float radius, Span<Collider?> results, LayerSet layers,
        TriggerHits triggers = TriggerHits.Ignore) =>
        Runner.Overlap(centre, MathF.Abs(radius), results, layers, triggers);

    private static QueryRunner Runner => World.Current.System<PhysicsWorld>().Queries;

    /// <summary>The turn that takes the y axis onto a unit direction.</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        float d = Vector3.Dot(Vector3.UnitY, direction);
        if (d > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (d < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        Vector3 axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }
}
