using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerolyn.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,

    /// <summary>Along its local y axis.</summary>
    Capsule,

    /// <summary>Three corners given where they are; used for the cells of a height field.</summary>
    Triangle,
}

/// <summary>
/// A convex shape as the collision library's narrow phase wants it: a support function in the shape's own frame.
/// One value type for every kind keeps the generic narrow-phase calls to a single instantiation and free of
/// allocation.
/// </summary>
internal struct ConvexShape : ISupportMappable
{
    public ShapeKind Kind;

    /// <summary>Half extents of a box; radius (x) and half the length of the core (y) of a sphere or capsule; a corner.</summary>
    public JVector A;

    public JVector B;

    public JVector C;

    public static ConvexShape Box(Vector3 halfExtents) => new() { Kind = ShapeKind.Box, A = halfExtents.ToJ() };

    public static ConvexShape Sphere(float radius) => new() { Kind = ShapeKind.Sphere, A = new JVector(radius, 0f, 0f) };

    public static ConvexShape Capsule(float radius, float halfLength) =>
        new() { Kind = ShapeKind.Capsule, A = new JVector(radius, halfLength, 0f) };

    public static ConvexShape Triangle(Vector3 a, Vector3 b, Vector3 c) =>
        new() { Kind = ShapeKind.Triangle, A = a.ToJ(), B = b.ToJ(), C = c.ToJ() };

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                result = new JVector(
                    direction.X >= 0f ? A.X : -A.X, direction.Y >= 0f ? A.Y : -A.Y, direction.Z >= 0f ? A.Z : -A.Z);
                return;
            case ShapeKind.Sphere:
                result = Round(direction, A.X);
                return;
            case ShapeKind.Capsule:
                result = Round(direction, A.X);
                result.Y += direction.Y >= 0f ? A.Y : -A.Y;
                return;
            default:
                float da = JVector.Dot(A, direction), db = JVector.Dot(B, direction), dc = JVector.Dot(C, direction);
                result = da >= db ? (da >= dc ? A : C) : (db >= dc ? B : C);
                return;
        }
    }

    public readonly void GetCenter(out JVector point) =>
        point = Kind == ShapeKind.Triangle ? (A + B + C) * (1f / 3f) : JVector.Zero;

    /// <summary>Half the size of the box around the shape, in its own frame.</summary>
    public readonly Vector3 LocalExtents => Kind switch
    {
        ShapeKind.Box => A.ToVector(),
        ShapeKind.Sphere => new Vector3(A.X),
        ShapeKind.Capsule => new Vector3(A.X, A.X + A.Y, A.X),
        _ => Vector3.Zero,
    };

    /// <summary>The box around the shape at a pose.</summary>
    public readonly Bounds BoundsAt(Vector3 position, Quaternion orientation)
    {
        if (Kind == ShapeKind.Sphere)
        {
            return new Bounds(position, new Vector3(A.X));
        }

        var m = Matrix4x4.CreateFromQuaternion(orientation);
        Vector3 e = LocalExtents;
        if (Kind == ShapeKind.Capsule)
        {
            // The core's ends turn with the shape; the radius reaches the same way in every direction.
            Vector3 core = Vector3.Abs(Vector3.Transform(new Vector3(0f, A.Y, 0f), orientation));
            return new Bounds(position, core + new Vector3(A.X));
        }

        var turned = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(position, turned);
    }

    private static JVector Round(in JVector direction, float radius)
    {
        float lengthSquared = direction.LengthSquared();
        return lengthSquared > 1e-20f ? direction * (radius / MathF.Sqrt(lengthSquared)) : new JVector(radius, 0f, 0f);
    }
}
