using System.Globalization;

namespace Aerolyn.Game.Core;

/// <summary>A stopwatch in game time that counts whenever it is enabled, with a minutes:seconds text.</summary>
public sealed class Timer : Component
{
    public float currTime;
    public EventList onPaused = new();
    public EventList onPlay = new();

    public float CurrentTime => currTime;

    public string CurrentTime_MM_SS => FormatFloatTime(currTime);

    protected override void WhenStarted() => currTime = 0f;

    protected override void EachFrame() => currTime += Time.DeltaTime;

    /// <summary>
    /// "mm:ss" of a time in seconds, to the nearest millisecond. Hours are dropped: an hour and five seconds reads
    /// "00:05".
    /// </summary>
    public static string FormatFloatTime(float time)
    {
        TimeSpan span = TimeSpan.FromMilliseconds(Math.Round(time * 1000.0, MidpointRounding.AwayFromZero));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    public void Reset() => currTime = 0f;

    public void Pause()
    {
        Enabled = false;
        onPaused.Invoke();
    }

    public void Stop()
    {
        Pause();
        currTime = 0f;
    }

    public void Play()
    {
        Enabled = true;
        onPlay.Invoke();
    }
}
