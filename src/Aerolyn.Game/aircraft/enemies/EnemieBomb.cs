namespace Aerolyn.Game.Aircraft;

/// <summary>A bomber's bomb: landing on its target it damages the defended object, flashes and burns.</summary>
public sealed class EnemieBomb : Component
{
    private const string DefendTargetTag = "DefendTarget";

    /// <summary>The tag of what the bomb must land on.</summary>
    public string targetTag = DefendTargetTag;

    public bool useFlash;

    public int damage = 50;

    /// <summary>Fire left at the impact.</summary>
    public Template? fire;

    public FlashFogAmbLight? flash;

    public DeffendTarget? deffTgt;

    protected override void WhenStarted()
    {
        if (useFlash)
        {
            flash = FlashFogAmbLight.Instance;
        }

        deffTgt = SceneObject.FindWithTag(DefendTargetTag)?.Get<DeffendTarget>();
    }

    protected override void WhenContactBegan(in Contact contact)
    {
        if (!contact.OtherObject.CompareTag(targetTag))
        {
            return;
        }

        // The defended object may be gone by the time a late bomb lands.
        deffTgt.Alive()?.ApplyDamage(damage);
        if (flash.Exists())
        {
            flash.Flash();
        }

        ExplosionPool.Instance?.Explode(ExplosionPool.ExplosionType.huge, Transform.Position);
        fire?.Instantiate(Transform.Position, Quaternion.Identity);
        SceneObject.Destroy(Object);
    }
}
