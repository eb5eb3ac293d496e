using Aerolyn.Desktop.Audio;
using Aerolyn.Desktop.Input;
using Aerolyn.Desktop.Rendering;
using Aerolyn.Desktop.Window;
using SDL;
using static SDL.SDL3;

namespace Aerolyn.Desktop.Hosting;

/// <summary>
/// Runs the game in a window: SDL's events become input and application events, and each frame ticks the world,
/// draws it, swaps the buffers and ends the frame, at most 60 times a second. Closing the window, Ctrl+C and
/// SIGTERM quit properly, and so does the game's own quit after the frame that asked for it.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    public const string Title = "Aerolyn";

    // While minimised the game does not run; it looks for events this often.
    private const int SuspendedWaitMilliseconds = 100;

    private readonly DataFolderClaim claim;
    private readonly GameLogFile log;
    private readonly QuitSignals signals = new();
    private readonly FramePacer pacer;
    private readonly AudioDevice? audio;
    private readonly HostEvents events;
    private readonly GlRenderer renderer;
    private readonly Log.Handler? outerSink;
    private bool sdlStarted;
    private readonly ScreenRequests screenRequests = new();
    private bool disposed;

    /// <summary>Takes the data folder, opens the window and starts the world; throws a <see cref="HostFailure"/>.</summary>
    public DesktopHost(LaunchOptions options, GameSetup setup, TextWriter console)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(setup);
        claim = DataFolderClaim.Take(options.DataFolder ?? DefaultDataFolder(options.Workshop));
        try
        {
            log = new GameLogFile(System.IO.Path.Combine(claim.Path, GameLogFile.FileName), console: console);
            // A sink that was there before, such as a test's, goes on seeing every line.
            outerSink = Log.Sink;
            Log.Sink = outerSink is null ? log.Write : (level, message) =>
            {
                log.Write(level, message);
                outerSink(level, message);
            };
            SystemFacts.TellApplication();
            Log.Info("Aerolyn " + Application.Version + " starts on the data folder " + claim.Path);
            DataFolder.Path = claim.Path;

            StartSdl();
            Window = GameWindow.Open(Title, options);
            renderer = new GlRenderer(Window.Gl);
            SystemFacts.TellPlatform(renderer.Renderer);
            World = new World(Environment.TickCount) { Settings = new SettingsStore(SettingsPath) };

            // Input is made first so that each frame applies the events before anything else runs.
            Input = World.System<InputSystem>();
            AudioMixer mixer = World.System<AudioMixer>();
            events = new HostEvents(this, new InputTranslator());
            UpdateScreenSize();
            setup.Register(World);
            if (setup.WindowIcon is not null && Resources.Load<Texture2D>(setup.WindowIcon) is { } icon)
            {
                Window.SetIcon(icon);
            }

            string firstScene = options.Workshop ? setup.WorkshopScene : setup.FirstScene;
            if (!World.Director.Exists(firstScene))
            {
                throw new HostFailure("This build of Aerolyn has no scene named " + firstScene + " to open.");
            }

            audio = OpenAudio(mixer);
            pacer = new FramePacer(Window.SwapPacesFrames);
            World.Start(firstScene);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public World World { get; } = null!;

    public GameWindow Window { get; } = null!;

    public InputSystem Input { get; } = null!;

    public string DataFolderPath => claim.Path;

    /// <summary>Whether the game has a sound device; without one it runs silent.</summary>
    public bool HasSound => audio is not null;

    /// <summary>How many stereo frames of the mix the sound device has played.</summary>
    public long SoundFramesPlayed => audio?.FramesDelivered ?? 0;

    public string SettingsPath => System.IO.Path.Combine(claim.Path, "settings.json");

    /// <summary>Draw calls of the last frame: its 3D items and the screen layers' commands.</summary>
    public int LastDrawCalls => renderer.LastDrawCalls + ScreenLayers.Canvases.Commands.Count + ScreenLayers.Immediate.Commands.Count +
                                ScreenLayers.Overlay.Commands.Count;

    /// <summary>Frames follow one another without waiting for the next sixtieth of a second, to measure what one costs.</summary>
    public bool Unpaced { get; set; }

    /// <summary>Whether the run has ended: the game, the window or a signal asked to quit.</summary>
    public bool Ended { get; private set; }

    /// <summary>The data folder when none is named: the user's application-data folder, the workshop's beside it.</summary>
    public static string DefaultDataFolder(bool workshop) => workshop ? DataFolder.Default + "-workshop" : DataFolder.Default;

    /// <summary>
    /// Runs frames until the run ends, then quits the world. A failure that escapes the engine's own guards is
    /// written to the log, what is kept is still flushed, and the run ends with a <see cref="HostFailure"/>.
    /// </summary>
    public void Run()
    {
        try
        {
            while (!Ended)
            {
                RunFrame();
            }
        }
        catch (Exception e) when (e is not HostFailure)
        {
            Log.Exception(e, "Frame loop");
            Ended = true;
            World.Quit();
            throw new HostFailure("Aerolyn stopped after an unexpected error (" + e.Message + "); the details are in " +
                                  System.IO.Path.Combine(claim.Path, GameLogFile.FileName) + ".", e);
        }
    }

    /// <summary>
    /// Handles the waiting events and runs one frame, unless the game is minimised or the run has ended. Gives
    /// the frame's picture when asked to capture it and a frame was drawn.
    /// </summary>
    public FrameCapture? RunFrame(bool capture = false)
    {
        if (Ended)
        {
            return null;
        }

        events.Drain();
        if (World.IsSuspended && !EndRequested)
        {
            WaitWhileSuspended();
            return null;
        }

        if (EndRequested)
        {
            End();
            return null;
        }

        World.Tick(pacer.BeginFrame());
        screenRequests.Apply();
        (int width, int height) = Window.PixelSize;
        renderer.Render(World, width, height);
        FrameCapture? picture = null;
        if (capture)
        {
            byte[] rgba = renderer.ReadPixels(out int w, out int h);
            picture = new FrameCapture(rgba, w, h);
        }

        Window.Swap();
        World.EndFrame();
        if (EndRequested)
        {
            End();
            return picture;
        }

        if (!Unpaced)
        {
            pacer.WaitForNextFrame();
        }

        return picture;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (World is not null && !World.IsQuitting)
        {
            World.Quit();
        }

        // The sound card's thread mixes from the world, and the renderer's objects live in the window's context.
        audio?.Dispose();
        events?.Dispose();
        World?.Dispose();
        renderer?.Dispose();
        Window?.Dispose();
        if (sdlStarted)
        {
            SDL_Quit();
        }

        signals.Dispose();
        if (log is not null)
        {
            Log.Info("Aerolyn ends.");
            Log.Sink = outerSink;
            log.Dispose();
        }

        claim?.Dispose();
    }

    internal void UpdateScreenSize()
    {
        (int width, int height) = Window.PixelSize;
        Screen.WindowWidth = width;
        Screen.WindowHeight = height;
        events.Input.PixelSize = (width, height);
        events.Input.PixelDensity = Window.PixelDensity;
    }

    internal void SetSuspended(bool suspended)
    {
        if (World.IsSuspended == suspended)
        {
            return;
        }

        World.SetSuspended(suspended);
        audio?.SetPaused(suspended);
        if (!suspended)
        {
            // The time spent minimised is no frame of the game.
            pacer.Restart();
        }
    }

    private bool EndRequested => events.CloseRequested || signals.Requested || World.QuitRequested;

    private void End()
    {
        Ended = true;
        World.Quit();
    }

    private void WaitWhileSuspended()
    {
        SDL_Event e;
        if (SDL_WaitEventTimeout(&e, SuspendedWaitMilliseconds))
        {
            events.Handle(in e);
        }
    }

    private void StartSdl()
    {
        SDL_SetAppMetadata(Title, Application.Version, "org.aerolyn.game");

        // The host handles the signals itself, so that a quit always flushes.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS | SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            throw new HostFailure("Aerolyn needs a display for its window, and none could be opened (" + SDL_GetError() + ").");
        }

        sdlStarted = true;
    }

    private static AudioDevice? OpenAudio(AudioMixer mixer)
    {
        AudioDevice? device = AudioDevice.TryOpen(mixer.Mix, out string? problem);
        if (device is null)
        {
            Log.Warning("The game runs silent: " + problem + ".");
        }

        return device;
    }
}
