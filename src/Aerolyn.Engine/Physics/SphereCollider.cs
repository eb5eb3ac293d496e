/*
 * Describes a sphere to the physics world and reports when its radius or centre has changed since
 * last asked; radius 0.5 under scale (1, 3, 2) gives 1.5.
 */
namespace Aerolyn.Engine.Physics;

/// <summary>A sphere; its radius grows with the largest of the object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    /// <summary>
    /// NaN differs from any ordinary radius, so the first TakeShapeChange reports a change.
    /// </summary>
    private float seenRadius = float.NaN;
    private Vector3 seenCenter;

    internal override void Describe(ColliderProxy into)
    {
        CentrePose(out Vector3 position, out Quaternion rotation, out Vector3 scale);
        float r = MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        Set(into, ConvexShape.Sphere(r), position, rotation);
    }

    internal override bool TakeShapeChange()
    {
        bool changed = !radius.Equals(seenRadius) || center != seenCenter;
        seenRadius = radius;
        seenCenter = center;
        return changed;
    }
}
