/*
 * The target is looked up once at start, and from then on each frame turns the missile to face it
 * and moves it forward. Flight ends only in the trigger handler, which damages the jet if its
 * collider was touched, shows the explosion and destroys the object.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>An unpooled enemy projectile that chases the player's jet every frame and bursts on any trigger.</summary>
public sealed class MissileGuided : Component
{
    private const string PlayerColliderTag = "DestructiveCollider";

    public Transform? target;

    /// <summary>Metres per second.</summary>
    public float speed = 150f;

    public float damage = 20f;

    public Template? explosion;

    public float lifeTime;

    public bool follow;

    public bool hitted;

    protected override void WhenStarted()
    {
        target = MoverController.Instance?.Transform;
        follow = true;
    }

    protected override void EachFrame()
    {
        if (!follow || target is null || !target.Object.IsAlive)
        {
            return;
        }

        Transform t = Transform;
        // Facing the target anew each frame means there is no turn limit; at 150 m/s a 0.02 s
        // frame covers 3 m.
        t.LookAt(target.Position);
        t.Position += t.Forward * (speed * Time.DeltaTime);
    }

    protected override void WhenTriggerEntered(Collider other)
    {
        // The flag keeps a second trigger from damaging the jet again.
        if (!hitted && other.Object.CompareTag(PlayerColliderTag))
        {
            AirplaneMotion.Instance?.ApplyDamage(damage);
            hitted = true;
        }

        if (explosion is not null)
        {
            SceneObject made = explosion.Instantiate(Transform.Position, Transform.Rotation);
            if (made.Get<ExplosionController>() is not null)
            {
                ExplosionPool.Instance?.Explode(ExplosionPool.ExplosionType.simple, Transform.Position);
            }
        }

        SceneObject.Destroy(Object);
    }
}
