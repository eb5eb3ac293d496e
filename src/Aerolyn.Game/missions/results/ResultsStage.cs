namespace Aerolyn.Game.Missions;

/// <summary>
/// Freezes a mission scene for its results: the jet, its weapons and the flight screen stop, and either the
/// ejected pilot hangs under his parachute or the intact jet is shown high in the sky, filmed by a turning camera.
/// </summary>
public static class ResultsStage
{
    private const string RadarCameraName = "RadarCamera";
    private const string PilotClip = "cameraPilot";
    private const string RotatingClip = "cameraRotating";
    // The chase rig rises above and behind the jet, in its own axes.
    private static readonly Vector3 CameraLift = new(0f, 6f, -20f);

    public static void Freeze(bool success, float yOffset, SceneObject? ejectedPilot)
    {
        if (MoverController.Instance is { } body)
        {
            body.Enabled = false;
        }

        AirplaneMotion? jet = AirplaneMotion.Instance;
        if (jet is not null)
        {
            jet.Enabled = false;
        }

        if (AirplaneCombat.Instance is { } weapons)
        {
            weapons.Enabled = false;
        }

        EnemyCameraControl.Instance?.Disable();
        MinimapCamera.Instance?.OnPause();
        AvatarPlayback.Instance?.Disable();
        SceneObject.Find(RadarCameraName)?.SetActive(false);
        ScreenInput.Instance?.Deactivate();
        FollowAirplane? rig = FollowAirplane.Instance;
        rig?.EndMission();
        ArrowPointerController.Instance?.Object.SetActive(false);
        HUD.Instance?.StopConstantWarning();
        HUD.Instance?.SetHudCanvasActive(false);
        HUD.Instance?.Disable();
        LockTarget.Instance?.Disable();
        ScoreManager.Instance?.Disable();
        TimeCountDown.Instance?.SetState(false);

        bool lost = jet is null || (ContainerPlayers.CurrentSelected?.CurrentMission?.lostAirplane ?? jet.life <= 0f);
        if (lost)
        {
            rig?.cam1.Object.Get<ClipPlayer>()?.Play(PilotClip);
            ejectedPilot.Alive()?.SetActive(true);
            jet?.Object.SetActive(false);
        }
        else
        {
            jet!.Transform.SetPositionAndRotation(new Vector3(0f, yOffset, 0f), Quaternion.Identity);
            jet.ResetPlanePosition();
            if (rig is not null)
            {
                rig.Transform.Position += rig.Transform.TransformDirection(CameraLift + new Vector3(0f, yOffset, 0f));
                rig.cam1.Object.Get<ClipPlayer>()?.Play(RotatingClip);
            }
        }

        MusicController.Instance?.MissionEnded(success);
    }
}
