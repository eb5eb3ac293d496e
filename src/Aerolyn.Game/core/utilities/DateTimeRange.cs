namespace Aerolyn.Game.Core;

/// <summary>A span of dates, both ends included, compared as they are (no time-zone conversion).</summary>
public struct DateTimeRange
{
    public DateTime startingTime;
    public DateTime endingTime;

    public readonly bool IsWithinRange(DateTime date) => startingTime <= date && date <= endingTime;
}
