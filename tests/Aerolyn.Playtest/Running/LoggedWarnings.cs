/*
 * Takes over Log.Sink from construction until Dispose and keeps each message that is not Info, to
 * be read through Count and Lines. The earlier sink is not called meanwhile, only put back, so
 * nested collectors must be disposed in reverse order.
 */
namespace Aerolyn.Playtest.Running;

/// <summary>Collects the warnings and errors the engine logs while a check reads what the game left.</summary>
public sealed class LoggedWarnings : IDisposable
{
    private readonly List<string> lines = [];
    private readonly Log.Handler? previous;

    public LoggedWarnings()
    {
        previous = Log.Sink;
        Log.Sink = (level, message) =>
        {
            if (level != LogLevel.Info)
            {
                lock (lines)
                {
                    lines.Add(message);
                }
            }
        };
    }

    public int Count
    {
        get
        {
            lock (lines)
            {
                return lines.Count;
            }
        }
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                // A copy, so a caller can walk it while messages still arrive.
                return [.. lines];
            }
        }
    }

    public void Dispose() => Log.Sink = previous;
}
