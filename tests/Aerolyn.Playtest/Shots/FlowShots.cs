using Aerolyn.Content.Missions.Plans;
using Aerolyn.Playtest.Window;

namespace Aerolyn.Playtest.Shots;

/// <summary>
/// A mission's flow as shots: the radio at the start, the countdown of a timed mission, the pause menu's quit
/// question, the continue offer after the jet is lost, the notice of the mission a first win opens, the results with
/// their rows and rank badge, and a campaign's ending. The scene is led to each state as a tester would (the jet
/// lost, every enemy destroyed at once) and the shot waits until it shows.
/// </summary>
public static class FlowShots
{
    public const string Prefix = "flow-";

    private const int WaitFrames = 60 * 40;
    private const int SettleFrames = 50;

    private enum State
    {
        Radio,
        Countdown,
        Quit,
        Offer,
        Results,
        Notice,
        Ending,
    }

    private static readonly Dictionary<string, (MissionPlan Plan, State State)> Shots = new(StringComparer.Ordinal)
    {
        ["flow-radio"] = (HarbourStrike.Plan, State.Radio),
        ["flow-countdown"] = (FleetBreaker.Plan, State.Countdown),
        ["flow-quit"] = (HarbourStrike.Plan, State.Quit),
        ["flow-offer"] = (HarbourStrike.Plan, State.Offer),
        ["flow-results"] = (HarbourStrike.Plan, State.Results),
        ["flow-notice"] = (HarbourStrike.Plan, State.Notice),
        ["flow-ending"] = (FleetBreaker.Plan, State.Ending),
    };

    public static void Register(SceneDirector director)
    {
        ArgumentNullException.ThrowIfNull(director);
        foreach ((string name, (MissionPlan plan, _)) in Shots)
        {
            director.Register(name, () =>
            {
                if (ContainerPlayers.CurrentSelected is null)
                {
                    ContainerPlayers.NewPlayer(0);
                }

                ContainerPlayers.CurrentSelected!.nextMissionID = plan.Id;
                MissionSceneBuilder.Build(plan);
            });
        }
    }

    /// <summary>Leads the loaded shot's scene to its state and takes the picture then; none for other scenes.</summary>
    public static (FrameCapture Frame, bool Well, string Detail)? Fly(string scene, FrameRunner run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (!Shots.TryGetValue(scene, out (MissionPlan Plan, State State) shot))
        {
            return null;
        }

        switch (shot.State)
        {
            case State.Quit:
                run.Frames(SettleFrames);
                GameController.Instance?.TogglePause();
                run.Frames(SettleFrames);
                SceneObject.FindAll<InGameMenu>().FirstOrDefault()?.Quit();
                break;
            case State.Offer:
                run.Frames(SettleFrames);
                GameController.Instance?.Dead();
                break;
            case State.Results:
            case State.Notice:
            case State.Ending:
                run.Frames(SettleFrames);
                MissionManager.Instance?.currentMission?.PassDestroingEnemies();
                break;
        }

        // What a first win opens is announced over the results, a notice each, tapped away as a player would.
        bool shown = run.Until(() => shot.State != State.Results ? Showing(shot.State) : TapAwayNotices() && Showing(shot.State), WaitFrames);
        run.Frames(SettleFrames);
        return (run.Capture(), shown, shown ? shot.State + " shown" : shot.State + " never showed");
    }

    private static bool TapAwayNotices()
    {
        if (Verbs.JourneyVerb.Notice() is not { } notice)
        {
            return true;
        }

        notice.ButtonAction();
        return false;
    }

    private static bool Showing(State state) => state switch
    {
        State.Radio => AvatarPlayback.Instance is { displaying: true },
        State.Countdown => TimeCountDown.Instance is { } countdown && countdown.Object.ActiveInHierarchy && Time.GameTime > 3,
        State.Quit => SceneObject.FindAll<ConfirmDialog>().Any(d => d.IsShowing),
        State.Offer => IngameRetryCoins.Instance is { IsShowing: true },
        State.Results => EndMission.Instance is { WaitingConfirm: true },
        State.Notice => Verbs.JourneyVerb.Notice() is not null,
        _ => EndingSequence.Instance is { waitingConfirm: true },
    };
}
