using Aerolyn.Desktop.Input;
using SDL;
using static SDL.SDL3;

namespace Aerolyn.Desktop.Hosting;

/// <summary>
/// Takes SDL's waiting events each frame: the window's own (close, size, focus, minimise) go to the host and the
/// world, and input goes to the input translator.
/// </summary>
internal sealed unsafe class HostEvents : IDisposable
{
    private readonly DesktopHost host;

    public HostEvents(DesktopHost host, InputTranslator input)
    {
        this.host = host;
        Input = input;
    }

    public InputTranslator Input { get; }

    /// <summary>Set when the window was closed or the system asked the program to end.</summary>
    public bool CloseRequested { get; set; }

    public void Drain()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(in e);
        }
    }

    public void Dispose() => Input.Dispose();

    public void Handle(in SDL_Event e)
    {
        if (Input.Handle(in e, host.Input))
        {
            return;
        }

        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_TERMINATING:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                host.UpdateScreenSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                host.World.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                host.World.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                host.SetSuspended(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                host.SetSuspended(false);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                host.World.RaiseLowMemory();
                break;
        }
    }
}
