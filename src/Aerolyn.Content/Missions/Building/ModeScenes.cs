/*
 * Adds the objects of the special game modes to a mission scene, each from its own part of the
 * mission plan. Survival, SurviveTimer, Course and Ending first check that part and add nothing
 * when the plan lacks it. The first three build their panels with Counter and then hand the
 * finished panels and labels to a manager component, which is why the manager comes late in each
 * method. Window and Gate are built from their arguments alone and return the component that runs
 * them, so they can also serve without a plan.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Ui;
using Aerolyn.Game.Missions.Survival;

namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// What the other game modes add to a mission scene: the survival waves with their counters and window, the
/// free-flight course with its gates and panels, the survive-for-a-time timer, and a campaign's ending.
/// </summary>
internal static class ModeScenes
{
    private const int CounterOrder = 21;
    private const int WindowOrder = 45;

    /// <summary>The mode counters' row, from the top of the screen: below the radio's message box, which opens over the top.</summary>
    private const float CounterRowY = -265f;
    private const float GateRadiusMetres = 45f;
    private const float GateTriggerDepthMetres = 40f;

    /// <summary>
    /// Builds from the inside out: waves go into a container, the container into a group, and the
    /// group, the spawner, the window and the counters into the SurvivalManager, which ties them
    /// together.
    /// </summary>
    public static void Survival(MissionPlan plan)
    {
        if (plan.Survival is not { } survival)
        {
            return;
        }

        var root = new SceneObject("Survival");
        root.Add(new SurvivalDebugger());
        var waves = root.Add(new WaveContainer
        {
            waves = [.. survival.Waves.Select(w => new Wave
            {
                timeToSpawn = w.DelaySeconds,
                wavePrefs = [.. w.Units.Select(u => new WavePref { template = u.Unit, spawnPosition = u.Position, min = u.Min, max = u.Max })],
            })],
        });
        WaveGroup group = root.Add(new WaveGroup { waveContainers = [waves] });
        // Air and low points keep the plan's heights, while ground points first pass through
        // OnGround, which sets them on the terrain and no lower than zero. A RandomOffset of zero
        // or less switches the randomizing off.
        Spawner spawner = root.Add(new Spawner
        {
            airSpawnPoints = Points(root, "Air", survival.AirPoints),
            lowAltitudeSpawnPoints = Points(root, "Low", survival.LowPoints),
            growndSpawnPoints = Points(root, "Ground", [.. survival.GroundPoints.Select(p => OnGround(plan, p))]),
            randomizeOffset = survival.RandomOffset > 0f,
            randomRate = survival.RandomOffset,
        });

        // The two counters sit 340 units apart and are 300 wide, which leaves a gap of 40 between
        // them.
        Canvas canvas = Kit.Screen("SurvivalCanvas", CounterOrder);
        (SceneObject kills, Label killsText) = Counter(canvas.Transform, "KillCounter", new Vector2(-170f, CounterRowY), IconKind.Target);
        (SceneObject wave, Label waveText) = Counter(canvas.Transform, "WaveCounter", new Vector2(170f, CounterRowY), IconKind.Star);
        ScoreWindow window = Window("WaveWindow");
        SurvivalManager manager = root.Add(new SurvivalManager
        {
            waveGroup = group, airSpawner = spawner, scoreWnd = window, scoreObj = kills, waveProgressObj = wave,
            currentEnemiesText = killsText, currentWaveText = waveText,
        });

        // The counters come back with each new wave; the window pauses the fight while it shows.
        manager.onNewWave.Wire(() => kills.SetActive(true));
        // The controller is looked up when a wave is cleared, not while the scene is built; if
        // there is none then, the call is skipped.
        manager.onWaveCleared.Wire(() => GameController.Instance?.Pause(false));
        // Both panels start hidden. The handler above shows only the kill counter again; the wave
        // panel is left to the manager, which holds it as waveProgressObj.
        kills.SetActive(false);
        wave.SetActive(false);
    }

    /// <summary>The results window of a survival wave or a landing: a title, two blocks and a close button.</summary>
    public static ScoreWindow Window(string name)
    {
        Canvas canvas = Kit.Screen(name + "Canvas", WindowOrder);
        UiRect panel = Kit.Panel(canvas.Transform, name, new Vector2(820f, 460f));
        Label title = Kit.Label(panel.Transform, "", TextStyle.Title, Theme.Accent, Alignment.MiddleCenter);
        title.Rect.SizeDelta = new Vector2(760f, 70f);
        title.Rect.AnchoredPosition = new Vector2(0f, 160f);
        Label left = Kit.Label(panel.Transform, "", TextStyle.Heading, Theme.Text, Alignment.MiddleLeft);
        left.Rect.SizeDelta = new Vector2(420f, 180f);
        left.Rect.AnchoredPosition = new Vector2(-150f, 20f);
        Label right = Kit.Label(panel.Transform, "", TextStyle.Heading, Theme.Accent, Alignment.MiddleRight);
        right.Rect.SizeDelta = new Vector2(300f, 180f);
        right.Rect.AnchoredPosition = new Vector2(200f, 20f);
        KitButton close = Kit.Button(panel.Transform, Localization.GlobalStr("ING_CONTINUE"), ButtonStyle.Primary, 360f);
        // The position is set on the rect found from the button through GetInParent, which must
        // exist, as a null would throw here.
        close.GetInParent<UiRect>()!.AnchoredPosition = new Vector2(0f, -160f);
        // The clip runs on unscaled time because the fight is paused while the window shows, and
        // the opening must still play.
        ClipPlayer clips = panel.Object.Add(new ClipPlayer { unscaledTime = true });
        // Both axes carry the same keys, so the panel keeps its proportions as it grows from 85
        // percent to full size in 0.2 seconds.
        clips.AddClip(new Clip("show")
            .Keys("", ClipChannel.ScaleX, new CurveKey(0f, 0.85f), new CurveKey(0.2f, 1f))
            .Keys("", ClipChannel.ScaleY, new CurveKey(0f, 0.85f), new CurveKey(0.2f, 1f)));
        ScoreWindow window = canvas.Object.Add(new ScoreWindow { title = title, leftBlock = left, rightBlock = right, animator = clips, btnObj = close.Object });
        // The click is wired last, since the window needs the button's object first and the button
        // then needs the window's Close.
        close.onClick.Wire(window.Close);
        return window;
    }

    /// <summary>
    /// The plan's seconds only decide here whether a timer is built, and zero or less means none.
    /// The TimerManager is given its panel and label, not the length.
    /// </summary>
    public static void SurviveTimer(MissionPlan plan)
    {
        if (plan.SurviveSeconds <= 0)
        {
            return;
        }

        Canvas canvas = Kit.Screen("SurviveCanvas", CounterOrder);
        (SceneObject panel, Label text) = Counter(canvas.Transform, "SurviveTimer", new Vector2(0f, CounterRowY), IconKind.Trophy);
        new SceneObject("TimerManager").Add(new TimerManager { _timerUI = panel, _timerCountText = text });
    }

    /// <summary>The course: its gates under one parent, the manager that runs them, and the time and gate panels.</summary>
    public static void Course(MissionPlan plan)
    {
        if (plan.Course is not { } course)
        {
            return;
        }

        var parent = new SceneObject("Gates");
        for (int i = 0; i < course.Gates.Count; i++)
        {
            Vector3 at = course.Gates[i];
            // Each gate faces the next one, and the last keeps the direction of the leg that leads
            // to it. With gates at x, z of (0, 0), (0, 1000) and (500, 1000), the first faces +Z
            // and the other two +X. A course therefore needs at least two gates, since a lone one
            // would look up index -1, and neighbours must stand apart for the direction to have a
            // length.
            Vector3 toward = i + 1 < course.Gates.Count ? course.Gates[i + 1] - at : at - course.Gates[i - 1];
            Gate(parent.Transform, "Gate" + i, at, Rotations.LookRotation(Vector3.Normalize(toward)));
        }

        Canvas canvas = Kit.Screen("CourseCanvas", CounterOrder);
        (SceneObject timePanel, Label timeText) = Counter(canvas.Transform, "CourseTime", new Vector2(-170f, CounterRowY), IconKind.Trophy);
        (SceneObject gatePanel, Label gateText) = Counter(canvas.Transform, "CourseGates", new Vector2(170f, CounterRowY), IconKind.Target);
        var managerObj = new SceneObject("FreeFlightManager");
        Game.Core.Timer timer = managerObj.Add(new Game.Core.Timer());
        // The manager gets the gates through their parent, not as a list, so nothing but gates
        // should be put under it.
        managerObj.Add(new FreeFlightManager
        {
            timer = timer, timerText = timeText, wptCounterText = gateText, timerPanel = timePanel, wptPanel = gatePanel,
            getChildTransfs = true, parentWaypointTransf = parent.Transform, setPosToFirstWaypoint = true, wptForwardDistance = -900f,
        });
    }

    /// <summary>
    /// One gate: a green ring when it is the one to pass, a thinner amber ring as the preview of the next, an arrow
    /// through it while active, and a flat trigger across its opening.
    /// </summary>
    public static WaypointFreeFlight Gate(Transform? parent, string name, Vector3 at, Quaternion facing, float radius = GateRadiusMetres)
    {
        var gate = new SceneObject(name, parent) { Layer = CombatLayers.Zone };
        gate.Transform.SetPositionAndRotation(at, facing);
        MeshRenderer green = Ring(gate, "Active", radius, new Vector4(0.3f, 1f, 0.45f, 0.9f));
        // The preview's tube shrinks along with its radius: for a 45 metre gate it is 43.2 metres
        // with a tube of 2.16, against 45 and 2.25 for the green one.
        MeshRenderer amber = Ring(gate, "Preview", radius * 0.96f, new Vector4(1f, 0.75f, 0.2f, 0.7f));
        var arrow = new SceneObject("Arrow", gate.Transform);
        var mesh = new MeshBuilder();
        var glow = new Vector4(0.3f, 1f, 0.45f, 0.6f);
        // The shaft runs from -12 to 6 along the gate's own Z and the cone from 6 to a point at
        // 14, so the arrow points the way the gate faces. Its size does not follow the radius.
        Shapes.Cylinder(mesh, new Vector3(0f, 0f, -12f), new Vector3(0f, 0f, 6f), 1.2f, 8, (_, _) => glow);
        Shapes.Cylinder(mesh, new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 14f), 3.5f, 8, (_, _) => glow, endRadius: 0f);
        arrow.Add(new MeshRenderer { mesh = mesh.ToMesh("Gate/Arrow"), materials = [ArtMaterials.Glow] });
        // The default radius gives a box of 90 by 90 by 40 metres. Being square, it reaches past
        // the round ring at its corners.
        BoxCollider trigger = gate.Add(new BoxCollider
        {
            size = new Vector3(radius * 2f, radius * 2f, GateTriggerDepthMetres), isTrigger = true,
        });
        return gate.Add(new WaypointFreeFlight { meshGreen = green, meshYellow = amber, arrow = arrow, colliders = [trigger] });
    }

    public static void Ending(MissionPlan plan)
    {
        if (plan.Ending is not { } ending)
        {
            return;
        }

        EndingScreen.Build(ending);
    }

    /// <summary>
    /// Makes a torus around the gate's Z axis by lofting through six-sided cross-sections set along
    /// a circle. The radius must not be zero, because the outward direction is normalized from it.
    /// </summary>
    private static MeshRenderer Ring(SceneObject gate, string name, float radius, Vector4 colour)
    {
        var obj = new SceneObject(name, gate.Transform) { Layer = gate.Layer };
        var mesh = new MeshBuilder();
        const int Segments = 32, Sides = 6;
        var rings = new List<Vector3[]>();
        // The loop includes Segments itself, giving 33 cross-sections: the last falls on the first
        // and closes the ring, which would otherwise lack its final 11.25 degrees.
        for (int i = 0; i <= Segments; i++)
        {
            float a = MathF.Tau * i / Segments;
            var c = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
            Vector3 outward = Vector3.Normalize(c);
            var ring = new Vector3[Sides];
            for (int k = 0; k < Sides; k++)
            {
                float t = MathF.Tau * k / Sides;
                // The cross-section lies in the plane of the outward direction and Z, at 5 percent
                // of the radius. At 45 metres, k = 0 is the outermost point at 47.25 and k = 3 the
                // innermost at 42.75.
                ring[k] = c + ((outward * MathF.Cos(t)) + (Vector3.UnitZ * MathF.Sin(t))) * (radius * 0.05f);
            }

            rings.Add(ring);
        }

        Shapes.Loft(mesh, rings, (_, _) => colour, smooth: true);
        return obj.Add(new MeshRenderer { mesh = mesh.ToMesh("Gate/" + name), materials = [ArtMaterials.Glow] });
    }

    // Ground units stand on the terrain whatever height the plan gives them.
    private static Vector3 OnGround(MissionPlan plan, Vector3 at) =>
        at with { Y = MathF.Max(0f, Art.Theatres.TheatreGenerator.Get(plan.Theatre, plan.Time).Height.HeightAt(at.X, at.Z)) };

    /// <summary>
    /// Makes one object a position under the root, in list order, and an empty list gives an empty
    /// array. Each point is turned level towards the map's origin, so one at x 3000, z 0 faces -X;
    /// within a metre of the origin it stays unturned.
    /// </summary>
    private static Transform[] Points(SceneObject root, string kind, IReadOnlyList<Vector3> at)
    {
        var points = new Transform[at.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var point = new SceneObject(kind + "SpawnPoint" + i, root.Transform);
            point.Transform.SetPositionAndRotation(at[i], ScenePieces.FacingCentre(at[i]));
            points[i] = point.Transform;
        }

        return points;
    }

    /// <summary>A small counter panel at the top of the screen: an icon and a line of text.</summary>
    private static (SceneObject Panel, Label Text) Counter(Transform canvas, string name, Vector2 fromTop, IconKind icon)
    {
        UiRect panel = Kit.Panel(canvas, name, new Vector2(300f, 72f), brackets: false);
        // The anchor is the middle of the screen's top edge, so the offset is measured from there
        // and a negative Y moves the panel down.
        panel.Anchor = new Vector2(0.5f, 1f);
        panel.AnchoredPosition = fromTop;
        Image mark = Kit.Icon(panel.Transform, icon, 40f, Theme.Accent);
        mark.Rect.AnchoredPosition = new Vector2(-110f, 0f);
        Label text = Kit.Label(panel.Transform, "", TextStyle.Heading, Theme.Text, Alignment.MiddleCenter);
        text.Rect.SizeDelta = new Vector2(200f, 60f);
        text.Rect.AnchoredPosition = new Vector2(30f, 0f);
        return (panel.Object, text);
    }
}
