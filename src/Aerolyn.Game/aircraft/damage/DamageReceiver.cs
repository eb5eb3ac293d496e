namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The hit points of an enemy or a mission target. At zero it switches the object's colliders off, runs the
/// object's death route (a custom break-up, a fall, or a plain explosion) and reports the kill once: to the events
/// hub, to the mission, the reward to the money popup, then to the flight screen and the pilot's radio.
/// </summary>
public class DamageReceiver : Component, IHandles<ApplyDamageMessage>
{
    private const string EnemyWMark = "EnemyW";
    private const string AimAssistChild = "AimAssist";
    private const string MinimapLayer = "Minimap";
    private const string PlayerTag = "Player";
    private const float RamDamage = 100f;
    private const float BossBarDelaySeconds = 0.5f;
    private const float FallSeconds = 5f;

    public float hitPoints = 100f;

    /// <summary>Smoke shown when the object dies.</summary>
    public SceneObject? bigSmoke;

    public ExplosionPool.ExplosionType explosionType = ExplosionPool.ExplosionType.simple;

    /// <summary>The object's first renderer; the lock-on only locks receivers that have one.</summary>
    public MeshRenderer? objRenderer;

    /// <summary>Death route: fall to the ground before the final explosion.</summary>
    public bool fallAndDie = true;

    /// <summary>A death reports a mission target destroyed instead of a counted kill.</summary>
    public bool isMissionTarget;

    /// <summary>The flight screen shows its life bar.</summary>
    public bool isBoss;

    public bool ignoreLock;

    /// <summary>A death reports to the events hub only.</summary>
    public bool ignoreDeathEvent;

    /// <summary>A death raises <see cref="onDeath"/>.</summary>
    public bool sendDeathEvent;

    /// <summary>Spin axis of a fall, in the object's axes.</summary>
    public Vector3 fallingRotationAxis = new(0f, 0f, 1f);

    /// <summary>Spin of a fall, uniform in plus or minus this.</summary>
    public float fallingTorqueRange = 20f;

    public float hitPointsLeft;

    public bool smoke;

    /// <summary>The object's name holds "EnemyW": it skips the death route.</summary>
    public bool enemyW;

    public SceneObject? minimapSprite;

    public SceneObject? explosion;

    public CustomDeath? customDeath;

    public EnemyAI? ai;

    public EnemyKilledEvent? enemyEvent;

    public EventList onDeath = new();

    public Transform? aimAssist;

    public List<Collider> colliders = [];

    public float HitPointsLeft => hitPointsLeft;

    public float normLife => hitPointsLeft / hitPoints;

    public EnemyAI? EnemyAI
    {
        get => ai;
        set => ai = value;
    }

    protected override void WhenCreated()
    {
        hitPointsLeft = hitPoints;
        colliders.Clear();
        Object.GetAllInChildren(colliders, includeInactive: true);
    }

    protected override void WhenStarted() => Run(StartUp());

    protected override void WhenContactBegan(in Contact contact)
    {
        if (IsPlayer(contact.OtherObject))
        {
            ApplyDamage(RamDamage);
        }
    }

    public void Handle(in ApplyDamageMessage message) => ApplyDamage(message.Damage);

    /// <summary>Takes damage; at zero, the death and its reports, once.</summary>
    public virtual void ApplyDamage(float damage)
    {
        if (hitPointsLeft <= 0f)
        {
            return;
        }

        hitPointsLeft -= damage;
        EnemyController? view = ai.Alive()?.controller.Alive();
        view?.SetLifebarValue(MathF.Max(0f, hitPointsLeft / hitPoints));
        if (hitPointsLeft > 0f)
        {
            if (isBoss)
            {
                HUD.Instance?.DefendTargetHit(hitPointsLeft / hitPoints);
            }

            return;
        }

        Die(view);
    }

    /// <summary>Removes the enemy without a death or any report (the tutorial's clean-up).</summary>
    public void DestroyObject()
    {
        if (ai.Exists())
        {
            ai.Destroyed();
            ai.Enabled = false;
        }

        if (minimapSprite.Exists())
        {
            SceneObject.Destroy(minimapSprite);
        }

        SceneObject.Destroy(Object);
    }

    /// <summary>The plain explosion: the wreck stays when an enemy behaviour owns it.</summary>
    public void Explode()
    {
        ExplosionPool.Instance?.Explode(explosionType, Transform.Position);
        bigSmoke.Alive()?.SetActive(true);
        if (ai.Exists())
        {
            ai.Destroyed();
            Enabled = false;
        }
        else
        {
            SceneObject.Destroy(Object);
        }
    }

    private void Die(EnemyController? view)
    {
        foreach (Collider c in colliders)
        {
            if (c.Exists())
            {
                c.Enabled = false;
            }
        }

        minimapSprite.Alive()?.SetActive(false);
        EnemyAI? enemy = ai.Alive();
        if (enemy is not null)
        {
            view?.DetachCamera();
            enemy.StartDeath();
        }

        if (sendDeathEvent)
        {
            onDeath.Invoke();
        }

        if (!enemyW)
        {
            if (customDeath.Exists())
            {
                customDeath.Die(enemy?.velo ?? 0f);
            }
            else if (fallAndDie && IsActiveAndEnabled)
            {
                Run(FallAndDie());
            }
            else
            {
                Explode();
            }
        }

        GameEventsManager.Instance?.EnemyKilled(enemyEvent);
        if (ignoreDeathEvent)
        {
            return;
        }

        if (isMissionTarget)
        {
            MissionManager.Instance?.currentMission?.TargetDestroyed(this);
        }
        else
        {
            GameController.Instance?.EnemyKilled();
        }

        aimAssist?.Object.SetActive(false);
        if (enemy is not null)
        {
            GameController.ScoreEnemy(enemy);
        }

        HUD.Instance?.TargetDestroyed();
        PilotMessages.Instance?.PlayMessage(PilotMessages.Message.TARGET_DESTROYED);
        if (isBoss)
        {
            HUD.Instance?.HideTgtLifebar();
        }
    }

    private IEnumerable<Wait> StartUp()
    {
        enemyW = Object.Name.Contains(EnemyWMark, StringComparison.Ordinal);
        bigSmoke.Alive()?.SetActive(false);
        customDeath = Get<CustomDeath>();
        ai ??= Get<EnemyAI>();
        aimAssist = Transform.Find(AimAssistChild);
        objRenderer ??= GetInChildren<MeshRenderer>(includeInactive: true);
        if (isMissionTarget && minimapSprite.Exists())
        {
            int layer = Layers.IndexOf(MinimapLayer);
            minimapSprite.Layer = layer;
            if (minimapSprite.Transform.ChildCount > 0)
            {
                minimapSprite.Transform.GetChild(0).Object.Layer = layer;
            }
        }

        if (!isBoss)
        {
            yield break;
        }

        yield return Wait.Seconds(BossBarDelaySeconds);
        HUD.Instance?.CreateTgtLifeBar(ai.Alive()?.enemyName ?? "");
        HUD.Instance?.DefendTargetHit(1f);
    }

    private IEnumerable<Wait> FallAndDie()
    {
        ExplosionPool.Instance?.Explode(explosionType, Transform.Position);
        bigSmoke.Alive()?.SetActive(true);
        if (minimapSprite.Exists())
        {
            SceneObject.Destroy(minimapSprite);
        }

        Rigidbody? body = Get<Rigidbody>();
        if (body is not null)
        {
            body.isKinematic = false;
            body.useGravity = true;
        }

        if (ai.Exists())
        {
            ai.Destroyed();
            ai.Enabled = false;
            if (body is not null)
            {
                body.velocity += Transform.Forward * ai.velo;
                float spin = GameRandom.Range(-fallingTorqueRange, fallingTorqueRange);
                body.angularVelocity += Transform.TransformDirection(fallingRotationAxis) * spin;
            }
        }

        yield return Wait.Seconds(FallSeconds);
        ExplosionPool.Instance?.Explode(explosionType, Transform.Position);
        SceneObject.Destroy(Object);
    }

    private static bool IsPlayer(SceneObject obj) =>
        obj.CompareTag(PlayerTag) || obj.Transform.Parent?.Object.CompareTag(PlayerTag) == true;
}
