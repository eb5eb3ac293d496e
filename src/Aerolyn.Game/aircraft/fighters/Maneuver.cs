namespace Aerolyn.Game.Aircraft;

/// <summary>The base of a scripted manoeuvre of an enemy fighter.</summary>
public abstract class Maneuver : Component
{
    /// <summary>Called when the manoeuvre is done.</summary>
    public delegate void Callback();

    public AirplaneAI? airplane;

    public Transform? airplaneTransf;

    public Callback? callback;

    protected override void WhenStarted() => airplaneTransf = airplane?.Transform ?? Transform;

    public virtual void StartManouver(Callback callback)
    {
        this.callback = callback;
        StopSequence(nameof(Maneuvering));
        Run(Maneuvering(), nameof(Maneuvering));
    }

    /// <summary>The manoeuvre's timed sequence.</summary>
    protected abstract IEnumerable<Wait> Maneuvering();
}
