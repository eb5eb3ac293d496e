namespace Aerolyn.Game.Missions;

/// <summary>
/// Every way out of a mission scene: the pause menu's quit, the retry prompt of a lost mission, the way on after
/// the results, and the load itself, which goes through the loading overlay to the controller's next scene. Leaving
/// an unfinished tutorial, other than by a retry, always counts as skipping it.
/// </summary>
public sealed class MissionExits
{
    private readonly GameController controller;
    private readonly BannerRequest retryBanner = new();

    public MissionExits(GameController controller) => this.controller = controller;

    /// <summary>The results of a lost mission ask whether to try again.</summary>
    public void CheckRetry(Action denied)
    {
        retryBanner.Show(controller.retryBannerInfo);
        controller.deniedCallback = denied;
        controller.confirmDial.Alive()?.Confirm(Localization.GlobalStr("ING_RETRY"), controller.Retry, controller.DeniedRetry);
    }

    public void Retry()
    {
        retryBanner.Hide(controller.retryBannerInfo);
        if (controller.paused)
        {
            controller.Unpause();
        }

        GameEventsManager.Instance.RetriedMissionFailed(controller.missionID, controller.missionName, controller.airplaneName);
        WeaponManager.Instance?.Retry();
        if (Scenes.Active is { } scene)
        {
            Scenes.Load(scene.Name);
        }
    }

    public void DeniedRetry()
    {
        retryBanner.Hide(controller.retryBannerInfo);
        WeaponManager.Instance?.ResetBoost();
        GameEventsManager.Instance.DidNotRetriedMissionFailed(controller.missionID, controller.missionName, controller.airplaneName);
        if (GameController.IsTutorial())
        {
            Quit();
            return;
        }

        controller.deniedCallback?.Invoke();
    }

    /// <summary>The quit of the pause menu, once confirmed.</summary>
    public void Quit()
    {
        if (GameController.IsTutorial())
        {
            controller.loadLevel = StateKeeper.TitleScreenName;
            IngameTutorial.PlayerSkipedTutorial();
        }
        else if (LandingManager.IsLandingScene())
        {
            controller.loadLevel = GameController.MissionScreenScene;
        }
        else if (MissionManager.Instance?.currentMission?.type == MissionType.FREEFLIGHT)
        {
            controller.loadLevel = GameController.MissionScreenScene;
            ContainerPlayers.CurrentSelected?.PopulateCurrentMissionRemainingMissiles();
        }
        else
        {
            controller.loadLevel = StateKeeper.TitleScreenName;
            WeaponManager.Instance?.ResetBoost();
            GameEventsManager.Instance.QuitMission(controller.missionID, controller.missionName, controller.airplaneName);
        }

        Load(true);
    }

    /// <summary>The results are done: the landing trial follows when the trials are on, else the mission screen.</summary>
    public void AfterResults()
    {
        if (!StateKeeper.Instance.landing)
        {
            GoToMissionScreen();
            return;
        }

        controller.loadLevel = PlaneManager.Instance?.CurrentAirplaneMetadata is { } airplane
            ? LandingManager.GetLandingSceneForAirplane(airplane)
            : GameController.MissionScreenScene;
        Load(true);
    }

    public void GoToMissionScreen()
    {
        controller.loadLevel = GameController.MissionScreenScene;
        Load(true);
    }

    /// <summary>Leaves the scene for the controller's next scene through the loading overlay.</summary>
    public void Load(bool lockTime)
    {
        StateKeeper.Instance.currentMusic += 1;
        controller.Enabled = false;
        controller.Run(LoadRoutine(lockTime));
    }

    private IEnumerable<Wait> LoadRoutine(bool lockTime)
    {
        if (controller.paused)
        {
            controller.Unpause();
            controller.Enabled = false;
        }

        yield return Wait.Frame;
        if (lockTime)
        {
            LoadingScreen.Instance.LoadSceneLockTime(controller.loadLevel);
        }
        else
        {
            LoadingScreen.Instance.LoadScene(controller.loadLevel);
        }
    }
}
