/*
 * Each message gets its own run of Showing, which hands the message to AvatarPlayback, waits out
 * its duration and calls ShowNext. ShowNext advances currIndex and starts the next run, or raises
 * onFinished past the last message.
 */
namespace Aerolyn.Game.Missions;

/// <summary>A scripted run of radio messages, one after another, with events at each and at the end.</summary>
public sealed class AvatarSequenceMessage : Component
{
    private const string ShowingName = "Showing";

    public AvtMessage[] messages = [];
    public EventList onShow = new();
    public EventList onFinished = new();
    public int currIndex;

    protected override void WhenStarted()
    {
        Mission? mission = MissionManager.Instance?.currentMission;
        foreach (AvtMessage message in messages)
        {
            if (mission is not null)
            {
                // Without a current mission the messages keep the text they already have.
                message.msg = mission.GetLocalizedMsg(message.tag);
            }
        }
    }

    public void Show()
    {
        currIndex = 0;
        AvatarPlayback.Instance?.StopAll();
        Run(Showing(), ShowingName);
    }

    public void ShowNext()
    {
        currIndex++;
        if (currIndex < messages.Length)
        {
            Run(Showing(), ShowingName);
        }
        else
        {
            onFinished.Invoke();
        }
    }

    public void Skip()
    {
        // The pending run must stop first, or its own ShowNext would later advance currIndex a
        // second time.
        StopSequence(ShowingName);
        AvatarPlayback.Instance?.StopAll();
        ShowNext();
    }

    public void Finished() => onFinished.Invoke();

    private IEnumerable<Wait> Showing()
    {
        // Reached with an empty array: Show then ends here and raises neither event.
        if (currIndex >= messages.Length)
        {
            yield break;
        }

        onShow.Invoke();
        AvtMessage message = messages[currIndex];
        AvatarPlayback.Instance?.Play(message);
        // Shorter than the panel's own display, which adds 1.2 s around the duration.
        yield return Wait.Seconds(message.duration);
        ShowNext();
    }
}
