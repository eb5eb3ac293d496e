using System.Diagnostics;

namespace Aerolyn.Playtest.Running;

/// <summary>
/// Real input for a real window: xdotool sends key and mouse events through the X server, as a player's keyboard
/// and mouse would.
/// </summary>
public static class XDoTool
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static bool IsAvailable => Which("xdotool");

    /// <summary>The X window of the process with the given title.</summary>
    public static string FindWindow(string title) => Run("search", "--sync", "--onlyvisible", "--name", "^" + title + "$").Split('\n')[0].Trim();

    public static void Focus(string window) => Run("windowfocus", "--sync", window);

    public static void KeyDown(string key) => Run("keydown", key);

    public static void KeyUp(string key) => Run("keyup", key);

    /// <summary>Moves the pointer to a place given in pixels from the window's top left corner.</summary>
    public static void MoveMouse(string window, int x, int y) => Run("mousemove", "--sync", "--window", window, x.ToString(), y.ToString());

    public static void MouseDown(int button) => Run("mousedown", button.ToString());

    public static void MouseUp(int button) => Run("mouseup", button.ToString());

    /// <summary>Runs xdotool with the arguments and gives what it printed; throws when it fails.</summary>
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill();
            throw new InvalidOperationException("xdotool " + string.Join(' ', args) + " did not finish.");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException("xdotool " + string.Join(' ', args) + " failed: " + error.Result.Trim());
        }

        return output.Result;
    }

    private static bool Which(string program)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (path is null)
        {
            return false;
        }

        foreach (string dir in path.Split(Path.PathSeparator))
        {
            if (File.Exists(Path.Combine(dir, program)))
            {
                return true;
            }
        }

        return false;
    }
}
