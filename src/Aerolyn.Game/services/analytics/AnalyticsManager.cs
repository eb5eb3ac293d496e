namespace Aerolyn.Game.Services;

/// <summary>The analytics facade: every event of the game goes through it to the registered sinks.</summary>
public sealed class AnalyticsManager : ASingletonInitializable<AnalyticsManager>, IAnalyticsLogger
{
    private readonly List<IAnalyticsLogger> loggers = [];

    public void AddLogger(IAnalyticsLogger logger) => loggers.Add(logger);

    public void RemoveLogger(IAnalyticsLogger logger) => loggers.Remove(logger);

    public void LogEvent(string name)
    {
        foreach (IAnalyticsLogger logger in loggers)
        {
            logger.LogEvent(name);
        }
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        foreach (IAnalyticsLogger logger in loggers)
        {
            logger.LogEvent(name, parameters);
        }
    }
}
