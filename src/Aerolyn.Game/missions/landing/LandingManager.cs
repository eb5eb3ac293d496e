using System.Globalization;

namespace Aerolyn.Game.Missions;

/// <summary>
/// The controller of a landing trial scene, and the base of the take-off trial's. An approach spline is chosen
/// for the difficulty of the mission just flown and a row of gates placed along it; the player flies them down to
/// the touchdown gate while the speed falls, or lets the autopilot fly the spline. Leaving the path or crashing
/// costs a penalty and restarts the approach; the touchdown pays what is left of the bonus. Its class-level
/// queries tell the rest of the game whether the loaded scene is a trial and which trial scene fits an airplane.
/// </summary>
public class LandingManager : Component
{
    public const string LandingCarrierScene = "LandingCarrier1";
    public const string LandingAirportScene = "LandingAirport1";
    public const string TakeOffCarrierScene = "TakeOffCarrier1";
    public const string TakeOffAirportScene = "TakeOffAirport1";

    private const float SetupWaitSeconds = 0.1f;
    private const float StartBehindMetres = 600f;
    private const float TriggerBehindMetres = 200f;
    private const float TriggerAheadMetres = 200f;
    private const float GatesWaitSeconds = 0.5f;
    private const float GateEverySeconds = 0.05f;
    private const float ExplodedResetSeconds = 2f;
    private const float ResetInvincibleSeconds = 1f;
    private const int PathLengthSteps = 6;
    private const string ResetCall = "ResetExplodedAirplane";

    private static Live<LandingManager> instance;

    public bool getChildTransfs = true;
    public bool invertOrder = true;

    /// <summary>A development switch for the authoring editor only.</summary>
    public bool skipIntro;

    public bool reachedFinal;
    public bool autoPilotEngaged;
    public Transform? parentWaypointTransf;
    public Transform? triggerTransf;
    public bool debugSpline;
    public int splineDebugIndex;
    public SplineSelector? splineSelector;
    public BezierSpline? _spline;
    public InstantiateTemplateAlongSplineRuntime? instantiator;
    public SplinePathFollower? pathFollower;
    public DistanceNorm? distanceGauge;

    /// <summary>Index 0 is the touchdown gate, the last index the first gate of the approach.</summary>
    public List<WaypointFreeFlight> waypoints = [];

    public EventList onSetup = new();
    public EventList onIntro = new();
    public EventList onFinishedIntro = new();
    public EventList onWaypointReached = new();
    public EventList onBeginMission = new();
    public EventList onCleared = new();
    public EventList onFinished = new();
    public EventList onLeftPath = new();
    public EventList onEngageAutoPilot = new();
    public ScoreWindow? scoreWindow;
    public PenaltyWindow? penaltyWindow;
    public AvtMessage msgClearedForLanding = new();
    public int totalWpts;
    public int currWpts;
    public int activeWpts = 10;

    /// <summary>The bonus when the mission just flown paid nothing, money.</summary>
    public int landingBonus = 100_000;

    public int penalty = 10_000;
    public float bonusPercentage = 0.3f;

    /// <summary>Metres per second at the start of the approach and at the touchdown gate.</summary>
    public float airplaneSpeed = 150f;

    public float airplaneEndSpeed = 70f;
    public float bgMusicVolume = 0.7f;
    public bool reduceSpeedOverDistance = true;
    public int easingFunc;

    /// <summary>The landing bonus still to be won.</summary>
    public int currentScore;

    public bool debug;

    public static LandingManager? Instance => instance.Value;

    /// <summary>Whether the loaded scene is a landing or take-off trial.</summary>
    public static bool IsLandingScene() => instance.Exists;

    public static string GetLandingSceneForAirplane(AirplaneMetadata airplane)
    {
        ArgumentNullException.ThrowIfNull(airplane);
        return airplane.carrierLanding ? LandingCarrierScene : LandingAirportScene;
    }

    public static string GetTakeOffSceneForAirplane(AirplaneMetadata airplane)
    {
        ArgumentNullException.ThrowIfNull(airplane);
        return airplane.carrierLanding ? TakeOffCarrierScene : TakeOffAirportScene;
    }

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenStarted() => HUD.Instance?.SetHudCanvasActive(false);

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>Called by the mission scene controller instead of the mission's set-up.</summary>
    public virtual void SetupAndStart()
    {
        FadeInOut.Instance?.fadeIn();
        Run(Setup());
    }

    public void PlayIntro()
    {
        onIntro.Invoke();
        SetGameplayObjectsActive.Instance?.SetActive(false);
    }

    /// <summary>The intro's end hands the approach to the player.</summary>
    public virtual void FinishedIntro()
    {
        onFinishedIntro.Invoke();
        GameController.Instance?.HideAndDisableRadarUI(true);
        SetGameplayObjectsActive.Instance?.SetActive(true);
        SetAirplaneStartPos();
        StartLandingPath();
        distanceGauge.Alive()?.Object.SetActive(true);
        FadeInOut.Instance?.fadeIn();
        MoverController.Instance?.ReactivateAltitudeMeasurement();
    }

    public void SetupWaypoints()
    {
        if (instantiator is not null)
        {
            instantiator.spline = _spline;
            if (_spline?.Get<VarHolder>() is { } count)
            {
                instantiator.totalInstance = count.getSingleInt();
            }

            instantiator.InstantiateAll();
        }

        if (getChildTransfs && parentWaypointTransf is not null)
        {
            for (int i = 0; i < parentWaypointTransf.ChildCount; i++)
            {
                if (parentWaypointTransf.GetChild(i).Object.Get<WaypointFreeFlight>() is not { } gate)
                {
                    continue;
                }

                if (invertOrder)
                {
                    waypoints.Insert(0, gate);
                }
                else
                {
                    waypoints.Add(gate);
                }

                gate.Object.SetActive(false);
            }
        }

        if (waypoints.Count <= 1)
        {
            return;
        }

        for (int i = 0; i < waypoints.Count; i++)
        {
            int next = invertOrder ? i - 1 : i + 1;
            waypoints[i].next = next >= 0 && next < waypoints.Count ? waypoints[next] : null;
        }

        for (int i = 1; i < waypoints.Count; i++)
        {
            waypoints[i].reachedWaypoint.AddListener(WaypointReached);
        }

        waypoints[0].reachedWaypoint.AddListener(ReachedFinalWaypoint);
    }

    /// <summary>The player's body 600 m behind the first gate of the approach, facing along it, at the start speed.</summary>
    public void SetAirplaneStartPos()
    {
        if (waypoints.Count == 0 || MoverController.Instance is not { } body)
        {
            return;
        }

        Transform first = waypoints[^1].Transform;
        body.Transform.SetPositionAndRotation(first.Position - (first.Forward * StartBehindMetres), first.Rotation);
        body.StoreStartTransf();
        body.SetCruiseSpeed(airplaneSpeed);
    }

    public void StartLandingPath()
    {
        totalWpts = waypoints.Count;
        if (totalWpts == 0)
        {
            return;
        }

        Transform first = waypoints[^1].Transform;
        triggerTransf?.SetPositionAndRotation(first.Position - (first.Forward * TriggerBehindMetres), first.Rotation);
        Run(ShowGates());
    }

    public void WaypointReached(WaypointFreeFlight wpt)
    {
        ArgumentNullException.ThrowIfNull(wpt);
        wpt.Object.SetActive(false);
        onWaypointReached.Invoke();
        currWpts++;
        if (wpt.next is { } next)
        {
            triggerTransf?.SetPositionAndRotation(wpt.Transform.Position + (wpt.Transform.Forward * TriggerAheadMetres), wpt.Transform.Rotation);
            int e = waypoints.IndexOf(next);
            waypoints[Math.Max(0, e - activeWpts + 1)].Activate();
            RecheckPath(Math.Max(0, e - activeWpts), e, true);
        }

        float norm = 1f - (currWpts / (float)Math.Max(1, waypoints.Count));
        distanceGauge?.SetDistanceNorm(norm);
        if (reduceSpeedOverDistance)
        {
            NormSpeed(norm);
        }
    }

    public void ReachedFinalWaypoint(WaypointFreeFlight wpt)
    {
        ArgumentNullException.ThrowIfNull(wpt);
        if (reachedFinal)
        {
            return;
        }

        wpt.Object.SetActive(false);
        ReachedFinal();
    }

    /// <summary>The touchdown, by the gate or at the autopilot's end: the bonus is shown, paid and saved, once.</summary>
    public void ReachedFinal()
    {
        if (reachedFinal)
        {
            return;
        }

        reachedFinal = true;
        onCleared.Invoke();
        FollowAirplane.Instance?.Reset();
        SetGameplayObjectsActive.Instance?.SetActive(false);
        scoreWindow?.Show(Localization.GlobalStr("LANDING_SUCCESS"), Localization.GlobalStr("LANDING_BONUS"), GetFinalBonusAsStr(), Finish);
        if (ContainerPlayers.CurrentSelected is { } player)
        {
            player.AddScore(GetCurrentScore());

            // Quitting before the next hangar would otherwise lose the bonus.
            player.Save();
        }
    }

    /// <summary>The autopilot flies the whole spline down to the touchdown; penalties and crashes are ignored from then on.</summary>
    public void EngageAutoPilot()
    {
        if (reachedFinal || autoPilotEngaged)
        {
            return;
        }

        onEngageAutoPilot.Invoke();
        if (MoverController.Instance is { } body)
        {
            body.Enabled = false;
            body.IsStart = false;
        }

        ScreenInput.Instance?.ShowJoystick(false);
        ScreenInput.Instance?.ShowCamera(false);
        parentWaypointTransf?.Object.SetActive(false);
        float seconds = GetPathDistance() / airplaneSpeed;
        if (pathFollower is not null && MoverController.Instance is { } mover)
        {
            pathFollower.sendDirEvent = true;
            pathFollower.lookForward = true;
            pathFollower.onDir.RemoveAllListeners();
            pathFollower.onNorm.RemoveAllListeners();
            pathFollower.onFinished.RemoveAllListeners();
            pathFollower.onDir.AddListener(dir => AirplaneMotion.Instance?.SetRotationForDir(dir));
            pathFollower.onNorm.AddListener(norm => distanceGauge?.SetDistanceNorm(norm));
            pathFollower.onFinished.AddListener(ReachedFinal);
            pathFollower.Begin(Math.Max(seconds, 0.1f), _spline, mover.Transform, true);
        }

        autoPilotEngaged = true;
        FollowAirplane.Instance?.Reset();
        FadeInOut.Instance?.fadeIn();
    }

    public void AirplaneLeftArea()
    {
        if (reachedFinal || autoPilotEngaged)
        {
            return;
        }

        Reset();
        ApplyPenalty();
    }

    public virtual void AirplaneExploded()
    {
        if (reachedFinal || autoPilotEngaged)
        {
            return;
        }

        CallLater(ResetCall, ExplodedResetSeconds, ResetExplodedAirplane);
    }

    public void ResetExplodedAirplane()
    {
        Reset();
        ApplyPenalty();
    }

    public void ApplyPenalty()
    {
        onLeftPath.Invoke();
        penaltyWindow?.Show(GetCurrentScore(), penalty);
        currentScore = Math.Max(0, GetCurrentScore() - penalty);
    }

    /// <summary>Back to the start of the approach; the bonus keeps its reduced value.</summary>
    public virtual void Reset()
    {
        FadeInOut.Instance?.fadeIn();
        foreach (WaypointFreeFlight gate in waypoints)
        {
            gate.Object.SetActive(false);
        }

        if (AirplaneMotion.Instance is { } jet)
        {
            jet.Reset();
            jet.SetTemporalyInvencibility(ResetInvincibleSeconds);
        }

        MoverController.Instance?.SetCruiseSpeed(airplaneSpeed);
        MoverController.Instance?.ReactivateAltitudeMeasurement();
        StartLandingPath();
        HUD.Instance?.HideAllButMoveStats();
        currWpts = 0;
        distanceGauge?.SetDistanceNorm(1f);
    }

    /// <summary>Raises the trial's end and goes back to the mission screen.</summary>
    public virtual void Finish()
    {
        onFinished.Invoke();
        GameController.Instance?.GoToMissionScreen();
    }

    public void NormSpeed(float norm) =>
        MoverController.Instance?.SetCruiseSpeed(airplaneEndSpeed + (MathX.Clamp01(Easings.Interpolate(norm, (Easings.Functions)easingFunc)) * (airplaneSpeed - airplaneEndSpeed)));

    /// <summary>Shows the gate objects from one index to another.</summary>
    public void RecheckPath(int startIndex, int endIndex, bool activate)
    {
        for (int i = Math.Max(0, startIndex); i <= endIndex && i < waypoints.Count; i++)
        {
            waypoints[i].Object.SetActive(activate);
        }
    }

    public void SetTriggerPositionRelativeTo(Transform reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        triggerTransf?.SetPositionAndRotation(reference.Position, reference.Rotation);
    }

    public float GetPathDistance() => waypoints.Count < 2 || _spline is null ? 0f : _spline.GetLength(PathLengthSteps);

    /// <summary>"easy", "medium" or "hard", from the difficulty of the mission just flown.</summary>
    public static string GetDifficultyAsString() => ContainerPlayers.CurrentSelected?.CurrentMission?.difficult switch
    {
        1 => "medium",
        2 or 3 => "hard",
        _ => "easy",
    };

    public string GetFinalBonusAsStr() => "$" + GetCurrentScore().ToString("N2", CultureInfo.InvariantCulture);

    public int GetCurrentScore() => Math.Max(0, currentScore);

    private IEnumerable<Wait> Setup()
    {
        _spline = splineSelector?.GetRandomForKey(GetDifficultyAsString());
        SetupWaypoints();
        int received = ContainerPlayers.CurrentSelected?.ReceivedMoneyOnLastMission ?? 0;
        currentScore = (int)(bonusPercentage * received);
        if (currentScore == 0)
        {
            currentScore = landingBonus;
        }

        yield return Wait.Seconds(SetupWaitSeconds);
        PlaneManager.Instance?.Airplane?.ShowLandingGears();
        ScreenInput.Instance?.ShowWeaponsBtns(false);
        ScreenInput.Instance?.ShowWeaponsSelectionBtns(false);
        ScreenInput.Instance?.ShowBoost(false);
        HUD.Instance?.HideAllButMoveStats();
        onSetup.Invoke();
        GameController.Instance?.HideAndDisableRadarUI(true);
        PlayIntro();
        MusicController.Instance?.SetVolume(bgMusicVolume);
    }

    private IEnumerable<Wait> ShowGates()
    {
        yield return Wait.Seconds(GatesWaitSeconds);
        Wait gap = Wait.Seconds(GateEverySeconds);
        int last = Math.Max(0, totalWpts - activeWpts);
        for (int i = totalWpts - 1; i >= last; i--)
        {
            waypoints[i].Object.SetActive(true);
            yield return gap;
        }
    }
}
