using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerolyn.Engine.Physics;

/// <summary>
/// The exact tests between two colliders: whether they overlap now, and whether they touched on the way from
/// where the last step left them. Normals point from <c>b</c> toward <c>a</c>: the way out for <c>a</c>.
/// </summary>
internal static class PairGeometry
{
    public static bool Overlap(ColliderProxy a, ColliderProxy b)
    {
        if (a.Field is { } fa)
        {
            return FieldGeometry.Overlap(fa, a.Position, b.Shape, b.Position, b.Orientation);
        }

        if (b.Field is { } fb)
        {
            return FieldGeometry.Overlap(fb, b.Position, a.Shape, a.Position, a.Orientation);
        }

        JQuaternion oa = a.Orientation.ToJ(), ob = b.Orientation.ToJ();
        JVector pa = a.Position.ToJ(), pb = b.Position.ToJ();
        return NarrowPhase.Overlap(a.Shape, b.Shape, oa, ob, pa, pb);
    }

    /// <summary>Where two overlapping colliders touch: the first contact on the way when there was a way.</summary>
    public static void Touch(ColliderProxy a, ColliderProxy b, out Vector3 point, out Vector3 normal)
    {
        if ((a.Swept || b.Swept) && SweepTouch(a, b, out point, out normal))
        {
            return;
        }

        if (a.Field is not null || b.Field is not null)
        {
            ColliderProxy ground = a.Field is not null ? a : b;
            ColliderProxy thing = ground == a ? b : a;
            HeightField field = ground.Field!;
            Vector3 local = thing.Position - ground.Position;
            point = new Vector3(thing.Position.X, ground.Position.Y + field.HeightAt(local.X, local.Z), thing.Position.Z);
            Vector3 up = field.NormalAt(local.X, local.Z);
            normal = ground == b ? up : -up;
            return;
        }

        JQuaternion oa = a.Orientation.ToJ(), ob = b.Orientation.ToJ();
        JVector posA = a.Position.ToJ(), posB = b.Position.ToJ();
        NarrowPhase.Collision(a.Shape, b.Shape, oa, ob, posA, posB, out JVector pa, out JVector pb, out JVector n, out _);
        point = ((pa + pb) * 0.5f).ToVector();
        normal = Direction(-n.ToVector(), a.Position - b.Position);
    }

    /// <summary>Whether the two touched between the last step's poses and now; the point is the first touch.</summary>
    public static bool SweepTouch(ColliderProxy a, ColliderProxy b, out Vector3 point, out Vector3 normal)
    {
        if (a.Field is not null || b.Field is not null)
        {
            ColliderProxy ground = a.Field is not null ? a : b;
            ColliderProxy thing = ground == a ? b : a;
            if (!thing.Swept)
            {
                point = normal = Vector3.Zero;
                return false;
            }

            bool hit = FieldGeometry.Sweep(ground.Field!, ground.Position, thing.Shape, thing.StepBox, thing.StepPosition,
                thing.StepOrientation, thing.StepDisplacement, out _, out point, out Vector3 up);
            normal = ground == b ? up : -up;
            return hit;
        }

        Start(a, out JVector posA, out JQuaternion oriA, out JVector moveA);
        Start(b, out JVector posB, out JQuaternion oriB, out JVector moveB);
        if (NarrowPhase.Sweep(a.Shape, b.Shape, oriA, oriB, posA, posB, moveA, moveB,
                out JVector pa, out JVector pb, out JVector n, out float lambda) && lambda <= 1f)
        {
            lambda = MathF.Max(0f, lambda);
            point = ((pa + moveA * lambda + pb + moveB * lambda) * 0.5f).ToVector();
            normal = Direction(-n.ToVector(), (posA - posB).ToVector());
            return true;
        }

        point = normal = Vector3.Zero;
        return false;
    }

    private static void Start(ColliderProxy p, out JVector position, out JQuaternion orientation, out JVector move)
    {
        if (p.Swept)
        {
            position = p.StepPosition.ToJ();
            orientation = p.StepOrientation.ToJ();
            move = p.StepDisplacement.ToJ();
        }
        else
        {
            position = p.Position.ToJ();
            orientation = p.Orientation.ToJ();
            move = JVector.Zero;
        }
    }

    /// <summary>A unit normal, or the line between the centres when the narrow phase gave none.</summary>
    private static Vector3 Direction(Vector3 normal, Vector3 fallback)
    {
        if (normal.LengthSquared() > 1e-12f)
        {
            return Vector3.Normalize(normal);
        }

        return fallback.LengthSquared() > 1e-12f ? Vector3.Normalize(fallback) : Vector3.UnitY;
    }
}
