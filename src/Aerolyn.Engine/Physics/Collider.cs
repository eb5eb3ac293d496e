namespace Aerolyn.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts and queries. A trigger only reports overlaps; a solid collider reports
/// contacts and blocks queries.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Overlaps are reported as trigger entries and exits instead of contacts.</summary>
    public bool isTrigger;

    /// <summary>The rigid body this collider moves with: on its own object or the nearest parent.</summary>
    public Rigidbody? AttachedBody => GetInParent<Rigidbody>();
}
