namespace Aerolyn.Game.Missions.Tutorial;

/// <summary>One lesson step; its object's name is the step's name in the reports.</summary>
public sealed class TutorialActionEvent : Component
{
    public bool waitToFinish;

    /// <summary>Seconds before a waiting finish ends the step.</summary>
    public float waitingTime;
    public EventList onSetup = new();
    public EventList onFailed = new();
    public EventList onEnd = new();

    public void Begin() => onSetup.Invoke();

    // A step no longer shown cannot end: a waiting finish still pending when the step was skipped would otherwise
    // end the next step as well.
    protected override void WhenDisabled() => CancelCalls(nameof(Finish));

    public void Failed() => onFailed.Invoke();

    public void Finish()
    {
        if (waitToFinish)
        {
            CallLater(nameof(Finish), waitingTime, onEnd.Invoke);
        }
        else
        {
            onEnd.Invoke();
        }
    }

    public void InstantFinish() => onEnd.Invoke();
}
