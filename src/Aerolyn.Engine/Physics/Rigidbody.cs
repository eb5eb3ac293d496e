namespace Aerolyn.Engine.Physics;

/// <summary>A body that moves by velocity and, unless kinematic, falls under gravity.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 velocity;
    public Vector3 angularVelocity;
    public bool useGravity = true;
    public bool isKinematic;
    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
}
