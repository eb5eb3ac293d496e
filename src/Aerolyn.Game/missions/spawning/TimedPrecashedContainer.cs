namespace Aerolyn.Game.Missions;

/// <summary>
/// A group of enemies hidden and counted from the moment it is created, released by itself after a delay or,
/// without <see cref="waitForTimer"/>, by an authored call.
/// </summary>
public sealed class TimedPrecashedContainer : Component
{
    public bool waitForTimer = true;

    /// <summary>Seconds after creation before the release.</summary>
    public float timeToSpwan;

    public SceneObject[] objects = [];
    public AvtMessage msg = new();
    public bool chanceMusic;
    public AudioClip? music;

    /// <summary>Authored and not used by this container.</summary>
    public int musicIndex;

    public EventList onActivate = new();

    // The mission manager is created before this container (the game's declared order), so the count reaches it.
    protected override void WhenCreated()
    {
        PrecashedGroup.Hide(objects);
        if (waitForTimer)
        {
            Run(ReleaseLater());
        }
    }

    protected override void WhenStarted() => PrecashedGroup.PrepareMessage(msg);

    public void Activate() => PrecashedGroup.Release(objects, msg, chanceMusic, music, onActivate);

    private IEnumerable<Wait> ReleaseLater()
    {
        yield return Wait.Seconds(timeToSpwan);
        Activate();
    }
}
