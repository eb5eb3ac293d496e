namespace Aerolyn.Game.Missions;

/// <summary>
/// Follows a list of waypoints at a set speed, turning toward each in turn, stepped by the enemy manager every
/// physics step. An escorted object reports its arrival at the end of the path.
/// </summary>
public class PathFollower : Component
{
    private const string DefendTargetTag = "DefendTarget";

    public Transform?[] wpts = [];

    public Transform? rotateObj;

    /// <summary>Whose children are the waypoints, with <see cref="getWptsFromParent"/>.</summary>
    public Transform? parentWpt;

    /// <summary>The name of a waypoint list of the scene's waypoint holder.</summary>
    public string waypointKeyName = "";

    public int wpindx;

    /// <summary>The first waypoint to approach.</summary>
    public int waypointOffset;

    /// <summary>Metres per second.</summary>
    public float speed = 50f;

    public bool smoothRotation;

    public float rotationDamping = 1f;

    /// <summary>Distance at which a waypoint counts as reached, metres.</summary>
    public float wptPrecision = 10f;

    public bool loop;

    public bool dontChangeY;

    public bool getWptsFromParent;

    public bool invertWptsOrder;

    public bool setPositoinToFirstWaypoint;

    /// <summary>Receives "FollowerArrived" at the end of the path (escorted objects only).</summary>
    public SceneObject? callbackAtArrival;

    public EventList onArrival = new();

    public Transform? transf;

    public Vector3 inicialPosition;

    public Vector3 desiredPosition;

    public Quaternion lookRotation = Quaternion.Identity;

    public EnemyManager? manager;

    public bool alignRightAxis;

    public bool follow;

    /// <summary>The displacement of the last step.</summary>
    public Vector3 CurrentVelocity { get; private set; }

    protected override void WhenStarted()
    {
        transf = Transform;
        if (wpts.Length > 0)
        {
            if (Array.Exists(wpts, w => w is not null))
            {
                SetUp();
            }
            else
            {
                Enabled = false;
            }

            return;
        }

        if (WaypointHolder.Instance is { } holder)
        {
            Transform[]? named = holder.GetWaypoints(waypointKeyName);
            if (named is { Length: > 0 })
            {
                wpts = named;
                SetUp();
            }
            else
            {
                Enabled = false;
            }

            return;
        }

        if (getWptsFromParent && parentWpt is not null)
        {
            var children = new Transform?[parentWpt.ChildCount];
            for (int i = 0; i < children.Length; i++)
            {
                children[i] = parentWpt.GetChild(invertWptsOrder ? children.Length - 1 - i : i);
            }

            wpts = children;
            SetUp();
            return;
        }

        Enabled = false;
    }

    // A follower hidden and shown again while on its way rejoins the manager, or it would never move again.
    protected override void WhenEnabled()
    {
        if (follow)
        {
            Join();
        }
    }

    protected override void WhenDisabled() => RemoveFromUpdate();

    /// <summary>One follow step.</summary>
    public void OnUpdate(float deltaTime)
    {
        if (!follow || transf is null)
        {
            return;
        }

        Vector3 position = transf.Position;
        if (Vector3.Distance(position, desiredPosition) > wptPrecision)
        {
            Vector3 toward = desiredPosition - position;
            if (smoothRotation)
            {
                Vector3 up = alignRightAxis && Waypoint(wpindx) is { } w ? w.Up : Vector3.UnitY;
                lookRotation = Rotations.LookRotation(toward, up);
                transf.Rotation = Quaternion.Slerp(transf.Rotation, lookRotation, MathX.Clamp01(rotationDamping * deltaTime));
            }
            else
            {
                transf.LookAt(desiredPosition);
            }

            CurrentVelocity = transf.Forward * (speed * deltaTime);
            transf.Position += CurrentVelocity;
            if (dontChangeY)
            {
                Vector3 p = transf.Position;
                transf.Position = new Vector3(p.X, inicialPosition.Y, p.Z);
            }

            return;
        }

        wpindx++;
        if (Waypoint(wpindx) is { } next)
        {
            desiredPosition = next.Position;
            return;
        }

        if (loop && Waypoint(0) is { } first)
        {
            wpindx = 0;
            desiredPosition = first.Position;
            return;
        }

        if (Object.CompareTag(DefendTargetTag) && callbackAtArrival.Exists())
        {
            callbackAtArrival.Send(new FollowerArrivedMessage());
        }

        follow = false;
        onArrival.Invoke();
    }

    /// <summary>Stops following for good.</summary>
    public void Stop()
    {
        follow = false;
        RemoveFromUpdate();
    }

    public void RemoveFromUpdate()
    {
        if (manager.Exists())
        {
            manager.Remove(this);
        }
    }

    /// <summary>Registers for the manager's steps; a standalone follower steps itself instead.</summary>
    protected virtual void Join() => (manager = EnemyManager.Instance).Add(this);

    private Transform? Waypoint(int index) => index >= 0 && index < wpts.Length && wpts[index] is { } w && w.Object.IsAlive ? w : null;

    private void SetUp()
    {
        wpindx = waypointOffset;
        desiredPosition = Waypoint(wpindx)?.Position ?? transf!.Position;
        follow = true;
        transf!.LookAt(desiredPosition);
        inicialPosition = transf.Position;
        Join();
        if (setPositoinToFirstWaypoint)
        {
            transf.Position = desiredPosition;
            if (Waypoint(wpindx + 1) is { } next)
            {
                transf.LookAt(next.Position);
            }
        }
    }
}
