namespace Aerolyn.Game.Core;

/// <summary>
/// Progress from 0 to 1 over <see cref="time"/> seconds, with events on the way: the engine of smooth changes
/// between two values. Idle until <see cref="Begin"/>; it switches itself off when it arrives.
/// </summary>
public abstract class NormProgress : Component
{
    public float time = 1f;
    public float greaterThanEventTime = 1f;
    public float lesserThanEventTime;
    public bool useUnscaledTime;

    public float invTime;
    public float currTime;
    public float normTime;
    public float eventTime;
    public bool inverted;
    public bool sentLesserThan;
    public bool sentGreaterThan;

    /// <summary>The reported value every step, the last one included and not clamped (a little past 1, or below 0).</summary>
    public FloatEvent onChanged = new();
    public EventList onReachedOne = new();
    public EventList onReachedZero = new();
    public EventList onGreaterThan = new();
    public EventList onLesserThan = new();

    // Nothing runs before Begin.
    protected override void WhenCreated() => Enabled = false;

    /// <summary>Starts a run from the beginning; inverted runs report 1 - progress.</summary>
    public void Begin(bool inverted)
    {
        currTime = 0f;
        invTime = 1f / time;
        this.inverted = inverted;
        Enabled = true;
    }

    /// <summary>Fresh, empty event lists, for users that listen at run time.</summary>
    public void SetupEvents()
    {
        onChanged = new FloatEvent();
        onReachedOne = new EventList();
        onReachedZero = new EventList();
        onGreaterThan = new EventList();
        onLesserThan = new EventList();
    }

    public void Finished()
    {
        sentLesserThan = false;
        sentGreaterThan = false;
        Enabled = false;
        if (inverted)
        {
            onReachedZero.Invoke();
        }
        else
        {
            onReachedOne.Invoke();
        }
    }

    /// <summary>One step of the run, of the given scaled length.</summary>
    protected void Advance(float scaledSeconds)
    {
        currTime += useUnscaledTime ? Time.UnscaledDeltaTime : scaledSeconds;
        normTime = currTime * invTime;
        if (!inverted)
        {
            eventTime = normTime;
            if (normTime > greaterThanEventTime && !sentGreaterThan)
            {
                sentGreaterThan = true;
                onGreaterThan.Invoke();
            }
        }
        else
        {
            eventTime = 1f - normTime;
            if (lesserThanEventTime > eventTime && !sentLesserThan)
            {
                sentLesserThan = true;
                onLesserThan.Invoke();
            }
        }

        if (normTime >= 1f)
        {
            Finished();
        }

        onChanged.Invoke(eventTime);
    }
}
