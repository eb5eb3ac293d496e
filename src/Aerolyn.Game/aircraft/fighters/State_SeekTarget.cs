/*
 * Picks a target by tag, then on each tick compares the target's yaw and pitch offsets with a cone
 * around the nose and steers each axis separately. OnInit prepares the cone limits and steering
 * strength that OnLazyUpdate reads, so it has to run first. Once both axes are centred and the
 * target is near enough, the fighter is told to engage it.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>Turns the fighter toward its target and engages it once it is ahead and close enough.</summary>
public sealed class State_SeekTarget : FSMState
{
    public AirplaneAI? airplane;

    public Transform? target;

    public bool seekOnStart = true;

    public bool seekClosest;

    public string targetTag = "Player";

    /// <summary>Full width of the cone in which the target counts as ahead, degrees.</summary>
    public float searchAngle = 45f;

    /// <summary>Engage when the target is ahead and closer than this, metres.</summary>
    public float attackDistance = 2000f;

    public float randomSteerAngle;

    public float propNorm;

    public Transform? airplaneTransf;

    public int leftAngle;

    public int rightAngle;

    public int upAngle;

    public int downAngle;

    public Vector3 enemyRelativeAngle;

    public Action? action;

    public string msg = "";

    private readonly List<SceneObject> found = [];

    public override void OnInit()
    {
        // Set before SeekTarget, which measures from it; while null, seekClosest is ignored and
        // the first object found wins.
        airplaneTransf = airplane?.Transform ?? Transform;
        if (seekOnStart)
        {
            SeekTarget();
        }

        // The limits are cut to whole degrees: 45 gives 22 on the right and 337 on the left.
        RelativeAngles.Cone(searchAngle, out rightAngle, out leftAngle);
        upAngle = rightAngle;
        downAngle = leftAngle;
        // Drawn once per OnInit, so the steering strength stays constant from tick to tick.
        randomSteerAngle = GameRandom.Range(0.5f, 1f);
    }

    /// <summary>The first object with the tag, or with <see cref="seekClosest"/> the nearest to the fighter.</summary>
    public void SeekTarget()
    {
        found.Clear();
        SceneObject.FindAllWithTag(targetTag, found);
        // With no match the previous target is kept.
        if (found.Count == 0)
        {
            return;
        }

        SceneObject best = found[0];
        if (seekClosest && airplaneTransf is not null)
        {
            Vector3 from = airplaneTransf.Position;
            // Squared distances rank the same as true ones; on a tie the earlier object stays.
            float bestDistance = Vector3.DistanceSquared(best.Transform.Position, from);
            for (int i = 1; i < found.Count; i++)
            {
                float d = Vector3.DistanceSquared(found[i].Transform.Position, from);
                if (d < bestDistance)
                {
                    best = found[i];
                    bestDistance = d;
                }
            }
        }

        target = best.Transform;
    }

    public void ChangeTarget(string tag)
    {
        targetTag = tag;
        SeekTarget();
    }

    public void ChangeTarget(Transform newTarget)
    {
        ArgumentNullException.ThrowIfNull(newTarget);
        target = newTarget;
        // Keeps the tag in step, so a later SeekTarget looks for the same kind of object.
        targetTag = newTarget.Object.Tag;
    }

    public override void OnLazyUpdate(float dt)
    {
        // A lost target is not replaced here; SeekTarget or ChangeTarget has to supply another.
        if (airplane is null || airplaneTransf is null || target is null || !target.Object.IsAlive)
        {
            return;
        }

        float distance = Vector3.Distance(target.Position, airplaneTransf.Position);
        enemyRelativeAngle = RelativeAngles.Toward(airplaneTransf, target.Position, out float h, out float v);
        bool centredH = false;
        bool centredV = false;
        // With limits 337 and 22, a target 30 degrees left reads 330 and steers negative, one 30
        // right steers positive, and one 10 left reads 350 and counts as centred.
        if (h > 180f && h < leftAngle)
        {
            airplane.SteerHorizontal(-randomSteerAngle);
        }
        else if (h < 180f && h > rightAngle)
        {
            airplane.SteerHorizontal(randomSteerAngle);
        }
        else
        {
            airplane.SteerHorizontal(0f);
            centredH = true;
        }

        // A target above gives a pitch offset just under 360, and negative steering raises the
        // nose.
        if (v > 180f && v < downAngle)
        {
            airplane.SteerVertical(-randomSteerAngle);
        }
        else if (v < 180f && v > upAngle)
        {
            airplane.SteerVertical(randomSteerAngle);
        }
        else
        {
            airplane.SteerVertical(0f);
            centredV = true;
        }

        if (centredH && centredV && distance < attackDistance)
        {
            airplane.EngangeTarget(target);
        }
    }
}
