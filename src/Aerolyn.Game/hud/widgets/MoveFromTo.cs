namespace Aerolyn.Game.Hud;

/// <summary>Moves an object between two positions over a time along an easing curve.</summary>
public sealed class MoveFromTo : Component
{
    public Vector3 from;

    public Vector3 to;

    public float seconds = 1f;

    public bool local;

    public Easings.Functions easing;

    private float elapsed;

    /// <summary>Starts a move, adding the mover to the object when it has none.</summary>
    public static void Move(SceneObject obj, Vector3 from, Vector3 to, float seconds, bool local, Easings.Functions easing)
    {
        ArgumentNullException.ThrowIfNull(obj);
        MoveFromTo mover = obj.GetOrAdd<MoveFromTo>();
        mover.from = from;
        mover.to = to;
        mover.seconds = seconds;
        mover.local = local;
        mover.easing = easing;
        mover.elapsed = 0f;
        mover.Enabled = true;
        mover.Place(0f);
    }

    protected override void EachFrame()
    {
        elapsed += Time.DeltaTime;
        float t = seconds > 0f ? MathX.Clamp01(elapsed / seconds) : 1f;
        Place(t);
        if (t >= 1f)
        {
            Enabled = false;
        }
    }

    private void Place(float t)
    {
        Vector3 p = from + (to - from) * Easings.Interpolate(t, easing);
        if (local)
        {
            Transform.LocalPosition = p;
        }
        else
        {
            Transform.Position = p;
        }
    }
}
