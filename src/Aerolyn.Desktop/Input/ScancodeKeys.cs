using SDL;

namespace Aerolyn.Desktop.Input;

/// <summary>
/// From the keyboard's physical keys to the game's keys. Physical positions are used, so W A S D sit under the
/// left hand on every layout.
/// </summary>
public static class ScancodeKeys
{
    private static readonly Key[] Table = Build();

    /// <summary>The game's key for a scancode, or <see cref="Key.None"/> for a key the game does not use.</summary>
    public static Key ToKey(SDL_Scancode scancode)
    {
        int index = (int)scancode;
        return index >= 0 && index < Table.Length ? Table[index] : Key.None;
    }

    private static Key[] Build()
    {
        var table = new Key[(int)SDL_Scancode.SDL_SCANCODE_COUNT];
        for (int i = 0; i < 26; i++)
        {
            table[(int)SDL_Scancode.SDL_SCANCODE_A + i] = Key.A + i;
        }

        // SDL counts the digit row from 1 to 9 and then 0.
        for (int i = 0; i < 9; i++)
        {
            table[(int)SDL_Scancode.SDL_SCANCODE_1 + i] = Key.Digit1 + i;
        }

        table[(int)SDL_Scancode.SDL_SCANCODE_0] = Key.Digit0;
        for (int i = 0; i < 12; i++)
        {
            table[(int)SDL_Scancode.SDL_SCANCODE_F1 + i] = Key.F1 + i;
        }

        (SDL_Scancode Code, Key Key)[] named =
        [
            (SDL_Scancode.SDL_SCANCODE_SPACE, Key.Space),
            (SDL_Scancode.SDL_SCANCODE_RETURN, Key.Enter),
            (SDL_Scancode.SDL_SCANCODE_KP_ENTER, Key.Enter),
            (SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape),
            (SDL_Scancode.SDL_SCANCODE_TAB, Key.Tab),
            (SDL_Scancode.SDL_SCANCODE_BACKSPACE, Key.Backspace),
            (SDL_Scancode.SDL_SCANCODE_LSHIFT, Key.LeftShift),
            (SDL_Scancode.SDL_SCANCODE_RSHIFT, Key.RightShift),
            (SDL_Scancode.SDL_SCANCODE_LCTRL, Key.LeftControl),
            (SDL_Scancode.SDL_SCANCODE_RCTRL, Key.RightControl),
            (SDL_Scancode.SDL_SCANCODE_LALT, Key.LeftAlt),
            (SDL_Scancode.SDL_SCANCODE_RALT, Key.RightAlt),
            (SDL_Scancode.SDL_SCANCODE_UP, Key.Up),
            (SDL_Scancode.SDL_SCANCODE_DOWN, Key.Down),
            (SDL_Scancode.SDL_SCANCODE_LEFT, Key.Left),
            (SDL_Scancode.SDL_SCANCODE_RIGHT, Key.Right),
            (SDL_Scancode.SDL_SCANCODE_COMMA, Key.Comma),
            (SDL_Scancode.SDL_SCANCODE_PERIOD, Key.Period),
        ];
        foreach ((SDL_Scancode code, Key key) in named)
        {
            table[(int)code] = key;
        }

        return table;
    }
}
