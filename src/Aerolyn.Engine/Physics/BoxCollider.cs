namespace Aerolyn.Engine.Physics;

/// <summary>A box of a size in the object's own frame, scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    private Vector3 seenSize;
    private Vector3 seenCenter;

    internal override void Describe(ColliderProxy into)
    {
        CentrePose(out Vector3 position, out Quaternion rotation, out Vector3 scale);
        Set(into, ConvexShape.Box(Vector3.Abs(size) * scale * 0.5f), position, rotation);
    }

    internal override bool TakeShapeChange()
    {
        bool changed = size != seenSize || center != seenCenter;
        seenSize = size;
        seenCenter = center;
        return changed;
    }
}
