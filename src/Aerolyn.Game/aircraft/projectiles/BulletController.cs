/*
 * Flies a bullet, deals its damage on contact and hands it back to the pool. AmmoPool activates
 * the object, calls StartedAt to place it and clear the stop flag, then calls OnUpdate on each
 * pass. The flight ends past the range or at a trigger contact, and both ways go through GiveBack,
 * which chooses the stack by bulletType.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>One pooled cannon bullet, player's or enemy's, stepped by the bullet pool every 0.05 s.</summary>
public sealed class BulletController : Component
{
    private const string PlayerColliderTag = "DestructiveCollider";

    /// <summary>Metres per second.</summary>
    public float bulletSpeed = 600f;

    /// <summary>Range, metres.</summary>
    public float maxDist = 3000f;

    public float maxSqrtDist;

    public float damage = 5f;

    public Vector3 targetPos;

    public string targetName = "";

    public Vector3 startPosition;

    /// <summary>
    /// Starts true, so a bullet waiting in the pool ignores steps and contacts until StartedAt.
    /// </summary>
    public bool stop = true;

    public BulletType bulletType;

    public Transform? transf;

    /// <summary>The shooter's velocity, added to the bullet's flight at every tick.</summary>
    public Vector3 sourceVelocity;

    protected override void WhenCreated()
    {
        // Squared once at creation, so a later change to maxDist has no effect; 3000 m gives
        // 9,000,000, compared with a squared distance.
        maxSqrtDist = maxDist * maxDist;
        transf = Transform;
    }

    public void StartedAt(Vector3 position, Quaternion rotation, Vector3 sourceVelocity)
    {
        stop = false;
        this.sourceVelocity = sourceVelocity;
        startPosition = position;
        Transform.SetPositionAndRotation(position, rotation);
        Transform.Rotate(Vector3.UnitZ, GameRandom.Range(0, 180));
    }

    /// <summary>One tick: along its own axis, plus the whole source velocity; past its range it goes back.</summary>
    public void OnUpdate(float deltaTime)
    {
        if (stop || transf is null)
        {
            return;
        }

        transf.Position += transf.Forward * (bulletSpeed * deltaTime) + sourceVelocity;
        if (Vector3.DistanceSquared(transf.Position, startPosition) > maxSqrtDist)
        {
            GiveBack();
        }
    }

    protected override void WhenTriggerEntered(Collider other)
    {
        if (stop)
        {
            return;
        }

        SceneObject hit = other.Object;
        // Only the first matching branch deals damage, and any other object just ends the flight.
        // The DeffendTarget branch takes enemy bullets only and cuts the damage to a whole number,
        // 5.9 to 5.
        if (hit.CompareTag(PlayerColliderTag))
        {
            if (AirplaneMotion.Instance is { } jet)
            {
                jet.ApplyDamage(damage);
                jet.MetalHit();
            }

            AmmoPool.Instance?.PlayHitSound();
        }
        else if (hit.Get<DamageReceiver>() is { } receiver)
        {
            receiver.ApplyDamage(damage);
        }
        else if (hit.Get<DeffendTarget>() is { weakToMachineGun: true } defended && bulletType == BulletType.Enemy)
        {
            defended.ApplyDamage((int)damage);
        }

        // AmmoPool steps a copy of its live list, so a bullet spent during a pass may still be in
        // it; this flag makes the pass skip it.
        stop = true;
        GiveBack();
    }

    private void GiveBack()
    {
        if (AmmoPool.Instance is not { } pool)
        {
            return;
        }

        // The type must match the stack the bullet was made for, or it returns to the other one.
        if (bulletType == BulletType.Player)
        {
            pool.PushPlayerBullet(this);
        }
        else
        {
            pool.PushEnemyBullet(this);
        }
    }
}
