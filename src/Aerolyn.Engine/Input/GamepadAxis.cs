namespace Aerolyn.Engine.Input;

/// <summary>
/// The analogue controls of a gamepad. Sticks run from -1 to 1 with x to the right and y up; triggers run from 0
/// (released) to 1 (fully pulled).
/// </summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
