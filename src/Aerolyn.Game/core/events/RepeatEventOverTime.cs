namespace Aerolyn.Game.Core;

/// <summary>Raises its reaction at once and then every interval of game time, until stopped.</summary>
public sealed class RepeatEventOverTime : Component
{
    private const string SequenceName = "Repeating";

    public EventList repeatEvent = new();
    public float interval = 0.5f;
    public bool beginOnStart;
    public bool repeating;

    protected override void WhenStarted()
    {
        if (beginOnStart)
        {
            Begin();
        }
    }

    // Deactivation ends the sequence for good, so the flag must go with it or Begin would never run again.
    protected override void WhenDisabled()
    {
        if (!Object.ActiveInHierarchy)
        {
            repeating = false;
        }
    }

    public void Begin()
    {
        if (repeating)
        {
            return;
        }

        repeating = true;
        Run(Repeat(), SequenceName);
    }

    public void Stop()
    {
        StopSequence(SequenceName);
        repeating = false;
    }

    private IEnumerable<Wait> Repeat()
    {
        while (true)
        {
            repeatEvent.Invoke();
            yield return Wait.Seconds(interval);
        }
    }
}
