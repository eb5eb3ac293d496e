namespace Aerolyn.Game.Aircraft;

/// <summary>
/// Moves every enemy fighter each frame, ticks their states ten times a second, and steps the scene's path
/// followers every physics step. Made on first use, it belongs to its scene.
/// </summary>
public sealed class EnemyManager : Component
{
    /// <summary>The period of the fighters' decisions, seconds.</summary>
    public const float LazyTickSeconds = 0.1f;

    private const string ObjectName = "EnemyManager";

    private static Live<EnemyManager> instance;

    public List<AirplaneAI> airplanesAI = [];

    public List<PathFollower> followers = [];

    // Lists as they stood when a walk began: whoever leaves during the walk is still stepped once at most.
    private readonly List<AirplaneAI> fighterWalk = [];
    private readonly List<PathFollower> followerWalk = [];

    /// <summary>The scene's manager, made when none exists.</summary>
    public static EnemyManager Instance
    {
        get
        {
            if (instance.Value is { } existing)
            {
                return existing;
            }

            var made = new SceneObject(ObjectName).AddComponent<EnemyManager>();
            instance = made;
            return made;
        }
    }

    /// <summary>The manager when one exists, without making one.</summary>
    public static EnemyManager? Existing => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenEnabled() => Run(LazyTick(), nameof(LazyTick));

    protected override void EachFrame()
    {
        float dt = Time.DeltaTime;
        fighterWalk.Clear();
        fighterWalk.AddRange(airplanesAI);
        for (int i = 0; i < fighterWalk.Count; i++)
        {
            AirplaneAI fighter = fighterWalk[i];
            // A fighter hidden by a spawn container waits, unmoved, until it is released.
            if (fighter.IsActiveAndEnabled && airplanesAI.Contains(fighter))
            {
                fighter.MoveAirplane(dt);
            }
        }
    }

    protected override void EachPhysicsStep()
    {
        float step = Time.FixedDeltaTime;
        followerWalk.Clear();
        followerWalk.AddRange(followers);
        for (int i = 0; i < followerWalk.Count; i++)
        {
            PathFollower follower = followerWalk[i];
            if (follower.IsAlive && followers.Contains(follower))
            {
                follower.OnUpdate(step);
            }
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    public void Add(AirplaneAI fighter)
    {
        if (!airplanesAI.Contains(fighter))
        {
            airplanesAI.Add(fighter);
        }
    }

    public void Remove(AirplaneAI fighter) => airplanesAI.Remove(fighter);

    public void Add(PathFollower follower)
    {
        if (!followers.Contains(follower))
        {
            followers.Add(follower);
        }
    }

    public void Remove(PathFollower follower) => followers.Remove(follower);

    /// <summary>Stops the fighters' decisions.</summary>
    public void Stop() => StopSequence(nameof(LazyTick));

    public void DisableCameras()
    {
        foreach (AirplaneAI fighter in airplanesAI)
        {
            if (fighter.Exists() && fighter.controller.Exists())
            {
                fighter.controller.DeactivateCamera();
            }
        }
    }

    // The ticks keep to their schedule whatever the frame rate: a long frame runs the ticks it owes.
    private IEnumerable<Wait> LazyTick()
    {
        double next = Time.GameTime + LazyTickSeconds;
        while (true)
        {
            yield return Wait.Frame;
            while (Time.GameTime >= next)
            {
                next += LazyTickSeconds;
                fighterWalk.Clear();
                fighterWalk.AddRange(airplanesAI);
                for (int i = 0; i < fighterWalk.Count; i++)
                {
                    AirplaneAI fighter = fighterWalk[i];
                    if (fighter.IsActiveAndEnabled && airplanesAI.Contains(fighter))
                    {
                        fighter.LazyUpdate(LazyTickSeconds);
                    }
                }
            }
        }
    }
}
