namespace Aerolyn.Game.Services;

/// <summary>Something that takes analytics events: the facade and each service's sink.</summary>
public interface IAnalyticsLogger
{
    void LogEvent(string name);

    /// <summary>Values are texts, integers, floating-point numbers or booleans.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
