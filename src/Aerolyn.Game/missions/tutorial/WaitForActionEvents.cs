/*
 * Walks a list of tutorial steps with a cursor, index, opening one step object at a time. Begin
 * gathers and hides the steps and opens the first; FinishedEvent closes the current one and opens
 * the next, or calls Finished past the last. Nothing here subscribes to a step's onEnd, so moving
 * on after a finish or a skip depends on that event's listeners calling FinishedEvent.
 */
namespace Aerolyn.Game.Missions.Tutorial;

/// <summary>
/// Runs the tutorial's lessons in order: one step object shown at a time, each step's end moving on to the next,
/// the last one's end finishing the lessons, exactly once.
/// </summary>
public sealed class WaitForActionEvents : Component
{
    private const string NoState = "none";

    public EventList onBegin = new();
    public EventList onNextEvent = new();
    public EventList onFinished = new();
    public List<TutorialActionEvent> events = [];
    public int startIndex;

    /// <summary>The current step.</summary>
    public int index;
    public bool getEventsFromParent;
    public bool beginOnStart;
    public Transform? eventsParentTransform;

    private bool finished;

    /// <summary>
    /// Also true for an empty list, so ending or skipping then does nothing.
    /// </summary>
    private bool PastTheEnd => index >= events.Count;

    protected override void WhenStarted()
    {
        if (beginOnStart)
        {
            Begin();
        }
    }

    public void Begin()
    {
        if (getEventsFromParent && eventsParentTransform is not null)
        {
            foreach (Transform child in eventsParentTransform.Children)
            {
                if (child.Object.Get<TutorialActionEvent>() is { } step)
                {
                    events.Add(step);
                }
            }
        }

        if (events.Count == 0)
        {
            return;
        }

        foreach (TutorialActionEvent step in events)
        {
            step.Object.SetActive(false);
        }

        finished = false;
        // A start outside the list falls back to the first step: with 4 steps, 3 opens the last,
        // while 4 or -1 opens step 0.
        index = startIndex > 0 && startIndex < events.Count ? startIndex : 0;
        events[index].Object.SetActive(true);
        events[index].onSetup.Invoke();
        onBegin.Invoke();
    }

    /// <summary>The current step ended: the next one shows, or the lessons are finished after the last.</summary>
    public void FinishedEvent()
    {
        if (PastTheEnd)
        {
            return;
        }

        // Must precede the increment, while index still names the ended step. Hiding it also
        // cancels its pending delayed Finish.
        events[index].Object.SetActive(false);
        index++;
        if (PastTheEnd)
        {
            Finished();
            return;
        }

        // Listeners run with index already on the new step but its object not yet shown.
        onNextEvent.Invoke();
        events[index].Object.SetActive(true);
        events[index].onSetup.Invoke();
    }

    public void Finished()
    {
        if (finished)
        {
            return;
        }

        finished = true;
        onFinished.Invoke();
    }

    public void SkipToNext()
    {
        if (PastTheEnd)
        {
            return;
        }

        // Reported before the end event, whose listeners may move index on.
        GameEventsManager.Instance.SkippedTutorialState(GetCurrentStateName());
        events[index].onEnd.Invoke();
    }

    public void SkipAll()
    {
        if (PastTheEnd)
        {
            return;
        }

        events[index].onEnd.Invoke();
        // Does nothing if the end event's listeners have already finished the lessons.
        Finished();
    }

    public string GetCurrentStateName() => index >= 0 && !PastTheEnd ? events[index].Name : NoState;
}
