using System.Diagnostics;

namespace Aerolyn.Playtest.Running;

/// <summary>
/// Gives a run that needs a window a display: the one it already has, or an X virtual frame buffer that it starts
/// here and stops at its end.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int FirstDisplayNumber = 90;
    private const int LastDisplayNumber = 140;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process? server;

    private VirtualDisplay(Process? server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name, such as ":90".</summary>
    public string Name { get; }

    public bool IsOwn => server is not null;

    /// <summary>Uses DISPLAY when it is set, else starts a virtual display of the given size and sets DISPLAY.</summary>
    public static VirtualDisplay Ensure(int width = 1280, int height = 720)
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            return new VirtualDisplay(null, existing);
        }

        if (!OperatingSystem.IsLinux())
        {
            throw new InvalidOperationException("No display is set, and a virtual one can only be started on Linux.");
        }

        for (int n = FirstDisplayNumber; n <= LastDisplayNumber; n++)
        {
            if (IsTaken(n))
            {
                continue;
            }

            var start = new ProcessStartInfo("Xvfb")
            {
                ArgumentList = { ":" + n, "-screen", "0", width + "x" + height + "x24", "-nolisten", "tcp" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            Process process;
            try
            {
                process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                throw new InvalidOperationException("No display is set and Xvfb could not be started: " + e.Message, e);
            }

            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < StartTimeout && !process.HasExited && !File.Exists("/tmp/.X11-unix/X" + n))
            {
                Thread.Sleep(50);
            }

            if (process.HasExited)
            {
                continue;
            }

            SetDisplay(":" + n);
            return new VirtualDisplay(process, ":" + n);
        }

        throw new InvalidOperationException("No display is set and no virtual display could be started.");
    }

    public void Dispose()
    {
        if (server is null)
        {
            return;
        }

        try
        {
            // Asked to end, the server removes its lock and socket; killed, it would leave them behind.
            if (!server.HasExited)
            {
                using (Process.Start("kill", ["-TERM", server.Id.ToString()]))
                {
                }

                if (!server.WaitForExit(5000))
                {
                    server.Kill();
                    server.WaitForExit(5000);
                }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
        }

        server.Dispose();
        Environment.SetEnvironmentVariable("DISPLAY", null);
    }

    // A display number is taken while the process named in its lock file lives; a lock left by a server that
    // died is stale, and the new server clears it.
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
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    // The runtime keeps its own copy of the environment for child processes; SDL in this process reads the C one.
    private static void SetDisplay(string name)
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        SDL.SDL3.SDL_setenv_unsafe("DISPLAY", name, 1);
    }
}
