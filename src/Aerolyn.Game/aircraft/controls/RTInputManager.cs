namespace Aerolyn.Game.Aircraft;

/// <summary>A default keyboard map of the flight actions, and a test for a touch inside a rectangle.</summary>
public static class RTInputManager
{
    /// <summary>The default map; the pitch, roll and yaw actions have no key.</summary>
    public static Dictionary<RTKeys, RTKeyCode> hashKeyMap { get; } = new()
    {
        [RTKeys.SpeedUp] = new RTKeyCode(Key.W),
        [RTKeys.SpeedDown] = new RTKeyCode(Key.S),
        [RTKeys.LandingGear] = new RTKeyCode(Key.G),
        [RTKeys.FireMissile] = RTKeyCode.Pointer(PointerButtons.Right),
        [RTKeys.SelectTarget] = new RTKeyCode(Key.T),
        [RTKeys.ChangeCamera] = new RTKeyCode(Key.C),
        [RTKeys.FireBullet] = RTKeyCode.Pointer(PointerButtons.Left),
        [RTKeys.ShowMap] = new RTKeyCode(Key.M),
        [RTKeys.ChangeAmmo] = new RTKeyCode(Key.A),
        [RTKeys.Boost] = new RTKeyCode(Key.E),
    };

    /// <summary>The first current finger inside the rectangle, edges included; false with a cleared finger when none is.</summary>
    public static bool IsTouchIn(Rect rect, out Finger touch)
    {
        foreach (Finger f in Controls.Fingers)
        {
            Vector2 p = f.Position;
            if (p.X >= rect.X && p.X <= rect.Right && p.Y >= rect.Y && p.Y <= rect.Bottom)
            {
                touch = f;
                return true;
            }
        }

        touch = default;
        return false;
    }
}
