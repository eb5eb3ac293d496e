namespace Aerolyn.Game.Missions;

/// <summary>
/// Moves a transform along a spline over a duration (from the far end with <see cref="inverted"/>), reporting its
/// progress and, when asked, the direction a little ahead; once, looping or back and forth.
/// </summary>
public sealed class SplinePathFollower : Component
{
    public BezierSpline? spline;

    /// <summary>Seconds for one pass.</summary>
    public float duration = 10f;

    public bool lookForward;
    public bool beginAtStart;
    public bool sendDirEvent;

    /// <summary>How far ahead, in spline parameter, the direction event looks.</summary>
    public float dirPrediction = 0.05f;

    /// <summary>0 once, 1 loop, anything else back and forth.</summary>
    public int mode;

    public float progress;
    public bool goingForward = true;
    public bool inverted;
    public Transform? _transf;
    public EventList<Vector3> onDir = new();
    public FloatEvent onNorm = new();
    public EventList onFinished = new();

    private bool moving;

    public bool IsMoving => moving;

    protected override void WhenStarted()
    {
        _transf ??= Transform;
        if (beginAtStart)
        {
            progress = 0f;
            moving = true;
            SetNormPosition();
        }
    }

    protected override void EachFrame()
    {
        if (!moving || spline is null || duration <= 0f)
        {
            return;
        }

        if (SplineStepper.Step(ref progress, ref goingForward, Time.DeltaTime / duration, mode))
        {
            SetNormPosition();
            Finished();
            return;
        }

        SetNormPosition();
    }

    public void Begin() => Begin(duration, spline, _transf, inverted);

    public void Begin(float seconds) => Begin(seconds, spline, _transf, inverted);

    public void Begin(float seconds, BezierSpline? path) => Begin(seconds, path, _transf, inverted);

    public void Begin(float seconds, BezierSpline? path, Transform? target) => Begin(seconds, path, target, inverted);

    public void Begin(float seconds, BezierSpline? path, Transform? target, bool invert)
    {
        duration = seconds;
        spline = path;
        _transf = target ?? Transform;
        inverted = invert;
        progress = 0f;
        goingForward = true;
        moving = true;
        SetNormPosition();
    }

    public void SetNormPosition()
    {
        if (spline is null || _transf is null)
        {
            return;
        }

        float s = inverted ? 1f - progress : progress;
        Vector3 point = spline.GetPoint(s);
        _transf.LocalPosition = point;
        onNorm.Invoke(s);
        if (!lookForward)
        {
            return;
        }

        float a = inverted ? -1f : 1f;
        if (sendDirEvent)
        {
            onDir.Invoke(a * spline.GetDirection(s + (a * dirPrediction)));
        }

        _transf.LookAt(point + (a * spline.GetDirection(s)));
    }

    public void Finished()
    {
        moving = false;
        onFinished.Invoke();
    }
}
