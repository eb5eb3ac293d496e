namespace Aerolyn.Game.Hud;

/// <summary>The incoming-missile warning: the missiles aimed at the player.</summary>
public sealed class MissileDetection : Component
{
    private static Live<MissileDetection> instance;

    public readonly List<Transform> missiles = [];

    public static MissileDetection? Instance => instance.Value;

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

    public void AddMissile(MissileControllerAI missile)
    {
        ArgumentNullException.ThrowIfNull(missile);
        missiles.Add(missile.Transform);
    }

    public void RemoveMissile(MissileControllerAI missile)
    {
        ArgumentNullException.ThrowIfNull(missile);
        missiles.Remove(missile.Transform);
    }
}
