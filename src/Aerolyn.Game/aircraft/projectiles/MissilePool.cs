namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The mission's store of ready-made projectiles. At scene start it makes a fixed number of hidden projectiles of
/// each kind and a ring of smoke trails; a launch takes one from its stack, places it, gives it the next trail and
/// starts it; a finished one comes back. Every physics step the pool advances all live projectiles. Nothing is
/// created or destroyed during a mission.
/// </summary>
public sealed class MissilePool : Component
{
    /// <summary>The kind of a pooled projectile; for the player's kinds also the weapon index.</summary>
    public enum Type
    {
        SIMPLE = 0,
        MULTI = 1,
        BOMB = 2,
        AGM = 3,
        ROCKET = 4,
        ENEMY_SIMPLE = 5,
    }

    public const int maxSimpleMissiles = 24;
    public const int maxMulti = 12;
    public const int maxTrails = 30;
    public const int maxRockets = 14;
    public const int maxAGM = 10;
    public const int maxBombs = 10;
    public const int maxEnemyMissiles = 10;
    public const float interval = 0.05f;

    private static Live<MissilePool> instance;

    public required Template simpleMissilePref;

    public required Template multiPref;

    public required Template rocketPref;

    public required Template trailPref;

    public required Template AGM_Pref;

    public required Template bombPref;

    public required Template enemySimplePref;

    public int trailIndx;

    public readonly Stack<MissileController> missiles = new();

    public readonly Stack<MissileController> rockets = new();

    public readonly Stack<MissileController> AGMs = new();

    public readonly Stack<MissileController> bombs = new();

    public readonly Stack<MultiMissileController> multiMissiles = new();

    public readonly Stack<MissileControllerAI> enemySimple = new();

    public readonly List<MissileTrail> trails = [];

    /// <summary>The flying projectiles, player's and enemies', in launch order.</summary>
    public readonly List<MissileController> liveMissiles = [];

    // The live list as it stood when a step began, so that projectiles leaving it mid-step are each stepped once.
    private readonly List<MissileController> stepping = [];

    private AudioSource? launchSound;

    public static MissilePool? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }

        launchSound = Get<AudioSource>();
    }

    protected override void WhenStarted()
    {
        Fill(simpleMissilePref, maxSimpleMissiles, missiles);
        Fill(rocketPref, maxRockets, rockets);
        for (int i = 0; i < maxTrails; i++)
        {
            SceneObject trail = trailPref.Instantiate(Transform.Position, Quaternion.Identity, Transform);
            trails.Add(new MissileTrail(trail));
        }

        Fill(multiPref, maxMulti, multiMissiles);
        Fill(AGM_Pref, maxAGM, AGMs);
        Fill(bombPref, maxBombs, bombs);
        Fill(enemySimplePref, maxEnemyMissiles, enemySimple);
        trailIndx = 0;
    }

    protected override void EachPhysicsStep()
    {
        stepping.Clear();
        stepping.AddRange(liveMissiles);
        float step = Time.FixedDeltaTime;
        for (int i = 0; i < stepping.Count; i++)
        {
            MissileController m = stepping[i];
            if (m.IsAlive && liveMissiles.Contains(m))
            {
                m.OnUpdate(step);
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

    /// <summary>A player's launch; the launch sound plays even when the stack is empty.</summary>
    public void PlayerLaunch(Type type, Transform launcher, Transform? target, float speed, bool usingBoost)
    {
        launchSound?.Play();
        MissileController? m = type switch
        {
            Type.SIMPLE => Pop(missiles),
            Type.MULTI => Pop(multiMissiles),
            Type.BOMB => Pop(bombs),
            Type.AGM => Pop(AGMs),
            Type.ROCKET => Pop(rockets),
            _ => null,
        };

        if (m is null)
        {
            return;
        }

        liveMissiles.Add(m);
        if (usingBoost)
        {
            m.onBoost.Invoke();
        }

        Launch(m, launcher, target, speed);
    }

    /// <summary>An enemy's launch: only enemy missiles, and no sound.</summary>
    public void EnemyLaunch(Type type, Transform launcher, Transform? target, float speed)
    {
        if (type != Type.ENEMY_SIMPLE || Pop(enemySimple) is not { } m)
        {
            return;
        }

        liveMissiles.Add(m);
        Launch(m, launcher, target, speed);
    }

    public void Launch(MissileController m, Transform launcher, Transform? target, float speed)
    {
        ArgumentNullException.ThrowIfNull(m);
        ArgumentNullException.ThrowIfNull(launcher);
        Transform t = m.Transform;
        t.SetParent(null, keepWorldPose: true);
        t.SetPositionAndRotation(launcher.Position, launcher.Rotation);
        m.Object.SetActive(true);
        m.Starter(target, trails.Count > 0 ? trails[trailIndx] : null, speed);
        trailIndx++;
        if (trailIndx >= maxTrails || trailIndx >= trails.Count)
        {
            trailIndx = 0;
        }
    }

    /// <summary>A finished projectile back to its stack; one that is no longer live is not pushed twice.</summary>
    public void BackToBuffer(MissileController missile)
    {
        ArgumentNullException.ThrowIfNull(missile);
        if (!liveMissiles.Remove(missile))
        {
            return;
        }

        missile.Object.SetActive(false);
        switch (missile.type)
        {
            case Type.SIMPLE:
                missiles.Push(missile);
                break;
            case Type.MULTI when missile is MultiMissileController multi:
                multiMissiles.Push(multi);
                break;
            case Type.BOMB:
                bombs.Push(missile);
                break;
            case Type.AGM:
                AGMs.Push(missile);
                break;
            case Type.ROCKET:
                rockets.Push(missile);
                break;
        }
    }

    public void BackToEnemyBuffer(MissileControllerAI missile)
    {
        ArgumentNullException.ThrowIfNull(missile);
        if (!liveMissiles.Remove(missile))
        {
            return;
        }

        missile.Object.SetActive(false);
        if (missile.type == Type.ENEMY_SIMPLE)
        {
            enemySimple.Push(missile);
        }
    }

    /// <summary>Stops the stepping of live projectiles (the mission's end); they stay where they are.</summary>
    public void Disable() => Enabled = false;

    private void Fill<T>(Template template, int count, Stack<T> stack)
        where T : MissileController
    {
        for (int i = 0; i < count; i++)
        {
            SceneObject made = template.Instantiate(Transform.Position, Quaternion.Identity, Transform);
            if (made.Get<T>() is { } m)
            {
                stack.Push(m);
            }
            else
            {
                Log.Error("The projectile template " + template.Name + " has no " + typeof(T).Name + ".");
            }

            made.SetActive(false);
        }
    }

    private static T? Pop<T>(Stack<T> stack)
        where T : class => stack.Count > 0 ? stack.Pop() : null;
}
