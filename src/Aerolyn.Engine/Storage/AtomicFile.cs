namespace Aerolyn.Engine;

/// <summary>
/// Files that hold state are replaced whole: written to a temporary file beside them, flushed to the disk, then
/// renamed over the old one, so a reader finds the old state or the new one and never a part.
/// </summary>
public static class AtomicFile
{
    // The files whose leftovers this process has already looked for.
    private static readonly HashSet<string> Swept = new(StringComparer.Ordinal);

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(directory);
        SweepLeftovers(directory, Path.GetFileName(path));
        string temporary = Path.Combine(directory, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Moves a file that could not be read out of the way, under a name that says so, and never over another one.
    /// Gives the new name, or none when the file could not be moved.
    /// </summary>
    public static string? SetAside(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        for (int n = 1; n < 1000; n++)
        {
            string target = path + ".unreadable-" + n;
            if (File.Exists(target))
            {
                continue;
            }

            try
            {
                File.Move(path, target);
                return target;
            }
            catch (IOException)
            {
                return null;
            }
        }

        return null;
    }

    /// <summary>
    /// A process killed while it wrote leaves its temporary file behind. The first write of a file in a run removes
    /// the temporaries of that file whose writers are gone; one whose process number is alive is left alone.
    /// </summary>
    private static void SweepLeftovers(string directory, string name)
    {
        string full = Path.Combine(directory, name);
        lock (Swept)
        {
            if (!Swept.Add(full))
            {
                return;
            }
        }

        string prefix = "." + name + ".";
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(directory, prefix + "*.tmp"))
            {
                string number = Path.GetFileName(leftover)[prefix.Length..^".tmp".Length];
                if (int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int pid) &&
                    pid != Environment.ProcessId && !IsRunning(pid))
                {
                    TryDelete(leftover);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers are only untidy; the write goes on.
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
