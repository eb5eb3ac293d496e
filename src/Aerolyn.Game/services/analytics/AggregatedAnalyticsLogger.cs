using System.Collections;

namespace Aerolyn.Game.Services;

/// <summary>
/// The sinks in the order they were registered. Each event goes to all of them in that order; a sink that fails
/// stops the call for those after it, and the failure reaches the caller.
/// </summary>
public sealed class AggregatedAnalyticsLogger : IAnalyticsLogger, IEnumerable<IAnalyticsLogger>
{
    private readonly List<IAnalyticsLogger> _loggers = [];

    public void RegisterLogger(IAnalyticsLogger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        if (!_loggers.Contains(logger))
        {
            _loggers.Add(logger);
        }
    }

    public void LogEvent(string name)
    {
        foreach (IAnalyticsLogger logger in _loggers)
        {
            logger.LogEvent(name);
        }
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        foreach (IAnalyticsLogger logger in _loggers)
        {
            logger.LogEvent(name, parameters);
        }
    }

    public void LogAdImpression(AdImpressionData data)
    {
        foreach (IAnalyticsLogger logger in _loggers)
        {
            logger.LogAdImpression(data);
        }
    }

    public IEnumerator<IAnalyticsLogger> GetEnumerator() => _loggers.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
