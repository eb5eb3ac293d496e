namespace Aerolyn.Game.Aircraft;

/// <summary>A pickup volume that fills the player's weapons to the airplane's limits when the jet flies through.</summary>
public sealed class AmmoRecharge : Component
{
    private const string PlayerTag = "Player";

    /// <summary>The scene hides the pickup here.</summary>
    public EventList onRecharge = new();

    /// <summary>The scene shows the pickup again here.</summary>
    public EventList onRespawn = new();

    public bool respawnAfterTime;

    /// <summary>Seconds.</summary>
    public float timeToRespawn = 30f;

    public SceneObject? mdl;

    protected override void WhenTriggerEntered(Collider other)
    {
        if (other.Object.CompareTag(PlayerTag))
        {
            Recharge();
        }
    }

    public void Recharge()
    {
        WeaponManager.Instance?.SetAirplaneMax(PlaneManager.Instance?.Airplane?.ammoLimit);
        HUD.Instance?.RefreshWeaponVisuals();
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
