namespace Aerolyn.Game.Missions;

/// <summary>
/// The take-off run: while the button is held a display model gathers speed along the deck or runway, lifting and
/// pitching up as it does; at 95 percent of the run it must be high enough, or the run fails and starts again.
/// </summary>
public sealed class TakeOffController : Component
{
    private const float BrakeFraction = 0.8f;
    private const float EndOfRun = 0.95f;
    private const float EnoughHeightFraction = 0.8f;
    private const float PitchPerLift = -0.6f;

    // The run moves its model per frame at 60 frames a second; the frame's own length keeps it so at any rate.
    private const float FramesPerSecond = 60f;

    /// <summary>Speed gained per second while the button is held.</summary>
    public float acceleration = 10f;

    public float movementLimit = 1000f;
    public float takeOffSpeed = 100f;
    public float maxSpeed = 350f;
    public float speed;
    public float totalMovement;
    public bool beginAtStart;
    public bool accelerating;
    public Transform? targetTransf;
    public EventList onBegin = new();
    public EventList onEnd = new();
    public EventList onFailed = new();
    public FloatEvent onNormState = new();
    public FloatEvent onNormDistance = new();
    public float startHeight;
    public float endHeight = 100f;
    public int easeHightFunc;
    public Vector3 startRot;
    public Vector3 endRot;
    public Vector3 startPos;
    public int easeRotationFunc;
    public Quaternion quatStartRot = Quaternion.Identity;
    public Quaternion quatEndRot = Quaternion.Identity;
    public DistanceNorm? distanceNorm;
    public DummyAirplane? dummyAirp;

    private bool running;

    public bool IsRunning => running;

    protected override void WhenStarted()
    {
        distanceNorm = Get<DistanceNorm>();
        dummyAirp = Get<DummyAirplane>();
        running = false;
        if (targetTransf is null || distanceNorm is null || dummyAirp is null)
        {
            return;
        }

        distanceNorm.Setup();
        startHeight = targetTransf.Position.Y;
        quatStartRot = Rotations.Euler(startRot);
        quatEndRot = Rotations.Euler(endRot);
        startPos = targetTransf.Position;
        if (beginAtStart)
        {
            Begin();
        }
    }

    protected override void EachFrame()
    {
        if (!running || targetTransf is null || distanceNorm is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        speed = accelerating ? speed + (acceleration * dt) : Math.Max(0f, speed - (BrakeFraction * acceleration * dt));
        speed = Math.Min(speed, maxSpeed);
        targetTransf.Position += targetTransf.Forward * (speed * dt * FramesPerSecond);
        float p = 1f - distanceNorm.GetDistanceNorm();
        onNormDistance.Invoke(p);
        float a = maxSpeed <= 0f ? 0f : speed / maxSpeed;
        SetNormState(a);
        dummyAirp?.SetMovablePartsYawPitch(0f, PitchPerLift * MathX.Clamp01(a));
        if (p > EndOfRun)
        {
            if (HasEnoughHeight())
            {
                Finished();
            }
            else
            {
                Failed();
            }
        }
    }

    public void Begin()
    {
        onBegin.Invoke();
        if (targetTransf is not null)
        {
            targetTransf.Position = startPos;
        }

        running = true;
    }

    public void SetAcceleration(bool accelerate) => accelerating = accelerate;

    public void Reset()
    {
        speed = 0f;
        dummyAirp?.SetMovablePartsYawPitch(0f, 0f);
        Begin();
    }

    /// <summary>Nothing lifts below a third of the top speed; from there the lift rises straight to full at the top.</summary>
    public void SetNormState(float t)
    {
        float a = MathX.Clamp01(t);
        float s = MathX.Clamp01(a - (0.5f - (0.5f * a)));
        onNormState.Invoke(s);
        SetNormHeight(s);
        SetNormRotation(s);
    }

    public void SetNormHeight(float t)
    {
        if (targetTransf is null)
        {
            return;
        }

        float eased = MathX.Clamp01(Easings.Interpolate(t, (Easings.Functions)easeHightFunc));
        Vector3 p = targetTransf.Position;
        targetTransf.Position = new Vector3(p.X, startHeight + ((endHeight - startHeight) * eased), p.Z);
    }

    public void SetNormRotation(float t)
    {
        if (targetTransf is not null)
        {
            targetTransf.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(quatStartRot, quatEndRot, Easings.Interpolate(t, (Easings.Functions)easeRotationFunc)));
        }
    }

    public bool HasEnoughHeight() => targetTransf is not null && targetTransf.Position.Y >= EnoughHeightFraction * endHeight;

    public void Finished()
    {
        running = false;
        dummyAirp?.SetMovablePartsYawPitch(0f, 0f);
        onEnd.Invoke();
    }

    public void Failed()
    {
        running = false;
        onFailed.Invoke();
    }
}
