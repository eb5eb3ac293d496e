namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The enemy fighter. It flies by steering: two smoothed stick values turn it while it moves on at its speed, and
/// the model banks with the yaw. Its three states decide what it steers at: seek a target, attack it, or climb
/// away from an obstacle. The enemy manager moves it every frame and ticks its state ten times a second.
/// </summary>
public sealed class AirplaneAI : EnemyAI
{
    private const string ObstacleSequence = "ObstacleCheck";
    private const string HorizontalSequence = "SteerHorizontal";
    private const string VerticalSequence = "SteerVertical";
    private const float ObstaclePeriodSeconds = 0.1f;
    private const float ObstaclePauseSeconds = 2f;
    private const float NearRayMetres = 1000f;
    private const float DivingRayMetres = 2000f;
    private const float DivingFromX = 30f;
    private const float DivingToX = 140f;
    private const float StickDeadBand = 0.01f;
    private const float BankPerYaw = -75f;

    /// <summary>Degrees per second per unit of stick.</summary>
    public float movementAgility = 40f;

    /// <summary>Units of stick per second; also the rate of the visual bank.</summary>
    public float controlAgility = 2f;

    public required State_SeekTarget st_seekTarget;

    public required State_Attacking st_attack;

    public required State_Maneuvering st_maneuvering;

    /// <summary>The visible model, a child that banks.</summary>
    public Transform? planeTransf;

    public Transform? transf;

    public FSMState? currentState;

    /// <summary>Climb asked for when an obstacle is ahead, metres.</summary>
    public float altitudeToGain = 100f;

    public float yaw;

    public float pitch;

    public float targetYaw;

    public float targetPitch;

    /// <summary>The last lazy tick's time; the step of the steering sequences.</summary>
    public float deltaTime = EnemyManager.LazyTickSeconds;

    public bool movingHorizontal;

    public bool movingVertical;

    public Vector3 flyRotation;

    private bool retired;

    private Wait? steerStep;

    private float steerStepSeconds;

    protected override void StartUp()
    {
        LocalizeName();
        transf = Transform;
        currentState = st_seekTarget;
        Init();
        OnStart();
        EnemyManager.Instance.Add(this);
        Run(ObstacleCheck(), ObstacleSequence);
    }

    protected override void WhenDestroyed() => Retire();

    public void Init()
    {
        st_seekTarget.OnInit();
        st_attack.OnInit();
        st_maneuvering.OnInit();
    }

    public void MoveAirplane(float dt)
    {
        Transform t = Transform;
        flyRotation = new Vector3(movementAgility * pitch * dt, movementAgility * yaw * dt, 0f);
        t.Rotate(flyRotation);
        CurrentVelocity = t.Forward * (velo * dt);
        t.Position += CurrentVelocity;
    }

    public void SteerHorizontal(float amnt)
    {
        targetYaw = amnt;
        if (!movingHorizontal)
        {
            Run(Steer(horizontal: true), HorizontalSequence);
        }
    }

    public void SteerVertical(float amnt)
    {
        targetPitch = amnt;
        if (!movingVertical)
        {
            Run(Steer(horizontal: false), VerticalSequence);
        }
    }

    public void SetYaw(float amnt) => targetYaw = amnt;

    /// <summary>The model's bank follows the yaw.</summary>
    public void RotateFakeRow()
    {
        if (planeTransf is null)
        {
            return;
        }

        Quaternion bank = Rotations.Euler(0f, 0f, yaw * BankPerYaw);
        planeTransf.LocalRotation = Quaternion.Slerp(planeTransf.LocalRotation, bank, MathX.Clamp01(controlAgility * deltaTime));
    }

    public void LazyUpdate(float dt)
    {
        deltaTime = dt;
        currentState?.OnLazyUpdate(dt);
    }

    public void OnUpdate(float dt) => MoveAirplane(dt);

    public void EngangeTarget(Transform newTarget)
    {
        currentState = st_attack;
        st_attack.StartAttack(newTarget);
    }

    public void DesingageTarget() => currentState = st_seekTarget;

    public void ManeuverCompleted() => currentState = st_seekTarget;

    /// <summary>An obstacle ahead: leave the current state and climb above it.</summary>
    public void FrontObstructed()
    {
        if (currentState == st_maneuvering)
        {
            return;
        }

        currentState?.OnExit();
        currentState = st_maneuvering;
        float height = (planeTransf ?? Transform).Position.Y;
        st_maneuvering.ManouverGainAltitude(height + altitudeToGain);
    }

    public void TooCloseFromGround() => FrontObstructed();

    // Every death route stops the fighter at once: no death may leave it flying and firing, nor stepped by the
    // manager after its object is gone.
    public override void StartDeath()
    {
        base.StartDeath();
        Retire();
    }

    public override void Destroyed() => Retire();

    private void Retire()
    {
        if (retired)
        {
            return;
        }

        retired = true;
        if (st_attack.Exists())
        {
            st_attack.StopAttack();
        }

        StopSequence(ObstacleSequence);
        StopSequence(HorizontalSequence);
        StopSequence(VerticalSequence);
        movingHorizontal = movingVertical = false;
        EnemyManager.Existing?.Remove(this);
    }

    private IEnumerable<Wait> Steer(bool horizontal)
    {
        if (horizontal)
        {
            movingHorizontal = true;
        }
        else
        {
            movingVertical = true;
        }

        while (true)
        {
            float value = horizontal ? yaw : pitch;
            float goal = horizontal ? targetYaw : targetPitch;
            if (value == goal)
            {
                break;
            }

            float r = controlAgility * deltaTime;
            if (goal < 0f && value > goal)
            {
                value -= r;
            }
            else if (goal > 0f && value < goal)
            {
                value += r;
            }
            else if (goal != 0f)
            {
                value = goal;
            }
            else if (value < -StickDeadBand)
            {
                value += r;
            }
            else if (value > StickDeadBand)
            {
                value -= r;
            }

            if (horizontal)
            {
                yaw = value;
                RotateFakeRow();
            }
            else
            {
                pitch = value;
            }

            yield return SteerStep();
        }

        if (horizontal)
        {
            movingHorizontal = false;
        }
        else
        {
            movingVertical = false;
        }
    }

    // One wait for both sticks for as long as the tick stays the same: a new one at every steer would be garbage
    // for every fighter.
    private Wait SteerStep()
    {
        if (steerStep is null || steerStepSeconds != deltaTime)
        {
            steerStepSeconds = deltaTime;
            steerStep = Wait.Seconds(steerStepSeconds);
        }

        return steerStep;
    }

    private IEnumerable<Wait> ObstacleCheck()
    {
        Wait period = Wait.Seconds(ObstaclePeriodSeconds);
        Wait pause = Wait.Seconds(ObstaclePauseSeconds);
        while (true)
        {
            yield return period;
            float x = planeTransf?.LocalEulerAngles.X ?? 0f;
            float reach = x > DivingFromX && x < DivingToX ? DivingRayMetres : NearRayMetres;
            Transform t = Transform;
            if (Probe.Ray(t.Position, t.Forward, out _, reach, groundTouchMask))
            {
                FrontObstructed();
                yield return pause;
            }
        }
    }
}
