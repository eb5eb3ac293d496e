using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Aerolyn.Playtest.Faults;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// Kills the game's save path at random moments, again and again, and after each kill reads the data folder as the
/// next start would: the settings file must be readable, set nothing aside, and hold a whole profile whose score
/// matches the count saved beside it, and that is no older than the last save the process announced. Each restart
/// carries on from what the last one left.
/// </summary>
public sealed class KillVerb : Verb
{
    private const int DefaultTimes = 200;
    private const int LongestWaitMilliseconds = 400;
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(60);

    public override string Name => "kill";

    public override string Description => "Kill the save path at random moments: kill [--times N] [--seed S].";

    protected override Func<ParseResult, int> Configure(Command command)
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => DefaultTimes };
        var seed = new Option<int?>("--seed") { Description = "The random seed for the moments; a new one unless given." };
        command.Add(times);
        command.Add(seed);
        return result => Run(result.GetValue(times), result.GetValue(seed) ?? Random.Shared.Next(), Console.Out);
    }

    private static int Run(int times, int seed, TextWriter output)
    {
        var results = new ResultLines(output);
        output.WriteLine("kill seed " + seed.ToString(CultureInfo.InvariantCulture));
        var random = new Random(seed);
        using var folder = new ScratchFolder("kill");
        int announced = 0, found = 0;
        for (int i = 0; i < times; i++)
        {
            using Process child = StartSaving(folder.Path, out Func<int> lastAnnounced);
            Thread.Sleep(random.Next(LongestWaitMilliseconds));
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            announced = Math.Max(announced, lastAnnounced());
            string? problem = Check(folder.Path, announced, out found);
            if (problem is not null)
            {
                results.Fail("kill " + (i + 1), problem + "; repeat with: scripts/playtest kill --times " + times + " --seed " + seed);
                return results.Finish("kill");
            }

            announced = found;
        }

        int leftovers = Directory.GetFiles(folder.Path, ".*.tmp").Length;
        results.Pass("kill", times + " kills, each restart found a whole profile (last score " + found + "); " + leftovers + " temporary file(s) left by killed writes");
        return results.Finish("kill");
    }

    /// <summary>Starts the save loop in a process of its own and waits until it saves; gives the last save it announced.</summary>
    private static Process StartSaving(string folder, out Func<int> lastAnnounced)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(KillVerb).Assembly.Location);
        start.ArgumentList.Add("save-loop");
        start.ArgumentList.Add(folder);
        Process child = Process.Start(start) ?? throw new InvalidOperationException("The save loop did not start.");
        int last = 0;
        using var ready = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == SaveLoop.ReadyLine)
            {
                ready.Set();
            }
            else if (e.Data is { } line && line.StartsWith(SaveLoop.SavedPrefix, StringComparison.Ordinal) &&
                     int.TryParse(line.AsSpan(SaveLoop.SavedPrefix.Length), CultureInfo.InvariantCulture, out int n))
            {
                Volatile.Write(ref last, n);
            }
        };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!ready.Wait(ReadyTimeout))
        {
            child.Kill(entireProcessTree: true);
            throw new InvalidOperationException("The save loop never became ready.");
        }

        lastAnnounced = () => Volatile.Read(ref last);
        return child;
    }

    /// <summary>Reads the folder as the next start would; gives what is wrong, or none.</summary>
    private static string? Check(string folder, int announced, out int found)
    {
        found = 0;
        string path = Path.Combine(folder, "settings.json");
        using var warnings = new LoggedWarnings();
        using var host = new HeadlessHost(seed: 1, new SettingsStore(path));
        host.World.Director.Register("Reading", () => { });
        host.Start("Reading");
        if (warnings.Count > 0 || Directory.GetFiles(folder, "*.unreadable-*").Length > 0)
        {
            return "the settings file could not be read after the kill: " + string.Join("; ", warnings.Lines);
        }

        Player? player = ContainerPlayers.LoadPlayerFromPrefs(0);
        if (player is null)
        {
            return announced > 0 ? "the profile is gone after " + announced + " announced saves" : null;
        }

        found = player.score;
        int count = Settings.GetInt(SaveLoop.CountKey, -1);
        if (count != player.score)
        {
            return "the profile says " + player.score + " and the count beside it " + count + ": a part of a save";
        }

        return player.score < announced ? "a save announced as done was lost: " + player.score + " < " + announced : null;
    }
}
