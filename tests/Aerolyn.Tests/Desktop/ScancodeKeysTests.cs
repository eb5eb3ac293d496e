/*
 * Checks the table that turns SDL's physical key codes into the game's own keys, one code per case
 * and without an engine or a window.
 */
using Aerolyn.Desktop.Input;
using SDL;

namespace Aerolyn.Tests.Desktop;

public sealed class ScancodeKeysTests
{
    /// <summary>
    /// SDL numbers the digit row from 1 to 9 and then 0, so both ends are tried. Two codes share
    /// Enter. A key the game has no use for, the unknown code and a number far beyond SDL's range
    /// must give None and not throw.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_A, Key.A)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_W, Key.W)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_Z, Key.Z)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_1, Key.Digit1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_9, Key.Digit9)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_0, Key.Digit0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F1, Key.F1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F12, Key.F12)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_SPACE, Key.Space)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, Key.Enter)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_ENTER, Key.Enter)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LSHIFT, Key.LeftShift)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_UP, Key.Up)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LEFT, Key.Left)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_COMMA, Key.Comma)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F13, Key.None)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_UNKNOWN, Key.None)]
    [InlineData((SDL_Scancode)100_000, Key.None)]
    public void Physical_keys_map_to_the_games_keys(SDL_Scancode scancode, Key key) =>
        Assert.Equal(key, ScancodeKeys.ToKey(scancode));
}
