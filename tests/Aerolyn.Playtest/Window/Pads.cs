namespace Aerolyn.Playtest.Window;

/// <summary>What the game sees of the gamepads plugged in.</summary>
public static class Pads
{
    /// <summary>Whether a pad of that name is listed and connected.</summary>
    public static bool Connected(InputSystem input, string name)
    {
        ArgumentNullException.ThrowIfNull(input);
        foreach (Gamepad pad in input.Gamepads)
        {
            if (pad.Name == name && pad.IsConnected)
            {
                return true;
            }
        }

        return false;
    }
}
