namespace Aerolyn.Game.Hud;

/// <summary>Moves its object between two positions over a time along an easing curve, with a timer kept for later moves.</summary>
public sealed class MoveFromTo : Component
{
    private Transform _moveTransf = null!;
    private NormProgressTime? _normProgress;

    public Vector3 from;
    public Vector3 to;
    public float time = 1f;
    public Easings.Functions easing = Easings.Functions.Linear;

    /// <summary>Local instead of world positions.</summary>
    public bool local;

    /// <summary>Moves the object, adding the mover when it has none; a new move restarts from its start.</summary>
    public static void Move(SceneObject obj, Vector3 from, Vector3 to, float time, bool localPosition, Easings.Functions easingFunc)
    {
        ArgumentNullException.ThrowIfNull(obj);
        MoveFromTo? mover = obj.Get<MoveFromTo>() ?? (obj.IsAlive ? obj.Add(new MoveFromTo()) : null);
        if (mover is null)
        {
            Log.Error("Error during creating MoveFromTo");
            return;
        }

        mover.Setup(from, to, time, localPosition, easingFunc);
        mover.Move();
    }

    public void Setup(Vector3 from, Vector3 to, float time, bool localPosition, Easings.Functions easingFunc)
    {
        this.from = from;
        this.to = to;
        this.time = time;
        local = localPosition;
        easing = easingFunc;
        _moveTransf = Transform;
        if (_normProgress is null)
        {
            _normProgress = Object.Add(new NormProgressTime());
            _normProgress.SetupEvents();
            _normProgress.onChanged.AddListener(setNormPos);
            _normProgress.onReachedOne.AddListener(ReachedEnd);
        }

        _normProgress.time = time;
    }

    public void Move() => _normProgress?.Begin(false);

    // The timer's last step reports a little past 1; a curve that eases out would carry it short of the end.
    public void setNormPos(float t)
    {
        float e = MathX.Clamp01(Easings.Interpolate(MathX.Clamp01(t), easing));
        Vector3 p = Vector3.Lerp(from, to, e);
        if (local)
        {
            _moveTransf.LocalPosition = p;
        }
        else
        {
            _moveTransf.Position = p;
        }
    }

    private void ReachedEnd() => setNormPos(1f);
}
