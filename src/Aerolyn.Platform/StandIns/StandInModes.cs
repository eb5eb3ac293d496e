namespace Aerolyn.Platform;

/// <summary>The mode of each kind of request of one stand-in; every kind answers normally until told otherwise.</summary>
public sealed class StandInModes<TRequest>
    where TRequest : struct, Enum
{
    private readonly Dictionary<TRequest, StandInMode> modes = [];
    private readonly Dictionary<TRequest, int> counts = [];

    public StandInMode this[TRequest request]
    {
        get => modes.GetValueOrDefault(request, StandInMode.Answer);
        set => modes[request] = value;
    }

    /// <summary>How many requests of the kind were made, for tests that check nothing was asked.</summary>
    public int Count(TRequest request) => counts.GetValueOrDefault(request);

    public void Reset()
    {
        modes.Clear();
        counts.Clear();
    }

    internal StandInMode Take(TRequest request)
    {
        counts[request] = Count(request) + 1;
        return this[request];
    }
}
