using System.CommandLine;
using System.Globalization;
using Aerolyn.Playtest.Flying;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// A pilot flies missions headless, with a player's keys only, and reports each as "ID NAME won|lost SECONDS".
/// A mission passes when the pilot wins it and its results are stored in the profile.
/// </summary>
public sealed class FlyVerb : Verb
{

    /// <summary>The word on the command line that names all the take-off and landing trials.</summary>
    private const string TrialsWord = "trials";
    private const double MissionLimitSeconds = 600;
    private const double ResultsLimitSeconds = 60;

    /// <summary>The least a pilot that does nothing is left to wait: longer than any mission's timer.</summary>
    private const double IdleLimitSeconds = 330;

    public override string Name => "fly";

    public override string Description => "Fly missions headless with the pilot: fly ID|TRIAL|tutorial|all.";

    protected override Func<ParseResult, int> Configure(Command command)
    {
        var which = new Argument<string>("mission") { Description = "A mission id, a range of ids (0-15), a kind of mission (survival), a trial or trials, tutorial, or all; several with commas." };
        var trace = new Option<bool>("--trace") { Description = "Print the jet's state every few seconds." };
        command.Arguments.Add(which);
        command.Options.Add(trace);
        return parse => Run(parse.GetValue(which) ?? "all", parse.GetValue(trace), Console.Out);
    }

    private static int Run(string which, bool trace, TextWriter output)
    {
        var results = new ResultLines(output);
        string[] wanted = which.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (string one in wanted)
        {
            foreach (MissionPlan plan in MissionContent.All)
            {
                if (Names(one, plan))
                {
                    FlyMission(plan, results, trace);
                }
            }
        }

        foreach (TrialFlight.Trial trial in TrialFlight.All)
        {
            if (which == "all" || wanted.Contains(trial.Id) || wanted.Contains(TrialsWord))
            {
                FlyTrial(trial, results, trace);
            }
        }

        if (which == "all" || wanted.Contains(TutorialFlight.Id))
        {
            FlyTutorial(results, trace);
        }

        return results.Finish("fly");
    }

    /// <summary>
    /// Whether a part of the command line names the mission: "all", its kind ("survival", "freeflight", "landing",
    /// "destroy", "defend"), its id or a range of ids "FIRST-LAST".
    /// </summary>
    private static bool Names(string part, MissionPlan plan)
    {
        if (part == "all" || string.Equals(part, plan.Type.ToString(), StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        int id = plan.Id;
        string[] ends = part.Split('-');
        return ends.Length switch
        {
            1 => int.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out int only) && only == id,
            2 => int.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first) &&
                 int.TryParse(ends[1], NumberStyles.None, CultureInfo.InvariantCulture, out int last) && id >= first && id <= last,
            _ => false,
        };
    }

    /// <summary>The pilot flies the mission; a combat mission is then sat out by one who does nothing.</summary>
    private static void FlyMission(MissionPlan plan, ResultLines results, bool trace)
    {
        double seconds = FlyOne(plan, results, trace);
        if (plan.Type is MissionType.DEFEND or MissionType.DESTROY or MissionType.SURVIVAL)
        {
            SitStill(plan, results, Math.Max(IdleLimitSeconds, seconds * 1.5));
        }
    }

    private static void FlyTutorial(ResultLines results, bool trace)
    {
        using var folder = new ScratchFolder("fly");
        using var errors = new LoggedErrors(Console.Error);
        using HeadlessHost host = HeadlessGame.Start(folder, TutorialFlight.Id.Length);
        TutorialFlight.Fly(host, ContainerPlayers.CurrentSelected!, results, trace);
        if (errors.Count > 0)
        {
            results.Fail(TutorialFlight.Id + " errors", errors.Count.ToString(CultureInfo.InvariantCulture) + " logged");
        }
    }

    private static void FlyTrial(TrialFlight.Trial trial, ResultLines results, bool trace)
    {
        using var folder = new ScratchFolder("fly");
        using var errors = new LoggedErrors(Console.Error);
        using HeadlessHost host = HeadlessGame.Start(folder, trial.Id.Length);
        TrialFlight.Fly(trial, host, ContainerPlayers.CurrentSelected!, results, trace);
        if (errors.Count > 0)
        {
            results.Fail(trial.Id + " errors", errors.Count.ToString(CultureInfo.InvariantCulture) + " logged");
        }
    }

    /// <summary>The new profile with the airplane bought and filled, and the mission chosen, as the hangar leaves it.</summary>
    private static Player Equipped(MissionPlan plan, AirplaneMetadata airplane)
    {
        Player player = ContainerPlayers.CurrentSelected!;
        Loadout.Equip(player, airplane);
        player.nextMissionID = plan.Id;
        return player;
    }

    /// <summary>Flies one mission; returns the seconds of game time it took.</summary>
    private static double FlyOne(MissionPlan plan, ResultLines results, bool trace)
    {
        using var folder = new ScratchFolder("fly");
        using var errors = new LoggedErrors(Console.Error);
        using HeadlessHost host = HeadlessGame.Start(folder, plan.Id + 1);
        AirplaneMetadata airplane = Loadout.For(plan);
        Player player = Equipped(plan, airplane);
        int moneyBefore = player.score;
        if (plan.Type == MissionType.LANDING)
        {
            double landing = FlyLanding(plan, airplane, host, player, results, trace);
            Report(plan, errors, results);
            return landing;
        }

        host.World.Director.Load(plan.Scene);
        host.Frame();

        var input = host.World.System<InputSystem>();
        var pilot = new Pilot(input) { AreaHalfSize = plan.AreaHalfSize };
        var sortie = new Sortie(plan, pilot, new Clicker(input));
        var offer = new ContinueChoice(plan, pilot, new Clicker(input));
        double started = Time.GameTime;
        bool ended = host.RunUntil(() =>
        {
            if (!offer.Answer())
            {
                sortie.Fly();
            }

            if (trace)
            {
                FlightTrace.Line(pilot);
            }

            return GameController.Instance is { MissionEnded: true };
        }, MissionLimitSeconds);
        pilot.ReleaseAll();
        double seconds = Time.GameTime - started;
        MissionResult? result = player.CurrentMission;
        bool won = ended && !offer.Declined && result is { success: true };
        Console.Out.WriteLine(plan.Id.ToString(CultureInfo.InvariantCulture) + " " + plan.Names.Name["en-US"] + " " + airplane.pName + " " +
                              (won ? "won" : "lost") + " " + ((int)seconds).ToString(CultureInfo.InvariantCulture) +
                              (offer.Continues > 0 ? " continues " + offer.Continues.ToString(CultureInfo.InvariantCulture) : ""));
        if (!won)
        {
            string why = offer.Declined ? "the pilot was shot down" : ended ? "the mission was lost" : "the mission did not end in time";
            results.Fail("mission " + plan.Id, why);
            Report(plan, errors, results);
            return seconds;
        }

        results.Check(offer.Continues == 0 || plan.Difficulty is Difficult.HARD or Difficult.EXTREME, "mission " + plan.Id + " without a continue",
            "an easy or medium mission needed a continue");
        Results(plan, host, player, pilot, moneyBefore, results);
        Report(plan, errors, results);
        return seconds;
    }

    /// <summary>A pilot that touches nothing, and gives up when shot down, must not win a combat mission.</summary>
    private static void SitStill(MissionPlan plan, ResultLines results, double limitSeconds)
    {
        using var folder = new ScratchFolder("fly");
        using var errors = new LoggedErrors(Console.Error);
        using HeadlessHost host = HeadlessGame.Start(folder, plan.Id + 1);
        Player player = Equipped(plan, Loadout.For(plan));
        host.World.Director.Load(plan.Scene);
        host.Frame();
        var input = host.World.System<InputSystem>();
        var pilot = new Pilot(input);
        var offer = new ContinueChoice(plan, pilot, new Clicker(input), buys: false);
        host.RunUntil(() =>
        {
            offer.Answer();
            return GameController.Instance is { MissionEnded: true };
        }, limitSeconds);
        pilot.ReleaseAll();
        results.Check(player.CurrentMission is not { success: true }, "mission " + plan.Id + " idle", "a pilot that does nothing won it");
        Report(plan, errors, results);
    }

    private static void Results(MissionPlan plan, HeadlessHost host, Player player, Pilot pilot, int moneyBefore, ResultLines results)
    {
        // A campaign's last mission plays its ending first, which asks for a touch of its own; what a win unlocked
        // is announced over the results, a notice each, tapped away.
        bool endingSeen = false, continueHeld = false;
        var clicker = new Clicker(host.World.System<InputSystem>());
        bool shown = host.RunUntil(() =>
        {
            // A notice closes on a tap anywhere; the click is finished even when it closes on the release.
            if (clicker.Busy || JourneyVerb.Notice() is not null)
            {
                clicker.ClickAt(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
                return false;
            }

            pilot.ReleaseAll();
            if (EndingSequence.Instance is { waitingConfirm: true } && !continueHeld)
            {
                endingSeen = true;
                pilot.Tap(Key.Enter);
            }

            continueHeld = !continueHeld && endingSeen;
            return EndMission.Instance is { WaitingConfirm: true };
        }, ResultsLimitSeconds);
        pilot.ReleaseAll();
        if (plan.Ending is not null)
        {
            results.Check(endingSeen, "mission " + plan.Id + " ending", "the campaign's ending never asked for the touch");
        }

        if (!shown)
        {
            results.Fail("mission " + plan.Id, "the results never asked for the touch to continue");
            return;
        }

        pilot.Tap(Key.Enter);
        host.Frame();
        pilot.ReleaseAll();
        host.Frames(3);
        results.Check(player.IsMissionCompleted(plan.Id) && player.score > moneyBefore, "mission " + plan.Id,
            "the results did not pay the win and mark the mission");

        // What the results saved is what the next start reads.
        Player? saved = ContainerPlayers.LoadPlayerFromPrefs(0);
        results.Check(saved is not null && saved.IsMissionCompleted(plan.Id) && saved.score == player.score, "mission " + plan.Id + " saved",
            "the saved profile lacks the win or its money");
    }

    /// <summary>
    /// A landing mission: its hop scene records the flight and opens the approach for the airplane, which is won at
    /// a safe touchdown, when the bonus is paid and saved and the mission screen opens.
    /// </summary>
    private static double FlyLanding(MissionPlan plan, AirplaneMetadata airplane, HeadlessHost host, Player player, ResultLines results, bool trace)
    {
        InputSystem input = host.World.System<InputSystem>();
        var pilot = new Pilot(input) { AreaHalfSize = float.MaxValue };
        var clicker = new Clicker(input);
        int moneyBefore = player.score;
        string expected = LandingManager.GetLandingSceneForAirplane(airplane);
        bool approached = false;
        host.World.Director.Load(plan.Scene);
        host.Frame();
        double started = Time.GameTime;
        bool landed = host.RunUntil(() =>
        {
            approached |= Scenes.Active?.Name == expected;
            if (Scenes.Active?.Name == GameController.MissionScreenScene)
            {
                return true;
            }

            TrialFlight.Land(pilot, clicker);
            if (trace)
            {
                TrialFlight.Trace();
            }

            return false;
        }, MissionLimitSeconds);
        pilot.ReleaseAll();
        double seconds = Time.GameTime - started;
        bool won = landed && approached;
        Console.Out.WriteLine(plan.Id.ToString(CultureInfo.InvariantCulture) + " " + plan.Names.Name["en-US"] + " " + airplane.pName + " " +
                              (won ? "won" : "lost") + " " + ((int)seconds).ToString(CultureInfo.InvariantCulture));
        results.Check(won, "mission " + plan.Id, approached ? "the approach never led back to the mission screen" : "the hop never opened " + expected);
        if (won)
        {
            Player? saved = ContainerPlayers.LoadPlayerFromPrefs(0);
            results.Check(player.score > moneyBefore && saved is not null && saved.score == player.score, "mission " + plan.Id + " bonus",
                "the landing bonus was not paid and saved");
        }

        return seconds;
    }

    private static void Report(MissionPlan plan, LoggedErrors errors, ResultLines results)
    {
        if (errors.Count > 0)
        {
            results.Fail("mission " + plan.Id + " errors", errors.Count.ToString(CultureInfo.InvariantCulture) + " logged");
        }
    }
}
