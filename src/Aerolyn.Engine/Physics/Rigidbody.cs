namespace Aerolyn.Engine.Physics;

/// <summary>
/// Moves its object by velocity every physics step and, unless told otherwise, lets it fall. A kinematic body does
/// not move by itself: whoever owns it moves the transform. Velocities are in metres per second, spin in degrees per
/// second about the world's axes. There is no solver: bodies report contacts but are never pushed apart.
/// </summary>
public sealed class Rigidbody : Component
{
    public Vector3 velocity;

    /// <summary>Degrees per second about each of the world's axes.</summary>
    public Vector3 angularVelocity;

    public bool useGravity = true;
    public bool isKinematic;

    /// <summary>Share of the velocity lost per second.</summary>
    public float drag;

    /// <summary>Share of the spin lost per second.</summary>
    public float angularDrag = 0.05f;

    /// <summary>The pull on every body that uses gravity, in metres per second squared.</summary>
    public static Vector3 Gravity
    {
        get => World.Current.System<PhysicsWorld>().Gravity;
        set => World.Current.System<PhysicsWorld>().Gravity = value;
    }

    /// <summary>Adds to the velocity at once, given in the world's axes or the body's own.</summary>
    public void ChangeVelocity(Vector3 change, Space space = Space.World) =>
        velocity += space == Space.Self ? Transform.TransformDirection(change) : change;

    /// <summary>Adds to the spin at once, in degrees per second about the world's axes or the body's own.</summary>
    public void ChangeSpin(Vector3 degreesPerSecond, Space space = Space.World) =>
        angularVelocity += space == Space.Self ? Transform.TransformDirection(degreesPerSecond) : degreesPerSecond;

    /// <summary>
    /// Puts the body somewhere else without travelling there: its colliders are judged once, where they land, at
    /// the next physics step, and pass through nothing on the way.
    /// </summary>
    public void Teleport(Vector3 position, Quaternion rotation) => Collider.Teleport(Object, position, rotation);

    protected internal override void WhenEnabled() => World.Current.System<PhysicsWorld>().Add(this);

    protected internal override void WhenDisabled() => World.Current.System<PhysicsWorld>().Remove(this);

    /// <summary>One physics step of motion.</summary>
    internal void Integrate(float seconds, Vector3 gravity)
    {
        if (isKinematic)
        {
            return;
        }

        if (useGravity)
        {
            velocity += gravity * seconds;
        }

        velocity *= MathF.Max(0f, 1f - drag * seconds);
        angularVelocity *= MathF.Max(0f, 1f - angularDrag * seconds);
        Transform t = Transform;
        if (velocity != Vector3.Zero)
        {
            t.Position += velocity * seconds;
        }

        float degreesPerSecond = angularVelocity.Length();
        if (degreesPerSecond > 1e-6f)
        {
            t.Rotation = Rotations.AngleAxis(degreesPerSecond * seconds, angularVelocity / degreesPerSecond) * t.Rotation;
        }
    }
}
