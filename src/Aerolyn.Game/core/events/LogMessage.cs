using System.Collections.Concurrent;

namespace Aerolyn.Game.Core;

/// <summary>
/// Shows the log's lines in a text of the debug panel while it lives. Errors still go to the handler that was in
/// place before; that handler comes back when this one goes.
/// </summary>
public sealed class LogMessage : Component
{
    public Label? logText;
    public Log.Handler? m_DefaultLogHandler;

    // Lines may come from worker threads; the text is changed on the main thread only.
    private readonly ConcurrentQueue<string> pending = new();

    protected override void WhenCreated()
    {
        m_DefaultLogHandler = Log.Current;
        Log.Current = Write;
    }

    protected override void EachFrame()
    {
        while (logText is not null && pending.TryDequeue(out string? line))
        {
            logText.Text += line + "\n";
        }
    }

    protected override void WhenDestroyed()
    {
        if (Log.Current == Write)
        {
            Log.Current = m_DefaultLogHandler;
        }
    }

    public void LogFormat(LogLevel level, string format, params object[] args) =>
        Write(level, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public void LogException(Exception exception, string context) => m_DefaultLogHandler?.Invoke(LogLevel.Error,
        context + ": " + exception?.GetType().Name + ": " + exception?.Message);

    private void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            m_DefaultLogHandler?.Invoke(level, message);
            return;
        }

        pending.Enqueue(message);
    }
}
