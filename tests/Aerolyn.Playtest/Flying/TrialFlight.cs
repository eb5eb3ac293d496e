using System.Globalization;

namespace Aerolyn.Playtest.Flying;

/// <summary>
/// The pilot in the take-off and landing trials: on the runway it holds the boost key to the end of the run; on
/// the approach it flies through the gates down to the touchdown and closes the bonus window with the mouse.
/// </summary>
public static class TrialFlight
{
    public sealed record Trial(string Id, string Name, string Scene, bool Landing);

    public static IReadOnlyList<Trial> All =>
    [
        new("landing-carrier", "Carrier landing", LandingManager.LandingCarrierScene, true),
        new("landing-airport", "Airbase landing", LandingManager.LandingAirportScene, true),
        new("takeoff-carrier", "Carrier take-off", LandingManager.TakeOffCarrierScene, false),
        new("takeoff-airport", "Airbase take-off", LandingManager.TakeOffAirportScene, false),
    ];

    /// <summary>Flies one trial; the outcome is what a player would see: the next scene, the money and what was saved.</summary>
    public static void Fly(Trial trial, HeadlessHost host, Player player, ResultLines results, bool trace)
    {
        ArgumentNullException.ThrowIfNull(trial);
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(results);
        InputSystem input = host.World.System<InputSystem>();
        var pilot = new Pilot(input) { AreaHalfSize = float.MaxValue };
        var clicker = new Clicker(input);
        int moneyBefore = player.score;
        host.World.Director.Load(trial.Scene);
        host.Frame();
        double started = Time.GameTime;
        string next = trial.Landing ? GameController.MissionScreenScene : TakeOffManager.LoadingScene;
        bool shiftDown = false;
        bool done = host.RunUntil(() =>
        {
            if (Scenes.Active?.Name == next)
            {
                return true;
            }

            if (trial.Landing)
            {
                Land(pilot, clicker);
            }
            else if (!shiftDown && SceneObject.FindAll<TakeOffController>() is [{ IsRunning: true }])
            {
                // The hold starts once the run is on, as a player presses when the button appears.
                input.KeyChanged(Key.LeftShift, true);
                shiftDown = true;
            }

            if (trace)
            {
                Trace();
            }

            return false;
        }, 300);
        pilot.ReleaseAll();
        input.KeyChanged(Key.LeftShift, false);
        double seconds = Time.GameTime - started;
        Console.Out.WriteLine(trial.Id + " " + trial.Name + " " + (done ? "won" : "lost") + " " + ((int)seconds).ToString(CultureInfo.InvariantCulture));
        results.Check(done, trial.Id, "the trial never led on to " + next);
        if (done && trial.Landing)
        {
            Player? saved = ContainerPlayers.LoadPlayerFromPrefs(0);
            results.Check(player.score > moneyBefore && saved is not null && saved.score == player.score, trial.Id + " bonus",
                "the landing bonus was not paid and saved");
        }
    }

    public static void Trace()
    {
        FlightTrace.Line();
        if (Time.FrameCount % 60 != 0)
        {
            return;
        }

        if (LandingManager.Instance is TakeOffManager && SceneObject.FindAll<TakeOffController>() is [{ } run])
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"t={Time.GameTime:F1} running={run.IsRunning} speed={run.speed:F2} held={run.accelerating} at={run.Transform.Position}"));
        }
        else if (LandingManager.Instance is { } landing)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"t={Time.GameTime:F1} passed={landing.currWpts}/{landing.totalWpts} bonus={landing.currentScore} speed={MoverController.Instance?.throttle:F0}"));
        }
    }

    /// <summary>One frame of the approach: the next gate, and the bonus window closed with the mouse once down.</summary>
    public static void Land(Pilot pilot, Clicker clicker)
    {
        ArgumentNullException.ThrowIfNull(pilot);
        ArgumentNullException.ThrowIfNull(clicker);
        if (LandingManager.Instance is not { } manager)
        {
            return;
        }

        if (manager.scoreWindow is { IsShowing: true } window && window.btnObj is { } button)
        {
            pilot.ReleaseAll();
            clicker.Click(button);
            return;
        }

        // The next gate is the shown one farthest from the touchdown, which sits at index 0.
        for (int i = manager.waypoints.Count - 1; i >= 0; i--)
        {
            WaypointFreeFlight gate = manager.waypoints[i];
            if (gate.Object.ActiveInHierarchy)
            {
                pilot.FlyTo(gate.Transform.Position, floor: 0f);
                return;
            }
        }

        pilot.FlyTo(manager.waypoints.Count > 0 ? manager.waypoints[0].Transform.Position : Vector3.Zero, floor: 0f);
    }
}
