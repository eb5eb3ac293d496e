namespace Aerolyn.Game.Aircraft;

/// <summary>A pickup volume that restores the jet's armour when the jet flies through.</summary>
public sealed class ArmourRecharge : Component
{
    private const string PlayerTag = "Player";

    public EventList onRecharge = new();

    public EventList onRespawn = new();

    public bool respawnAfterTime;

    /// <summary>Seconds.</summary>
    public float timeToRespawn = 30f;

    public SceneObject? mdl;

    /// <summary>The pickup first appears after the respawn time.</summary>
    public bool waitToStart;

    protected override void WhenStarted()
    {
        if (waitToStart)
        {
            Run(Respawn());
        }
    }

    protected override void WhenTriggerEntered(Collider other)
    {
        if (other.Object.CompareTag(PlayerTag))
        {
            Recharge();
        }
    }

    public void Recharge()
    {
        AirplaneMotion.Instance?.RestoreLife();
        HUD.Instance?.PlayerDamaged();
        onRecharge.Invoke();
        if (respawnAfterTime)
        {
            Run(Respawn());
        }
    }

    private IEnumerable<Wait> Respawn()
    {
        yield return Wait.Seconds(timeToRespawn);
        onRespawn.Invoke();
    }
}
