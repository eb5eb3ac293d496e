namespace Aerolyn.Game.Aircraft;

/// <summary>
/// A pooled projectile: flies along its own forward axis, accelerates up to a top speed, turns toward its target
/// until it is close, tests for hits with a swept capsule each step, damages what it hits (one object, or all in a
/// blast sphere), shows a pooled explosion and goes back to the pool on a hit or when its lifetime ends. The pool
/// steps it every physics step.
/// </summary>
public class MissileController : Component
{
    private const float HitRadius = 0.2f;
    private const float PlayerExplosionAhead = 50f;
    private const string LifeSequence = "LifeControl";
    private const string PlayerColliderTag = "DestructiveCollider";

    /// <summary>Raised at launch when the weapon is boosted: the authored boost look.</summary>
    public EventList onBoost = new();

    /// <summary>Speed above which it stops accelerating, metres per second.</summary>
    public float maxSpeed;

    /// <summary>Metres per second per second.</summary>
    public float velocityAdd;

    /// <summary>Seconds of flight with a target; half as long without one.</summary>
    public float lifetime;

    public Template? explosionTemplate;

    /// <summary>Homing stops for good once the target is this close, metres.</summary>
    public float minAimDistance;

    /// <summary>Hit points taken from each damage receiver hit.</summary>
    public float damage;

    /// <summary>A hit damages everything inside <see cref="blastArea"/> instead of the object hit.</summary>
    public bool blastExplosion;

    /// <summary>Blast radius, metres.</summary>
    public float blastArea = 0.2f;

    /// <summary>Layers that the hit test sees.</summary>
    public LayerSet mask = LayerSet.All;

    /// <summary>Never homes (rockets).</summary>
    public bool isFreeFlight;

    public ExplosionPool.ExplosionType explosionType = ExplosionPool.ExplosionType.simple;

    public MissileTrail? trail;

    /// <summary>The pool stack it returns to.</summary>
    public MissilePool.Type type = MissilePool.Type.SIMPLE;

    public MeshRenderer? flameRenderer;

    /// <summary>The visible body, shown at launch and hidden at the end.</summary>
    public SceneObject? missile;

    public Transform? target;

    public float currentSpeed;

    public bool stop = true;

    public float sqrMinAimDistance;

    public AirplaneMotion? airplaneMotion;

    public bool freeFlight;

    public Camera? mainCamera;

    public SceneObject? explosion;

    public Transform? transf;

    private SceneObject? owner;

    public float MaxSpeed
    {
        set => maxSpeed = value;
    }

    public float VelocityAdd
    {
        set => velocityAdd = value;
    }

    public float Damage
    {
        set => damage = value;
    }

    public float BlastArea
    {
        set => blastArea = value;
    }

    public Transform? Target
    {
        set => target = value;
    }

    /// <summary>The launcher; setting it also fetches the launcher's jet, if it is one.</summary>
    public SceneObject? Owner
    {
        get => owner;
        set
        {
            owner = value;
            airplaneMotion = value?.Get<AirplaneMotion>();
        }
    }

    /// <summary>Room for what one blast can reach.</summary>
    protected const int BlastCapacity = 64;

    private static readonly Collider?[] BlastBuffer = new Collider?[BlastCapacity];

    protected override void WhenCreated()
    {
        sqrMinAimDistance = minAimDistance * minAimDistance;
        transf = Transform;
    }

    /// <summary>The pool's launch: hangs the trail a metre ahead, shows the body, and starts the flight.</summary>
    public virtual void Starter(Transform? target, MissileTrail? trail, float speed)
    {
        if (trail is not null)
        {
            this.trail = trail;
            trail.SetParent(Transform, Vector3.UnitZ);
            trail.Play();
        }

        missile?.SetActive(true);
        freeFlight = isFreeFlight;
        Starter(target, speed);
    }

    public virtual void Starter(Transform? target, float speed)
    {
        if (!isFreeFlight)
        {
            this.target = target;
        }

        currentSpeed = speed;
        stop = false;
        Run(LifeControl(), LifeSequence);
    }

    /// <summary>One physics step: move, test for a hit, else accelerate and home.</summary>
    public virtual void OnUpdate(float deltaTime)
    {
        if (stop)
        {
            return;
        }

        Transform t = Transform;
        Vector3 p0 = t.Position;
        Vector3 forward = t.Forward;
        t.Position = p0 + forward * (currentSpeed * deltaTime);
        Vector3 p1 = t.Position;
        float travelled = Vector3.Distance(p0, p1);
        if (Probe.SweepCapsule(p0, p1, HitRadius, forward, out ProbeHit hit, travelled, mask))
        {
            StopSequence(LifeSequence);
            stop = true;
            if (blastExplosion)
            {
                int count = Probe.OverlapSphere(t.Position, blastArea, BlastBuffer);
                for (int i = 0; i < count; i++)
                {
                    TargetHit(t.Position, Quaternion.Identity, BlastBuffer[i]!.Object);
                }
            }
            else
            {
                TargetHit(hit.Point, Rotations.FromToRotation(Vector3.UnitY, hit.Normal), hit.Object);
            }

            SceneObject hitObject = hit.Object;
            if (hitObject.CompareTag(PlayerColliderTag))
            {
                // The explosion shows ahead of the jet, where the player sees it.
                Explode(hitObject.Transform.Position + hitObject.Transform.Forward * PlayerExplosionAhead);
            }
            else
            {
                Explode();
            }

            return;
        }

        if (currentSpeed < maxSpeed)
        {
            currentSpeed += velocityAdd * deltaTime;
        }

        if (freeFlight || !IsLive(target))
        {
            return;
        }

        Vector3 toTarget = target!.Position - t.Position;
        if (toTarget.LengthSquared() <= sqrMinAimDistance)
        {
            freeFlight = true;
            return;
        }

        t.Rotation = Rotations.LookRotation(toTarget);
    }

    public virtual void TargetHit(Vector3 pos, Quaternion rot, SceneObject hitObj)
    {
        ArgumentNullException.ThrowIfNull(hitObj);
        hitObj.Get<DamageReceiver>()?.ApplyDamage(damage);
    }

    public void Explode(Vector3 position)
    {
        missile?.SetActive(false);
        ExplosionPool.Instance?.Explode(explosionType, position);
        Disable();
    }

    public void Explode() => Explode(Transform.Position);

    public virtual void Disable()
    {
        missile?.SetActive(false);
        MissilePool.Instance?.BackToBuffer(this);
    }

    public virtual void OnStop() => stop = true;

    protected static bool IsLive(Transform? t) => t is not null && t.Object.IsAlive && t.Object.ActiveInHierarchy;

    protected IEnumerable<Wait> LifeControl()
    {
        yield return Wait.Seconds(target is not null ? lifetime : lifetime * 0.5f);
        Disable();
    }
}
