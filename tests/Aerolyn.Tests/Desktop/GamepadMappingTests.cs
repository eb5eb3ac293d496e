/*
 * Checks the translation between SDL gamepads and the game's own controls: raw axis numbers become
 * floats, and axes and buttons map in both directions.
 */
using Aerolyn.Desktop.Input;

namespace Aerolyn.Tests.Desktop;

public sealed class GamepadMappingTests
{
    /// <summary>
    /// SDL counts a stick pushed down as positive, so y changes sign. A short runs from -32768 to
    /// 32767, yet both ends must come out as a full 1 or -1, and a negative trigger value as 0.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, short.MaxValue, 1f)]
    [InlineData(GamepadAxis.LeftX, short.MinValue, -1f)]
    [InlineData(GamepadAxis.RightX, 0, 0f)]
    [InlineData(GamepadAxis.LeftY, short.MaxValue, -1f)]
    [InlineData(GamepadAxis.RightY, short.MinValue, 1f)]
    [InlineData(GamepadAxis.LeftTrigger, 0, 0f)]
    [InlineData(GamepadAxis.RightTrigger, short.MaxValue, 1f)]
    [InlineData(GamepadAxis.RightTrigger, short.MinValue, 0f)]
    public void Sticks_point_up_for_positive_y_and_triggers_run_from_0_to_1(GamepadAxis axis, short raw, float value) =>
        Assert.Equal(value, GamepadMapping.AxisValue(axis, raw), 0.0001f);

    [Fact]
    public void Every_control_of_the_game_has_its_place_on_an_sdl_gamepad()
    {
        // Walking through the enum means that a control added later without a mapping to SDL and
        // back fails here.
        foreach (GamepadAxis axis in Enum.GetValues<GamepadAxis>())
        {
            Assert.Equal(axis, GamepadMapping.ToGame(GamepadMapping.ToSdl(axis)));
        }

        foreach (GamepadButton button in Enum.GetValues<GamepadButton>())
        {
            Assert.Equal(button, GamepadMapping.ToGame(GamepadMapping.ToSdl(button)));
        }

        // An SDL button that the game has no control for gives null.
        Assert.Null(GamepadMapping.ToGame(SDL.SDL_GamepadButton.SDL_GAMEPAD_BUTTON_MISC1));
    }
}
