namespace Aerolyn.Game.Aircraft;

/// <summary>
/// A friendly carrier of an older design with a life of its own, shown as a bar at the top of the screen; when
/// it is sunk the mission is lost.
/// </summary>
public sealed class CarrierController : ImmediateDrawer
{
    private const float ExplosionLift = 10f;
    private const float ExplosionSpread = 80f;
    private const float FailSeconds = 3f;
    private const float BarWidth = 200f;
    private const float BarHeight = 30f;
    private const float BarTop = 424f;
    private const float BarInset = 136f;
    private const float BarShift = -100f;
    private const float LowLife = 0.33f;
    private const float HalfLife = 0.66f;

    public float totalPoints = 1000f;

    public Template? explosion;

    public float hitPoints;

    /// <summary>Scales the bar.</summary>
    public float spriteCoefficient = 0.5f;

    private bool failing;

    protected override void WhenStarted() => hitPoints = totalPoints;

    public void DamageReceived(float d)
    {
        if (hitPoints <= 0f)
        {
            return;
        }

        hitPoints -= d;
        if (hitPoints > 0f)
        {
            return;
        }

        Vector3 centre = Transform.Position + new Vector3(0f, ExplosionLift, 0f);
        Vector3 along = Transform.Forward * ExplosionSpread;
        foreach (Vector3 at in (ReadOnlySpan<Vector3>)[centre, centre + along, centre - along])
        {
            explosion?.Instantiate(at, Quaternion.Identity);
        }

        // The mission ends through its controller, which ends it once; a win already reported stands.
        if (!failing)
        {
            failing = true;
            CallLater(nameof(DamageReceived), FailSeconds, () => GameController.Instance?.MissionFailed());
        }
    }

    /// <summary>
    /// The life bar: its length shrinks toward the left edge's inset and its colour goes from green through amber
    /// to red, as the legacy sprite's three atlas cells did.
    /// </summary>
    protected override void DrawImmediate(ImmediatePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (hitPoints <= 0f || totalPoints <= 0f)
        {
            return;
        }

        float p = hitPoints / totalPoints;
        float coef = spriteCoefficient;
        float left = coef * BarInset + (1f - p) * BarShift * coef + Screen.Width * (1f - coef) * 0.5f;
        Color color = p < LowLife ? new Color(0.9f, 0.15f, 0.1f) : p < HalfLife ? new Color(0.95f, 0.7f, 0.1f) : new Color(0.2f, 0.85f, 0.3f);
        Color before = painter.BoxColor;
        painter.BoxColor = color;
        painter.Box(new Rect(left, Screen.Height * 0.5f - BarTop * coef, p * BarWidth * coef, BarHeight * coef));
        painter.BoxColor = before;
    }
}
