namespace Aerolyn.Game.Aircraft;

/// <summary>The control schemes, as stored in the settings.</summary>
public enum MovementControl
{
    Accelerometer = 0,
    TouchPad = 1,
    GamePad = 2,
}
