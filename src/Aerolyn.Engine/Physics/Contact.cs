namespace Aerolyn.Engine.Physics;

/// <summary>Where two solid colliders began to touch.</summary>
public readonly record struct Contact(Collider Collider, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>The other collider's object.</summary>
    public SceneObject OtherObject => Other.Object;
}
