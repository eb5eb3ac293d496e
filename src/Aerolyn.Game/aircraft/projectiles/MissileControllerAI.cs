namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The enemy missile: reports itself to the incoming-missile warning while it chases the player, and damages
/// whatever it hits through the "ApplyDamage" message.
/// </summary>
public sealed class MissileControllerAI : MissileController
{
    private const string PlayerTag = "Player";
    private const string LifeSequence = "LifeControl";

    public MissileDetection? mDetector;

    /// <summary>The template whose spares it goes back to when it ends; none for a missile that is destroyed.</summary>
    public string? KeptAs { get; set; }

    public override void Starter(Transform? target, float speed)
    {
        this.target = target;
        currentSpeed = speed;
        stop = false;
        sqrMinAimDistance = minAimDistance * minAimDistance;
        if (AimsAtPlayer())
        {
            MissileDetection.Instance?.AddMissile(this);
        }

        Run(LifeControl(), LifeSequence);
    }

    public override void TargetHit(Vector3 pos, Quaternion rot, SceneObject hitObj)
    {
        if (hitObj.Exists())
        {
            hitObj.Send(new ApplyDamageMessage(damage), MessageReach.Upwards);
        }
    }

    public override void OnStop()
    {
        base.OnStop();
        if (AimsAtPlayer())
        {
            MissileDetection.Instance?.RemoveMissile(this);
        }
    }

    public override void Disable()
    {
        if (AimsAtPlayer())
        {
            MissileDetection.Instance?.RemoveMissile(this);
        }

        // A missile made from a template flies on its own motor and has no pool stack to go back to: one taken from
        // the spares goes back there, any other is done with.
        if (Get<MissileMotor>() is not null)
        {
            stop = true;
            if (KeptAs is not null)
            {
                SpareMissiles.Keep(this);
            }
            else
            {
                SceneObject.Destroy(Object);
            }

            return;
        }

        MissilePool.Instance?.BackToEnemyBuffer(this);
    }

    private bool AimsAtPlayer() => target is not null && target.Object.IsAlive && target.Object.CompareTag(PlayerTag);
}
