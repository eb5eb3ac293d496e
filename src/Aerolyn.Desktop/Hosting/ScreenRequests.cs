using static SDL.SDL3;

namespace Aerolyn.Desktop.Hosting;

/// <summary>
/// What the game asks of the display through the screen: the pointer shown or hidden, the display kept awake or
/// allowed to sleep. Each frame carries over what changed.
/// </summary>
public sealed class ScreenRequests
{
    private bool? cursorShown;
    private bool? keptAwake;

    public void Apply()
    {
        if (cursorShown != Screen.CursorVisible)
        {
            cursorShown = Screen.CursorVisible;
            if (Screen.CursorVisible)
            {
                SDL_ShowCursor();
            }
            else
            {
                SDL_HideCursor();
            }
        }

        if (keptAwake != Screen.KeepAwake)
        {
            keptAwake = Screen.KeepAwake;
            if (Screen.KeepAwake)
            {
                SDL_DisableScreenSaver();
            }
            else
            {
                SDL_EnableScreenSaver();
            }
        }
    }
}
