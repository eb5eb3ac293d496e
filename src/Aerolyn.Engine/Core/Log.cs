namespace Aerolyn.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log. Lines go to the current handler, which a host or a component may replace;
/// the host also writes them to the bounded log file.
/// </summary>
public static class Log
{
    /// <summary>Receives one log line.</summary>
    public delegate void Handler(LogLevel level, string message);

    private static readonly Lock Gate = new();
    private static Handler? handler;
    private static Handler? sink;

    /// <summary>The replaceable handler, called on the thread that logs. Null means the sink alone.</summary>
    public static Handler? Current
    {
        get => handler;
        set => handler = value;
    }

    /// <summary>The host's permanent sink (file, console, test collector). It sees every line.</summary>
    public static Handler? Sink
    {
        get => sink;
        set => sink = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string context = "")
    {
        ArgumentNullException.ThrowIfNull(exception);
        string where = context.Length == 0 ? "" : context + ": ";
        Write(LogLevel.Error, where + exception.GetType().Name + ": " + exception.Message + "\n" + exception.StackTrace);
    }

    public static void Write(LogLevel level, string message)
    {
        // Worker threads log too; the sink and the handler are called one line at a time.
        lock (Gate)
        {
            sink?.Invoke(level, message);
            handler?.Invoke(level, message);
        }
    }
}
