namespace Aerolyn.Game.Aircraft;

/// <summary>Where a target lies from a fighter, as the yaw and pitch the fighter would have to turn by.</summary>
internal static class RelativeAngles
{
    /// <summary>
    /// The Euler angles of the look toward the target, and the differences of its yaw and pitch from the fighter's,
    /// each brought once into [0, 360].
    /// </summary>
    public static Vector3 Toward(Transform fighter, Vector3 target, out float yaw, out float pitch)
    {
        Vector3 look = Rotations.ToEuler(Rotations.LookRotation(target - fighter.Position));
        Vector3 own = fighter.EulerAngles;
        yaw = Once(look.Y - own.Y);
        pitch = Once(look.X - own.X);
        return look;
    }

    /// <summary>The cone limits of a full cone width: right and up at half, left and down at 360 less half.</summary>
    public static void Cone(float width, out int right, out int left)
    {
        right = (int)(width / 2f);
        left = (int)(360f - width / 2f);
    }

    private static float Once(float a) => a < 0f ? a + 360f : a > 360f ? a - 360f : a;
}
