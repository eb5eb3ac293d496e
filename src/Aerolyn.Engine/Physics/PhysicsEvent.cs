namespace Aerolyn.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEntered,
    TriggerExited,
    ContactBegan,
}

/// <summary>
/// A trigger or contact event found in a step, delivered to both sides once the step's search is done. Events are
/// delivered in the order their things were met along the step's travel (<see cref="Along"/>, 0 at its start and
/// 1 at its end), then in the order they were found, so that a bullet that passed through a target and came to
/// rest in the ground behind it in one step is told of the target first.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind, ColliderProxy A, ColliderProxy B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public float Along { get; init; } = 1f;

    public int Found { get; init; }
}
