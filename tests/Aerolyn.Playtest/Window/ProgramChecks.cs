/*
 * Starts the built game as a separate process for each check, then judges it by its exit code, its
 * error output and the files it leaves. Start launches the program with a changed environment
 * where a check needs one, and Finish drains its output and waits for the end. Each check works in
 * a scratch folder of its own, so leftovers of one run cannot sway the next. Outcomes go to the
 * ResultLines passed to Run.
 */
using System.Diagnostics;

namespace Aerolyn.Playtest.Window;

/// <summary>
/// Runs the game program itself, as a player would, and checks how it ends: a signal quits it with 0 after it has
/// flushed its settings, a second copy on the same data folder refuses to run, and without a display it says so in
/// one sentence and gives 1.
/// </summary>
public static class ProgramChecks
{
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(60);

    public static void Run(ResultLines results)
    {
        ArgumentNullException.ThrowIfNull(results);
        string program = Path.Combine(AppContext.BaseDirectory, "Aerolyn.Desktop.dll");
        foreach (string signal in new[] { "TERM", "INT" })
        {
            // A game that does not start or does not end in time becomes a failed result here, so
            // the next signal and the later checks still run.
            try
            {
                QuitsOnSignal(results, program, signal);
            }
            catch (InvalidOperationException e)
            {
                results.Fail("program: SIG" + signal, e.Message);
            }
        }

        WithoutDisplay(results, program);
        WithoutOpenGl33(results, program);
        UnwritableFolder(results, program);
    }

    /// <summary>
    /// Starts the game on a damaged settings file, waits for its window, signals it, then reads the
    /// exit code, the log and the settings folder.
    /// </summary>
    private static void QuitsOnSignal(ResultLines results, string program, string signal)
    {
        using var folder = new ScratchFolder("program");
        string settings = Path.Combine(folder.Path, "settings.json");
        const string Damaged = "{\"ints\": {\"half a rec";
        // The text is JSON cut off in the middle of a string, so it cannot be parsed. The exact
        // text is compared again below.
        File.WriteAllText(settings, Damaged);
        using Process game = Start(program, null, "--data", folder.Path, "--window", "640x360");
        try
        {
            // With --sync the search blocks until the game has a visible window, so the signal
            // does not arrive while the program is still starting.
            XDoTool.Run("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString());
            // The first copy must still be running here, so this comes before the signal. One
            // round is enough, as the signal plays no part in it.
            if (signal == "TERM")
            {
                using Process second = Start(program, null, "--data", folder.Path, "--window", "640x360");
                (int code, string error) = Finish(second);
                results.Check(code == Launcher.FailureExitCode && error.Contains("already running", StringComparison.Ordinal),
                    "program: a second copy on the same data folder refuses to run", "it gave " + code + ": " + error);
            }

            // The kill command only sends the signal; the wait for the game itself is in Finish
            // below.
            using (Process.Start("kill", ["-" + signal, game.Id.ToString()]))
            {
            }

            (int exit, string stderr) = Finish(game);
            string log = File.ReadAllText(Path.Combine(folder.Path, GameLogFile.FileName));
            bool flushed = File.Exists(settings) && File.ReadAllText(settings).Contains("\"ints\"", StringComparison.Ordinal);
            // A process that a signal ends outright reports 128 plus the signal's number, such as
            // 143 for TERM, so 0 means that the game handled it and left in order. The log's last
            // line must be the closing one.
            results.Check(exit == 0 && flushed && log.TrimEnd().EndsWith("Aerolyn ends.", StringComparison.Ordinal),
                "program: SIG" + signal + " quits with 0 and flushes",
                "exit " + exit + ", settings " + (flushed ? "written" : "missing") + ", " + stderr);
            string aside = settings + ".unreadable-1";
            // The copy must match the damaged text exactly, so that nothing of the player's file
            // is lost.
            results.Check(File.Exists(aside) && File.ReadAllText(aside) == Damaged, "program: a damaged settings file is set aside",
                "nothing was set aside as " + aside);
        }
        finally
        {
            // Reached with the game still running when a step above threw, for instance when the
            // second copy timed out. Disposing a Process does not stop it, so it is killed before
            // the scratch folder is disposed.
            if (!game.HasExited)
            {
                game.Kill();
            }
        }
    }

    private static void WithoutDisplay(ResultLines results, string program)
    {
        using var folder = new ScratchFolder("program");
        using Process game = Start(program, ["DISPLAY", "WAYLAND_DISPLAY"], "--data", folder.Path);
        (int code, string error) = Finish(game);
        // Splitting empty text still gives one empty line, so the line count alone would accept
        // silence; the search for the word rules that out.
        string[] lines = error.Trim().Split('\n');
        results.Check(code == Launcher.FailureExitCode && lines.Length == 1 && lines[0].Contains("display", StringComparison.Ordinal),
            "program: without a display it says so in one sentence and gives 1", "it gave " + code + ": " + error.Trim());
    }

    // Mesa can be told to offer an older OpenGL than it has; other drivers cannot, and there the check is not made.
    private static void WithoutOpenGl33(ResultLines results, string program)
    {
        // The driver's name is read in the test's own process and taken to be the one the game
        // will get.
        string device = Aerolyn.Platform.DeviceInfo.GraphicsDeviceName;
        if (!device.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) && !device.Contains("Mesa", StringComparison.OrdinalIgnoreCase))
        {
            results.Skip("program: without OpenGL 3.3", "the driver (" + device + ") cannot be told to offer less");
            return;
        }

        using var folder = new ScratchFolder("program");
        using Process game = Start(program, null, new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "3.0" }, "--data", folder.Path);
        (int code, string error) = Finish(game);
        string[] lines = error.Trim().Split('\n');
        results.Check(code == Launcher.FailureExitCode && lines.Length == 1 && lines[0].Contains("OpenGL 3.3", StringComparison.Ordinal),
            "program: without OpenGL 3.3 it says so in one sentence and gives 1", "it gave " + code + ": " + error.Trim());
    }

    private static void UnwritableFolder(ResultLines results, string program)
    {
        using var folder = new ScratchFolder("program");

        // No folder can be made below a plain file, whoever runs the test.
        string file = Path.Combine(folder.Path, "plain-file");
        // The data path given below runs through this file as if it were a folder, so creating it
        // fails even for root, whom permissions would not stop.
        File.WriteAllText(file, "");
        using Process game = Start(program, null, "--data", Path.Combine(file, "data"));
        (int code, string error) = Finish(game);
        results.Check(code == Launcher.FailureExitCode && error.Contains("cannot write", StringComparison.Ordinal),
            "program: a data folder that cannot be written is reported", "it gave " + code + ": " + error.Trim());
    }

    private static Process Start(string program, string[]? unset, params string[] args) => Start(program, unset, null, args);

    /// <summary>
    /// Names in unset are removed before those in set are written, so a name in both ends up set.
    /// Null for either leaves the inherited environment alone. The caller disposes the process and
    /// should pass it to Finish, which empties the redirected streams.
    /// </summary>
    private static Process Start(string program, string[]? unset, Dictionary<string, string>? set, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(program);
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        foreach (string name in unset ?? [])
        {
            start.Environment.Remove(name);
        }

        foreach ((string name, string value) in set ?? [])
        {
            start.Environment[name] = value;
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
    }

    /// <summary>
    /// Gives the exit code and the whole error text, or kills the process and throws once
    /// ExitTimeout has passed.
    /// </summary>
    private static (int Code, string Error) Finish(Process process)
    {
        // Both streams are read while the process runs: a full pipe would block the game on its
        // next write, and it would then never exit.
        Task<string> error = process.StandardError.ReadToEndAsync();
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(ExitTimeout))
        {
            process.Kill();
            throw new InvalidOperationException("the game did not end within " + ExitTimeout.TotalSeconds + " s");
        }

        output.Wait();
        return (process.ExitCode, error.Result);
    }
}
