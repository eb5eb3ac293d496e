namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The mission's camera rig: chases the player's physics body with damped position and rotation, offers the camera
/// modes (chase, rear view, cockpit with and without the panel), widens the view with the boost, banks the chase
/// view with the stick, shakes when the jet is hit, and shows the death and end-of-mission views.
/// </summary>
public sealed class FollowAirplane : Component
{
    private const int ChaseMode = 0;
    private const int RearMode = 1;
    private const int CockpitMode = 2;
    private const float LevelRoll = 180f;
    private const float BankDeadZone = 0.01f;
    private const float BankDegreesPerStick = 50f;
    private const float MinBankRoll = 160f;
    private const float MaxBankRoll = 200f;
    private const float BankRate = 2f;
    private const float ShakeGapSeconds = 1f;
    private const float PanelShake = 0.05f;
    private const float CameraShakeAmplitude = 1f;
    private const float InterfaceShake = 10f;
    private const float DeathViewMetres = 500f;
    private const float EndMissionFarClip = 200f;

    private static Live<FollowAirplane> instance;

    /// <summary>What the rig follows; the physics body when not authored.</summary>
    public Transform? target;

    /// <summary>Metres behind the target.</summary>
    public float distance = 10f;

    /// <summary>Metres above the target, along its up axis.</summary>
    public float height = 2f;

    /// <summary>Position follow rate per second.</summary>
    public float distDamping = 150f;

    /// <summary>Rotation follow rate per second.</summary>
    public float rotationDamping = 10f;

    /// <summary>The part of the rig that banks with the stick; level at 180 degrees about z.</summary>
    public required Transform tiltObj;

    public required Camera cam1;

    public required Camera cam2;

    public Camera? arrowCam;

    public required Camera cockpitCam;

    public Camera? skycam;

    public Camera? uiCam;

    public int camIndx;

    public List<AirplaneCamera> airpCams = [];

    public Transform? skyCamTransf;

    public Cockpit? cockpit;

    public AirplaneCamera? panelCam;

    public ShakeEffect? shakeCam;

    public bool stop;

    public double nextShakeTime;

    public static FollowAirplane? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
        cam2.Object.SetActive(true);
        cam2.Enabled = false;
        skycam = skyCamTransf?.Object.Get<Camera>();
    }

    protected override void WhenStarted()
    {
        Airplane? airplane = PlaneManager.Instance?.Airplane;
        cam1.Transform.LocalPosition += new Vector3(0f, 0f, -(airplane?.offsetGameplayCamera ?? 0f));
        airpCams.Clear();
        airpCams.Add(new AirplaneCamera(cam1, true, 60f, 100f, null, null, Vector3.Zero));
        airpCams.Add(new AirplaneCamera(cam2, false, 60f, 45f, ActivateBackCam, DeactivateBackCam, Vector3.Zero));
        cockpit = airplane?.GetCockpit();
        if (cockpit is not null)
        {
            cockpit.SetCam(cockpitCam);
            cockpit.ActivatePanel(false);
            airpCams.Add(new AirplaneCamera(cockpitCam, true, 70f, 100f, ActivateCockpit, DeactivateCockpit, cockpit.fovAdjust));
            panelCam = new AirplaneCamera(cockpit.panelCam, false, 40f, 48f, null, null, Vector3.Zero);
            airpCams.Add(new AirplaneCamera(cockpitCam, true, 70f, 100f, null, DeactivateCockpit, cockpit.fovAdjust));
        }
        else
        {
            airpCams.Add(new AirplaneCamera(cockpitCam, true, 70f, 100f, null, null, Vector3.Zero));
        }

        target ??= MoverController.Instance?.Transform;

        // The rear view is never resumed, nor a mode this airplane lacks.
        int stored = StateKeeper.Instance.currentCam;
        CurrentCam().OnExit();
        if (stored == RearMode || stored < 0 || stored >= airpCams.Count)
        {
            stored = ChaseMode;
        }

        camIndx = stored;
        CurrentCam().OnEnter();
        MatchSkyAndArrow();
        shakeCam = Object.AddComponent<ShakeEffect>();
        uiCam = UIManager.Instance?.uiCamera;
    }

    protected override void EachPhysicsStep()
    {
        if (stop)
        {
            return;
        }

        if (target is null || !target.Object.IsAlive)
        {
            stop = true;
            return;
        }

        float step = Time.FixedDeltaTime;
        Transform t = Transform;
        Quaternion r = Quaternion.Slerp(t.Rotation, target.Rotation, MathX.Clamp01(step * rotationDamping));
        Vector3 desired = target.Position + target.Up * height - Vector3.Transform(Vector3.UnitZ, r) * distance;
        t.SetPositionAndRotation(t.Position + (desired - t.Position) * MathX.Clamp01(distDamping * step), r);

        if (MoverController.Instance is not { isStart: true } mover)
        {
            return;
        }

        float y = mover.yaw;
        float bank = MathF.Abs(y) <= BankDeadZone ? LevelRoll : Math.Clamp(LevelRoll - BankDegreesPerStick * y, MinBankRoll, MaxBankRoll);
        tiltObj.LocalEulerAngles = Vector3.Lerp(tiltObj.LocalEulerAngles, new Vector3(0f, 0f, bank), MathX.Clamp01(BankRate * step));
        if (camIndx >= CockpitMode && airpCams.Count > CockpitMode)
        {
            tiltObj.Rotation = airpCams[CockpitMode].camTransf.Rotation;
            tiltObj.Rotate(Vector3.UnitZ, LevelRoll);
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    public AirplaneCamera CurrentCam() => airpCams[camIndx];

    public void Switch() => ChangeMode(camIndx + 1 >= airpCams.Count ? 0 : camIndx + 1);

    public void SetCam(int index) => ChangeMode(index >= 0 && index < airpCams.Count ? index : ChaseMode);

    public void FrontCamera() => SetCam(ChaseMode);

    public void RearCamera() => SetCam(RearMode);

    /// <summary>Every mode's field of view for a boost progress of 0 to 1; the sky and arrow cameras match.</summary>
    public void SetAirplaneCamsFOV(float t)
    {
        foreach (AirplaneCamera mode in airpCams)
        {
            mode.SetFov(t);
        }

        MatchSkyAndArrow();
        panelCam?.SetFov(t);
    }

    /// <summary>The hit shake: at most one a second, of the current camera, the panel and the interface.</summary>
    public void CameraShake(float seconds)
    {
        if (Time.GameTime < nextShakeTime || shakeCam is null || airpCams.Count == 0)
        {
            return;
        }

        nextShakeTime = Time.GameTime + ShakeGapSeconds;
        if (camIndx == CockpitMode && panelCam is not null)
        {
            shakeCam.CameraShake(panelCam, seconds, PanelShake);
        }

        shakeCam.CameraShake(CurrentCam(), seconds, CameraShakeAmplitude);
        if (uiCam.Exists())
        {
            shakeCam.CameraShake(uiCam, seconds, InterfaceShake);
        }
    }

    /// <summary>The respawn: following resumes in the chase mode from the origin.</summary>
    public void Reset()
    {
        Enabled = true;
        stop = false;
        if (arrowCam.Exists())
        {
            arrowCam.Enabled = false;
            arrowCam.Object.SetActive(false);
        }

        Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        tiltObj.Rotation = Rotations.Euler(0f, 0f, LevelRoll);
        cam2.Enabled = false;
        foreach (AirplaneCamera mode in airpCams)
        {
            mode.cam.Enabled = false;
        }

        cam1.Object.SetActive(true);
        cam1.Enabled = true;
        cockpit.Alive()?.ActivatePanel(false);
        SetCam(ChaseMode);
    }

    /// <summary>The death view: the chase mode, 500 m up and back, looking at the wreck; the stored mode is kept.</summary>
    public void PlayerDead()
    {
        int flown = camIndx;
        SetCam(ChaseMode);
        StateKeeper.Instance.currentCam = flown;
        Enabled = false;
        Transform t = Transform;
        t.Position += t.TransformDirection(new Vector3(0f, DeathViewMetres, -DeathViewMetres));
        if (target is not null && target.Object.IsAlive)
        {
            t.LookAt(target.Position);
        }
    }

    public void EndMission()
    {
        Reset();
        Enabled = false;
        cam1.farClip = EndMissionFarClip;
        skyCamTransf?.SetParent(cam1.Transform, keepWorldPose: true);
    }

    public void EnableArrowCam(bool on)
    {
        if (arrowCam.Exists())
        {
            arrowCam.Enabled = on;
            arrowCam.Object.SetActive(on);
        }
    }

    public void ActivateCockpit() => cockpit.Alive()?.ActivatePanel(true);

    public void DeactivateCockpit()
    {
        cockpit.Alive()?.ActivatePanel(false);
        tiltObj.LocalRotation = Rotations.Euler(0f, 0f, LevelRoll);
    }

    public void ActivateBackCam()
    {
        if (arrowCam.Exists())
        {
            arrowCam.Enabled = false;
        }

        RotateSkyCam();
    }

    public void DeactivateBackCam()
    {
        if (arrowCam.Exists())
        {
            arrowCam.Enabled = true;
        }

        RotateSkyCam();
    }

    /// <summary>The sky turns with the rear view, which looks backward.</summary>
    public void RotateSkyCam() => skyCamTransf?.Rotate(Vector3.UnitY, 180f);

    public void SetCockpitActiveIfEnabled(bool on)
    {
        if (camIndx == CockpitMode && panelCam is not null)
        {
            panelCam.cam.Enabled = on;
        }
    }

    private void ChangeMode(int index)
    {
        if (airpCams.Count == 0)
        {
            return;
        }

        CurrentCam().OnExit();
        camIndx = index;
        AirplaneCamera mode = CurrentCam();
        mode.OnEnter();
        MatchSkyAndArrow();
        LockTarget.Instance?.CameraChanged(mode);
        StateKeeper.Instance.currentCam = camIndx;
    }

    private void MatchSkyAndArrow()
    {
        if (airpCams.Count == 0)
        {
            return;
        }

        float fov = CurrentCam().cam.fieldOfView;
        if (skycam.Exists())
        {
            skycam.fieldOfView = fov;
        }

        if (arrowCam.Exists())
        {
            arrowCam.fieldOfView = fov;
        }
    }
}
