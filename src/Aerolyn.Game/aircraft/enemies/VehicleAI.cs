/*
 * Toggles the vehicle's renderer by distance to the player and turns the vehicle into a loose
 * physics body when destroyed. OnStart finds the player and starts a once-a-second check that runs
 * until Destroyed, which stops the path, pushes and spins the body, ends the check and removes the
 * object after ten seconds.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>A ground vehicle that drives along its path, drawn only near the player, and tumbles when destroyed.</summary>
public sealed class VehicleAI : EnemyAI
{
    private const string PlayerTag = "Player";
    private const string VisibilitySequence = "Visibility";
    private const float VisibilitySeconds = 1f;
    private const float WreckSeconds = 10f;

    public MeshRenderer? render;

    /// <summary>Visibility distance, metres.</summary>
    public int distance = 3000;

    /// <summary>Largest push per axis at death.</summary>
    public Vector3 randomForce;

    /// <summary>Largest spin per axis at death.</summary>
    public Vector3 randomRotation;

    public PathFollower? pathF;

    public override void OnStart()
    {
        target = SceneObject.FindWithTag(PlayerTag);
        damageReceiver = Get<DamageReceiver>();
        pathF = Get<PathFollower>();
        Run(VisibilityCheck(), VisibilitySequence);
    }

    public override void OnFixedUpdate()
    {
    }

    public override void Destroyed()
    {
        if (pathF.Exists())
        {
            pathF.Stop();
        }

        if (Get<Rigidbody>() is { } body)
        {
            body.useGravity = true;
            // Physics must take over the body before the push and spin are added, since a
            // kinematic body is not driven by its velocities.
            body.isKinematic = false;
            body.velocity += RandomIn(randomForce);
            body.angularVelocity += RandomIn(randomRotation);
        }

        // The wreck keeps whatever visibility the last check set.
        StopSequence(VisibilitySequence);
        SceneObject.Destroy(Object, WreckSeconds);
    }

    /// <summary>
    /// Each axis is drawn separately, so a range of (5, 0, 5) never pushes along Y.
    /// </summary>
    private static Vector3 RandomIn(Vector3 range) =>
        new(GameRandom.Range(-range.X, range.X), GameRandom.Range(-range.Y, range.Y), GameRandom.Range(-range.Z, range.Z));

    private IEnumerable<Wait> VisibilityCheck()
    {
        Wait period = Wait.Seconds(VisibilitySeconds);
        while (true)
        {
            yield return period;
            // Without a target or renderer the last visibility stays, and the target is not
            // searched for again.
            if (target.Exists() && render.Exists())
            {
                render.Enabled = Vector3.Distance(target.Transform.Position, Transform.Position) < distance;
            }
        }
    }
}
