using System.Globalization;
using Aerolyn.Game.Services.AD;

namespace Aerolyn.Game.Missions;

/// <summary>
/// The controller of every mission scene and trial scene. It sets the mission up and starts it; pauses and resumes
/// for the pause menu, the options, the calibration overlay and the window losing focus; ends the mission exactly
/// once, by success or failure, and runs the end sequence that leads to the results; answers the jet's death with
/// the continue offer; and owns every exit from the scene. A newer controller takes over from an older one. The
/// ends (<see cref="MissionEnds"/>), the continue offer (<see cref="ContinueOffer"/>), the exits
/// (<see cref="MissionExits"/>), what a pause freezes (<see cref="PausedElements"/>) and the clearing before the
/// results (<see cref="MissionSceneClearer"/>) are its collaborators.
/// </summary>
public sealed class GameController : ABackButtonHandler
{
    public const string MissionScreenScene = "MissionScreen";
    private const string ScreenInputName = "ScreenInput";
    private const string DirectionalLightName = "Directional light";
    private const float CalibrationDelaySeconds = 0.05f;
    private const float RestoreInvincibilitySeconds = 1f;
    private const float DiveDownWindowSeconds = 7f;
    private const float UnscaledTimeScale = 0.00001f;

    private static Live<GameController> instance;
    private static bool isAirplaneReseted;

    public float missionTime;
    public ConfirmDialog? confirmDial;
    public MusicController? music;
    public InGameMenu? inGameMenu;
    public InGameOptions? inOptions;
    public AdjustAccelerometer? adjustAccel;

    public bool paused;
    public bool missionEnded;

    /// <summary>While set the back key does nothing; nothing here sets it.</summary>
    public bool showingAd;
    public bool keepEventSystemOn;

    /// <summary>The next focus change only clears this.</summary>
    public bool firstPause = true;

    public float timer;

    /// <summary>The scene the next exit loads.</summary>
    public string loadLevel = MissionScreenScene;

    public SceneObject? screenInputObj;
    public SceneObject? eventSystem;
    public SceneObject? loadingCanvas;

    public EventList onMissionFailed = new();
    public EventList onMissionEnd = new();
    public EventList onPause = new();
    public EventList onUnpause = new();
    public EventList onRestoredAirplane = new();

    /// <summary>The mission id as text, its English name and the airplane's name, for every report.</summary>
    public string missionID = "";
    public string missionName = "";
    public string airplaneName = "";

    public Action? deniedCallback;

    /// <summary>The banner of the pause menu and that of the retry prompt.</summary>
    public AdInfo optionsBannerInfo = new() { adType = AdInfo.AdType.BANNER };
    public AdInfo retryBannerInfo = new() { adType = AdInfo.AdType.BANNER };

    private readonly PausedElements elements = new();
    private readonly BannerRequest optionsBanner = new();
    private readonly ContinueOffer continueOffer;
    private readonly MissionExits exits;
    private readonly MissionEnds ends;

    // The calibration overlay pauses the elements without the pause menu; the pause key leaves it alone, as it
    // does the continue offer.
    private bool calibrating;

    public GameController()
    {
        continueOffer = new ContinueOffer(this);
        exits = new MissionExits(this);
        ends = new MissionEnds(this, continueOffer);
    }

    public static GameController? Instance => instance.Value;

    public bool IsPaused => paused;

    public bool MissionEnded => missionEnded;

    public static bool IsAirplaneReseted => isAirplaneReseted;

    /// <summary>Whether the continue offer is up.</summary>
    public bool IsContinueOfferOpen => continueOffer.IsOpen;

    public PausedElements Elements => elements;

    private static MissionResult? Result => ContainerPlayers.CurrentSelected?.CurrentMission;

    protected override void WhenCreated()
    {
        isAirplaneReseted = false;
        if (instance.Value is { } older && older != this)
        {
            SceneObject.Destroy(older.Object);
        }

        instance = this;
        if (optionsBannerInfo.HasPlacement)
        {
            AdmobManager.Instance?.Cache(optionsBannerInfo);
        }
    }

    protected override void WhenStarted()
    {
        elements.FindSceneObjects();
        screenInputObj = SceneObject.Find(ScreenInputName);
        Screen.KeepAwake = true;
        timer = missionTime;
        if (SceneObject.Find(DirectionalLightName)?.Get<Light>() is { } sun)
        {
            sun.castsShadows = false;
        }

        if (!StateKeeper.Instance.useClouds)
        {
            SceneObject.FindFirst<MovementEffect>()?.Object.SetActive(false);
            RenderSettings.Current.Fog = false;
        }

        if (LandingManager.Instance is { } trial)
        {
            trial.SetupAndStart();
            return;
        }

        SetupMission();
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    protected override void WhenFocusChanged(bool focused)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (firstPause)
        {
            firstPause = false;
            return;
        }

        // Gaining focus pauses as well, as a returning notification shade does.
        if (!missionEnded && !paused)
        {
            Pause(true);
        }
    }

    protected override void WhenSuspended(bool suspended)
    {
        if (!IsActiveAndEnabled || missionEnded)
        {
            return;
        }

        if (paused)
        {
            elements.MuteAudio();
        }
        else if (suspended)
        {
            Pause(true);
        }
    }

    public override void HandleBackButton()
    {
        if (!missionEnded && !showingAd)
        {
            TogglePause();
        }
    }

    // ----- set-up -----

    /// <summary>Opens the mission result, reports the start and starts the mission.</summary>
    public void SetupMission()
    {
        Mission? mission = MissionManager.Instance?.currentMission;
        if (mission is null)
        {
            Log.Warning("The mission scene has no mission.");
            return;
        }

        // The tilt is calibrated once a run, before the first mission flown with it; never in the tutorial.
        if (StateKeeper.Instance.mmcontrol == MovementControl.Accelerometer && !StateKeeper.Instance.calibAccelThisSession && !IsTutorial())
        {
            Run(Calibrate());
        }

        missionName = mission.GetMissionNameInEnglish();
        missionID = mission.missionID.ToString(CultureInfo.InvariantCulture);
        airplaneName = PlaneManager.Instance?.CurrentAirplaneMetadata?.pName ?? "";
        if (ContainerPlayers.CurrentSelected is { } player)
        {
            player.NewMission(missionName, mission.difficult, airplaneName, mission.achievementID);
            GameEventsManager.Instance.BeganMission(player.CurrentMission);
            if (mission.type == MissionType.FREEFLIGHT && player.CurrentMission is { } result)
            {
                result.freeFlight = true;
            }
        }

        MissionManager.Instance!.StartMission();
    }

    /// <summary>Whether the active scene is the tutorial.</summary>
    public static bool IsTutorial() => Scenes.Active?.Name == StateKeeper.TutorialScene;

    // ----- pause and resume -----

    public void Pause(bool showOptionsMenu)
    {
        PauseElements();
        paused = true;
        Enabled = false;
        if (showOptionsMenu)
        {
            ShowInGameMenu();
            optionsBanner.Show(optionsBannerInfo);
        }
    }

    public void PauseElements()
    {
        onPause.Invoke();
        elements.Freeze(ShouldHideRadar());
    }

    public void Unpause()
    {
        onUnpause.Invoke();
        elements.Thaw(ShouldHideRadar());
        paused = false;
        Enabled = true;
        optionsBanner.Hide(optionsBannerInfo);
    }

    /// <summary>
    /// The pause key: nothing while the continue offer or the calibration is up or once the mission has ended;
    /// resuming closes whatever menu is open.
    /// </summary>
    public void TogglePause()
    {
        if (missionEnded || continueOffer.IsOpen || calibrating)
        {
            return;
        }

        if (paused)
        {
            inGameMenu.Alive()?.Hide();
            inOptions.Alive()?.Hide();
            confirmDial.Alive()?.Close();
            Unpause();
        }
        else
        {
            Pause(true);
        }
    }

    public bool ShouldHideRadar() => !StateKeeper.Instance.isOnTutorial && !LandingManager.IsLandingScene();

    public void HideRadar(bool hide) => elements.HideRadar(hide);

    public void HideAndDisableRadarUI(bool hide) => HideRadar(hide);

    // ----- menus -----

    public void ShowInGameMenu() => inGameMenu.Alive()?.Show(Unpause, ShowInGameOptions, AskQuit);

    public void ShowInGameOptions() => inOptions.Alive()?.Show(BackFromOptions);

    public void BackFromOptions()
    {
        StateKeeper.Instance.Save();
        if (GameInput.Instance is { } input)
        {
            input.Setup();
            MoverController.Instance?.CheckControls();
            AirplaneMotion.Instance?.CheckControls();
        }

        ShowInGameMenu();
    }

    public void AskQuit() => confirmDial.Alive()?.Confirm(Localization.GlobalStr("MENU_ARE_YOU_SURE"), QuitGame, ShowInGameMenu);

    // ----- ends of the mission -----

    public void MissionCompleted() => ends.Completed();

    public void MissionInstantCompleted() => ends.InstantCompleted();

    /// <summary>Leaving the area or losing the defended object; its event is raised even after the end.</summary>
    public void MissionFailed() => ends.Failed();

    /// <summary>The time-out.</summary>
    public void MissionInstantFailed() => ends.InstantFailed();

    /// <summary>The continue offer's quit: no results, straight out.</summary>
    public void MissionInstantFailAndLoad() => ends.InstantFailAndLoad();

    /// <summary>The continue offer's skip; unguarded.</summary>
    public void MissionSkipped() => ends.Skipped();

    public void TargetFriendDestroyed() => MissionFailed();

    /// <summary>Closes the mission after its end sequence: the scene is cleared and the results take over.</summary>
    public void EndStage()
    {
        onMissionEnd.Invoke();
        ClearMemory();
        EndMission.Instance?.MissionEnded();
    }

    public void ClearMemory()
    {
        MissionSceneClearer.ClearAtOnce();
        Run(MissionSceneClearer.ClearRest());
    }

    // ----- death and the continue offer -----

    /// <summary>The player's jet was destroyed.</summary>
    public void Dead()
    {
        if (LandingManager.Instance is { } trial)
        {
            trial.AirplaneExploded();
            return;
        }

        if (Result is { } result)
        {
            result.lostAirplane = true;
        }

        GameEventsManager.Instance.Died(missionName, airplaneName);

        // A death after any end, won or lost, opens no offer.
        if (!missionEnded && Result is not { success: true })
        {
            CheckDiveDown();
            CheckRetryCoins();
        }
    }

    public void CheckDiveDown()
    {
        float sinceStart = (float)Time.GameTime - (MissionManager.Instance?.StartTime ?? 0f);
        if (sinceStart < DiveDownWindowSeconds && AirplaneMotion.Instance is { } jet && jet.HasDivedDown())
        {
            StateKeeper.Instance.calibAccelThisSession = false;
            GameEventsManager.Instance.DivedDown(missionID, missionName, airplaneName);
        }
    }

    public void CheckRetryCoins() => continueOffer.Open();

    public void ResetAirplane()
    {
        if (Result is { } result)
        {
            result.lostAirplane = false;
        }

        isAirplaneReseted = true;
        if (AirplaneMotion.Instance is { } jet)
        {
            jet.Reset();
            jet.SetTemporalyInvencibility(RestoreInvincibilitySeconds);
        }

        onRestoredAirplane.Invoke();
    }

    // ----- retry and exits -----

    /// <summary>The results of a lost mission ask whether to try again.</summary>
    public void CheckRetry(Action denied) => exits.CheckRetry(denied);

    public void Retry() => exits.Retry();

    public void DeniedRetry() => exits.DeniedRetry();

    /// <summary>The quit of the pause menu, once confirmed.</summary>
    public void QuitGame() => exits.Quit();

    /// <summary>Leaves the scene for <see cref="loadLevel"/> through the loading overlay.</summary>
    public void Load(bool lockTime) => exits.Load(lockTime);

    /// <summary>The results are done: the landing trial follows when the trials are on, else the mission screen.</summary>
    public void FinishedMissionEndedStats() => exits.AfterResults();

    public void GoToMissionScreen() => exits.GoToMissionScreen();

    // ----- other operations -----

    /// <summary>A dying enemy that is not a mission target reports here.</summary>
    public void EnemyKilled() => MissionManager.Instance?.EnemyKilled();

    /// <summary>Pays the enemy's reward into the mission's money.</summary>
    public static void ScoreEnemy(EnemyAI enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        ScoreManager.Scored(enemy.reward);
    }

    /// <summary>Each coin rental of the flown airplane or mission loses one mission of its duration.</summary>
    public void TickRental()
    {
        AirplaneRental.Instance.RentalTick(PlaneManager.Instance?.Airplane);
        MissionRental.Instance.RentalTick(ContainerPlayers.CurrentSelected?.SelectedMission);
    }

    public void SetActiveEventSystem(bool active)
    {
        if (!active && keepEventSystemOn)
        {
            return;
        }

        eventSystem.Alive()?.SetActive(active);
    }

    public void KeepEventSystemActivated(bool on) => keepEventSystemOn = on;

    public static void LoadInvertAxisFromRemoteConfig() => StateKeeper.Instance.invertY = RemoteConfigManager.GetDefaultYAxisInverted();

    public void WaitAndUnscaleTime()
    {
        Time.TimeScale = UnscaledTimeScale;
        Run(UnscaleLater());
    }

    /// <summary>Marks the calibration overlay as up; the pause key leaves it alone until it calls back.</summary>
    public void BeginCalibration()
    {
        calibrating = true;
        PauseElements();
    }

    public void AccelAdjusted()
    {
        calibrating = false;
        Unpause();
    }

    private IEnumerable<Wait> Calibrate()
    {
        yield return Wait.Seconds(CalibrationDelaySeconds);
        BeginCalibration();
        adjustAccel.Alive()?.Show(AccelAdjusted);
    }

    private IEnumerable<Wait> UnscaleLater()
    {
        for (int i = 0; i < StateKeeper.Instance.waitFramesToUnscale; i++)
        {
            yield return Wait.Frame;
        }

        Time.TimeScale = 1f;
    }
}
