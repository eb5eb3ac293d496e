namespace Aerolyn.Game.Hud;

/// <summary>
/// Turns the flight screen's compass towards the nearest remaining mission target, or towards a target a mode pins
/// (free flight). It chooses once a second and turns twenty times a second, in game time; its object's parent turns
/// with the jet, so the arrow shows the target's bearing from the jet's heading.
/// </summary>
public sealed class ArrowPointerController : Component
{
    private const float FirstCallSeconds = 0.5f;
    private const float ChooseSeconds = 1f;
    private const float TurnSeconds = 0.05f;

    private static Live<ArrowPointerController> instance;

    public UISprite? compass;
    public Mission? currentMission;
    public Transform? target;
    public Transform? origim;
    public bool pointToInformedTarget;

    public static ArrowPointerController? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenStarted()
    {
        currentMission = MissionManager.Instance?.currentMission;
        compass = ScreenInput.Instance?.CompassSpt;
        if (currentMission is { ignoreCompass: true })
        {
            SetCompass(0f);
            return;
        }

        origim = MoverController.Instance?.Transform;
        CallRepeating(nameof(UpdateTarget), FirstCallSeconds, ChooseSeconds, UpdateTarget);
        CallRepeating(nameof(PointTotarget), FirstCallSeconds, TurnSeconds, PointTotarget);
    }

    /// <summary>Chooses the nearest standing target, the earliest in the list on ties; nothing once disabled or pinned.</summary>
    public void UpdateTarget()
    {
        if (!Enabled || pointToInformedTarget)
        {
            return;
        }

        List<DamageReceiver>? targets = currentMission.Alive()?.targets;
        if (targets is null || targets.Count == 0)
        {
            target = null;
            return;
        }

        Vector3 from = origim is { Object.IsAlive: true } o ? o.Position : Transform.Position;
        DamageReceiver? best = targets[0].Alive();
        target = best?.Transform;
        for (int i = 0; i < targets.Count; i++)
        {
            DamageReceiver? t = targets[i].Alive();
            if (t is null)
            {
                continue;
            }

            if (best is null || Vector3.Distance(from, t.Transform.Position) < Vector3.Distance(from, best.Transform.Position))
            {
                best = t;
            }
        }

        target = best?.Transform;
    }

    public void PointTotarget()
    {
        if (target is not { Object.IsAlive: true } t)
        {
            SetCompass(0f);
            return;
        }

        Transform.LookAt(t.Position);
        SetCompass(-Transform.LocalEulerAngles.Y);
    }

    /// <summary>Points at this target from now on, and chooses no more.</summary>
    public void PointToTarget(Transform target)
    {
        this.target = target;
        pointToInformedTarget = true;
    }

    private void SetCompass(float z)
    {
        if (compass is not null && compass.client.IsAlive)
        {
            compass.eulerAngles = new Vector3(0f, 0f, z);
        }
    }
}
