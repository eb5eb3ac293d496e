namespace Aerolyn.Game.Missions;

/// <summary>A short scripted scene: an animation clip, and its end after a set time or an authored call.</summary>
public sealed class Cutscene : Component
{
    private const string EndCall = "Finished";

    public AnimSequence startAnim = new();
    public EventList onSetup = new();
    public EventList onBegin = new();
    public EventList onEnd = new();
    public bool useWaitTimeToFinish;

    /// <summary>Seconds.</summary>
    public float waitTime = 1f;

    public void Begin()
    {
        onBegin.Invoke();
        startAnim.Play();
        if (useWaitTimeToFinish)
        {
            CallLater(EndCall, waitTime, Finished);
        }
    }

    public void Finished() => onEnd.Invoke();
}
