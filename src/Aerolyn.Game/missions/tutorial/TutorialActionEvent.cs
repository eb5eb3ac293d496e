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
