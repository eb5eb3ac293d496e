/*
 * Hides the pieces at start and waits for Die, which DamageReceiver calls with the enemy's speed,
 * or 0 without one. Die swaps out the intact model and runs WaitAndDie, which shows and pushes the
 * pieces, then explodes them in array order. The object itself is destroyed last.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>A break-up death: the intact model hides and its pieces fly apart, then explode one by one.</summary>
public class CustomDeath : Component
{
    private const float PieceGapSeconds = 1f;

    /// <summary>The intact model.</summary>
    public SceneObject? baseMesh;

    public Debris[] pieces = [];

    public ExplosionPool.ExplosionType explosionType;

    public bool useFlash;

    /// <summary>Seconds before the pieces explode; 0 or less keeps them.</summary>
    public float destroyTime = 5f;

    public float speed;

    public FlashFogAmbLight? flash;

    protected override void WhenStarted()
    {
        foreach (Debris d in pieces)
        {
            d.piece.Alive()?.SetActive(false);
        }

        if (useFlash)
        {
            // Replaces a flash assigned beforehand; without useFlash an assigned one stays and
            // still fires.
            flash = FlashFogAmbLight.Instance;
        }
    }

    public virtual void Die(float speed)
    {
        // Stored before the routine starts, because WaitAndDie adds it to each piece's push.
        this.speed = speed;
        baseMesh.Alive()?.SetActive(false);
        if (Get<Collider>() is { } own)
        {
            own.Enabled = false;
        }

        Run(WaitAndDie());
    }

    protected virtual IEnumerable<Wait> WaitAndDie()
    {
        ExplosionPool.Instance?.Explode(explosionType, Transform.Position);
        foreach (Debris d in pieces)
        {
            if (d.piece.Alive() is not { } piece)
            {
                continue;
            }

            piece.SetActive(true);
            if (!d.staticExplosion && piece.Get<Rigidbody>() is { } body)
            {
                Transform t = piece.Transform;
                body.angularVelocity += t.TransformDirection(d.torqueRot) * GameRandom.Range(-d.torque, d.torque);
                // The speed acts along the piece's own forceDir: force 30 and speed 50 push it by
                // 80 times that direction.
                body.velocity += t.TransformDirection(d.forceDir) * (d.force + speed);
            }
        }

        if (flash.Exists())
        {
            flash.Flash();
        }

        // The object and its pieces then stay in the scene.
        if (destroyTime <= 0f)
        {
            yield break;
        }

        yield return Wait.Seconds(destroyTime);
        foreach (Debris d in pieces)
        {
            if (d.piece.Alive() is not { } piece)
            {
                continue;
            }

            ExplosionPool.Instance?.Explode(d.explosionType, piece.Transform.Position);
            SceneObject.Destroy(piece);
            // With destroyTime 5 and three pieces, they explode at 5, 6 and 7 seconds and the
            // object goes at 8; a missing piece takes no gap.
            yield return Wait.Seconds(PieceGapSeconds);
        }

        SceneObject.Destroy(Object);
    }
}
