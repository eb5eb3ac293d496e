namespace Aerolyn.Game.Missions;

/// <summary>
/// Shows a group of objects only while the player is within a distance of this object: a near check every second
/// shows the group and wakes its enemies, a far check every second hides it again.
/// </summary>
public sealed class ProximityActivation : Component
{
    private const string PlayerTag = "Player";
    private const string NearCheck = "Near";
    private const string FarCheck = "Far";
    private const float StartHideSeconds = 0.5f;
    private const float CheckSeconds = 1f;

    /// <summary>Metres.</summary>
    public float distance = 1000f;

    public SceneObject? objectGroup;
    public EnemyAI?[] enemies = [];
    public bool deactvateOnStart = true;
    public Transform? target;

    /// <summary>Set during the start-up hide.</summary>
    public bool waiting;

    private long lastHandOverFrame = -1;

    protected override void WhenStarted()
    {
        target = SceneObject.FindWithTag(PlayerTag)?.Transform;

        // The near check starts only after the start-up hide, or a player already near would see the group vanish
        // at half a second and stay hidden while near.
        if (deactvateOnStart)
        {
            Run(HideAtStart());
        }
        else
        {
            StartCheck(NearCheck, Near);
        }
    }

    private float Distance => target is { } t && t.Object.IsAlive ? Vector3.Distance(Transform.Position, t.Position) : float.MaxValue;

    private IEnumerable<Wait> HideAtStart()
    {
        waiting = true;
        yield return Wait.Seconds(StartHideSeconds);
        objectGroup.Alive()?.SetActive(false);
        waiting = false;
        StartCheck(NearCheck, Near);
    }

    private void Near()
    {
        if (Distance > distance)
        {
            return;
        }

        CancelCalls(NearCheck);
        objectGroup.Alive()?.SetActive(true);
        foreach (EnemyAI? enemy in enemies)
        {
            enemy.Alive()?.Reactivate();
        }

        StartCheck(FarCheck, Far);
    }

    private void Far()
    {
        if (Distance < distance)
        {
            return;
        }

        CancelCalls(FarCheck);
        objectGroup.Alive()?.SetActive(false);
        StartCheck(NearCheck, Near);
    }

    // A check tests at once and then every second; one handed over to twice in a frame (a player exactly at the
    // distance satisfies both tests) waits its first second, so the two never hand over to each other for ever.
    private void StartCheck(string name, Action check)
    {
        bool again = lastHandOverFrame == Time.FrameCount;
        lastHandOverFrame = Time.FrameCount;
        CallRepeating(name, CheckSeconds, CheckSeconds, check);
        if (!again)
        {
            check();
        }
    }
}
