namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The player's visible jet: follows the physics body with a little lag, banks the model with the stick in the
/// simple scheme, and owns the jet's life (damage, smoke and fire, the blinking invincibility, death and respawn).
/// </summary>
public sealed class AirplaneMotion : Component, IHandles<ApplyDamageMessage>
{
    private const string TerrainTag = "Terrain";
    private const string WaterTag = "water";
    private const float LevelRoll = 180f;
    private const float BankDeadZone = 0.01f;
    private const float BankDegreesPerStick = 50f;
    private const float MinBankRoll = 120f;
    private const float MaxBankRoll = 240f;
    private const float BankRate = 0.1f;
    private const float ShiftRate = 0.05f;
    private const float SideShiftPerStick = 6f;
    private const float DropPerStick = 2f;
    private const float HardHitFraction = 0.5f;
    private const float NoSmokeLife = 90f;
    private const float BurningLife = 25f;
    private const float HeavyDamage = 10f;
    private const float LongPuffSeconds = 5f;
    private const float ShortPuffSeconds = 0.5f;
    private const float HitShakeSeconds = 0.5f;
    private const float BlinkStepSeconds = 0.1f;
    private const float DivedRecentSeconds = 2f;
    private const float DiveMinPitch = 45f;
    private const float DiveMaxPitch = 92f;
    private const float StallSpeed = 75f;

    private static Live<AirplaneMotion> instance;

    /// <summary>The physics body that the jet follows.</summary>
    public required SceneObject target;

    /// <summary>The airplane model's transform, banked and shifted by the jet.</summary>
    public Transform? animatedFollower;

    /// <summary>Follow rate per second.</summary>
    public float damp = 20f;

    public float life = 100f;

    public EffectPlayer? metalHit;

    /// <summary>Half-extent of the random spark position, per axis, in the model's frame.</summary>
    public Vector3 hitParticleRange = Vector3.One;

    /// <summary>The body's speed, copied every physics step.</summary>
    public float lastThrottle;

    public EffectPlayer? damageSmoke;

    public EffectPlayer? damageFire;

    public EffectPlayer? groundHitParticle;

    public AudioSource? groundHitSound;

    public float smokeTime;

    public bool isEmitting;

    public bool advancedControls;

    public bool tempInv;

    /// <summary>Hit points of a healthy jet: the airplane's defence.</summary>
    public float totalLife = 100f;

    public float agility;

    public Airplane? airplane;

    public Vector3 nextPosition;

    /// <summary>Game time of the last ray-cast collision; none yet reads as long ago.</summary>
    public double lastHitted = double.NegativeInfinity;

    public bool isLanded = true;

    private MoverController? mover;

    public static AirplaneMotion? Instance => instance.Value;

    public float Life => life;

    public float LifeNormalized => life / totalLife;

    public float LifePercent => life / totalLife * 100f;

    public float Speed => lastThrottle;

    public bool IsLanded => isLanded;

    public bool IsStall => !isLanded && (mover.Alive()?.throttle ?? 0f) < StallSpeed;

    /// <summary>The jet's velocity over the last physics step, metres per second.</summary>
    public Vector3 CurrentVelocity { get; private set; }

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }

        if (!StateKeeper.Instance.soundOn && Get<AudioSource>() is { } source)
        {
            source.mute = true;
        }
    }

    protected override void WhenStarted()
    {
        mover = target.Get<MoverController>();
        airplane = PlaneManager.Instance?.Airplane;
        if (airplane is null)
        {
            Log.Error("The player's jet has no airplane to fly.");
            return;
        }

        Transform model = airplane.Transform;
        Transform holder = model.Parent ?? model;
        float spawnZ = PlaneManager.Instance!.AirplaneTemplateOriginalPosition.Z;
        model.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        holder.SetParent(Transform, keepWorldPose: false);
        holder.SetLocalPose(new Vector3(0f, 0f, spawnZ), Rotations.Euler(0f, 0f, LevelRoll));
        airplane.StartUpdateParts();
        life = totalLife = airplane.defense;

        // With the holder's half turn the model stands upright, and its own roll reads 180 when level.
        model.Rotate(Vector3.UnitZ, LevelRoll);
        animatedFollower = model;
        agility = airplane.agility;
        foreach (EffectPlayer? effect in (ReadOnlySpan<EffectPlayer?>)[damageSmoke, damageFire, groundHitParticle, metalHit])
        {
            effect?.Transform.SetParent(model, keepWorldPose: true);
        }

        CheckControls();
        if (mover is not null)
        {
            mover.IsStart = true;
        }
    }

    protected override void EachPhysicsStep()
    {
        float step = Time.FixedDeltaTime;
        Transform t = Transform;
        Transform body = target.Transform;
        Vector3 position = t.Position;
        float follow = MathX.Clamp01(step * damp);
        nextPosition = position + (body.Position - position) * follow;
        CurrentVelocity = (nextPosition - position) / step;
        t.SetPositionAndRotation(nextPosition, body.Rotation);
        MoverController? m = mover.Alive();
        if (m is null)
        {
            return;
        }

        lastThrottle = m.throttle;
        if (m.isStart && !advancedControls)
        {
            Bank(m.yaw);
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    public void Handle(in ApplyDamageMessage message) => ApplyDamage(message.Damage);

    /// <summary>Damage to the jet; nothing while dead or invincible. Zero life is death.</summary>
    public void ApplyDamage(float damage)
    {
        if (life <= 0f || tempInv)
        {
            return;
        }

        life -= damage;
        HUD.Instance?.PlayerDamaged();
        FollowAirplane.Instance?.CameraShake(HitShakeSeconds);
        if (life <= 0f)
        {
            Dead();
        }
        else
        {
            PilotMessages.Instance?.PlayMessage(
                life < totalLife * HardHitFraction ? PilotMessages.Message.PLANE_HIT_HARD : PilotMessages.Message.PLANE_HIT);
        }

        // Smoke follows the absolute hit points left, also after a death.
        if (life >= NoSmokeLife)
        {
            return;
        }

        if (life <= BurningLife)
        {
            StopPuff();
            damageSmoke?.Play();
            damageFire?.Play();
            return;
        }

        AddSmoke(damage > HeavyDamage ? LongPuffSeconds : ShortPuffSeconds);
    }

    public void ApplyNormalizedDamage(float fraction) => ApplyDamage(totalLife * fraction);

    /// <summary>A hit on anything but the ground: half the total life.</summary>
    public void PlaneHit()
    {
        ApplyDamage(totalLife * 0.5f);
        groundHitSound?.Play();
    }

    /// <summary>Sparks at a random point of the model, where an enemy bullet hit.</summary>
    public void MetalHit()
    {
        if (metalHit is null)
        {
            return;
        }

        Vector3 r = hitParticleRange;
        metalHit.Transform.LocalPosition = new Vector3(
            GameRandom.Range(-r.X, r.X), GameRandom.Range(-r.Y, r.Y), GameRandom.Range(-r.Z, r.Z));
        metalHit.Play();
    }

    /// <summary>A collider found by a ray ahead of the jet: the ground kills, anything else costs half the life.</summary>
    public void RayCollision(Collider hit)
    {
        ArgumentNullException.ThrowIfNull(hit);
        if (IsGround(hit.Object))
        {
            ApplyDamage(life);
        }
        else
        {
            PlaneHit();
        }

        lastHitted = Time.GameTime;
    }

    /// <summary>A physics contact of the jet's collider: the body bounces, then the ground kills and anything else hurts.</summary>
    public void Collided(Collider other, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(other);
        mover.Alive()?.Bounce(point);
        if (IsGround(other.Object))
        {
            ApplyDamage(life);
        }
        else
        {
            PlaneHit();
        }
    }

    public void SetTemporalyInvencibility(float seconds)
    {
        if (!tempInv)
        {
            Run(TemporalInvencibility(seconds));
        }
    }

    public void RestoreLife()
    {
        life = totalLife;
        StopPuff();
        damageSmoke?.Stop();
        damageFire?.Stop();
    }

    /// <summary>The respawn after a continue or a landing reset.</summary>
    public void Reset()
    {
        Object.SetActive(true);
        RestoreLife();
        if (mover.Alive() is { } m)
        {
            m.Enabled = true;
            m.ResetDirection();
            m.ResetTransf();
            m.ResetBoost();
        }

        FollowAirplane.Instance?.Reset();
        LockTarget.Instance?.Reset();
        if (airplane.Exists())
        {
            WeaponManager.Instance?.SetAirplaneMax(airplane);
        }

        HUD.Instance?.Reset();
        HUD.Instance?.PlayerDamaged();
        if (AirplaneCombat.Instance is { } combat)
        {
            combat.coolDown = false;
        }
    }

    /// <summary>Advanced controls roll the body itself, so the model keeps no bank of its own.</summary>
    public void CheckControls()
    {
        advancedControls = StateKeeper.Instance.advancedControls;
        if (advancedControls && animatedFollower is not null)
        {
            animatedFollower.SetLocalPose(Vector3.Zero, Rotations.Euler(0f, 0f, LevelRoll));
        }
    }

    /// <summary>A recent ray-cast collision, or the nose steeply down.</summary>
    public bool HasDivedDown()
    {
        if (Time.GameTime - lastHitted < DivedRecentSeconds)
        {
            return true;
        }

        float x = Transform.EulerAngles.X;
        return x > DiveMinPitch && x < DiveMaxPitch;
    }

    /// <summary>The model level and still, for the end-of-mission view.</summary>
    public void ResetPlanePosition()
    {
        if (animatedFollower is not null)
        {
            animatedFollower.LocalRotation = Rotations.Euler(0f, 0f, LevelRoll);
        }

        if (airplane.Exists())
        {
            airplane.Enabled = false;
            airplane.ResetAnimatedParts();
        }
    }

    /// <summary>Banks the model toward a direction instead of the stick (the landing autopilot).</summary>
    public void SetRotationForDir(Vector3 dir)
    {
        Transform t = Transform;
        float a = Vector3.Dot(dir, t.Right);
        Bank(a);
        airplane.Alive()?.MoveParts(2f * Vector3.Dot(dir, t.Up), 2f * a);
    }

    public void HitSmoke() => Run(HitSmokeRoutine());

    private void Bank(float y)
    {
        if (animatedFollower is null)
        {
            return;
        }

        float step = Time.FixedDeltaTime;
        float roll = MathF.Abs(y) <= BankDeadZone ? LevelRoll : Math.Clamp(LevelRoll - BankDegreesPerStick * y, MinBankRoll, MaxBankRoll);
        float bankFraction = MathX.Clamp01(agility * BankRate * step);

        // The raw Euler values are eased one by one, as the model only ever rolls.
        Vector3 angles = animatedFollower.LocalEulerAngles;
        animatedFollower.LocalEulerAngles = Vector3.Lerp(angles, new Vector3(0f, 0f, roll), bankFraction);
        float shiftFraction = MathX.Clamp01(agility * ShiftRate * step);
        Vector3 shift = new(SideShiftPerStick * y, -DropPerStick * MathF.Abs(y), 0f);
        animatedFollower.LocalPosition = Vector3.Lerp(animatedFollower.LocalPosition, shift, shiftFraction);
    }

    private void AddSmoke(float seconds)
    {
        smokeTime += seconds;
        if (!isEmitting)
        {
            isEmitting = true;
            Run(Smoking(), nameof(Smoking));
        }
    }

    private void StopPuff()
    {
        StopSequence(nameof(Smoking));
        smokeTime = 0f;
        isEmitting = false;
    }

    private IEnumerable<Wait> Smoking()
    {
        damageSmoke?.Play();
        float elapsed = 0f;
        while (elapsed < smokeTime)
        {
            yield return Wait.Frame;
            elapsed += Time.DeltaTime;
        }

        smokeTime = 0f;
        damageSmoke?.Stop();
        isEmitting = false;
    }

    private IEnumerable<Wait> TemporalInvencibility(float seconds)
    {
        tempInv = true;
        SceneObject? model = airplane.Alive()?.Object;
        int toggles = (int)MathF.Round(seconds / BlinkStepSeconds);
        Wait blink = Wait.Seconds(BlinkStepSeconds);
        for (int i = 0; i < toggles; i++)
        {
            yield return blink;
            model.Alive()?.SetActive(!model!.ActiveSelf);
        }

        model.Alive()?.SetActive(true);
        airplane.Alive()?.ResetEngineFlame();
        tempInv = false;
    }

    private IEnumerable<Wait> HitSmokeRoutine()
    {
        if (groundHitParticle is null)
        {
            yield break;
        }

        groundHitParticle.Play();
        yield return Wait.Seconds(groundHitParticle.Duration);
        groundHitParticle.Stop();
    }

    /// <summary>Death: a huge explosion, the mission told, the body stopped, the death view, the flight screen gone.</summary>
    private void Dead()
    {
        life = 0f;
        ExplosionPool.Instance?.Explode(ExplosionPool.ExplosionType.huge, Transform.Position);
        GameController.Instance?.Dead();
        if (mover.Exists())
        {
            mover.Enabled = false;
        }

        FollowAirplane.Instance?.PlayerDead();
        HUD.Instance?.Disable();
        Object.SetActive(false);
    }

    private static bool IsGround(SceneObject obj) => obj.CompareTag(TerrainTag) || obj.CompareTag(WaterTag);
}
