namespace Aerolyn.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEntered,
    TriggerExited,
    ContactBegan,
}

/// <summary>A trigger or contact event found in a step, delivered to both sides once the step's search is done.</summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind, ColliderProxy A, ColliderProxy B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
