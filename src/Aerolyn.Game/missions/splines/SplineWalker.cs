namespace Aerolyn.Game.Missions;

/// <summary>Moves its object along a spline over a duration: once, round and round, or back and forth.</summary>
public sealed class SplineWalker : Component
{
    public BezierSpline? spline;

    /// <summary>Seconds for the whole spline.</summary>
    public float duration = 10f;

    public bool lookForward;
    public SplineWalkerMode mode;
    public float progress;
    public bool goingForward = true;

    protected override void EachFrame()
    {
        if (spline is null || duration <= 0f)
        {
            return;
        }

        // Once stays at the end without an event.
        SplineStepper.Step(ref progress, ref goingForward, Time.DeltaTime / duration, (int)mode);
        Vector3 position = spline.GetPoint(progress);
        Transform.LocalPosition = position;
        if (lookForward)
        {
            Transform.LookAt(position + spline.GetDirection(progress));
        }
    }
}
