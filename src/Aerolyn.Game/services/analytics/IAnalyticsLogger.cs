namespace Aerolyn.Game.Services;

/// <summary>Something that takes analytics events: the facade, the aggregate of sinks and each service's sink.</summary>
public interface IAnalyticsLogger
{
    void LogEvent(string name);

    /// <summary>Values are texts, whole numbers, floating-point numbers, booleans or none.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters);

    void LogAdImpression(AdImpressionData data);
}
