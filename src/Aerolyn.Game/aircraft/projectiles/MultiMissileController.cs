namespace Aerolyn.Game.Aircraft;

/// <summary>The multi-target missile: a carrier that flies on for a moment, then splits into simple missiles, one
/// at each locked target in turn.</summary>
public sealed class MultiMissileController : MissileController
{
    private const float SplitScatterMetres = 5f;

    /// <summary>Simple missiles released: the number of targets.</summary>
    public int amount;

    /// <summary>Seconds before the split.</summary>
    public float dispatchTime;

    private readonly List<SceneObject> locked = [];

    public int Amount
    {
        set => amount = value;
    }

    public float DispatchTime
    {
        set => dispatchTime = value;
    }

    public override void Starter(Transform? target, MissileTrail? trail, float speed)
    {
        base.Starter(target, trail, speed);
        Run(CarryFurther());
    }

    /// <summary>Accelerates and flies straight: no hit test and no homing.</summary>
    public override void OnUpdate(float deltaTime)
    {
        if (stop)
        {
            return;
        }

        if (currentSpeed < maxSpeed)
        {
            currentSpeed += velocityAdd * deltaTime;
        }

        Transform t = Transform;
        t.Position += t.Forward * (currentSpeed * deltaTime);
    }

    private IEnumerable<Wait> CarryFurther()
    {
        yield return Wait.Seconds(dispatchTime);
        locked.Clear();
        if (LockTarget.Instance is { } locks)
        {
            locked.AddRange(locks.LockedEnemies());
        }

        stop = true;
        Transform t = Transform;
        Vector3 at = t.Position;
        bool boost = AirplaneCombat.Instance is { } combat && combat.missiles.Length > combat.ammoId &&
                     combat.CurrentMissile.usingBoost;
        for (int i = 0; i < amount; i++)
        {
            t.Position = at + t.TransformDirection(new Vector3(
                GameRandom.Range(-SplitScatterMetres, SplitScatterMetres),
                GameRandom.Range(-SplitScatterMetres, SplitScatterMetres),
                GameRandom.Range(-SplitScatterMetres, SplitScatterMetres)));
            Transform? aim = locked.Count > 0 ? locked[i % locked.Count].Alive()?.Transform : null;
            MissilePool.Instance?.PlayerLaunch(MissilePool.Type.SIMPLE, t, aim, currentSpeed, boost);
            t.Position = at;
        }

        Disable();
    }
}
