using System.CommandLine;
using System.Globalization;
using Aerolyn.Content.Missions;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Playtest.Flying;
using Aerolyn.Playtest.Running;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// A pilot flies missions headless, with a player's keys only, and reports each as "ID NAME won|lost SECONDS".
/// A mission passes when the pilot wins it and its results are stored in the profile.
/// </summary>
public sealed class FlyVerb : Verb
{
    private const string StartScene = "FlyStart";
    private const double MissionLimitSeconds = 600;
    private const double ResultsLimitSeconds = 60;

    public override string Name => "fly";

    public override string Description => "Fly missions headless with the pilot: fly ID|TRIAL|tutorial|all.";

    protected override Func<ParseResult, int> Configure(Command command)
    {
        var which = new Argument<string>("mission") { Description = "A mission id, or all." };
        var trace = new Option<bool>("--trace") { Description = "Print the jet's state every few seconds." };
        command.Arguments.Add(which);
        command.Options.Add(trace);
        return parse => Run(parse.GetValue(which) ?? "all", parse.GetValue(trace), Console.Out);
    }

    private static int Run(string which, bool trace, TextWriter output)
    {
        var results = new ResultLines(output);
        foreach (MissionPlan plan in MissionContent.All)
        {
            if (which != "all" && which != plan.Id.ToString(CultureInfo.InvariantCulture))
            {
                continue;
            }

            FlyOne(plan, results, trace);
        }

        foreach (TrialFlight.Trial trial in TrialFlight.All)
        {
            if (which == "all" || which == trial.Id)
            {
                FlyTrial(trial, results, trace);
            }
        }

        if (which is "all" or TutorialFlight.Id)
        {
            FlyTutorial(results, trace);
        }

        return results.Finish("fly");
    }

    private static void FlyTutorial(ResultLines results, bool trace)
    {
        using var folder = new ScratchFolder("fly");
        using var errors = new LoggedErrors(Console.Error);
        using HeadlessHost host = Start(folder, TutorialFlight.Id.Length);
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
        using HeadlessHost host = Start(folder, trial.Id.Length);
        TrialFlight.Fly(trial, host, ContainerPlayers.CurrentSelected!, results, trace);
        if (errors.Count > 0)
        {
            results.Fail(trial.Id + " errors", errors.Count.ToString(CultureInfo.InvariantCulture) + " logged");
        }
    }

    /// <summary>A fresh game on its own data folder, with a new profile in slot 0.</summary>
    private static HeadlessHost Start(ScratchFolder folder, int seed)
    {
        DataFolder.Path = folder.Path;
        var host = new HeadlessHost(seed, new SettingsStore(Path.Combine(folder.Path, "settings.json")));
        GameContent.Register(host.World);
        host.World.Director.Register(StartScene, () => { });
        host.Start(StartScene);
        Localization.Instance.Setup();
        ContainerPlayers.NewPlayer(0);
        return host;
    }

    private static void FlyOne(MissionPlan plan, ResultLines results, bool trace)
    {
        using var folder = new ScratchFolder("fly");
        using var errors = new LoggedErrors(Console.Error);
        using HeadlessHost host = Start(folder, plan.Id + 1);
        Player player = ContainerPlayers.CurrentSelected!;
        player.nextMissionID = plan.Id;
        int moneyBefore = player.score;
        host.World.Director.Load(plan.Scene);
        host.Frame();

        var input = host.World.System<InputSystem>();
        var pilot = new Pilot(input) { AreaHalfSize = plan.AreaHalfSize };
        var sortie = new Sortie(plan, pilot, new Clicker(input));
        double started = Time.GameTime;
        bool shotDown = false, backTapped = false;
        bool ended = host.RunUntil(() =>
        {
            // Shot down: the pilot declines the continue offer with the back key, as a player giving up would.
            if (IngameRetryCoins.Instance is { IsShowing: true })
            {
                shotDown = true;
                pilot.ReleaseAll();
                if (!backTapped)
                {
                    pilot.Tap(Key.Escape);
                }

                backTapped = !backTapped;
                return GameController.Instance is { MissionEnded: true };
            }

            sortie.Fly();
            if (trace)
            {
                FlightTrace.Line();
            }

            return GameController.Instance is { MissionEnded: true };
        }, MissionLimitSeconds);
        pilot.ReleaseAll();
        double seconds = Time.GameTime - started;
        MissionResult? result = player.CurrentMission;
        bool won = ended && !shotDown && result is { success: true };
        Console.Out.WriteLine(plan.Id.ToString(CultureInfo.InvariantCulture) + " " + plan.Names.Name["en-US"] + " " +
                              (won ? "won" : "lost") + " " + ((int)seconds).ToString(CultureInfo.InvariantCulture));
        if (!won)
        {
            string why = shotDown ? "the pilot was shot down" : ended ? "the mission was lost" : "the mission did not end in time";
            results.Fail("mission " + plan.Id, why);
            return;
        }

        // A campaign's last mission plays its ending first, which asks for a touch of its own.
        bool endingSeen = false, continueHeld = false;
        bool shown = host.RunUntil(() =>
        {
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
        if (errors.Count > 0)
        {
            results.Fail("mission " + plan.Id + " errors", errors.Count.ToString(CultureInfo.InvariantCulture) + " logged");
        }
    }
}
