namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The attack aircraft: flies straight at its target, launching missiles from far enough away, and breaks off into
/// a wide turn when it comes too close, then comes round again. It climbs while something is ahead.
/// </summary>
public sealed class AircraftAI : EnemyAI
{
    private const string DefendTargetTag = "DefendTarget";
    private const float FrontRayMetres = 25f;
    private const float LeadDivisor = 1200f;
    private const float ChaseReachMetres = 50f;
    private const float TurnStepDegrees = 5f;
    private const float TurnEndDegrees = 330f;
    private const float MinTurnRoll = 30f;
    private const float MaxTurnRoll = 85f;
    private const string ChasePointPrefix = "chasePoint_";

    /// <summary>Closer than this to the target the aircraft breaks off into a turn, metres.</summary>
    public float minDistance = 300f;

    public float turnRadius = 300f;

    public Template? missileTemplate;

    /// <summary>The largest distance at which it launches, metres.</summary>
    public float missileAimDistance = 10000f;

    /// <summary>Seconds between launches, and before the first one.</summary>
    public float missileLaunchDelay = 5f;

    /// <summary>Attack the defended object instead of the player.</summary>
    public bool attackTarget;

    public LayerSet frontCollisionMask = LayerSet.All;

    public Vector3 upAxis = Vector3.UnitY;

    public Vector3 turnCenter;

    public int turnSign = 1;

    public float turnMade;

    public bool isTurn;

    /// <summary>Seconds left before the next launch.</summary>
    public float delay;

    /// <summary>The forward ray hit something in the last physics step.</summary>
    public bool moveup;

    public override void OnStart()
    {
        base.OnStart();
        if (attackTarget)
        {
            target = SceneObject.FindWithTag(DefendTargetTag);
        }

        delay = missileLaunchDelay;
    }

    protected override void EachFrame()
    {
        if (moveup)
        {
            Transform.Position += Transform.Up * (velo * Time.DeltaTime);
        }
    }

    protected override void WhenDestroyed()
    {
        if (chasePoint.Exists())
        {
            SceneObject.Destroy(chasePoint);
        }
    }

    public override void OnFixedUpdate()
    {
        float step = Time.FixedDeltaTime;
        Transform t = Transform;
        if (damageReceiver.Exists() && damageReceiver.hitPointsLeft > 0f)
        {
            t.Position += t.Forward * (velo * step);
        }

        moveup = Probe.Ray(t.Position, t.Forward, out _, FrontRayMetres, frontCollisionMask);
        if (!target.Exists())
        {
            return;
        }

        if (delay > 0f)
        {
            delay -= step;
        }

        Vector3 targetPosition = target.Transform.Position;
        float d = Vector3.Distance(targetPosition, t.Position);
        if (!chasePoint.Exists() && d >= minDistance)
        {
            AimAndLaunch(targetPosition, d);
            return;
        }

        Turn();
    }

    private void AimAndLaunch(Vector3 targetPosition, float d)
    {
        Transform t = Transform;
        float s = MoverController.RigidbodyInstance?.velocity.Length() ?? 0f;
        Vector3 lead = targetPosition + target!.Transform.Forward * (s * d / LeadDivisor);
        machinegun?.LookAt(lead);
        t.LookAt(targetPosition);

        // Nothing launches once the aircraft is down to no hit points.
        if (delay > 0f || d > missileAimDistance || IsDead || missileTemplate is null)
        {
            return;
        }

        if (SpareMissiles.Take(missileTemplate, t.Position - t.Up, t.Rotation) is { } missile)
        {
            missile.Owner = Object;
            missile.Starter(target.Transform, trail: null, velo);
        }

        delay = missileLaunchDelay;
        PilotMessages.Instance?.PlayMessage(PilotMessages.Message.INCOMING_MISSILE);
    }

    private void Turn()
    {
        Transform t = Transform;
        if (!chasePoint.Exists())
        {
            isTurn = true;
            var point = new SceneObject(ChasePointPrefix + Object.Name);
            Transform p = point.Transform;
            p.SetPositionAndRotation(t.Position, Rotations.LookRotation(t.Forward, Vector3.UnitY));
            float roll = GameRandom.Range(MinTurnRoll, MaxTurnRoll);
            turnSign = GameRandom.Range(-1f, 1f) >= 0f ? 1 : -1;
            p.EulerAngles = new Vector3(0f, p.EulerAngles.Y, roll * turnSign);
            p.Position += p.Right * (turnRadius * turnSign);
            upAxis = p.Up;
            turnCenter = p.Position;
            p.Position = t.Position;
            turnMade = 0f;
            chasePoint = point;
        }

        Transform chase = chasePoint.Transform;
        if (Vector3.Distance(t.Position, chase.Position) <= ChaseReachMetres)
        {
            chase.RotateAround(turnCenter, upAxis, turnSign * TurnStepDegrees);
            turnMade += TurnStepDegrees;
        }

        t.LookAt(chase.Position);
        if (turnMade >= TurnEndDegrees)
        {
            SceneObject.Destroy(chasePoint);
            chasePoint = null;
            isTurn = false;
        }
    }
}
