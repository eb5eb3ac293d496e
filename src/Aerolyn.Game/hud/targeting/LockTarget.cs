namespace Aerolyn.Game.Hud;

/// <summary>The lock-on overlay: the enemies locked for the selected weapon, earliest first.</summary>
public sealed class LockTarget : Component
{
    private static Live<LockTarget> instance;

    private readonly List<SceneObject> locked = [];

    public bool multiTarget;

    public AirplaneCamera? currentMode;

    public static LockTarget? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>Locks an enemy, once.</summary>
    public void Lock(SceneObject enemy)
    {
        if (!locked.Contains(enemy))
        {
            locked.Add(enemy);
        }
    }

    /// <summary>The earliest lock, or none.</summary>
    public SceneObject? NearestTarget()
    {
        locked.RemoveAll(static o => !o.IsAlive);
        return locked.Count > 0 ? locked[0] : null;
    }

    public List<SceneObject> LockedEnemies()
    {
        locked.RemoveAll(static o => !o.IsAlive);
        return locked;
    }

    public void ClearTargets() => locked.Clear();

    public void SetSingleTarget() => multiTarget = false;

    public void SetMultiTarget() => multiTarget = true;

    public void Reset()
    {
        Enabled = true;
        ClearTargets();
    }

    public void CameraChanged(AirplaneCamera mode)
    {
        currentMode = mode;
        ClearTargets();
    }
}
