using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Hud;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Scenes;

/// <summary>
/// The workshop: a real fight against moving targets and an idle target drone, with the flight screen, plus the
/// test panel, the older world-space target labels, cameras and touch controls, the older bomb and control
/// chooser, and an older friendly carrier where there is a sea. Only the workshop option opens it. F2 flies it
/// again over the next landscape (sea, snow, night); F3 shows the log; F4 shows the older labels, cameras and
/// touch buttons; F5 drops the older bomb; F6 opens the older control chooser. A panel at the left lists the keys.
/// </summary>
public static class WorkshopScene
{
    public const string Name = GameContent.WorkshopScene;

    private static readonly (TheatreKind Kind, TimeOfDay Time)[] Settings =
    [
        // The sea first, where the older carrier floats.
        (TheatreKind.TropicalIslands, TimeOfDay.Day),
        (TheatreKind.SnowyMountains, TimeOfDay.Day),
        (TheatreKind.GreenCoast, TimeOfDay.Night),
    ];

    // The target drone's run, across the way ahead of the start.
    private static readonly Vector3 DroneFrom = new(-2600f, 2550f, -2500f);
    private static readonly Vector3 DroneTo = new(2600f, 2550f, -2500f);

    // Where the search for open water for the older carrier begins: ahead and to the left of the start.
    private static readonly Vector3 CarrierNear = new(-1500f, 0f, -2000f);

    /// <summary>Which of the landscapes the next build uses.</summary>
    public static int Setting { get; set; }

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Director.Register(Name, Build);
    }

    public static void Build()
    {
        (TheatreKind kind, TimeOfDay time) = Settings[Setting % Settings.Length];
        MissionSceneBuilder.Build(Plan(kind, time));
        WorkshopNotice notice = WorkshopNotice.Build();
        WorkshopTools tools = Tools(notice);
        WorkshopPanel.Build(tools);
        DisableObjects log = WorkshopPanel.LogPane();
        Canvas legend = Kit.Screen("Workshop keys legend", 19);
        legend.Rect.Stretch();
        WorkshopLegend.Build(legend.Transform);
        var legacy = new SceneObject("Older labels");
        if (SceneObject.Find("ChaseCamera")?.Get<Camera>() is { } chase)
        {
            LegacyLabels.Build(chase, legacy.Transform);
        }

        // The older controls, kept for testing with the older labels: the sprite-layer stick, whose area hint would
        // otherwise cover the lower left of every view, and the batch of touch buttons.
        new SceneObject("TouchJoystick", legacy.Transform).Add(new TouchJoystick());
        OlderControls.Buttons(legacy.Transform, tools.DropOlderBomb, tools.ChooseControls);
        SceneObject? onJet = null;
        if (tools.jet is { } jet)
        {
            onJet = new SceneObject("Older cameras", jet);
            LegacyCameras.Build(jet, onJet, legacy);
            onJet.SetActive(false);
        }

        legacy.SetActive(false);
        new SceneObject("Workshop keys").Add(new WorkshopKeys { legacy = legacy, onJet = onJet, log = log });
    }

    private static WorkshopTools Tools(WorkshopNotice notice)
    {
        // The tilt scheme's calibration is set to the pointer resting at the centre, so that choosing tilt in the
        // older chooser flies at once; a key never written would give no stick at all.
        var neutral = new SceneObject("Workshop settings");
        neutral.Add(new DummyWritePrefs { keysFloats = [.. Acelerometer.CalibrationKeys], valuesFloats = [.. Acelerometer.NeutralCalibration] });
        return new SceneObject("Workshop tools").Add(new WorkshopTools
        {
            notice = notice, olderBomb = OlderBomb.Template(notice), chooser = OlderControls.Chooser(),
            missionZeroReport = MissionZeroReport, jet = SceneObject.FindFirst<AirplaneMotion>()?.Transform,
            carrier = OlderCarrier.Build(CarrierNear),
        });
    }

    private static Template MissionZeroReport => new("Workshop/MissionZeroReport", () =>
    {
        var obj = new SceneObject("Mission 0 report");
        obj.Add(new GameEventsTest());
        return obj;
    });

    private static MissionPlan Plan(TheatreKind kind, TimeOfDay time) => new(Id: 900, MissionType.DESTROY, Difficult.EASY, Reward: 0)
    {
        Scene = Name,
        Names = new(Text("Workshop"), Text("All down."), Text("Try again.")),
        Theatre = kind,
        Time = time,
        Spawn = new(0f, 2600f, -4200f),
        Enemies =
        [
            new(Aircraft.Enemies.Fighter, new(-500f, 2650f, -1800f), 0f),
            new(Aircraft.Enemies.Fighter, new(400f, 2700f, -1300f), 20f),
            new(Aircraft.Enemies.Bomber, new(0f, 2800f, 200f), 180f),
            new(Aircraft.Enemies.Helicopter, new(900f, 2300f, -200f), 200f),
            new(Aircraft.Enemies.Fighter, new(-900f, 2900f, 1500f), 160f),
            new(RangeDrone.Drone(DroneFrom, DroneTo), DroneFrom, 90f),
        ],
    };

    private static Dictionary<string, string> Text(string english)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string lang in MissionTexts.Languages)
        {
            texts[lang] = english;
        }

        return texts;
    }

    /// <summary>F2: the same fight over the next landscape.</summary>
    private sealed class WorkshopKeys : Component
    {
        public SceneObject? legacy;
        public SceneObject? onJet;
        public DisableObjects? log;

        protected override void EachFrame()
        {
            if (Controls.KeyPressed(Key.F4) && legacy.Exists())
            {
                legacy.SetActive(!legacy.ActiveSelf);
                onJet.Alive()?.SetActive(legacy.ActiveSelf);
            }

            if (Controls.KeyPressed(Key.F3))
            {
                log.Alive()?.ToggleObjectsEnabled();
            }

            if (Controls.KeyPressed(Key.F2))
            {
                Setting++;
                Time.TimeScale = 1f;
                Aerolyn.Engine.Scenes.Load(WorkshopScene.Name);
            }
        }
    }
}
