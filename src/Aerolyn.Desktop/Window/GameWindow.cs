using Aerolyn.Desktop.Hosting;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Aerolyn.Desktop.Window;

/// <summary>
/// The game's one window with its OpenGL 3.3 core context. It is resizable; its size in pixels, which can differ
/// from its size in points on a dense display, is what the renderer draws at.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int RequiredGlMajor = 3;
    private const int RequiredGlMinor = 3;
    private const int DepthBits = 24;
    private const int StencilBits = 8;

    // Below this the letterboxed logical screen is too small to read.
    private const int MinimumSidePoints = 320;

    private SDL_Window* window;
    private SDL_GLContextState* context;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
        Id = (uint)SDL_GetWindowID(window);
    }

    public GL Gl { get; }

    /// <summary>The window's id in SDL's events.</summary>
    public uint Id { get; }

    /// <summary>Whether a buffer swap waits for the display, so that the display paces the frames.</summary>
    public bool SwapPacesFrames { get; private set; }

    /// <summary>Opens the window; throws a <see cref="HostFailure"/> when it or its OpenGL 3.3 context cannot be had.</summary>
    public static GameWindow Open(string title, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, RequiredGlMajor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, RequiredGlMinor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
                                SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (options.Fullscreen)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        }

        SDL_Window* window = SDL_CreateWindow(title, options.WindowWidth, options.WindowHeight, flags);
        if (window == null)
        {
            throw new HostFailure("Aerolyn could not open its window with OpenGL 3.3 (" + SDL_GetError() + ").");
        }

        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            string reason = SDL_GetError() ?? "";
            SDL_DestroyWindow(window);
            throw new HostFailure("Aerolyn needs OpenGL 3.3, which this display does not offer (" + reason + ").");
        }

        GL gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        int major = gl.GetInteger(GetPName.MajorVersion);
        int minor = gl.GetInteger(GetPName.MinorVersion);
        if (major < RequiredGlMajor || (major == RequiredGlMajor && minor < RequiredGlMinor))
        {
            gl.Dispose();
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            throw new HostFailure("Aerolyn needs OpenGL 3.3, and this display offers only " + major + "." + minor + ".");
        }

        SDL_SetWindowMinimumSize(window, MinimumSidePoints, MinimumSidePoints * 9 / 16);
        var made = new GameWindow(window, context, gl);
        made.ChooseSwapPacing();
        return made;
    }

    /// <summary>The drawable size in pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (Math.Max(w, 1), Math.Max(h, 1));
        }
    }

    /// <summary>Pixels per point, for mouse positions, which SDL gives in points.</summary>
    public float PixelDensity
    {
        get
        {
            float d = SDL_GetWindowPixelDensity(window);
            return d > 0f ? d : 1f;
        }
    }

    public string Title => SDL_GetWindowTitle(window) ?? "";

    public void Swap() => SDL_GL_SwapWindow(window);

    /// <summary>Shows a picture as the window's icon in the task bar and the title bar.</summary>
    public void SetIcon(Texture2D icon)
    {
        ArgumentNullException.ThrowIfNull(icon);

        // The texture's bytes run R, G, B, A, which SDL names by the packed word they make.
        SDL_PixelFormat format = BitConverter.IsLittleEndian
            ? SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888;
        fixed (byte* pixels = icon.Pixels)
        {
            SDL_Surface* surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, format, (IntPtr)pixels, icon.Width * 4);
            if (surface == null)
            {
                Log.Warning("The window icon could not be made: " + SDL_GetError());
                return;
            }

            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        if (window == null)
        {
            return;
        }

        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        context = null;
        window = null;
    }

    // The game's per-frame constants assume 60 frames a second. Only a display that refreshes at 60 may pace the
    // frames by itself; any other rate leaves the pacing to the host's timer.
    private void ChooseSwapPacing()
    {
        SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        bool sixtyHertz = mode != null && MathF.Abs(mode->refresh_rate - 60f) < 1f;
        SwapPacesFrames = sixtyHertz && SDL_GL_SetSwapInterval(1);
        if (!SwapPacesFrames)
        {
            SDL_GL_SetSwapInterval(0);
        }
    }
}
