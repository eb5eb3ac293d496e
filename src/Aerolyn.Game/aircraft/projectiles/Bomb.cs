namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The player's pooled bomb: falls freely for two seconds after release, then glides along a quadratic curve to
/// its target (or to a point ahead of the jet) and bursts, damaging every enemy within its radius. While it flies
/// a top-down camera watches the target.
/// </summary>
public sealed class Bomb : MissileController
{
    private const float FinsOpenSeconds = 0.5f;
    private const float FreeFallRestSeconds = 1.5f;
    private const float CameraAfterBurstSeconds = 1f;
    private const float NoTargetRayMetres = 3000f;
    private const float BlastDepthMetres = 5f;
    private const float ExplosionShowSeconds = 2f;
    private const string EnemyTag = "Enemy";

    private static Live<Bomb> lastActive;
    private static readonly Collider?[] Hits = new Collider?[BlastCapacity];

    /// <summary>The bomb camera, a child of the bomb while idle.</summary>
    public Transform? camObj;

    /// <summary>Camera height above the target, metres.</summary>
    public int camHeigth = 150;

    /// <summary>Damage radius, metres.</summary>
    public float explosionRadius = 50f;

    public string animName = "";

    public SceneObject? animObj;

    public AudioClip? launchSound;

    /// <summary>Glide speed, metres per second: the launch speed.</summary>
    public float speed;

    /// <summary>Glide duration, seconds.</summary>
    public float timeToHit;

    public bool exploded;

    public NormProgressFixedTime? _normProgress;

    public Vector3 _startPos;

    public Vector3 _midPos;

    public Vector3 _endPos;

    public Vector3 _startVel;

    public Transform? _transf;

    /// <summary>The bomb whose camera shows now.</summary>
    public static Bomb? LastActive => lastActive.Value;

    public float Speed
    {
        set => speed = value;
    }

    /// <summary>The pool's launch: no trail and no lifetime; the drop and the glide take their course.</summary>
    public override void Starter(Transform? target, MissileTrail? trail, float speed)
    {
        exploded = false;
        missile?.SetActive(true);
        this.speed = speed;
        this.target = target;
        _transf = Transform;
        Run(DropOut());

        lastActive.Value?.DisableCamera();
        AirToGroundController.LastActive?.DisableCamera();
        lastActive = this;
        if (camObj is not null && target is not null)
        {
            camObj.SetParent(null, keepWorldPose: true);
            camObj.SetPositionAndRotation(target.Position + new Vector3(0f, camHeigth, 0f), Rotations.Euler(90f, 0f, 0f));
            camObj.Object.SetActive(true);
        }
    }

    /// <summary>The rigid body and the glide clock move the bomb.</summary>
    public override void OnUpdate(float deltaTime)
    {
    }

    public void DisableCamera()
    {
        if (camObj is null || !camObj.Object.IsAlive)
        {
            return;
        }

        camObj.SetParent(Transform, keepWorldPose: false);
        camObj.LocalPosition = Vector3.Zero;
        camObj.Object.SetActive(false);
    }

    /// <summary>The burst, once per launch: damage to the enemies within the radius, a huge explosion, then back.</summary>
    public void Impact()
    {
        if (exploded)
        {
            return;
        }

        exploded = true;

        // A bomb that bursts in its free fall has no glide clock yet.
        if (_normProgress.Exists())
        {
            _normProgress.Enabled = false;
        }

        ClipPlayer? clips = animObj.Alive()?.Get<ClipPlayer>();
        clips?.Rewind(animName);
        clips?.Stop();

        int count = Probe.OverlapSphere(Transform.Position - new Vector3(0f, BlastDepthMetres, 0f), explosionRadius, Hits);
        for (int i = 0; i < count; i++)
        {
            SceneObject hit = Hits[i]!.Object;
            if (hit.CompareTag(EnemyTag) && hit.Get<DamageReceiver>() is { } receiver)
            {
                receiver.ApplyDamage(damage);
            }
        }

        missile?.SetActive(false);
        ExplosionPool.Instance?.Explode(ExplosionPool.ExplosionType.huge, Transform.Position);
        Run(Detonate());
    }

    /// <summary>The point of the glide at progress t, unless the bomb has burst.</summary>
    public void SetNormPos(float t)
    {
        if (exploded)
        {
            return;
        }

        float u = 1f - t;
        Transform.Position = u * u * _startPos + 2f * u * t * _midPos + t * t * _endPos;
    }

    protected override void WhenTriggerEntered(Collider other) => Impact();

    private IEnumerable<Wait> DropOut()
    {
        AudioSource? sound = Get<AudioSource>();
        if (sound is not null && launchSound is not null)
        {
            sound.PlayOneShot(launchSound);
        }

        ClipPlayer? clips = animObj.Alive()?.Get<ClipPlayer>();
        clips?.Stop();
        clips?.Rewind(animName);
        Rigidbody? body = Get<Rigidbody>();
        if (body is not null)
        {
            body.useGravity = true;
            body.isKinematic = false;
            body.velocity = MoverController.RigidbodyInstance?.velocity ?? Vector3.Zero;
        }

        yield return Wait.Seconds(FinsOpenSeconds);
        clips?.Play(animName);
        yield return Wait.Seconds(FreeFallRestSeconds);
        if (body is not null)
        {
            body.useGravity = false;
            body.isKinematic = true;
        }

        if (exploded)
        {
            yield return Wait.Seconds(CameraAfterBurstSeconds);
            DisableCamera();
            yield break;
        }

        CalculateTrajectory();
    }

    private void CalculateTrajectory()
    {
        Transform? jet = MoverController.Instance?.Transform;
        Vector3 jetForward = jet?.Forward ?? Transform.Forward;
        _startVel = (MoverController.Instance?.throttle ?? 0f) * jetForward;
        _startPos = Transform.Position;
        if (IsLive(target))
        {
            _endPos = target!.Position;
        }
        else
        {
            Vector3 dir = jetForward.Length() > 0.00001f ? Vector3.Normalize(jetForward) : Vector3.Zero;
            _endPos = Probe.Ray(_startPos, dir, out ProbeHit hit, NoTargetRayMetres, mask)
                ? hit.Point
                : new Vector3(_startPos.X + dir.X * NoTargetRayMetres, 0f, _startPos.Z + dir.Z * NoTargetRayMetres);
        }

        Vector3 toEnd = _endPos - _startPos;
        float distance = toEnd.Length();
        Vector3 unit = distance > 0.00001f ? toEnd / distance : Vector3.Zero;
        timeToHit = distance / speed;
        float r = timeToHit / 2f;

        // The gravity term is r squared, not half of it: the curve's control point sits that far below.
        _midPos = _startPos + unit * speed * r + Rigidbody.Gravity * (r * r);
        if (_midPos.Y < _endPos.Y)
        {
            _midPos.Y = _endPos.Y;
        }

        if (_normProgress is null)
        {
            _normProgress = Object.AddComponent<NormProgressFixedTime>();
            _normProgress.onChanged.AddListener(SetNormPos);
            _normProgress.onReachedOne.AddListener(Impact);
        }

        _normProgress.time = timeToHit;
        _normProgress.Begin(false);
    }

    private IEnumerable<Wait> Detonate()
    {
        yield return Wait.Seconds(ExplosionShowSeconds);
        DisableCamera();
        Disable();
    }
}
