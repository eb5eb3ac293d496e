using System.Diagnostics;
using System.Runtime.InteropServices;
using Aerolyn.Desktop.Hosting;
using Aerolyn.Desktop.Window;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Aerolyn.Tests.Desktop.Rendering;

/// <summary>Runs only where a window can be opened: a display is set, or an X virtual frame buffer can be started.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute()
    {
        if (!GlContext.CanHaveDisplay)
        {
            Skip = "No display, and no Xvfb to start one.";
        }
    }
}

/// <summary>
/// A real OpenGL 3.3 core context in a small SDL window, on the display that is set or on a virtual one started
/// for the tests. Shared by the tests of a class.
/// </summary>
public sealed class GlContext : IDisposable
{
    public const int Width = 640;
    public const int Height = 480;

    private readonly Process? xvfb;
    private readonly GameWindow window;

    public GlContext()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            (xvfb, string name) = StartXvfb();
            _ = SetNativeEnvironment("DISPLAY", name, 1);
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new InvalidOperationException("SDL could not start its video: " + SDL_GetError());
        }

        window = GameWindow.Open("render test", new LaunchOptions(Width, Height, false, null, false));
    }

    public static bool CanHaveDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || (OperatingSystem.IsLinux() && OnPath("Xvfb"));

    public GL Gl => window.Gl;

    public void Dispose()
    {
        window.Dispose();
        SDL_Quit();
        if (xvfb is not null)
        {
            // Asked to end, the server removes its lock and socket; killed, it would leave them behind for good.
            using (Process.Start("kill", ["-TERM", xvfb.Id.ToString()]))
            {
            }

            if (!xvfb.WaitForExit(5000))
            {
                xvfb.Kill();
                xvfb.WaitForExit();
            }

            xvfb.Dispose();
        }
    }

    // SDL reads the process's own environment, which the managed one does not reach.
    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi, BestFitMapping = false)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);

    private static bool OnPath(string program)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, program)))
            {
                return true;
            }
        }

        return false;
    }

    // A display number is taken while the process named in its lock file lives; a stale lock the server clears.
    private static bool IsTaken(int n)
    {
        string lockFile = "/tmp/.X" + n + "-lock";
        if (!File.Exists(lockFile))
        {
            return File.Exists("/tmp/.X11-unix/X" + n);
        }

        try
        {
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid))
            {
                return true;
            }

            using Process owner = Process.GetProcessById(pid);
            return !owner.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static (Process, string) StartXvfb()
    {
        for (int n = 150; n < 200; n++)
        {
            if (IsTaken(n))
            {
                continue;
            }

            var start = new ProcessStartInfo("Xvfb")
            {
                ArgumentList = { ":" + n, "-screen", "0", "1024x768x24", "-nolisten", "tcp" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            Process process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
            var ready = Stopwatch.StartNew();
            while (ready.Elapsed < TimeSpan.FromSeconds(10))
            {
                if (File.Exists("/tmp/.X11-unix/X" + n))
                {
                    return (process, ":" + n);
                }

                if (process.HasExited)
                {
                    break;
                }

                Thread.Sleep(20);
            }

            if (!process.HasExited)
            {
                process.Kill();
            }

            process.Dispose();
        }

        throw new InvalidOperationException("No virtual display could be started.");
    }
}
