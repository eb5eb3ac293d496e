namespace Aerolyn.Game.Core;

/// <summary>Lets its reaction through at most once an interval of game time, and not in the first one.</summary>
public sealed class TimedCallEvent : Component
{
    public float timeInterval = 1f;
    public float nextTime;
    public EventList onCall = new();

    protected override void WhenStarted() => nextTime = (float)Time.GameTime + timeInterval;

    public void CallIfCan()
    {
        if (Time.GameTime < nextTime)
        {
            return;
        }

        nextTime = (float)Time.GameTime + timeInterval;
        onCall.Invoke();
    }
}
