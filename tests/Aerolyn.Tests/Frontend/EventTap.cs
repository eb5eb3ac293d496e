namespace Aerolyn.Tests.Frontend;

/// <summary>Listens to the analytics facade and keeps every event with its parameters, in order.</summary>
public sealed class EventTap : IAnalyticsLogger
{
    public EventTap() => AnalyticsManager.Instance.Loggers.RegisterLogger(this);

    public List<(string Name, IReadOnlyDictionary<string, object?> Parameters)> Events { get; } = [];

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    /// <summary>A parameter of the last event of that name.</summary>
    public object? Parameter(string name, string key) => Events.Last(e => e.Name == name).Parameters[key];

    public void LogEvent(string name) => Events.Add((name, new Dictionary<string, object?>()));

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) => Events.Add((name, parameters));

    public void LogAdImpression(AdImpressionData data)
    {
    }
}
