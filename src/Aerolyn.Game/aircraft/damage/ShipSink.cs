namespace Aerolyn.Game.Aircraft;

/// <summary>A ship's death: its sinking animation plays, and its parent goes when it ends.</summary>
public sealed class ShipSink : CustomDeath
{
    public SceneObject? rootObject;

    /// <summary>The sinking clip on the model.</summary>
    public string animName = "";

    public override void Die(float speed)
    {
        this.speed = speed;
        baseMesh.Alive()?.Get<ClipPlayer>()?.Play(animName);
        Run(WaitAndDie());
    }

    protected override IEnumerable<Wait> WaitAndDie()
    {
        ExplosionPool.Instance?.Explode(explosionType, Transform.Position);
        float length = baseMesh.Alive()?.Get<ClipPlayer>()?[animName]?.Length ?? 0f;
        yield return Wait.Seconds(length);
        SceneObject.Destroy(Transform.Parent?.Object ?? Object);
    }
}
