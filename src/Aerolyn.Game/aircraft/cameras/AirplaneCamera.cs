namespace Aerolyn.Game.Aircraft;

/// <summary>One camera mode of the rig: its camera, its field of view without and with a full boost, and what
/// entering and leaving it does.</summary>
public sealed class AirplaneCamera
{
    /// <summary>What entering or leaving a mode does.</summary>
    public delegate void CameraAction();

    public Camera cam;

    public Transform camTransf;

    /// <summary>The lock-on overlay is shown in this mode.</summary>
    public bool showLockTarget;

    public bool adjustPosition;

    /// <summary>The camera's local position without boost.</summary>
    public Vector3 startPosition;

    /// <summary>The camera's local position at full boost.</summary>
    public Vector3 endPosition;

    public float startFov;

    public float boostFov;

    public CameraAction? onEnter;

    public CameraAction? onExit;

    public AirplaneCamera(Camera camera, bool showLock, float startFov, float boostFov, CameraAction? onEnter,
        CameraAction? onExit, Vector3 positionAdjust)
    {
        ArgumentNullException.ThrowIfNull(camera);
        cam = camera;
        camTransf = camera.Transform;
        showLockTarget = showLock;
        this.startFov = startFov;
        this.boostFov = boostFov;
        this.onEnter = onEnter;
        this.onExit = onExit;
        if (positionAdjust.LengthSquared() >= 1e-10f)
        {
            startPosition = camTransf.LocalPosition;
            endPosition = startPosition + positionAdjust;
            adjustPosition = true;
        }

        camera.fieldOfView = startFov;
    }

    /// <summary>The field of view (and position) for a boost progress of 0 to 1.</summary>
    public void SetFov(float t)
    {
        t = MathX.Clamp01(t);
        cam.fieldOfView = startFov + t * (boostFov - startFov);
        if (adjustPosition)
        {
            camTransf.LocalPosition = startPosition + (endPosition - startPosition) * t;
        }
    }

    public void ResetFov()
    {
        cam.fieldOfView = startFov;
        if (adjustPosition)
        {
            camTransf.LocalPosition = startPosition;
        }
    }

    public void OnEnter()
    {
        cam.Enabled = true;
        onEnter?.Invoke();
    }

    public void OnExit()
    {
        cam.Enabled = false;
        onExit?.Invoke();
    }
}
