/*
 * Passes events to the attribution service, with or without parameters, while keeping the order in
 * which they were logged. Log either sends at once or queues the event, and the event that finds
 * the queue empty starts the loop that later drains it. The queue has no lock, so calls are
 * expected from one thread. Ad revenue does not use the queue.
 */
namespace Aerolyn.Game.Services;

/// <summary>
/// The sink of the attribution service. Events wait in a queue, in order, while the service is starting or while
/// earlier events still wait; one dispatch loop per non-empty queue sends them once it is ready.
/// </summary>
public sealed class SingularAnalyticsLogger(CancellationToken cancellationToken) : IAnalyticsLogger
{
    private readonly CancellationToken _cancellationToken = cancellationToken;
    private readonly Queue<(string Name, IReadOnlyDictionary<string, object?>? Parameters)> _eventQueue = new();

    public void LogEvent(string name) => Log(name, null);

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) => Log(name, parameters);

    public void LogAdImpression(AdImpressionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The revenue goes to the service inside this call, with no ordering against queued
        // events. Missing revenue is reported as 0, and empty texts are passed as null.
        AttributionService.Instance.AdRevenue(new AttributionAdRevenue(data.AdPlatform,
            data.Currency ?? AdImpressionData.DefaultCurrency, data.Revenue ?? 0)
        {
            ImpressionId = NonEmpty(data.ImpressionId),
            AdType = NonEmpty(data.AdType),
            PlacementName = NonEmpty(data.Placement),
            NetworkName = NonEmpty(data.AdNetwork),
            AdUnitName = NonEmpty(data.AdUnitName),
            AdUnitId = NonEmpty(data.AdUnitId),
            Precision = NonEmpty(data.Precision),
        });
    }

    private void Log(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        // Readiness alone is not enough: while older events still wait, a direct send would
        // overtake them.
        if (AttributionService.Instance.IsInitialized && _eventQueue.Count == 0)
        {
            Send(name, parameters);
            return;
        }

        _eventQueue.Enqueue((name, parameters));
        // A count of 1 means the queue was empty before this event. Of three events logged during
        // the start, the first starts the loop and the others, at counts 2 and 3, only join it.
        if (_eventQueue.Count == 1)
        {
            DispatchEventQueueWhenInitialized().Forget();
        }
    }

    private async Task DispatchEventQueueWhenInitialized()
    {
        while (!AttributionService.Instance.IsInitialized)
        {
            // Cancellation is checked once a frame and ends the wait with an exception, before
            // anything is sent.
            _cancellationToken.ThrowIfCancellationRequested();
            await NextFrame.Wait();
        }

        while (_eventQueue.TryDequeue(out (string Name, IReadOnlyDictionary<string, object?>? Parameters) entry))
        {
            Send(entry.Name, entry.Parameters);
        }
    }

    private static void Send(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters is null)
        {
            AttributionService.Instance.Event(name);
        }
        else
        {
            AttributionService.Instance.Event(name, parameters);
        }
    }

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
