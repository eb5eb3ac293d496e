namespace Aerolyn.Engine.Physics;

/// <summary>An axis of the object's own frame.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}

/// <summary>
/// A capsule: a segment along one axis of the object with a radius around it. <see cref="height"/> is its whole
/// length, ends included; it is never shorter than a sphere of the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;
    public Axis axis = Axis.Y;

    private float seenRadius = float.NaN;
    private float seenHeight;
    private Axis seenAxis;
    private Vector3 seenCenter;

    internal override void Describe(ColliderProxy into)
    {
        CentrePose(out Vector3 position, out Quaternion rotation, out Vector3 scale);
        (float along, float across) = axis switch
        {
            Axis.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            Axis.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        float r = MathF.Abs(radius) * across;
        float half = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);

        // The shape lies along its own y axis; turn y onto the chosen axis.
        Quaternion turn = axis switch
        {
            Axis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            Axis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        Set(into, ConvexShape.Capsule(r, half), position, Quaternion.Normalize(rotation * turn));
    }

    internal override bool TakeShapeChange()
    {
        bool changed = !radius.Equals(seenRadius) || !height.Equals(seenHeight) || axis != seenAxis || center != seenCenter;
        seenRadius = radius;
        seenHeight = height;
        seenAxis = axis;
        seenCenter = center;
        return changed;
    }
}
