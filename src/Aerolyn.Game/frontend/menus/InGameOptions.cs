namespace Aerolyn.Game.Frontend;

/// <summary>The in-mission options: the control settings, and the news of a change between touch and tilt control.</summary>
public sealed class InGameOptions : Component
{
    /// <summary>Raised when the player switches between touch and tilt control; it may have no listener.</summary>
    public static event Action<MovementControl>? OnChangeTouchTypeEvent;

    /// <summary>Tells the listeners (the flight screen) of the scheme now in use.</summary>
    public static void RaiseChangeTouchType(MovementControl scheme) => OnChangeTouchTypeEvent?.Invoke(scheme);
}
