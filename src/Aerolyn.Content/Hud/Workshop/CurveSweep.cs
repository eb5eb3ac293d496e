namespace Aerolyn.Content.Hud;

/// <summary>
/// Glides its camera along a curve that rides with the jet, there and back, always looking at the jet: a sweep
/// from behind and below, over, to ahead and beside it.
/// </summary>
public sealed class CurveSweep : Component
{
    public required BezierCurve curve;
    public required Transform target;

    /// <summary>One way along the curve.</summary>
    public float seconds = 8f;

    private float along;

    // The jet moves in physics steps, drawn between them, so the sweep follows after the frame's moves.
    protected override void AfterEachFrame()
    {
        if (!target.Object.IsAlive)
        {
            return;
        }

        along += Time.DeltaTime / seconds;
        float t = along % 2f;
        t = t > 1f ? 2f - t : t;
        Transform.Position = curve.GetPoint(t);
        Transform.LookAt(target.Position, target.Up);
    }
}
