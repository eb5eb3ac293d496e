namespace Aerolyn.Content.Art.Modelling;

/// <summary>Rotations built from axes, for hinge frames whose local x or y must lie along a hinge line.</summary>
public static class Frames
{
    /// <summary>The rotation whose local x is <paramref name="x"/> and whose local y is as close to the hint as allowed.</summary>
    public static Quaternion FromXY(Vector3 x, Vector3 yHint)
    {
        x = Vector3.Normalize(x);
        Vector3 y = Vector3.Normalize(yHint - x * Vector3.Dot(yHint, x));
        Vector3 z = Vector3.Cross(x, y);
        return FromAxes(x, y, z);
    }

    /// <summary>The rotation whose local y is <paramref name="y"/> and whose local x is as close to the hint as allowed.</summary>
    public static Quaternion FromYX(Vector3 y, Vector3 xHint)
    {
        y = Vector3.Normalize(y);
        Vector3 x = Vector3.Normalize(xHint - y * Vector3.Dot(xHint, y));
        Vector3 z = Vector3.Cross(x, y);
        return FromAxes(x, y, z);
    }

    /// <summary>The transform that takes model-space points into a frame placed at an origin with a rotation.</summary>
    public static Matrix4x4 Into(Vector3 origin, Quaternion rotation)
    {
        Matrix4x4 frame = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(origin);
        Matrix4x4.Invert(frame, out Matrix4x4 into);
        return into;
    }

    private static Quaternion FromAxes(Vector3 x, Vector3 y, Vector3 z)
    {
        // Row vectors: each row is where a local axis goes.
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
