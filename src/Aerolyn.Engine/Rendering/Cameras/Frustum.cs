namespace Aerolyn.Engine.Rendering;

/// <summary>
/// The six planes that bound what a camera sees, normals pointing inward: left, right, bottom, top, near, far.
/// A point p is inside a plane when dot(normal, p) + d >= 0.
/// </summary>
public struct Frustum
{
    public const int PlaneCount = 6;

    private Plane left, right, bottom, top, near, far;

    /// <summary>The planes of a view-projection matrix whose clip depth runs 0..w (near..far).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        // Row-vector convention: clip = p * M, so each clip coordinate is p dotted with a column of M.
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Make(cw + cx),
            right = Make(cw - cx),
            bottom = Make(cw + cy),
            top = Make(cw - cy),
            near = Make(cz),
            far = Make(cw - cz),
        };
    }

    public readonly Plane this[int index] => index switch
    {
        0 => left,
        1 => right,
        2 => bottom,
        3 => top,
        4 => near,
        5 => far,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    public readonly void CopyTo(Span<Plane> planes)
    {
        for (int i = 0; i < PlaneCount; i++)
        {
            planes[i] = this[i];
        }
    }

    /// <summary>Whether a box lies at least partly inside; a box wholly behind one plane is out.</summary>
    public readonly bool Intersects(in Bounds box) =>
        Touches(left, box) && Touches(right, box) && Touches(bottom, box) && Touches(top, box) && Touches(near, box) &&
        Touches(far, box);

    public readonly bool Contains(Vector3 point) =>
        Side(left, point) >= 0 && Side(right, point) >= 0 && Side(bottom, point) >= 0 && Side(top, point) >= 0 &&
        Side(near, point) >= 0 && Side(far, point) >= 0;

    /// <summary>The test of a box against a set of planes, as given by <see cref="Camera.GetFrustumPlanes"/>.</summary>
    public static bool Intersects(ReadOnlySpan<Plane> planes, in Bounds box)
    {
        for (int i = 0; i < planes.Length; i++)
        {
            if (!Touches(planes[i], box))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Touches(in Plane plane, in Bounds box)
    {
        // The box corner farthest along the normal decides.
        Vector3 n = plane.Normal;
        float reach = MathF.Abs(n.X) * box.Extents.X + MathF.Abs(n.Y) * box.Extents.Y + MathF.Abs(n.Z) * box.Extents.Z;
        return Vector3.Dot(n, box.Center) + plane.D + reach >= 0f;
    }

    private static float Side(in Plane plane, Vector3 p) => Vector3.Dot(plane.Normal, p) + plane.D;

    private static Plane Make(Vector4 v)
    {
        var normal = new Vector3(v.X, v.Y, v.Z);
        float length = normal.Length();
        return length > 0f ? new Plane(normal / length, v.W / length) : new Plane(Vector3.UnitY, float.MaxValue);
    }
}
