using System.Globalization;
using Aerolyn.Engine.Ui;

namespace Aerolyn.Playtest.Soak;

/// <summary>
/// The whole game headless from its first start, fed seeded random input for a stretch of simulated time: clicks on
/// the buttons shown and anywhere on the screen, held keys and a gamepad stick, back and pause presses, focus losses,
/// the application sent to the background, and the platform's services failing for a while. It stops at the first
/// logged error or at a dead end: a stretch in which neither the scene nor the set of buttons shown changed, for
/// all the input it was given.
/// </summary>
public sealed class SoakRun
{
    private const int PadId = 71;
    private const double DeadEndSeconds = 20 * 60;
    private const double ServiceFaultChance = 0.04;

    // Random play seldom finds its way through the map and the hangar into a mission, so now and then the soak
    // goes straight to one, as the map's take-off would, to reach every mode.
    private const double MissionJumpChance = 0.01;
    private const double FrameSeconds = HeadlessHost.DefaultFrameSeconds;

    private static readonly Key[] PlayKeys =
    [
        Key.Space, Key.F, Key.X, Key.Q, Key.E, Key.C, Key.B, Key.M, Key.G, Key.LeftShift, Key.Up, Key.Down, Key.Left,
        Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Comma,
    ];

    private readonly int seed;
    private readonly Random random;
    private readonly List<string> lastActions = [];
    private readonly TextWriter? trace;
    private HeadlessHost host = null!;
    private InputSystem input = null!;
    private double simulated;
    private double lastChange;
    private string lastScene = "";
    private int lastButtons;

    public SoakRun(int seed, TextWriter? trace = null)
    {
        this.seed = seed;
        this.trace = trace;
        random = new Random(seed);
    }

    public int ScenesSeen { get; private set; }

    public int Actions { get; private set; }

    public double SimulatedSeconds => simulated;

    /// <summary>Runs for the given simulated hours; gives why it stopped early, or none when all was well.</summary>
    public string? Run(double hours)
    {
        using var folder = new ScratchFolder("soak");
        using var errors = new LoggedErrors(Console.Error);
        DataFolder.Path = folder.Path;
        using (host = new HeadlessHost(seed, new SettingsStore(Path.Combine(folder.Path, "settings.json"))))
        {
            GameContent.Register(host.World);
            host.Start(GameContent.FirstScene);
            input = host.World.System<InputSystem>();
            input.GamepadConnected(PadId, "Soak");
            var visited = new HashSet<string>(StringComparer.Ordinal);
            double end = hours * 3600;
            while (simulated < end)
            {
                Act();
                if (errors.Count > 0)
                {
                    return "an error was logged in " + lastScene + ": " + errors.Since(0)[0] + "; the last actions: " + string.Join(", ", lastActions);
                }

                if (Scenes.Active?.Name is { } scene && visited.Add(scene))
                {
                    ScenesSeen = visited.Count;
                }

                if (simulated - lastChange > DeadEndSeconds)
                {
                    return "a dead end in " + lastScene + ": nothing changed for " + (DeadEndSeconds / 60).ToString(CultureInfo.InvariantCulture) +
                           " minutes; the last actions: " + string.Join(", ", lastActions);
                }
            }

            ServiceFaults.Mend();
        }

        return null;
    }

    private void Act()
    {
        Actions++;
        double roll = random.NextDouble();
        if (random.NextDouble() < MissionJumpChance && ContainerPlayers.CurrentSelected is { } player)
        {
            IReadOnlyList<MissionPlan> plans = MissionContent.All;
            MissionPlan plan = plans[random.Next(plans.Count)];
            Note("takes off on mission " + plan.Id);
            player.nextMissionID = plan.Id;
            host.World.Director.Load(plan.Scene);
            Frames(Seconds(1, 5));
        }
        else if (roll < ServiceFaultChance)
        {
            Note(ServiceFaults.Break(random));
            Frames(Seconds(2, 40));
            ServiceFaults.Mend();
        }
        else if (roll < 0.5)
        {
            ClickButton();
        }
        else if (roll < 0.57)
        {
            Click(new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height), "a click anywhere");
        }
        else if (roll < 0.72)
        {
            Key key = PlayKeys[random.Next(PlayKeys.Length)];
            Note("holds " + key);
            input.KeyChanged(key, true);
            Frames(Seconds(0.1, 3));
            input.KeyChanged(key, false);
            Frames(1);
        }
        else if (roll < 0.8)
        {
            Note("steers");
            input.GamepadAxis(PadId, GamepadAxis.LeftX, (random.NextSingle() * 2f) - 1f);
            input.GamepadAxis(PadId, GamepadAxis.LeftY, (random.NextSingle() * 2f) - 1f);
            Frames(Seconds(0.5, 6));
            input.GamepadAxis(PadId, GamepadAxis.LeftX, 0f);
            input.GamepadAxis(PadId, GamepadAxis.LeftY, 0f);
        }
        else if (roll < 0.84)
        {
            Tap(Key.Escape, "back");
        }
        else if (roll < 0.87)
        {
            Tap(Key.P, "pause");
        }
        else if (roll < 0.9)
        {
            Tap(Key.Enter, "enter");
        }
        else if (roll < 0.93)
        {
            Note("loses focus");
            host.World.SetFocus(false);
            Frames(Seconds(0.5, 5));
            host.World.SetFocus(true);
        }
        else if (roll < 0.95)
        {
            // In the background the host runs no frames; it only hears of the going and the coming back.
            Note("goes to the background");
            host.World.SetSuspended(true);
            simulated += Seconds(1, 30) * FrameSeconds;
            host.World.SetSuspended(false);
            Frames(1);
        }
        else
        {
            Note("waits");
            Frames(Seconds(1, 15));
        }
    }

    private void ClickButton()
    {
        List<Selectable> shown = Shown();
        if (shown.Count == 0)
        {
            Note("finds no button");
            Frames(Seconds(0.5, 2));
            return;
        }

        Selectable button = shown[random.Next(shown.Count)];
        Span<Vector3> corners = stackalloc Vector3[4];
        button.Rect.GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        Click(Canvas.CanvasToScreen(centre), "clicks " + button.Object.Name);
    }

    private void Click(Vector2 at, string what)
    {
        Note(what);
        input.PointerMoved(at);
        Frames(1);
        input.PointerButton(0, true);
        Frames(random.Next(1, 4));
        input.PointerButton(0, false);
        Frames(Seconds(0.2, 2));
    }

    private void Tap(Key key, string what)
    {
        Note(what);
        input.KeyChanged(key, true);
        Frames(1);
        input.KeyChanged(key, false);
        Frames(Seconds(0.3, 3));
    }

    private static List<Selectable> Shown()
    {
        var shown = new List<Selectable>();
        foreach (Selectable s in SceneObject.FindAll<Selectable>())
        {
            if (s.Enabled && s.IsInteractable)
            {
                shown.Add(s);
            }
        }

        return shown;
    }

    /// <summary>A number of frames lasting between the two numbers of seconds.</summary>
    private int Seconds(double least, double most) => (int)((least + (random.NextDouble() * (most - least))) / FrameSeconds);

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            host.Frame();
            simulated += FrameSeconds;
        }

        Watch();
    }

    // Something changed when the scene did or the buttons shown did; their count stands for the set.
    private void Watch()
    {
        string scene = Scenes.Active?.Name ?? "";
        int buttons = Shown().Count;
        if (scene != lastScene)
        {
            trace?.WriteLine(((int)simulated).ToString(CultureInfo.InvariantCulture) + " s: " + scene + " after " + string.Join(", ", lastActions));
        }

        if (scene != lastScene || buttons != lastButtons)
        {
            lastScene = scene;
            lastButtons = buttons;
            lastChange = simulated;
        }
    }

    private void Note(string action)
    {
        if (lastActions.Count == 8)
        {
            lastActions.RemoveAt(0);
        }

        lastActions.Add(action);
    }
}
