namespace Aerolyn.Engine.Physics;

/// <summary>
/// The ground of a terrain: a height field with its (0, 0) corner at the object's position plus
/// <see cref="Collider.center"/>, lying along the world's axes. The object's rotation and scale do not apply
/// (terrain neither turns nor stretches). The ground is solid: whatever is below its surface, down to
/// <see cref="SolidDepthMetres"/> under its lowest point, overlaps it.
/// </summary>
public sealed class HeightFieldCollider : Collider
{
    /// <summary>How far below its lowest point the ground still counts as solid.</summary>
    public const float SolidDepthMetres = 1000f;

    public required HeightField field;

    private HeightField? seenField;
    private Vector3 seenCenter;

    /// <summary>The height of the ground under a world point, in world metres.</summary>
    public float GroundHeight(Vector3 worldPoint)
    {
        Vector3 corner = Corner;
        return corner.Y + field.HeightAt(worldPoint.X - corner.X, worldPoint.Z - corner.Z);
    }

    internal override void Describe(ColliderProxy into)
    {
        Vector3 corner = Corner;
        into.Field = field;
        into.Shape = default;
        into.Position = corner;
        into.Orientation = Quaternion.Identity;
        into.Box = Bounds.FromMinMax(
            corner + new Vector3(0f, field.MinHeight - SolidDepthMetres, 0f),
            corner + new Vector3(field.SizeX, field.MaxHeight, field.SizeZ));
    }

    internal override bool TakeShapeChange()
    {
        bool changed = !ReferenceEquals(field, seenField) || center != seenCenter;
        seenField = field;
        seenCenter = center;
        return changed;
    }

    private Vector3 Corner => Transform.Position + center;
}
