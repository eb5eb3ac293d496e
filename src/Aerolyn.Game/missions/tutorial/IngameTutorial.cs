using Aerolyn.Game.Missions.Tutorial;

namespace Aerolyn.Game.Missions;

/// <summary>
/// The tutorial scene's controller, flown with a throw-away profile, and the two stored flags that say whether the
/// player finished or left the tutorial. A first-time player has neither flag and has not completed mission 0.
/// </summary>
public sealed class IngameTutorial : Component
{
    public const string FinishedKey = "playerFinishedTutorial";
    public const string SkippedKey = "playerSkipedTutorial";

    private static Live<IngameTutorial> live;

    public EventList onSetup = new();
    public EventList onStart = new();
    public EventList onFinished = new();
    public WaitForActionEvents? actionEvents;
    public bool beginOnStart = true;

    /// <summary>Seconds before the lessons are set up.</summary>
    public float waitBeforeStart;
    public string currentTutorialStateName = "none";

    public static IngameTutorial? instance => live.Value;

    public static bool IsPlayerFirstTime()
    {
        if (HavePlayerFinishedTutorial() || HavePlayerSkipedTutorial())
        {
            return false;
        }

        return ContainerPlayers.CurrentSelected is not { } player || !player.IsMissionCompleted(0);
    }

    public static bool HavePlayerFinishedTutorial() => Settings.GetInt(FinishedKey, 0) == 1;

    public static bool HavePlayerSkipedTutorial() => Settings.GetInt(SkippedKey, 0) == 1;

    /// <summary>The player left the tutorial before its end.</summary>
    public static void PlayerSkipedTutorial()
    {
        Settings.SetInt(SkippedKey, 1);
        StateKeeper.Instance.isOnTutorial = false;
        ContainerPlayers.UseTutorialPlayer(false);
        if (instance is { } tutorial)
        {
            GameEventsManager.Instance.TutorialAbandoned(tutorial.actionEvents?.GetCurrentStateName() ?? "none");
        }
    }

    protected override void WhenCreated()
    {
        StateKeeper.Instance.isOnTutorial = true;
        ContainerPlayers.UseTutorialPlayer(true);
        live = this;
    }

    protected override void WhenStarted() => Run(StartUp());

    public void Begin()
    {
        onStart.Invoke();
        GameEventsManager.Instance.TutorialBegin();
    }

    /// <summary>The lessons are done: the flag is stored and the player's own profile returns.</summary>
    public void Finished()
    {
        Settings.SetInt(FinishedKey, 1);
        StateKeeper.Instance.isOnTutorial = false;
        ContainerPlayers.UseTutorialPlayer(false);
        onFinished.Invoke();
        GameEventsManager.Instance.TutorialComplete();
    }

    private IEnumerable<Wait> StartUp()
    {
        yield return Wait.Seconds(waitBeforeStart);
        onSetup.Invoke();
        if (beginOnStart)
        {
            Begin();
        }
    }
}
