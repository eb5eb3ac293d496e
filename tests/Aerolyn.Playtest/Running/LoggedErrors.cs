namespace Aerolyn.Playtest.Running;

/// <summary>Collects the errors the engine logs while a playtest runs; warnings and errors also go to the error stream.</summary>
public sealed class LoggedErrors : IDisposable
{
    private readonly List<string> errors = [];
    private readonly Log.Handler? previous;

    public LoggedErrors(TextWriter? echo = null)
    {
        previous = Log.Sink;
        Log.Sink = (level, message) =>
        {
            previous?.Invoke(level, message);
            if (level != LogLevel.Info)
            {
                echo?.WriteLine((level == LogLevel.Error ? "ERROR " : "WARN  ") + message);
            }

            if (level == LogLevel.Error)
            {
                lock (errors)
                {
                    errors.Add(message);
                }
            }
        };
    }

    public int Count
    {
        get
        {
            lock (errors)
            {
                return errors.Count;
            }
        }
    }

    /// <summary>The errors logged from the given count on.</summary>
    public List<string> Since(int count)
    {
        lock (errors)
        {
            return errors.GetRange(count, errors.Count - count);
        }
    }

    public void Dispose() => Log.Sink = previous;
}
