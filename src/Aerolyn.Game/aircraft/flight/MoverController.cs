namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The player's physics body in a mission: turns the stick into rotation and speed, runs the afterburner boost,
/// measures the height above ground and, on the easier difficulties, bounces the jet back up when it flies too low.
/// The visible jet follows this body; the camera rig and the control surfaces read its stick values.
/// </summary>
public sealed class MoverController : Component
{
    /// <summary>The states of the afterburner boost.</summary>
    public enum BoostStates
    {
        READY = 0,
        BOOSTING = 1,
        FADING = 2,
        COOLDOWN = 3,
    }

    private const string BoostStartSequence = "BoostStart";
    private const string BoostFadeSequence = "BoostFade";
    private const string MeasureSequence = "MeasureAltitude";

    /// <summary>The altitude probe's reach; a ray that finds nothing reads this far.</summary>
    private const float AltitudeRayMetres = 15000f;

    private const float AltitudePeriodSeconds = 0.1f;

    /// <summary>A released stick snaps to 0 once it is this close.</summary>
    private const float StickSnap = 0.08f;

    private const float AutoLevelStick = 0.3f;
    private const float AutoLevelRollMargin = 5f;
    private const float AutoLevelRate = 0.8f;
    private const float AdvancedPitchRate = 2f;
    private const float AdvancedRollRate = 5f;
    private const float AdvancedBankTurnRate = 1.5f;
    private const int AdvancedEasing = 5;
    private const float CollisionLiftMetres = 80f;
    private const float BounceInvincibleSeconds = 1f;
    private const float BoostIconOffSeconds = 0.1f;
    private const float EarlyReleaseIconSeconds = 2f;
    private const double FeetPerMetre = 3.2808;
    private const double KnotsPerMetrePerSecond = 1.94384;
    private const float KilometresPerHourPerMetrePerSecond = 3.6f;

    private static Live<MoverController> instance;

    /// <summary>The current speed, metres per second: the only speed the body flies at.</summary>
    public float throttle;

    /// <summary>Top speed of a boost, metres per second.</summary>
    public float maxBoost;

    /// <summary>Seconds the top speed is held.</summary>
    public float boostTime;

    /// <summary>Seconds after a full boost before the next one.</summary>
    public float boostCooldown;

    /// <summary>Layers that the downward altitude ray hits.</summary>
    public LayerSet altitudeMask = LayerSet.All;

    public bool isStart;

    public bool invertY;

    public bool advancedControl;

    public float yaw;

    public float pitch;

    /// <summary>The roll input of the advanced scheme.</summary>
    public float row;

    public float lastYaw;

    public float lastPitch;

    /// <summary>Units per second at which a released stick eases back; 5 with advanced controls.</summary>
    public int easing = 1;

    public float easingFactor;

    public float agilityFactor;

    /// <summary>Degrees per second per unit of stick.</summary>
    public float agility;

    /// <summary>Cruise speed, metres per second.</summary>
    public float normalSpeed;

    /// <summary>Last measured height above the ground, metres.</summary>
    public float altitude = AltitudeRayMetres;

    /// <summary>The body's roll in [0, 360).</summary>
    public float zRotation;

    /// <summary>Metres per second per second of a boost's build-up and fade.</summary>
    public float boostAccel = 100f;

    public FollowAirplane? followAirp;

    public Transform? transf;

    public BoostStates boostState = BoostStates.READY;

    public AudioClip? boostAudio;

    public Vector3 startPos;

    public Quaternion startRot = Quaternion.Identity;

    public float minAltitudeBounce = 50f;

    public float addedAltitudeBounce = 55f;

    /// <summary>Pitch given by a bounce: nose 15 degrees up.</summary>
    public float xAngleBounce = -15f;

    public float bounceDamageNormalizedEasy = 0.1f;

    public float bounceDamageNormalizedMedium = 0.2f;

    /// <summary>The speed when the current boost began.</summary>
    public float lastThrottle;

    private Rigidbody? body;
    private AudioSource? sound;
    private Airplane? airplane;

    public static MoverController? Instance => instance.Value;

    public static Rigidbody? RigidbodyInstance => instance.Value?.body;

    public bool ShouldCheckAltitude { get; set; }

    /// <summary>The body flies only while set; it is kinematic otherwise.</summary>
    public bool IsStart
    {
        get => isStart;
        set
        {
            isStart = value;
            if (body.Exists())
            {
                body.isKinematic = !value;
            }
        }
    }

    public float Yaw => yaw;

    public float Pitch => pitch;

    public float AltitudeKM => altitude * 0.001f;

    public int AltitudeM => (int)altitude;

    public int AltitudeFt => (int)(altitude * FeetPerMetre);

    public int SpeedKM => (int)(throttle * KilometresPerHourPerMetrePerSecond);

    public int SpeedKnots => (int)(throttle * KnotsPerMetrePerSecond);

    public float SpeedMs => throttle;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }

        body = Get<Rigidbody>();
        sound = Get<AudioSource>();
        IsStart = isStart;
    }

    protected override void WhenStarted()
    {
        airplane = PlaneManager.Instance?.Airplane;
        if (airplane is not null)
        {
            throttle = normalSpeed = airplane.speed;
            maxBoost = airplane.boostSpeed;
            boostTime = airplane.boostTime;
            boostCooldown = airplane.boostCooldown;
            boostAccel = airplane.boostAccel;
            agility = airplane.agility;
            agilityFactor = agility / 45f;
        }

        boostState = BoostStates.READY;
        followAirp = FollowAirplane.Instance;
        StoreStartTransf();
        CheckControls();
        Run(MeasureAltitude(), MeasureSequence);
        ShouldCheckAltitude = !LandingManager.IsLandingScene() && StateKeeper.Instance.UseAvoidGroundCollision &&
                              MissionManager.Instance?.currentMission is { } mission &&
                              mission.difficult is not (Difficult.HARD or Difficult.EXTREME);
    }

    protected override void EachFrame()
    {
        SampleStick();
        if (ShouldCheckAltitude && altitude < minAltitudeBounce)
        {
            ResetAltitude();
        }
    }

    protected override void EachPhysicsStep()
    {
        if (!isStart)
        {
            return;
        }

        Transform t = Transform;
        float step = Time.FixedDeltaTime;
        zRotation = t.EulerAngles.Z;
        if (body.Exists())
        {
            body.velocity = throttle * t.Forward;
        }

        if (advancedControl)
        {
            // Per step, not scaled by the step: the advanced scheme's rates are per physics step.
            t.Rotate(new Vector3(AdvancedPitchRate * pitch * agilityFactor, 0f, -AdvancedRollRate * row * agilityFactor));
            float bankTurn = -MathF.Sin(zRotation * Rotations.DegToRad) * AdvancedBankTurnRate * agilityFactor;
            t.Rotate(new Vector3(0f, bankTurn, 0f), Space.World);
            return;
        }

        bool sticksNearCentre = MathF.Abs(pitch) < AutoLevelStick && MathF.Abs(yaw) < AutoLevelStick;
        if (sticksNearCentre && zRotation > AutoLevelRollMargin && zRotation < 360f - AutoLevelRollMargin)
        {
            float roll = AutoLevelRate * agility * step;
            t.Rotate(new Vector3(0f, 0f, zRotation >= 180f ? roll : -roll));
            return;
        }

        Vector3 turn = (pitch * t.Right + yaw * t.Up) * agility * step;
        t.Rotate(turn, Space.World);
    }

    /// <summary>Remembers the current pose as the respawn pose.</summary>
    public void StoreStartTransf()
    {
        transf = Transform;
        startPos = Transform.Position;
        startRot = Transform.Rotation;
    }

    public void ResetTransf()
    {
        Transform.SetPositionAndRotation(startPos, startRot);
        MeasureNow();
    }

    public void ResetDirection()
    {
        GameInput.Instance?.Reset();
        VirtualJoystickRegion.Reset();
        yaw = pitch = row = lastYaw = lastPitch = 0f;
    }

    public void CheckControls()
    {
        StateKeeper settings = StateKeeper.Instance;
        invertY = settings.invertY;
        advancedControl = settings.advancedControls;
        easing = advancedControl ? AdvancedEasing : 1;
    }

    public void StartBoost()
    {
        switch (boostState)
        {
            case BoostStates.READY:
                Run(BoostStart(), BoostStartSequence);
                boostState = BoostStates.BOOSTING;
                break;
            case BoostStates.FADING:
                StopSequence(BoostFadeSequence);
                Run(BoostStart(), BoostStartSequence);
                boostState = BoostStates.BOOSTING;
                break;
        }
    }

    public void StopBoost()
    {
        if (boostState != BoostStates.BOOSTING)
        {
            return;
        }

        StopSequence(BoostStartSequence);
        Run(BoostFade(), BoostFadeSequence);
    }

    public bool IsBoosting() => boostState != BoostStates.READY;

    public void ResetBoost()
    {
        StopSequence(BoostStartSequence);
        StopSequence(BoostFadeSequence);
        if (boostState != BoostStates.READY)
        {
            ScreenInput.Instance?.ShrinkBoost(BoostIconOffSeconds);
        }

        followAirp.Alive()?.SetAirplaneCamsFOV(0f);
        MovementEffect.Instance?.SetSpeed(0f);
        airplane.Alive()?.ResetBoost();
        throttle = normalSpeed;
        airplane.Alive()?.TrailOff();
        boostState = BoostStates.READY;
    }

    public void ReactivateAltitudeMeasurement()
    {
        StopSequence(MeasureSequence);
        Run(MeasureAltitude(), MeasureSequence);
    }

    /// <summary>A collision lifts the body 80 m and levels its nose.</summary>
    public void Bounce(Vector3 contactPoint)
    {
        Transform t = Transform;
        t.Position += new Vector3(0f, CollisionLiftMetres, 0f);
        t.Rotate(Vector3.UnitX, -t.EulerAngles.X);
        MeasureNow();
    }

    public void SetCruiseSpeed(float speed) => throttle = speed;

    public static float NormalizedYawAngle(float angle) => MathF.Sin(angle * Rotations.DegToRad);

    /// <summary>Gives a newly chosen camera mode the field of view of the boost in progress.</summary>
    public void CameraChanged()
    {
        if (boostState != BoostStates.READY && followAirp.Alive()?.CurrentCam() is { } mode)
        {
            mode.SetFov((throttle - lastThrottle) / (maxBoost - lastThrottle));
        }
    }

    private void SampleStick()
    {
        lastYaw = yaw;
        lastPitch = pitch;
        GameInput? input = GameInput.Instance;
        float horizontal = input?.horizontal ?? 0f;
        float vertical = input?.vertical ?? 0f;
        if (StateKeeper.Instance.mmcontrol == MovementControl.TouchPad)
        {
            Vector2 stick = VirtualJoystickRegion.VJRnormals;
            yaw = row = MathUtils.MaxAbs(stick.X, horizontal);
            pitch = MathUtils.MaxAbs(stick.Y, vertical);
        }
        else
        {
            yaw = row = horizontal;
            pitch = vertical;
        }

        if (!invertY)
        {
            pitch = -pitch;
        }

        easingFactor = Time.DeltaTime * easing;
        yaw = Ease(yaw, lastYaw);
        pitch = Ease(pitch, lastPitch);
    }

    // A released stick decays linearly toward 0 and snaps there once close.
    private float Ease(float value, float last)
    {
        if (value != 0f || MathF.Abs(last) <= StickSnap)
        {
            return value;
        }

        return last > 0f ? last - easingFactor : last + easingFactor;
    }

    /// <summary>The ground bounce of the easier difficulties: damage, lift, level, and a second of invincibility.</summary>
    private void ResetAltitude()
    {
        AirplaneMotion? jet = AirplaneMotion.Instance;
        Difficult difficulty = MissionManager.Instance?.currentMission?.difficult ?? Difficult.EASY;
        float fraction = difficulty == Difficult.EASY ? bounceDamageNormalizedEasy : bounceDamageNormalizedMedium;
        jet?.ApplyNormalizedDamage(fraction);

        Transform t = Transform;
        t.LocalPosition += new Vector3(0f, addedAltitudeBounce, 0f);
        t.LocalEulerAngles = new Vector3(xAngleBounce, t.LocalEulerAngles.Y, 0f);
        ResetBoost();
        ResetDirection();
        jet?.SetTemporalyInvencibility(BounceInvincibleSeconds);

        // The stored altitude would otherwise keep the bounce firing every frame until the next 0.1 s probe.
        MeasureNow();
    }

    private IEnumerable<Wait> MeasureAltitude()
    {
        Wait period = Wait.Seconds(AltitudePeriodSeconds);
        while (true)
        {
            MeasureNow();
            yield return period;
        }
    }

    // A ray that finds no ground within reach reads as the full reach, not 0, or the jet would be bounced forever.
    private void MeasureNow() =>
        altitude = Probe.Ray(Transform.Position, -Vector3.UnitY, out ProbeHit hit, AltitudeRayMetres, altitudeMask)
            ? hit.Distance
            : AltitudeRayMetres;

    private IEnumerable<Wait> BoostStart()
    {
        if (StateKeeper.Instance.soundOn && sound.Exists() && boostAudio is not null)
        {
            sound.PlayOneShot(boostAudio);
        }

        airplane.Alive()?.StartBoost();
        lastThrottle = throttle;
        while (throttle < maxBoost)
        {
            float p = BoostProgress();
            followAirp.Alive()?.SetAirplaneCamsFOV(p);
            throttle += boostAccel * Time.DeltaTime;
            MovementEffect.Instance?.SetSpeed(p);
            yield return Wait.EndOfFrame;
        }

        throttle = maxBoost;
        airplane.Alive()?.TrailOn();
        ScreenInput.Instance?.GrowBoost(boostTime);
        yield return Wait.Seconds(boostTime);
        boostState = BoostStates.COOLDOWN;
        Run(BoostFade(), BoostFadeSequence);
    }

    private IEnumerable<Wait> BoostFade()
    {
        if (boostState != BoostStates.COOLDOWN)
        {
            boostState = BoostStates.FADING;
            ScreenInput.Instance?.ShrinkBoost(EarlyReleaseIconSeconds);
        }

        airplane.Alive()?.EndBoost();
        while (throttle > normalSpeed)
        {
            float p = BoostProgress();
            followAirp.Alive()?.SetAirplaneCamsFOV(p);
            throttle -= boostAccel * Time.DeltaTime;
            MovementEffect.Instance?.SetSpeed(p);
            yield return Wait.EndOfFrame;
        }

        followAirp.Alive()?.CurrentCam()?.ResetFov();
        throttle = normalSpeed;

        // The fade's last step left the speed lines a trace of speed: back at cruise they go.
        MovementEffect.Instance?.SetSpeed(0f);
        airplane.Alive()?.TrailOff();
        if (boostState == BoostStates.COOLDOWN)
        {
            ScreenInput.Instance?.ShrinkBoost(boostCooldown);
            yield return Wait.Seconds(boostCooldown);
        }

        boostState = BoostStates.READY;
    }

    private float BoostProgress() => maxBoost == normalSpeed ? 1f : (throttle - normalSpeed) / (maxBoost - normalSpeed);
}
