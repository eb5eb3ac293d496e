/*
 * Starts the game on deliberately harmed copies of a data folder and compares what is left with
 * what was there before. Run lets two starts fill a pristine folder, then Trial takes a fresh copy
 * for each pairing of file and damage, so no damage carries over into the next trial. FullDisk
 * does the same start on a small mounted disk filled to the brim. The pristine folder must stay
 * untouched after the first two starts, since every copy comes from it.
 */
using System.CommandLine;
using System.Diagnostics;
using Aerolyn.Playtest.Faults;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// Damages the data folder one file at a time (cut to half, emptied, garbled) and starts the game on it: it must
/// reach its title screen and leave the other files as they were. Then fills the disk under the data folder: the
/// failed write must be logged and the old settings left whole.
/// </summary>
public sealed class DamageVerb : Verb
{
    /// <summary>
    /// The mounted disk must hold the whole copied data folder before Fill takes the rest; at 512
    /// KB that rest is at most 128 blocks of 4096 bytes.
    /// </summary>
    private const int FullDiskKilobytes = 512;

    private enum Damage
    {
        Truncated,
        Emptied,
        Garbled,
    }

    public override string Name => "damage";

    public override string Description => "Damage each file of the data folder in turn, and fill the disk: the game must still start.";

    protected override Func<ParseResult, int> Configure(Command command) => _ => Run(Console.Out);

    private static int Run(TextWriter output)
    {
        var results = new ResultLines(output);
        using var pristine = new ScratchFolder("damage");
        // The second start runs on what the first left behind, so the baseline is a folder the
        // game has already reopened. If either fails, the trials would prove nothing and are not
        // run.
        if (!TitleRun.Run(pristine.Path, earn: true) || !TitleRun.Run(pristine.Path))
        {
            results.Fail("damage", "a fresh game never reached its title screen");
            return results.Finish("damage");
        }

        // Listed once, before any trial; each file then gets one trial per kind of damage, so 5
        // files make 15 trials.
        List<string> files = Files(pristine.Path);
        foreach (string file in files)
        {
            foreach (Damage damage in Enum.GetValues<Damage>())
            {
                Trial(pristine.Path, file, damage, results);
            }
        }

        FullDisk(pristine.Path, results);
        return results.Finish("damage");
    }

    private static void Trial(string pristine, string file, Damage damage, ResultLines results)
    {
        string what = "damage " + file + " " + damage.ToString().ToLowerInvariant();
        using var folder = new ScratchFolder("damage");
        Copy(pristine, folder.Path);
        // Taken before Spoil, so it holds the old bytes of every listed file; the comparison below
        // leaves out the damaged one, which the game may replace or remove.
        Dictionary<string, byte[]> before = Snapshot(folder.Path);
        Spoil(Path.Combine(folder.Path, file), damage);
        using var log = new LoggedWarnings();
        bool reached;
        try
        {
            reached = TitleRun.Run(folder.Path);
        }
        catch (Exception e)
        {
            results.Fail(what, "the start threw " + e.GetType().Name + ": " + e.Message);
            return;
        }

        if (!reached)
        {
            results.Fail(what, "the game did not reach its title screen");
            return;
        }

        foreach ((string other, byte[] old) in before)
        {
            // The first harmed file ends the trial, so each trial reports a single result.
            if (other != file && Harmed(folder.Path, other, old) is { } harm)
            {
                results.Fail(what, other + " " + harm);
                return;
            }
        }

        results.Pass(what);
    }

    /// <summary>What happened to a file the damage did not touch, or none when it is as it was or merely carried on.</summary>
    private static string? Harmed(string folder, string file, byte[] old)
    {
        string path = Path.Combine(folder, file);
        if (!File.Exists(path))
        {
            return "is gone";
        }

        // Checked although the file exists: one set aside and then written anew under its old name
        // would otherwise pass.
        if (Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".unreadable-*").Length > 0)
        {
            return "was set aside as unreadable";
        }

        byte[] now = File.ReadAllBytes(path);

        // Logs and event files are appended to; files that hold state may be rewritten whole, never cut.
        bool appended = file.EndsWith(".jsonl", StringComparison.Ordinal) || file.EndsWith(".log", StringComparison.Ordinal);
        if (appended)
        {
            // The old bytes must still be the beginning: 100 bytes grown to 140 pass if the first
            // 100 are unchanged, while 90 bytes fail.
            return now.AsSpan().StartsWith(old) ? null : "lost what it held";
        }

        // Content is not compared, as a start may rewrite it; a file that was already empty
        // passes.
        return now.Length == 0 && old.Length > 0 ? "was emptied" : null;
    }

    private static void Spoil(string path, Damage damage)
    {
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Truncated:
                // Integer division rounds down: 101 bytes keep the first 50, and a single byte
                // leaves an empty file.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.Emptied:
                File.WriteAllBytes(path, []);
                break;
            default:
                // The same garbling every run: every seventh byte turned over, the first one included.
                for (int i = 0; i < bytes.Length; i += 7)
                {
                    // XOR with a non-zero value changes each byte it meets; in a file of 15 bytes
                    // those are 0, 7 and 14.
                    bytes[i] ^= 0xA5;
                }

                File.WriteAllBytes(path, bytes);
                break;
        }
    }

    /// <summary>
    /// The data folder on a disk too small for it: the filling of the rest makes every write fail. The game must
    /// still start, log the failure and leave the old settings whole.
    /// </summary>
    private static void FullDisk(string pristine, ResultLines results)
    {
        // The process id keeps runs going on at the same time from sharing a mount point.
        string mount = Path.Combine(Path.GetTempPath(), "aerolyn-full-" + Environment.ProcessId);
        Directory.CreateDirectory(mount);
        if (!Shell("mount", "-t", "tmpfs", "-o", "size=" + FullDiskKilobytes + "k", "tmpfs", mount))
        {
            results.Skip("damage full disk", "a small disk could not be mounted here (it needs root)");
            // Nothing was mounted, so the folder is still empty and a plain delete is enough.
            Directory.Delete(mount);
            return;
        }

        try
        {
            Copy(pristine, mount);
            // Read after the copy and before the start, as the reference for the byte-by-byte
            // comparison below.
            byte[] settings = File.ReadAllBytes(Path.Combine(mount, "settings.json"));
            Fill(mount);
            using var log = new LoggedWarnings();
            bool reached = TitleRun.Run(mount);
            // Both words must stand in the same logged line, in any case.
            bool logged = log.Lines.Any(l => l.Contains("settings", StringComparison.OrdinalIgnoreCase) && l.Contains("write", StringComparison.OrdinalIgnoreCase));
            bool whole = File.ReadAllBytes(Path.Combine(mount, "settings.json")).AsSpan().SequenceEqual(settings);
            results.Check(reached && logged && whole, "damage full disk",
                "title reached " + reached + ", the failed write logged " + logged + ", the old settings whole " + whole);
        }
        finally
        {
            // Unmounting comes before the delete because a folder in use as a mount point cannot
            // be removed; the finally block does this even when the trial throws.
            Shell("umount", mount);
            Directory.Delete(mount, recursive: true);
        }
    }

    private static void Fill(string folder)
    {
        try
        {
            using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
            var block = new byte[4096];
            while (true)
            {
                filler.Write(block);
                // Flushing hands each block to the system at once, so a full disk shows up here as
                // an IOException, the loop's only way out. The filler file stays behind and keeps
                // the space taken.
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static bool Shell(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        try
        {
            using Process process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the command cannot be started, for example where it
            // does not exist; callers see the same false as for a non-zero exit code.
            return false;
        }
    }

    private static List<string> Files(string folder)
    {
        var files = new List<string>();
        foreach (string path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetFileName(path);
            // Temporary files are neither damaged nor snapshotted, so one that disappears during a
            // start is not reported as harm.
            if (!name.EndsWith(".tmp", StringComparison.Ordinal))
            {
                files.Add(Path.GetRelativePath(folder, path));
            }
        }

        // The file system promises no order; sorting keeps the trials in the same order on every
        // run.
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    private static Dictionary<string, byte[]> Snapshot(string folder)
    {
        // Whole contents rather than hashes, because Harmed needs the old bytes to test for a
        // prefix.
        var snapshot = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (string file in Files(folder))
        {
            snapshot[file] = File.ReadAllBytes(Path.Combine(folder, file));
        }

        return snapshot;
    }

    private static void Copy(string from, string to)
    {
        foreach (string path in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, path));
            // Files keep their relative paths, so subfolders are made as needed; a folder without
            // files is not copied.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target, overwrite: true);
        }
    }
}
