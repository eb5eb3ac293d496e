/*
 * Holds two fixed tables of control pairs and searches them in either direction. InputTranslator
 * goes from SDL to the game with ToGame and then scales axis readings with AxisValue, while
 * VirtualGamepad goes back with ToSdl. An SDL control without a pair gives null, but a game
 * control without one throws.
 */
using SDL;

namespace Aerolyn.Desktop.Input;

/// <summary>
/// Between SDL's gamepad controls and the game's, and from SDL's raw axis values to the game's ranges: sticks from
/// -1 to 1 with y up, triggers from 0 to 1.
/// </summary>
public static class GamepadMapping
{
    /// <summary>
    /// The lookups take the first match from either side, so a control should stand in one row
    /// only; a second row for it would never be reached.
    /// </summary>
    private static readonly (SDL_GamepadAxis Sdl, GamepadAxis Game)[] Axes =
    [
        (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, GamepadAxis.LeftX),
        (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, GamepadAxis.LeftY),
        (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, GamepadAxis.RightX),
        (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY, GamepadAxis.RightY),
        (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER, GamepadAxis.LeftTrigger),
        (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, GamepadAxis.RightTrigger),
    ];

    /// <summary>
    /// A button SDL reports that has no row here, such as a paddle, gives null from ToGame, and
    /// InputTranslator then drops its event.
    /// </summary>
    private static readonly (SDL_GamepadButton Sdl, GamepadButton Game)[] Buttons =
    [
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, GamepadButton.South),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, GamepadButton.East),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, GamepadButton.West),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH, GamepadButton.North),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, GamepadButton.Back),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_GUIDE, GamepadButton.Guide),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, GamepadButton.Start),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK, GamepadButton.LeftStick),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK, GamepadButton.RightStick),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER, GamepadButton.LeftShoulder),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER, GamepadButton.RightShoulder),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP, GamepadButton.DPadUp),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN, GamepadButton.DPadDown),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT, GamepadButton.DPadLeft),
        (SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, GamepadButton.DPadRight),
    ];

    public static GamepadAxis? ToGame(SDL_GamepadAxis axis)
    {
        foreach ((SDL_GamepadAxis sdl, GamepadAxis game) in Axes)
        {
            if (sdl == axis)
            {
                return game;
            }
        }

        return null;
    }

    public static GamepadButton? ToGame(SDL_GamepadButton button)
    {
        foreach ((SDL_GamepadButton sdl, GamepadButton game) in Buttons)
        {
            if (sdl == button)
            {
                return game;
            }
        }

        return null;
    }

    /// <summary>
    /// Throws instead of giving null, because VirtualGamepad uses the result directly as the index
    /// of the axis to set.
    /// </summary>
    public static SDL_GamepadAxis ToSdl(GamepadAxis axis)
    {
        foreach ((SDL_GamepadAxis sdl, GamepadAxis game) in Axes)
        {
            if (game == axis)
            {
                return sdl;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(axis), axis, null);
    }

    public static SDL_GamepadButton ToSdl(GamepadButton button)
    {
        foreach ((SDL_GamepadButton sdl, GamepadButton game) in Buttons)
        {
            if (game == button)
            {
                return sdl;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(button), button, null);
    }

    /// <summary>The game's value of a raw axis reading.</summary>
    public static float AxisValue(GamepadAxis axis, short raw)
    {
        // Triggers are never negated, and a negative reading becomes 0; a raw 16384 gives about
        // 0.5.
        if (axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger)
        {
            // SDL gives triggers from 0 to its highest value.
            return Math.Clamp(raw / (float)short.MaxValue, 0f, 1f);
        }

        // A short reaches one step further down than up: -32768 / 32767 is just below -1, so the
        // clamp is needed to keep the range.
        float value = Math.Clamp(raw / (float)short.MaxValue, -1f, 1f);
        // SDL's y grows downwards, so a stick pulled fully down reads 32767 and becomes -1 here.
        // VirtualGamepad.SetAxis negates the same two axes the other way; change both together.
        return axis is GamepadAxis.LeftY or GamepadAxis.RightY ? -value : value;
    }
}
