namespace Aerolyn.Platform;

/// <summary>
/// The app-analytics service. On the desktop every event it is given goes, with its typed parameters, to
/// "analytics.jsonl" of the data folder; nothing is uploaded. Its app instance id is one of the installation's
/// own ids, answered on a later frame.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string AppInstanceIdName = "analyticsInstanceId";

    private static readonly PerRun<AnalyticsService> Current = new(static () => new AnalyticsService());

    public enum Request
    {
        AppInstanceId,
    }

    public static AnalyticsService Instance => Current.Value;

    public StandInModes<Request> Modes { get; } = new();

    public EventLogFile File { get; } = new(FileName);

    public void LogEvent(string name) => File.Write(name, null);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var pairs = new List<KeyValuePair<string, object?>>(parameters.Count);
        foreach (AnalyticsParameter p in parameters)
        {
            pairs.Add(new KeyValuePair<string, object?>(p.Name, p.Value));
        }

        File.Write(name, pairs);
    }

    /// <summary>The id of this installation in the service; refused, it answers an empty text.</summary>
    public Task<string> GetAppInstanceIdAsync()
    {
        StandInMode mode = Modes.Take(Request.AppInstanceId);
        return PlatformReplies.Answer(mode == StandInMode.Refuse ? StandInMode.Answer : mode,
            () => mode == StandInMode.Refuse ? "" : InstallationIds.Get(AppInstanceIdName),
            () => new InvalidOperationException("The analytics service did not answer."));
    }
}
