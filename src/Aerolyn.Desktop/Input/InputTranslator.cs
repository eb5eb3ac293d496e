using SDL;
using static SDL.SDL3;

namespace Aerolyn.Desktop.Input;

/// <summary>
/// Turns SDL's input events into the engine's input state: keys by their physical place, the mouse in logical
/// screen coordinates, real touches, the wheel, and gamepads that come and go while the game runs.
/// </summary>
public sealed unsafe class InputTranslator : IDisposable
{
    private readonly Dictionary<SDL_JoystickID, IntPtr> gamepads = [];
    private readonly bool[] heldKeys = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Pixels per point of the window, since SDL gives the mouse in points.</summary>
    public float PixelDensity { get; set; } = 1f;

    /// <summary>The window's size in pixels, since SDL gives touches as fractions of it.</summary>
    public (int Width, int Height) PixelSize { get; set; } = (1, 1);

    /// <summary>Applies one event; gives false for an event that is no input.</summary>
    public bool Handle(in SDL_Event e, InputSystem input)
    {
        ArgumentNullException.ThrowIfNull(input);
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                OnKey(e.key, input);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // Touches come as touches; SDL's mouse copies of them would press twice.
                if (e.motion.which != SDL_TOUCH_MOUSEID)
                {
                    input.PointerMoved(ToLogical(e.motion.x, e.motion.y));
                }

                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                OnMouseButton(e.button, input);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                OnWheel(e.wheel, input);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerMoved(null);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                ReleaseHeldKeys(input);
                return false;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                OnFinger(e.tfinger, (SDL_EventType)e.type, input);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                OnGamepadAdded(e.gdevice.which, input);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                OnGamepadRemoved(e.gdevice.which, input);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                if (GamepadMapping.ToGame((SDL_GamepadAxis)e.gaxis.axis) is { } axis)
                {
                    input.GamepadAxis((int)e.gaxis.which, axis, GamepadMapping.AxisValue(axis, e.gaxis.value));
                }

                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (GamepadMapping.ToGame((SDL_GamepadButton)e.gbutton.button) is { } button)
                {
                    input.GamepadButton((int)e.gbutton.which, button, e.gbutton.down);
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>Closes the gamepads it opened.</summary>
    public void Dispose()
    {
        foreach (IntPtr pad in gamepads.Values)
        {
            SDL_CloseGamepad((SDL_Gamepad*)pad);
        }

        gamepads.Clear();
    }

    private void OnKey(in SDL_KeyboardEvent key, InputSystem input)
    {
        // The system's key repeat is no new press: one press is one action.
        if (key.repeat)
        {
            return;
        }

        Key k = ScancodeKeys.ToKey(key.scancode);
        if (k == Key.None)
        {
            return;
        }

        heldKeys[(int)k] = key.down;
        input.KeyChanged(k, key.down);
    }

    // Keys held while the window loses the keyboard never report their release, so they are released here.
    private void ReleaseHeldKeys(InputSystem input)
    {
        for (int i = 0; i < heldKeys.Length; i++)
        {
            if (heldKeys[i])
            {
                heldKeys[i] = false;
                input.KeyChanged((Key)i, false);
            }
        }
    }

    private void OnMouseButton(in SDL_MouseButtonEvent button, InputSystem input)
    {
        if (button.which == SDL_TOUCH_MOUSEID)
        {
            return;
        }

        int index = button.button switch
        {
            SDL_BUTTON_LEFT => 0,
            SDL_BUTTON_RIGHT => 1,
            SDL_BUTTON_MIDDLE => 2,
            _ => -1,
        };
        if (index < 0)
        {
            return;
        }

        // The press happens where the button event says, even if no motion came before it.
        input.PointerMoved(ToLogical(button.x, button.y));
        input.PointerButton(index, button.down);
    }

    private static void OnWheel(in SDL_MouseWheelEvent wheel, InputSystem input)
    {
        float steps = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -wheel.y : wheel.y;
        if (steps != 0f)
        {
            input.Wheel(steps);
        }
    }

    private void OnFinger(in SDL_TouchFingerEvent finger, SDL_EventType type, InputSystem input)
    {
        // Mouse presses copied as touches would count twice: the mouse is already finger 0.
        if (finger.touchID == SDL_MOUSE_TOUCHID)
        {
            return;
        }

        var pixels = new Vector2(finger.x * PixelSize.Width, finger.y * PixelSize.Height);

        // A touch in the letterbox bars is held to the nearest edge of the logical screen.
        Vector2 logical = Screen.FromWindow(pixels) ?? ClampToScreen(pixels);
        bool down = type is SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION;
        input.TouchChanged((long)(ulong)finger.fingerID, logical, down);
    }

    private void OnGamepadAdded(SDL_JoystickID id, InputSystem input)
    {
        if (gamepads.ContainsKey(id))
        {
            return;
        }

        SDL_Gamepad* pad = SDL_OpenGamepad(id);
        if (pad == null)
        {
            Log.Warning("A gamepad was plugged in but could not be opened: " + SDL_GetError());
            return;
        }

        gamepads[id] = (IntPtr)pad;
        input.GamepadConnected((int)id, SDL_GetGamepadName(pad) ?? "Gamepad");
    }

    private void OnGamepadRemoved(SDL_JoystickID id, InputSystem input)
    {
        if (!gamepads.Remove(id, out IntPtr pad))
        {
            return;
        }

        SDL_CloseGamepad((SDL_Gamepad*)pad);
        input.GamepadDisconnected((int)id);
    }

    private Vector2? ToLogical(float x, float y) => Screen.FromWindow(new Vector2(x * PixelDensity, y * PixelDensity));

    private static Vector2 ClampToScreen(Vector2 pixels)
    {
        Rect v = Screen.Viewport;
        float s = Screen.PixelScale;
        return new Vector2(
            Math.Clamp((pixels.X - v.X) / s, 0f, Screen.Width),
            Math.Clamp((pixels.Y - v.Y) / s, 0f, Screen.Height));
    }
}
