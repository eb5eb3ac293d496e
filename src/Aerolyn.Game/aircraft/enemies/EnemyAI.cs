namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The base of every scripted enemy: its name, reward, target class for the lock-on, speed, gun, shooting interval
/// and range, and the start-up and death hooks that the rest of the game calls.
/// </summary>
public abstract class EnemyAI : Component, IHandles<SetWayPointMessage>
{
    private const string PlayerTag = "Player";

    /// <summary>Localization key of the display name.</summary>
    public string tagName = "";

    /// <summary>The display name; replaced at start-up by the localized text of <see cref="tagName"/>.</summary>
    public string enemyName = "";

    /// <summary>Money paid for the kill.</summary>
    public int reward;

    /// <summary>The enemy's target class, compared with a weapon's by the lock-on.</summary>
    public TargetType type = TargetType.AIR;

    /// <summary>Metres per second of those that move themselves; launch speed of their missiles.</summary>
    public float velo = 100f;

    /// <summary>The gun: turned toward the target, origin of the bullets, and holder of its sound.</summary>
    public Transform? machinegun;

    /// <summary>Seconds between two shots.</summary>
    public float shootInterval = 0.2f;

    /// <summary>Range within which gunners fire, metres.</summary>
    public float shootDistance = 1000f;

    /// <summary>Largest random deviation of a shot's pitch and yaw, degrees.</summary>
    public float accuracy;

    public float rotationSpeed = 1f;

    /// <summary>Only ground weapons lock this enemy.</summary>
    public bool isStaticGrounded;

    /// <summary>With <see cref="isStaticGrounded"/>, only the air-to-ground missile locks it.</summary>
    public bool lockAgmOnly;

    public bool showGuideArrow;

    public SceneObject? arrowModel;

    public bool isBoss;

    /// <summary>Layers that the fighters' obstacle ray hits.</summary>
    public LayerSet groundTouchMask = LayerSet.All;

    /// <summary>What the enemy attacks, found at start-up by tag.</summary>
    public SceneObject? target;

    public Vector3 wayPoint = new(0f, -1f, 0f);

    public DamageReceiver? damageReceiver;

    public SceneObject? chasePoint;

    public bool finished;

    public EnemyController? controller;

    /// <summary>The enemy's displacement in its last movement step (not divided by time).</summary>
    public Vector3 CurrentVelocity { get; set; }

    /// <summary>Whether the enemy has no hit points left.</summary>
    protected bool IsDead => damageReceiver.Exists() && damageReceiver.hitPointsLeft <= 0f;

    protected override void WhenStarted() => StartUp();

    protected override void EachPhysicsStep() => OnFixedUpdate();

    public void Handle(in SetWayPointMessage message) => SetWayPoint(message.WayPoint);

    public virtual void OnStart()
    {
        SearchTarget();
        damageReceiver = Get<DamageReceiver>();
        FindController();
    }

    public virtual void OnFixedUpdate()
    {
    }

    /// <summary>Takes a waypoint handed over by a waypoint trigger; none finishes the path.</summary>
    public virtual void SetWayPoint(Transform? wp)
    {
        if (wp is null)
        {
            finished = true;
            return;
        }

        if (Vector3.DistanceSquared(wp.Position, wayPoint) >= 1e-10f)
        {
            wayPoint = wp.Position;
        }
    }

    /// <summary>Called after a container activated the enemy's object.</summary>
    public virtual void Reactivate() => Object.SetActive(true);

    /// <summary>The hit points reached zero.</summary>
    public virtual void StartDeath()
    {
        if (showGuideArrow && arrowModel.Exists())
        {
            arrowModel.SetActive(false);
        }
    }

    /// <summary>The wreck is done or removed.</summary>
    public virtual void Destroyed()
    {
    }

    public void LocalizeName()
    {
        if (tagName.Length > 0 && ShouldTranslateName())
        {
            enemyName = Localization.GlobalStr(tagName);
        }
    }

    /// <summary>Languages with special characters keep the authored names.</summary>
    public static bool ShouldTranslateName() => !LanguageManager.Instance.DoesCurrLangUseSpecalChars();

    /// <summary>Start-up when the object first runs in the scene: name, the class's own start, the view.</summary>
    protected virtual void StartUp()
    {
        LocalizeName();
        OnStart();
        FindController();
    }

    protected void FindController()
    {
        controller = GetInChildren<EnemyController>(includeInactive: true);
        if (controller is not null)
        {
            controller.enemyName = enemyName;
        }
    }

    private void SearchTarget() => target = SceneObject.FindWithTag(PlayerTag);
}
