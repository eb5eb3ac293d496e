namespace Aerolyn.Game.Hud;

/// <summary>The touch joystick of the flight screen, published as a static deflection.</summary>
public sealed class VirtualJoystickRegion : Component
{
    private static Live<VirtualJoystickRegion> instance;

    /// <summary>The deflection over the radius: x right, y up, length at most 1; zero while no finger holds it.</summary>
    public static Vector2 VJRnormals { get; set; }

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
            VJRnormals = Vector2.Zero;
        }
    }

    /// <summary>Centres the joystick.</summary>
    public static void Reset()
    {
        if (instance.Exists)
        {
            VJRnormals = Vector2.Zero;
        }
    }
}
