namespace Aerolyn.Content.Art.Modelling;

/// <summary>What a three-axis clip curve moves.</summary>
public enum PoseChannel
{
    Position,
    /// <summary>Local Euler angles in degrees.</summary>
    Rotation,
    Scale,
}

/// <summary>Helpers that key a whole vector at once on a clip: three smooth curves, one for each axis.</summary>
public static class ClipCurves
{
    public static Clip Vector(this Clip clip, string path, PoseChannel channel, params (float Time, Vector3 Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(keys);
        ClipChannel first = channel switch
        {
            PoseChannel.Position => ClipChannel.PositionX,
            PoseChannel.Rotation => ClipChannel.RotationX,
            _ => ClipChannel.ScaleX,
        };
        for (int axis = 0; axis < 3; axis++)
        {
            var curveKeys = new CurveKey[keys.Length];
            for (int i = 0; i < keys.Length; i++)
            {
                float v = axis == 0 ? keys[i].Value.X : axis == 1 ? keys[i].Value.Y : keys[i].Value.Z;
                curveKeys[i] = new CurveKey(keys[i].Time, v);
            }

            clip.Curve(path, first + axis, new Curve(CurveShape.Smooth, curveKeys));
        }

        return clip;
    }
}
