namespace Aerolyn.Game.Aircraft;

/// <summary>One shake of one camera: how long, how strong, and the easing of the eased form.</summary>
public sealed class ShakeInfo
{
    public Camera? cam;

    /// <summary>Seconds.</summary>
    public float time;

    /// <summary>Amplitude in the camera's local units.</summary>
    public float itensity;

    public Transform? camTransf;

    public Easings.Functions easeFunc = Easings.Functions.Linear;
}
