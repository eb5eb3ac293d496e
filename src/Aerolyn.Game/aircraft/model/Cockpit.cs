namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The cockpit rig: the pilot's eye where the cockpit camera rides, and an instrument panel that lives at the
/// world origin, drawn only by its own camera, and tilts with the stick.
/// </summary>
public sealed class Cockpit : Component
{
    private const float PanelFollowRate = 8f;

    /// <summary>The pilot's eye.</summary>
    public required Transform camPos;

    public required Transform panelTransf;

    public Transform? panelCamTransf;

    /// <summary>The cockpit camera handed over by the camera rig.</summary>
    public Camera? cam;

    /// <summary>The camera that draws the panel.</summary>
    public required Camera panelCam;

    /// <summary>Panel tilt in degrees per unit of stick: x for pitch, z for yaw.</summary>
    public Vector3 panelMovement;

    /// <summary>How far the cockpit camera moves with a full boost.</summary>
    public Vector3 fovAdjust;

    public MoverController? mover;

    public Quaternion targetRot = Quaternion.Identity;

    protected override void WhenStarted()
    {
        mover = MoverController.Instance;
        panelCamTransf = panelCam.Transform;
    }

    protected override void EachFrame()
    {
        MoverController? body = mover.Alive();
        if (body is null)
        {
            return;
        }

        targetRot = Rotations.Euler(body.Pitch * panelMovement.X, 0f, body.Yaw * panelMovement.Z);
        panelTransf.Rotation = Quaternion.Slerp(panelTransf.Rotation, targetRot, Time.DeltaTime * PanelFollowRate);
    }

    /// <summary>
    /// Puts the camera at the pilot's eye, riding with the airplane, then moves the rig itself to the world origin,
    /// where only the panel camera draws it.
    /// </summary>
    public void SetCam(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        cam = camera;
        Object.SetActive(true);
        Transform camTransform = camera.Transform;
        camTransform.SetParent(Transform, keepWorldPose: false);
        camTransform.SetLocalPose(camPos.LocalPosition, camPos.LocalRotation);
        camTransform.SetParent(Transform.Parent, keepWorldPose: true);
        Transform.SetParent(null, keepWorldPose: true);
        Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }

    public void ActivatePanel(bool on)
    {
        panelCam.Enabled = on;
        if (cam.Exists())
        {
            cam.Enabled = on;
        }

        Enabled = on;
    }
}
