namespace Aerolyn.Game.Missions;

/// <summary>
/// A group of enemies hidden from the start of the mission and counted among its enemies, released when a count
/// of calls reaches <see cref="triggerCount"/> (and, with <see cref="repeat"/>, on every count past it).
/// </summary>
public class CounterPrecashedContainer : Component
{
    public SceneObject[] objects = [];

    /// <summary>Played on release when its tag is not empty.</summary>
    public AvtMessage msg = new();

    public bool chanceMusic;
    public AudioClip? music;
    public EventList onActivate = new();
    public bool repeat;
    public int triggerCount = 10;
    public int currentCount;

    protected override void WhenStarted()
    {
        PrecashedGroup.Hide(objects);
        PrecashedGroup.PrepareMessage(msg);
    }

    public void CountTrigger()
    {
        currentCount++;
        if (currentCount == triggerCount || (currentCount > triggerCount && repeat))
        {
            Activate();
        }
    }

    public void Activate() => PrecashedGroup.Release(objects, msg, chanceMusic, music, onActivate);
}
