using SDL;
using static SDL.SDL3;

namespace Aerolyn.Playtest.Window;

/// <summary>
/// Window events that a bare X server without a window manager never sends (focus moving to another program,
/// minimising), put into SDL's queue as the system would send them.
/// </summary>
public static unsafe class WindowEvents
{
    public static void Send(SDL_EventType type, uint windowId)
    {
        var e = new SDL_Event { type = (uint)type };
        e.window.windowID = (SDL_WindowID)windowId;
        if (!SDL_PushEvent(&e))
        {
            throw new InvalidOperationException("SDL refused the event " + type + ": " + SDL_GetError());
        }
    }
}
