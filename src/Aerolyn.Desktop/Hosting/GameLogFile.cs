using System.Text;

namespace Aerolyn.Desktop.Hosting;

/// <summary>
/// The engine's log as a file in the data folder, one line per entry with its time and level; errors are marked
/// ERROR. When the file grows past its limit it is moved aside as the one older file and a new one begins, so the
/// two together never hold much more than twice the limit.
/// </summary>
public sealed class GameLogFile : IDisposable
{
    public const string FileName = "game.log";

    /// <summary>The size at which the log starts afresh, in bytes.</summary>
    public const long DefaultLimitBytes = 1024 * 1024;

    private readonly Lock gate = new();
    private readonly long limitBytes;
    private readonly TextWriter? console;
    private FileStream? stream;
    private StreamWriter? writer;

    /// <param name="path">The log file.</param>
    /// <param name="limitBytes">The size at which the file is moved aside.</param>
    /// <param name="console">Where warnings and errors are also shown, if anywhere.</param>
    public GameLogFile(string path, long limitBytes = DefaultLimitBytes, TextWriter? console = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(limitBytes);
        FilePath = path;
        this.limitBytes = limitBytes;
        this.console = console;
        Open();
    }

    public string FilePath { get; }

    /// <summary>The older file that a full log is moved to.</summary>
    public string PreviousPath => FilePath + ".1";

    /// <summary>Writes one entry; the engine's log calls it one line at a time.</summary>
    public void Write(LogLevel level, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        string mark = level switch
        {
            LogLevel.Error => "ERROR",
            LogLevel.Warning => "WARN ",
            _ => "INFO ",
        };
        string line = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff") + " " + mark + " " + message;
        lock (gate)
        {
            if (level != LogLevel.Info)
            {
                console?.WriteLine(line);
            }

            if (writer is null || stream is null)
            {
                return;
            }

            try
            {
                if (stream.Length + Encoding.UTF8.GetByteCount(line) + 1 > limitBytes && stream.Length > 0)
                {
                    Rotate();
                }

                writer!.WriteLine(line);
                writer.Flush();
            }
            catch (IOException)
            {
                // A log that cannot be written must never stop the game.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
            stream = null;
        }
    }

    private void Open(FileMode mode = FileMode.Append)
    {
        stream = new FileStream(FilePath, mode, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    private void Rotate()
    {
        writer!.Dispose();
        writer = null;
        stream = null;
        try
        {
            File.Move(FilePath, PreviousPath, overwrite: true);
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log stays bounded even when the older file cannot be replaced: it starts again from empty.
            Open(FileMode.Create);
        }
    }
}
