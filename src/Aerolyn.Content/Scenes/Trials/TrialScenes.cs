using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Art.Units;
using Aerolyn.Content.Hud;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Scenes.Trials;

/// <summary>
/// The take-off and landing trials, on the carrier and at the island airbase, and the hop scenes through which the
/// landing game mode's missions reach them.
/// </summary>
public static class TrialScenes
{
    private const int WindowOrder = 44;
    private const float GateRadiusMetres = 32f;

    /// <summary>Gates along each approach: the spline's count of spans; there is one gate more.</summary>
    private const int GateSpans = 14;

    /// <summary>Seconds the take-off run's engine takes from idle to full power.</summary>
    private const float SpoolSeconds = 4f;

    // The intro's view: above the chase view, from behind and above the touchdown point, looking a little down, rising
    // as it turns; halfway it cuts to a view low over the deck or the runway, looking out along the approach.
    private const int IntroDepth = 1;
    private const float IntroBehindMetres = 250f;
    private const float IntroAboveMetres = 60f;
    private const float IntroRiseMetres = 25f;
    private const float IntroPitchDegrees = 8f;
    private const float IntroSeconds = 2.4f;
    private const float IntroCutSeconds = 1.2f;
    private const string IntroClip = "LandingIntro";
    private static readonly Vector3 IntroSecondShot = new(-28f, -32f, 170f);

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Director.Register(LandingManager.LandingCarrierScene, () => Landing(TrialSite.Ship));
        world.Director.Register(LandingManager.LandingAirportScene, () => Landing(TrialSite.Airbase));
        world.Director.Register(LandingManager.TakeOffCarrierScene, () => TakeOff(TrialSite.Ship));
        world.Director.Register(LandingManager.TakeOffAirportScene, () => TakeOff(TrialSite.Airbase));
    }

    /// <summary>
    /// A landing mission's hop scene: it records the mission under its English name and difficulty with its reward,
    /// then opens the landing trial that fits the selected airplane.
    /// </summary>
    public static void Hop(Difficult difficulty, string englishName, int reward)
    {
        new SceneObject("PlaneManager").Add(new PlaneManager { AirplanePackData = Aircraft.Catalogue.Pack() });
        new SceneObject("PassThrough").Add(new PassThrough { difficult = (int)difficulty, customName = englishName, reward = reward });
    }

    private static void Site(TrialSite site)
    {
        MissionSceneBuilder.Theatre(TheatreKind.TropicalIslands, TimeOfDay.Day);
        var obj = new SceneObject(site.Name);
        obj.Transform.SetPositionAndRotation(site.At, site.Facing);
        if (site.Carrier)
        {
            ModelBuilder.BuildInto(Ships.Carrier(), obj);
            return;
        }

        // The airbase's island: a low flat of grass with a sand rim, its top at the site's height so that the
        // airfield's asphalt, laid just above it, shows.
        var island = new MeshBuilder();
        Shapes.Box(island, new Vector3(0f, -8f, 0f), new Vector3(420f, 16f, 2900f), (_, n) => n.Y > 0.5f ? Paint.Hex("#5E8B4A") : Paint.Hex("#D9C58F"));
        Shapes.Box(island, new Vector3(0f, -11f, 0f), new Vector3(470f, 14f, 2950f), (_, _) => Paint.Hex("#D9C58F"));
        new SceneObject("Island", obj.Transform).Add(new MeshRenderer { mesh = island.ToMesh("Airbase/Island"), materials = [ArtMaterials.Lit] });
        ModelBuilder.BuildInto(Airfield.Build(), obj);
    }

    private static void Landing(TrialSite site)
    {
        StateKeeper.Instance.SetGameMode(GameMode.LANDING);
        Site(site);
        MissionScreens.Radio();
        MissionSceneBuilder.Pilot();
        MusicController music = MissionSceneBuilder.Music();
        Vector3 touchdown = site.Touchdown;
        Vector3 d = site.LandingDirection;
        CombatKit kit = CombatKit.Place(touchdown - (d * 5000f) + new Vector3(0f, 400f, 0f), Rotations.LookRotation(d));
        FlightScreen.Build(kit.Body.Transform);
        MissionSceneBuilder.ZoneProbe(kit);

        var selectorObj = new SceneObject("Approaches");
        SplineSelector selector = selectorObj.Add(new SplineSelector { groups = Approaches.Groups(selectorObj.Transform, touchdown, d, GateSpans) });
        var gates = new SceneObject("Gates");
        InstantiateTemplateAlongSplineRuntime instantiator = gates.Add(new InstantiateTemplateAlongSplineRuntime
        {
            template = new Template("Trials/Gate", () => ModeScenes.Gate(null, "Gate", Vector3.Zero, Quaternion.Identity, GateRadiusMetres).Object),
            totalInstance = GateSpans, invertedSplineDir = true,
        });
        SplinePathFollower autopilot = new SceneObject("Autopilot").Add(new SplinePathFollower { lookForward = true, inverted = true });

        // The path volume follows the approach; flying out of it is leaving the path.
        var path = new SceneObject("Path") { Layer = CombatLayers.Zone };
        path.Add(new BoxCollider { size = new Vector3(700f, 500f, 1300f), isTrigger = true });
        TriggerEvent leave = path.Add(new TriggerEvent { filterByTag = true, filterTag = "Player" });

        (DistanceNorm gauge, SceneObject autopilotButton) = Instruments();

        // The instruments are the trial's gameplay objects: off for the intro and once the jet is down.
        new SceneObject("GameplayObjects").Add(new SetGameplayObjectsActive { objects = [gauge.GetInParent<Canvas>()!.Object] });
        ScoreWindow scores = ModeScenes.Window("LandingWindow");
        PenaltyWindow penalties = Penalty();
        var managerObj = new SceneObject("LandingManager");
        Cutscene intro = managerObj.Add(new Cutscene());
        LandingManager manager = managerObj.Add(new LandingManager
        {
            parentWaypointTransf = gates.Transform, triggerTransf = path.Transform, splineSelector = selector, instantiator = instantiator,
            pathFollower = autopilot, distanceGauge = gauge, scoreWindow = scores, penaltyWindow = penalties,
        });
        leave.onExit.Wire(manager.AirplaneLeftArea);
        manager.onIntro.Wire(intro.Begin);
        intro.onEnd.Wire(manager.FinishedIntro);
        IntroView(intro, touchdown, d, kit.Cameras.cam1);
        manager.onFinishedIntro.Wire(() => autopilotButton.SetActive(true));
        manager.onEngageAutoPilot.Wire(() => autopilotButton.SetActive(false));
        manager.onCleared.Wire(() => autopilotButton.SetActive(false));
        MissionRadio(manager);
        MissionSceneBuilder.Controller(music);
    }

    /// <summary>
    /// A landing mission speaks its radio lines from its own text table, each its seconds after the approach begins.
    /// The trial is shared by every landing mission and follows other missions too, so the lines are those of the
    /// mission the profile is flying, and a trial after any other kind of mission has none.
    /// </summary>
    private static void MissionRadio(LandingManager manager)
    {
        int? flown = ContainerPlayers.CurrentSelected?.CurrentMission?.missionID;
        MissionPlan? plan = Missions.MissionContent.All.FirstOrDefault(p => p.Id == flown && p.Type == MissionType.LANDING);
        if (plan is null || plan.Radio.Count == 0)
        {
            return;
        }

        // The group plays its messages in turn, so they are given in the order they are spoken.
        RadioLine[] lines = [.. plan.Radio.OrderBy(l => l.Seconds)];
        GroupMessagePlayer radio = new SceneObject("MissionRadio").Add(new GroupMessagePlayer
        {
            localizedStrings = MissionTexts.Table(plan),
            groupMessage = new MessageGroup { messages = [.. lines.Select(l => new AvtMessage { tag = l.Tag, icon = l.Speaker, duration = l.Duration })] },
        });
        manager.onFinishedIntro.Wire(() =>
        {
            for (int i = 0; i < lines.Length; i++)
            {
                radio.CallLater("Line" + i, lines[i].Seconds, radio.Play);
            }
        });
    }

    private static void TakeOff(TrialSite site)
    {
        Site(site);
        new SceneObject("PlaneManager").Add(new PlaneManager { AirplanePackData = Aircraft.Catalogue.Pack() });
        MusicController music = MissionSceneBuilder.Music();

        var end = new SceneObject("RunEnd");
        end.Transform.Position = site.RunEnd;
        Vector3 forward = Vector3.Normalize(new Vector3(site.RunEnd.X - site.RunStart.X, 0f, site.RunEnd.Z - site.RunStart.Z));
        // The run turns its model in the deck's frame: the deck holds the heading, the run only the pitch.
        var deck = new SceneObject("TakeOffDeck");
        deck.Transform.SetPositionAndRotation(site.RunStart, Rotations.LookRotation(forward));
        var run = new SceneObject("TakeOffRun", deck.Transform);
        run.Add(new DistanceNorm { target1 = run.Transform, target2 = end.Transform });
        run.Add(new DummyAirplane { usePlayerSelected = true, showLandingGears = true, setupMovableParts = true });

        // The run's speed is per frame at sixty frames a second: 1.2 a second up to 4 is 240 m/s at the end.
        TakeOffController controller = run.Add(new TakeOffController
        {
            targetTransf = run.Transform, acceleration = 1.2f, maxSpeed = 4f, endHeight = site.LiftHeight, endRot = new Vector3(-12f, 0f, 0f),
            easeHightFunc = (int)Easings.Functions.QuadraticEaseIn,
        });
        // The engine spools up from idle to full power over the run.
        AudioSource engine = run.Add(new AudioSource { clip = CombatKit.Clip("EngineLoop"), loop = true, Volume = 0.4f, Pitch = 0.7f });
        ChangePitch spool = run.Add(new ChangePitch
        {
            source = engine, startPitch = 0.7f, endPitch = 1.35f, startVolume = 0.4f, endVolume = 1f, time = SpoolSeconds, playOnBegin = true,
            easeFunc = Easings.Functions.QuadraticEaseOut,
        });
        var lens = new SceneObject("Run camera", run.Transform);
        lens.Transform.SetLocalPose(new Vector3(9f, 7f, -32f), Rotations.Euler(8f, -14f, 0f));
        lens.Add(new Camera { fieldOfView = 55f, nearClip = 0.5f, farClip = 150_000f });

        Canvas canvas = Kit.Screen("TakeOffCanvas", WindowOrder);
        Label hint = Kit.Label(canvas.Transform, Localization.GlobalStr("TAKEOFF_HINT"), TextStyle.Heading, Theme.Text, Alignment.MiddleCenter);
        hint.Rect.Anchor = new Vector2(0.5f, 1f);
        hint.Rect.SizeDelta = new Vector2(1400f, 80f);
        hint.Rect.AnchoredPosition = new Vector2(0f, -120f);
        (_, UiRect hold) = HudButtons.Hold(canvas.Transform, "Hold button", 190f, "SHIFT", "Boost",
            () => controller.SetAcceleration(true), () => controller.SetAcceleration(false), word: Localization.GlobalStr("TAKEOFF_HOLD"));
        hold.Anchor = new Vector2(1f, 0f);
        hold.AnchoredPosition = new Vector2(-200f, 200f);
        TrialKey shift = hold.Object.Add(new TrialKey { inputName = "Boost" });
        shift.onPress.Wire(() => controller.SetAcceleration(true));
        shift.onRelease.Wire(() => controller.SetAcceleration(false));
        KitBar progress = Kit.ProgressBar(canvas.Transform, 700f, 0f);
        progress.GetInParent<UiRect>()!.Anchor = new Vector2(0.5f, 0f);
        progress.GetInParent<UiRect>()!.AnchoredPosition = new Vector2(0f, 90f);
        controller.onNormDistance.Wire(p => progress.Value = p);
        canvas.Object.SetActive(false);

        var managerObj = new SceneObject("TakeOffManager");
        Cutscene intro = managerObj.Add(new Cutscene { useWaitTimeToFinish = true, waitTime = 1f });
        TakeOffManager manager = managerObj.Add(new TakeOffManager());
        manager.onIntro.Wire(intro.Begin);
        intro.onEnd.Wire(manager.FinishedIntro);
        manager.onFinishedIntro.Wire(() => canvas.Object.SetActive(true));
        manager.onFinishedIntro.Wire(controller.Begin);
        manager.onFinishedIntro.Wire(spool.SetPitchAndVolumeOverTime);
        manager.onReset.Wire(controller.Reset);
        controller.onEnd.Wire(manager.Finish);
        controller.onFailed.Wire(manager.Reset);
        MissionSceneBuilder.Controller(music);
    }

    /// <summary>
    /// The intro's view: from above and behind the touchdown point it turns from the deck or the runway out along
    /// the approach, to where the jet comes in, and cuts halfway to a lower view further out. Its clip raises the cut
    /// and the end; the chase view, drawn over by the intro, draws nothing meanwhile and takes over when it ends.
    /// </summary>
    private static void IntroView(Cutscene intro, Vector3 touchdown, Vector3 landingDirection, Camera? chase)
    {
        float heading = MathF.Atan2(landingDirection.X, landingDirection.Z) * Rotations.RadToDeg;
        var pivot = new SceneObject("IntroView");
        pivot.Transform.Position = touchdown + (landingDirection * IntroBehindMetres) + new Vector3(0f, IntroAboveMetres, 0f);
        var lens = new SceneObject("IntroCamera", pivot.Transform);
        lens.Add(new Camera { fieldOfView = 50f, nearClip = 1f, farClip = 150_000f, depth = IntroDepth, layerMask = CameraRig.WorldMask });
        RotateFromTo turn = pivot.Add(new RotateFromTo
        {
            from = new Vector3(IntroPitchDegrees, heading + 150f, 0f), to = new Vector3(IntroPitchDegrees, heading + 180f, 0f),
            time = IntroSeconds, easing = (int)Easings.Functions.QuadraticEaseInOut,
        });

        float height = pivot.Transform.Position.Y;
        Clip clip = new Clip(IntroClip)
            .Curve("", ClipChannel.PositionY, new Curve(CurveShape.Smooth, new CurveKey(0f, height), new CurveKey(IntroSeconds, height + IntroRiseMetres)))
            .Event(IntroCutSeconds, "Cut")
            .Event(IntroSeconds, "End");
        intro.startAnim = new AnimSequence { animator = pivot.Add(new ClipPlayer { clips = [clip] }), clipName = IntroClip };
        SetPoisition closer = lens.Add(new SetPoisition { position = IntroSecondShot });
        var cut = new AnimEvents.AnimNameEventPair { name = "Cut" };
        cut.evt.Wire(closer.SetPosition);
        var end = new AnimEvents.AnimNameEventPair { name = "End" };
        end.evt.Wire(intro.Finished);
        pivot.Add(new AnimEvents { events = [cut, end] });

        SetCameraMask hideChase = pivot.Add(new SetCameraMask { cam = chase, layerMask = 0 });
        pivot.SetActive(false);
        intro.onBegin.Wire(() => pivot.SetActive(true));
        intro.onBegin.Wire(turn.Rotate);
        intro.onBegin.Wire(hideChase.SetMask);
        intro.onEnd.Wire(() => pivot.SetActive(false));
        intro.onEnd.Wire(hideChase.SetCamStartMask);
    }

    /// <summary>The distance gauge under the speed, and the autopilot's button (G), hidden until the approach begins.</summary>
    private static (DistanceNorm Gauge, SceneObject Autopilot) Instruments()
    {
        Canvas canvas = Kit.Screen("LandingCanvas", WindowOrder - 2);
        KitBar bar = Kit.ProgressBar(canvas.Transform, 600f, 1f);
        UiRect barRect = bar.GetInParent<UiRect>()!;
        barRect.Anchor = new Vector2(0.5f, 0f);
        barRect.AnchoredPosition = new Vector2(0f, 80f);
        var gaugeObj = new SceneObject("DistanceGauge", canvas.Transform);
        DistanceNorm gauge = gaugeObj.Add(new DistanceNorm());
        gauge.onNormDistance.Wire(v => bar.Value = v);
        (_, UiRect button) = HudButtons.Hold(canvas.Transform, "Autopilot button", 150f, "G", "Autopilot",
            () => LandingManager.Instance?.EngageAutoPilot(), () => { }, word: Localization.GlobalStr("LANDING_AUTOPILOT"));
        button.Anchor = new Vector2(1f, 0f);
        button.AnchoredPosition = new Vector2(-160f, 160f);
        button.Object.Add(new TrialKey { inputName = "Autopilot" }).onPress.Wire(() => LandingManager.Instance?.EngageAutoPilot());
        button.Object.SetActive(false);
        return (gauge, button.Object);
    }

    private static PenaltyWindow Penalty()
    {
        Canvas canvas = Kit.Screen("PenaltyCanvas", WindowOrder);
        UiRect panel = Kit.Panel(canvas.Transform, "PenaltyPanel", new Vector2(560f, 220f));
        panel.Anchor = new Vector2(0.5f, 1f);
        panel.AnchoredPosition = new Vector2(0f, -320f);
        Label score = Kit.Label(panel.Transform, "", TextStyle.Title, Theme.Text, Alignment.MiddleCenter);
        score.Rect.SizeDelta = new Vector2(500f, 70f);
        score.Rect.AnchoredPosition = new Vector2(0f, 40f);
        Label penalty = Kit.Label(panel.Transform, "", TextStyle.Heading, Theme.Danger, Alignment.MiddleCenter);
        penalty.Rect.SizeDelta = new Vector2(500f, 60f);
        penalty.Rect.AnchoredPosition = new Vector2(0f, -40f);
        return canvas.Object.Add(new PenaltyWindow { currentScoreTxt = score, penaltyTxt = penalty });
    }
}
