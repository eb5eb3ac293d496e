namespace Aerolyn.Game.Aircraft;

/// <summary>A straight bomb made from a template: flies at the bomb sight's point and bursts there.</summary>
public sealed class BombController : Component
{
    private const string EnemyTag = "Enemy";
    private const float CameraDestroySeconds = 2f;

    private static Live<BombController> lastActive;
    private const int BlastCapacity = 64;

    private static readonly Collider?[] Hits = new Collider?[BlastCapacity];

    public float damage = 500f;

    public float explosionRadius = 250f;

    public Template? explosionTemplate;

    /// <summary>Metres above the impact point.</summary>
    public float aimCameraHeight = 10f;

    public LayerSet mask = LayerSet.All;

    public Vector3 oldPosition;

    public Transform? camObj;

    public Vector3 impactPoint;

    /// <summary>The initial velocity: the player's body's.</summary>
    public Vector3 iv;

    public bool isHit;

    public Transform? cacheTransform;

    protected override void WhenStarted()
    {
        if (lastActive.Value is { } previous && previous.camObj is { } previousCamera)
        {
            SceneObject.Destroy(previousCamera.Object);
        }

        lastActive = this;
        cacheTransform = Transform;
        camObj = GetInChildren<Camera>()?.Transform;
        camObj?.SetParent(null, keepWorldPose: true);
        iv = MoverController.RigidbodyInstance?.velocity ?? Vector3.Zero;
        if (iv.LengthSquared() < 1e-10f)
        {
            iv = new Vector3(0f, -1f, 0f);
        }

        impactPoint = BombAimController.Instance?.AimPosition ?? Transform.Position;
        camObj?.SetPositionAndRotation(impactPoint + new Vector3(0f, aimCameraHeight, 0f), Rotations.Euler(90f, 0f, 0f));
        Transform.LookAt(impactPoint);
    }

    protected override void EachPhysicsStep()
    {
        Transform t = Transform;
        Vector3 p0 = t.Position;
        t.Position = p0 + t.Forward * (iv.Length() * Time.FixedDeltaTime);
        // It bursts on reaching the ground at or below the mark's height: sea level alone would let it pass
        // through any ground above the sea and fly on for ever.
        if (!Probe.Line(p0, t.Position, out ProbeHit hit, mask) || t.Position.Y > MathF.Max(0f, impactPoint.Y))
        {
            return;
        }

        explosionTemplate?.Instantiate(impactPoint, Rotations.FromToRotation(Vector3.UnitY, hit.Normal));
        ExplosionPool.Instance?.Explode(ExplosionPool.ExplosionType.simple, t.Position);
        int count = Probe.OverlapSphere(impactPoint, explosionRadius, Hits);
        for (int i = 0; i < count; i++)
        {
            SceneObject hitObject = Hits[i]!.Object;
            if (hitObject.CompareTag(EnemyTag))
            {
                hitObject.Send(new ApplyDamageMessage(damage));
                isHit = true;
            }
        }

        camObj?.Object.Get<BombCameraController>()?.SelfDestruct();
        SceneObject.Destroy(Object);
    }
}
