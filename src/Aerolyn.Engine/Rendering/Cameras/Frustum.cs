namespace Aerolyn.Engine.Rendering;

/// <summary>
/// The six planes that bound what a camera sees, normals pointing inward: left, right, bottom, top, near, far.
/// A point p is inside a plane when dot(normal, p) + d >= 0.
/// </summary>
public struct Frustum
{
    public const int PlaneCount = 6;

    private Plane left, right, bottom, top, near, far;

    /// <summary>
    /// The planes of a camera at a pose, built from its lens directly rather than from the projection matrix, whose
    /// far terms lose their precision in single floats once the far plane is thousands of times the near one.
    /// </summary>
    public static Frustum FromCamera(Vector3 position, Quaternion rotation, Camera camera, float aspect)
    {
        ArgumentNullException.ThrowIfNull(camera);
        float n = MathF.Max(camera.nearClip, 1e-4f);
        float f = MathF.Max(camera.farClip, n * 1.001f);
        Plane l, r, b, t;
        if (camera.orthographic)
        {
            float h = camera.orthographicSize, w = h * aspect;
            l = new Plane(Vector3.UnitX, w);
            r = new Plane(-Vector3.UnitX, w);
            b = new Plane(Vector3.UnitY, h);
            t = new Plane(-Vector3.UnitY, h);
        }
        else
        {
            float ty = MathF.Tan(Math.Clamp(camera.fieldOfView, 0.01f, 179f) * 0.5f * Rotations.DegToRad), tx = ty * aspect;
            l = new Plane(Vector3.Normalize(new Vector3(1f, 0f, tx)), 0f);
            r = new Plane(Vector3.Normalize(new Vector3(-1f, 0f, tx)), 0f);
            b = new Plane(Vector3.Normalize(new Vector3(0f, 1f, ty)), 0f);
            t = new Plane(Vector3.Normalize(new Vector3(0f, -1f, ty)), 0f);
        }

        return new Frustum
        {
            left = ToWorld(l, position, rotation),
            right = ToWorld(r, position, rotation),
            bottom = ToWorld(b, position, rotation),
            top = ToWorld(t, position, rotation),
            near = ToWorld(new Plane(Vector3.UnitZ, -n), position, rotation),
            far = ToWorld(new Plane(-Vector3.UnitZ, f), position, rotation),
        };
    }

    /// <summary>The six faces of a box turned by a rotation, as a frustum (a sun's orthographic view).</summary>
    public static Frustum FromBox(Vector3 centre, Quaternion rotation, Vector3 halfSize) => new()
    {
        left = ToWorld(new Plane(Vector3.UnitX, halfSize.X), centre, rotation),
        right = ToWorld(new Plane(-Vector3.UnitX, halfSize.X), centre, rotation),
        bottom = ToWorld(new Plane(Vector3.UnitY, halfSize.Y), centre, rotation),
        top = ToWorld(new Plane(-Vector3.UnitY, halfSize.Y), centre, rotation),
        near = ToWorld(new Plane(Vector3.UnitZ, halfSize.Z), centre, rotation),
        far = ToWorld(new Plane(-Vector3.UnitZ, halfSize.Z), centre, rotation),
    };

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

    private static Plane ToWorld(Plane view, Vector3 position, Quaternion rotation)
    {
        Vector3 normal = Vector3.Transform(view.Normal, rotation);
        return new Plane(normal, view.D - Vector3.Dot(normal, position));
    }
}
