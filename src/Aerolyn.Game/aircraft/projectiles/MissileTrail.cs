namespace Aerolyn.Game.Aircraft;

/// <summary>One smoke trail of the pool's ring, handed to each launched projectile in turn.</summary>
public class MissileTrail
{
    /// <summary>A metre ahead of the projectile's origin, where its exhaust is.</summary>
    public EffectPlayer? particle;

    public Transform transf;

    public MissileTrail(SceneObject trail)
    {
        ArgumentNullException.ThrowIfNull(trail);
        transf = trail.Transform;
        particle = trail.Get<EffectPlayer>();
        particle?.Stop();
    }

    public void SetParent(Transform parent, Vector3 adjust)
    {
        transf.SetParent(parent, keepWorldPose: false);
        transf.SetLocalPose(adjust, Quaternion.Identity);
    }

    public virtual void Play() => particle?.Play();
}
