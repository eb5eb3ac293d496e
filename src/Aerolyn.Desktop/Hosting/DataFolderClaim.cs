namespace Aerolyn.Desktop.Hosting;

/// <summary>
/// Takes the data folder for this run: makes sure it exists and can be written, and holds an exclusive lock file
/// in it for as long as the game runs, so that a second copy on the same folder cannot overwrite the saves.
/// The lock belongs to the open file, so the system releases it when the process ends, however it ends.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    public const string LockFileName = "aerolyn.lock";

    private readonly FileStream lockFile;

    private DataFolderClaim(string path, FileStream lockFile)
    {
        Path = path;
        this.lockFile = lockFile;
    }

    public string Path { get; }

    /// <summary>Claims the folder, or throws a <see cref="HostFailure"/> that says why it cannot be used.</summary>
    public static DataFolderClaim Take(string folder)
    {
        string path = System.IO.Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(path);
            ProveWritable(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new HostFailure("Aerolyn cannot write to its data folder " + path + " (" + e.Message +
                                  "); make it writable, or choose another one with --data DIR.");
        }

        string lockPath = System.IO.Path.Combine(path, LockFileName);
        try
        {
            // FileShare.None takes an exclusive lock that another process's open of the same file fails on.
            var stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderClaim(path, stream);
        }
        catch (IOException)
        {
            throw new HostFailure("Aerolyn is already running on the data folder " + path +
                                  "; close the other copy first, or give this one another folder with --data DIR.");
        }
        catch (UnauthorizedAccessException e)
        {
            throw new HostFailure("Aerolyn cannot write to its data folder " + path + " (" + e.Message +
                                  "); make it writable, or choose another one with --data DIR.");
        }
    }

    public void Dispose() => lockFile.Dispose();

    // A folder can exist and even be listed yet refuse new files; only a write tells.
    private static void ProveWritable(string path)
    {
        string probe = System.IO.Path.Combine(path, ".write-test-" + Environment.ProcessId);
        using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
        {
        }
    }
}
