/*
 * Copies vectors, rotations and boxes component by component into Jitter's types, and vectors
 * back, so that engine poses can go to its tree and narrow phase.
 */
using Jitter2.LinearMath;

namespace Aerolyn.Engine.Physics;

/// <summary>Conversions between the engine's vectors and those of the collision library; same layout, no cost.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToVector(this in JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JBoundingBox ToJ(this in Bounds b) => new(b.Min.ToJ(), b.Max.ToJ());

    public static bool Contains(this in JBoundingBox outer, in Bounds inner)
    {
        // Faces count as inside, so a box equal to the outer one is contained.
        Vector3 min = inner.Min, max = inner.Max;
        return min.X >= outer.Min.X && min.Y >= outer.Min.Y && min.Z >= outer.Min.Z &&
               max.X <= outer.Max.X && max.Y <= outer.Max.Y && max.Z <= outer.Max.Z;
    }
}
