namespace Aerolyn.Engine.Physics;

/// <summary>What a ray or a sweep found: the collider, where, the surface's normal there and how far along.</summary>
public readonly record struct ProbeHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;

    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body the collider moves with, if any.</summary>
    public Rigidbody? Body => Collider.AttachedBody;
}
