namespace Aerolyn.Game.Aircraft;

/// <summary>
/// Holds the fighter's line on its target and fires cannon and missiles while it stays in the disengage cone
/// and range; steers proportionally when the target drifts out of the attack cone.
/// </summary>
public sealed class State_Attacking : FSMState
{
    private const string CannonSequence = "Cannon";
    private const string MissileSequence = "Missiles";
    private const float ProportionalFloor = 0.2f;
    private const float RightSpan = 45f;
    private const float LeftSpan = 315f;

    public AirplaneAI? airplane;

    /// <summary>Seconds between cannon shots.</summary>
    public float cannonInterval = 0.15f;

    /// <summary>Seconds between missile launches.</summary>
    public float missileInterval = 6f;

    /// <summary>Full width of the cone inside which it holds its line, degrees.</summary>
    public float attackAngle = 10f;

    /// <summary>Full width of the cone that the target must stay in, degrees.</summary>
    public float desingageAngle = 120f;

    /// <summary>Distance measured by the last attack update, kept between engagements.</summary>
    public float enemyDistance;

    public float relY;

    public float relX;

    public float propNorm;

    public float randomSteerAngle;

    public bool attacking;

    public bool targetEngaged;

    public Transform? target;

    public Transform? airplaneTransf;

    public Transform? machineGunTransf;

    /// <summary>Where missiles leave; this state's own transform when empty.</summary>
    public Transform? missilePosTransf;

    public Template? missileTemplate;

    public int desingageDistance = 3000;

    public int cannonDistance = 900;

    public int missileDistance = 2500;

    public int leftAngle;

    public int rightAngle;

    public int upAngle;

    public int downAngle;

    public int desingageLeft;

    public int desingageRight;

    public Vector3 enemyRelativeAngle;

    public AmmoPool? ammo;

    public AudioSource? machineGunSnd;

    public override void OnInit()
    {
        airplaneTransf = airplane?.Transform ?? Transform;
        machineGunSnd = airplaneTransf.Object.Get<AudioSource>();
        ammo = AmmoPool.Instance;
        RelativeAngles.Cone(attackAngle, out rightAngle, out leftAngle);
        upAngle = rightAngle;
        downAngle = leftAngle;
        RelativeAngles.Cone(desingageAngle, out desingageRight, out desingageLeft);
        randomSteerAngle = GameRandom.Range(0.5f, 1f);
        missilePosTransf ??= Transform;
    }

    public void StartAttack()
    {
        StopAttack();
        Run(Cannon(), CannonSequence);
        Run(Missiles(), MissileSequence);
    }

    public void StartAttack(Transform tgt)
    {
        target = tgt;
        StartAttack();
    }

    public void StopAttack()
    {
        StopSequence(CannonSequence);
        StopSequence(MissileSequence);
        machineGunSnd.Alive()?.Stop();
    }

    public override void OnExit() => StopAttack();

    public override void OnLazyUpdate(float dt)
    {
        if (airplane is null || airplaneTransf is null)
        {
            return;
        }

        // A target destroyed during the attack ends it; the seek state waits for another.
        if (target is null || !target.Object.IsAlive)
        {
            Desingage();
            return;
        }

        enemyRelativeAngle = RelativeAngles.Toward(airplaneTransf, target.Position, out relY, out relX);
        enemyDistance = Vector3.Distance(target.Position, airplaneTransf.Position);
        if (enemyDistance > desingageDistance || !CheckContinuePersue())
        {
            Desingage();
            return;
        }

        airplane.SteerHorizontal(Proportional(relY, leftAngle, rightAngle));
        airplane.SteerVertical(Proportional(relX, downAngle, upAngle));
    }

    /// <summary>Whether the target is still inside the disengage cone on both axes.</summary>
    public bool CheckContinuePersue() => Inside(relY) && Inside(relX);

    public void Desingage()
    {
        StopAttack();
        airplane?.DesingageTarget();
    }

    private static float Norm(float min, float max, float a) => max == min ? 0f : Math.Clamp((a - min) / (max - min), -1f, 1f);

    private bool Inside(float angle) => !((angle > 180f && angle < desingageLeft) || (angle < 180f && angle > desingageRight));

    private float Proportional(float angle, int low, int high)
    {
        if (angle > 180f && angle < low)
        {
            propNorm = Norm(low, LeftSpan, angle) + ProportionalFloor;
            return -propNorm * randomSteerAngle;
        }

        if (angle < 180f && angle > high)
        {
            propNorm = Norm(high, RightSpan, angle) + ProportionalFloor;
            return propNorm * randomSteerAngle;
        }

        return 0f;
    }

    private IEnumerable<Wait> Cannon()
    {
        Wait interval = Wait.Seconds(cannonInterval);
        while (true)
        {
            yield return interval;
            AudioSource? sound = machineGunSnd.Alive();
            if (enemyDistance < cannonDistance && airplane is not null && airplaneTransf is not null)
            {
                ammo.Alive()?.PopEnemyBullet(airplaneTransf.Position, airplaneTransf.Rotation, airplane.CurrentVelocity);
                if (sound is { IsPlaying: false })
                {
                    sound.Play();
                }
            }
            else if (sound is { IsPlaying: true })
            {
                sound.Stop();
            }
        }
    }

    private IEnumerable<Wait> Missiles()
    {
        Wait interval = Wait.Seconds(missileInterval);
        while (true)
        {
            if (enemyDistance < missileDistance && target is not null && target.Object.IsAlive && airplane is not null)
            {
                MissilePool.Instance?.EnemyLaunch(MissilePool.Type.ENEMY_SIMPLE, missilePosTransf ?? Transform, target, airplane.velo);
                PilotMessages.Instance?.PlayMessage(PilotMessages.Message.INCOMING_MISSILE);
            }

            yield return interval;
        }
    }
}
