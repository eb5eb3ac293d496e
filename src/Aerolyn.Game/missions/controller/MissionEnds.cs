namespace Aerolyn.Game.Missions;

/// <summary>
/// The ends of a mission, won or lost. The first end is the only one: every later end is ignored (the continue
/// offer's skip excepted), and an end closes an open continue offer unpaid. A won or lost end runs the end
/// sequence that leads to the results; the continue offer's quit and skip leave the scene at once.
/// </summary>
public sealed class MissionEnds
{
    private const float CompletedEndSeconds = 8f;
    private const float InstantCompletedEndSeconds = 0.1f;
    private const float FailedEndSeconds = 3f;

    private readonly GameController controller;
    private readonly ContinueOffer offer;

    public MissionEnds(GameController controller, ContinueOffer offer)
    {
        this.controller = controller;
        this.offer = offer;
    }

    private static MissionResult? Result => ContainerPlayers.CurrentSelected?.CurrentMission;

    public void Completed() => Complete(CompletedEndSeconds);

    public void InstantCompleted() => Complete(InstantCompletedEndSeconds);

    /// <summary>Leaving the area or losing the defended object; its event is raised even after the end.</summary>
    public void Failed()
    {
        controller.onMissionFailed.Invoke();
        if (!Begin())
        {
            return;
        }

        Fail();
        controller.Run(StaticMethods.Die(FailedEndSeconds, false));
    }

    /// <summary>The time-out.</summary>
    public void InstantFailed()
    {
        if (!Begin())
        {
            return;
        }

        Fail();
        controller.Run(StaticMethods.Die(0f, false));
    }

    /// <summary>The continue offer's quit: no results, straight out.</summary>
    public void InstantFailAndLoad()
    {
        if (!Begin())
        {
            return;
        }

        Fail();
        controller.Load(false);
    }

    /// <summary>The continue offer's skip; unguarded.</summary>
    public void Skipped()
    {
        AvatarPlayback.Instance?.Disable();
        controller.loadLevel = GameController.MissionScreenScene;
        if (ContainerPlayers.CurrentSelected is { } player)
        {
            player.SkippedMission();

            // The coins are gone, so the skip is kept at once.
            player.Save();
        }

        controller.TickRental();
        controller.Load(true);
    }

    private void Complete(float endSeconds)
    {
        if (!Begin())
        {
            return;
        }

        controller.loadLevel = GameController.MissionScreenScene;
        WeaponManager.Instance?.ResetBoost();
        if (Result is { } result)
        {
            result.success = true;
        }

        controller.TickRental();
        controller.Run(StaticMethods.Die(endSeconds, true));
    }

    private void Fail()
    {
        controller.loadLevel = GameController.MissionScreenScene;
        if (Result is { } result)
        {
            result.success = false;
            GameEventsManager.Instance.MissionFailed(result);
        }

        controller.TickRental();
    }

    // The guard of every end but the skip.
    private bool Begin()
    {
        if (controller.missionEnded)
        {
            return false;
        }

        controller.missionEnded = true;
        offer.CloseUnpaid();
        TimeCountDown.Instance?.Disable();
        return true;
    }
}
