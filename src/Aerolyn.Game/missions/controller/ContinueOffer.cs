namespace Aerolyn.Game.Missions;

/// <summary>
/// The mission controller's side of the continue offer after the jet is lost: it pauses the scene's elements while
/// the panel runs in real time, and answers each choice (restore, quit, skip, restart). In the tutorial a quit or
/// a skip leaves it as the pause menu's quit does.
/// </summary>
public sealed class ContinueOffer
{
    private readonly GameController controller;
    private bool open;

    public ContinueOffer(GameController controller) => this.controller = controller;

    public bool IsOpen => open;

    public void Open()
    {
        controller.PauseElements();

        // The panel animates in real time while the scene's elements stay paused.
        Time.TimeScale = 1f;
        controller.Enabled = false;
        open = true;
        bool freeFlight = MissionManager.Instance?.currentMission?.type == MissionType.FREEFLIGHT;
        IngameRetryCoins.Instance?.Show(
            GameEventsManager.Instance.ConsecutiveMissionsFailed > 1,
            freeFlight ? null : Restore,
            Quit,
            Skip,
            Restart,
            animated: true);
    }

    /// <summary>An end of the mission closes an open offer unpaid and resumes the scene.</summary>
    public void CloseUnpaid()
    {
        if (!open)
        {
            return;
        }

        open = false;
        IngameRetryCoins.Instance?.Hide();
        controller.Unpause();
    }

    private void Resume()
    {
        open = false;
        controller.Enabled = true;
    }

    private void Restore()
    {
        Resume();
        controller.firstPause = true;
        controller.Unpause();
        controller.ResetAirplane();
    }

    private void Quit() => Leave(controller.MissionInstantFailAndLoad);

    private void Skip() => Leave(controller.MissionSkipped);

    // The quit and the skip; in the tutorial both leave it as the pause menu's quit does.
    private void Leave(Action leave)
    {
        Resume();
        controller.Unpause();
        if (GameController.IsTutorial())
        {
            controller.QuitGame();
            return;
        }

        leave();
        WeaponManager.Instance?.ResetBoost();
    }

    private void Restart()
    {
        Resume();
        controller.Unpause();
        controller.Retry();
    }
}
