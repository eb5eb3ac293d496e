using System.Text;
using SDL;
using static SDL.SDL3;

namespace Aerolyn.Desktop.Input;

/// <summary>
/// A gamepad that exists only in software, for tests: SDL reports it like a real one that was plugged in, and its
/// sticks, triggers and buttons are set from code. Sticks take -1 to 1 with y up, triggers 0 to 1.
/// </summary>
public sealed unsafe class VirtualGamepad : IDisposable
{
    private const int AxisCount = 6;
    private const int ButtonCount = 15;

    private readonly SDL_JoystickID id;
    private SDL_Joystick* joystick;

    private VirtualGamepad(SDL_JoystickID id, SDL_Joystick* joystick)
    {
        this.id = id;
        this.joystick = joystick;
    }

    /// <summary>The id under which the game sees it.</summary>
    public int Id => (int)id;

    /// <summary>Plugs in a virtual gamepad; SDL must be running with gamepad support.</summary>
    public static VirtualGamepad Attach(string name)
    {
        byte[] utf8Name = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* namePointer = utf8Name)
        {
            SDL_INIT_INTERFACE(out SDL_VirtualJoystickDesc desc);
            desc.type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD;
            desc.naxes = AxisCount;
            desc.nbuttons = ButtonCount;
            desc.name = namePointer;
            SDL_JoystickID id = SDL_AttachVirtualJoystick(&desc);
            if (id == 0)
            {
                throw new InvalidOperationException("The virtual gamepad could not be attached: " + SDL_GetError());
            }

            SDL_Joystick* joystick = SDL_OpenJoystick(id);
            if (joystick == null)
            {
                SDL_DetachVirtualJoystick(id);
                throw new InvalidOperationException("The virtual gamepad could not be opened: " + SDL_GetError());
            }

            return new VirtualGamepad(id, joystick);
        }
    }

    public void SetAxis(GamepadAxis axis, float value)
    {
        short raw;
        if (axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger)
        {
            // A trigger's whole travel spans the raw axis from its lowest value to its highest.
            raw = (short)MathF.Round(Math.Clamp(value, 0f, 1f) * ushort.MaxValue + short.MinValue);
        }
        else
        {
            float v = Math.Clamp(value, -1f, 1f);

            // SDL's sticks point down for positive y; the game's point up.
            if (axis is GamepadAxis.LeftY or GamepadAxis.RightY)
            {
                v = -v;
            }

            raw = (short)MathF.Round(v * short.MaxValue);
        }

        SDL_SetJoystickVirtualAxis(joystick, (int)GamepadMapping.ToSdl(axis), raw);
    }

    public void SetButton(GamepadButton button, bool down) =>
        SDL_SetJoystickVirtualButton(joystick, (int)GamepadMapping.ToSdl(button), down);

    /// <summary>Unplugs it.</summary>
    public void Dispose()
    {
        if (joystick == null)
        {
            return;
        }

        SDL_CloseJoystick(joystick);
        joystick = null;
        SDL_DetachVirtualJoystick(id);
    }
}
