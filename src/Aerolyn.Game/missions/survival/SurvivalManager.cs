/*
 * Drives the waves through events and timed sequences, with currentWave as the shared position.
 * The mission's begin event calls NewWave, whose sequence waits and then has the spawner create
 * the enemies. Each spawned object goes to the mission, which answers with EnemyAdded, and later
 * with EnemyKilled and WaveCleared. The cleared sequence shows the score window, and its close
 * callback advances currentWave and either starts another wave or finishes.
 */
using System.Globalization;

namespace Aerolyn.Game.Missions.Survival;

/// <summary>
/// Runs a survival scene's waves in order: each spawns after its delay, its enemies become the mission's targets,
/// and when the last dies a window reports the wave; closing the window starts the next, and the last wave's
/// close completes the mission. Two counters show the wave's kills against its enemies and the wave number.
/// </summary>
public sealed class SurvivalManager : Component
{
    private const float AfterSpawnSeconds = 0.5f;
    private const float ClearedPauseSeconds = 3f;

    public WaveGroup? waveGroup;
    public List<Wave> waves = [];
    public Spawner? airSpawner;
    public EventList onNewWave = new();
    public EventList onWaveCleared = new();
    public EventList onLastStand = new();
    public EventList onFinished = new();
    public ScoreWindow? scoreWnd;
    public SceneObject? scoreObj;
    public SceneObject? waveProgressObj;
    public Label? currentEnemiesText;
    public Label? currentWaveText;
    public int currentEnemies;
    public int currentKilled;

    /// <summary>Copied from the mission, no effect.</summary>
    public bool isEndless;

    public int currentWave;

    private SurvivalMission? mission;

    /// <summary>
    /// Null when the list is empty or once NextWave has stepped past the last wave.
    /// </summary>
    public Wave? CurrenWave => currentWave >= 0 && currentWave < waves.Count ? waves[currentWave] : null;

    public int CurrentWaveIndex => currentWave;

    public int TotalWaves => waves.Count;

    protected override void WhenCreated()
    {
        // Replaces whatever the list held with the group's waves, container by container; without
        // a group it stays empty.
        waves = [];
        if (waveGroup is null)
        {
            return;
        }

        foreach (WaveContainer container in waveGroup.waveContainers)
        {
            waves.AddRange(container.waves);
        }
    }

    protected override void WhenStarted()
    {
        // The survival mission must already be current here, since the event subscriptions are
        // made just this once.
        mission = MissionManager.Instance?.CurrentMission as SurvivalMission;
        if (mission is null)
        {
            Log.Warning("A survival manager found no survival mission.");
            return;
        }

        mission.onBeginMission.AddListener(Begin);
        mission.onCleared.AddListener(WaveCleared);
        mission.onEnemyAdded.AddListener(EnemyAdded);
        mission.onEnemyKilled.AddListener(EnemyKilled);
        // This closes the counting circle: a spawned object becomes a target, AddTarget raises
        // onEnemyAdded, and EnemyAdded raises the total.
        airSpawner?.onSpawned.AddListener(mission.AddTargetObject);
        isEndless = mission.isEndeless;
        scoreObj.Alive()?.SetActive(true);
    }

    public void Begin() => NewWave();

    public void NewWave()
    {
        // The counters restart before the sequence runs, so the new wave's enemies are counted
        // from zero.
        currentEnemies = 0;
        currentKilled = 0;
        Run(WaveSequence());
        UpdateWaveStats();
    }

    public void NextWave()
    {
        // Advances before the test: with five waves, closing the window of index 4 gives 5, which
        // is not below 5, so the run finishes.
        currentWave++;
        if (currentWave < waves.Count)
        {
            NewWave();
        }
        else
        {
            Finished();
        }
    }

    public void Finished()
    {
        onFinished.Invoke();
        GameController.Instance?.MissionCompleted();
    }

    public void EnemyKilled()
    {
        currentKilled++;
        UpdateEnemiesStatus();
    }

    public void EnemyAdded()
    {
        currentEnemies++;
        UpdateEnemiesStatus();
    }

    /// <summary>
    /// Called when the mission's last remaining target is destroyed.
    /// </summary>
    public void WaveCleared() => Run(ClearedSequence());

    public void BackFromWaveMessage()
    {
        GameController.Instance?.Unpause();
        NextWave();
    }

    public void UpdateEnemiesStatus()
    {
        if (currentEnemiesText is not null)
        {
            // Reads killed/added, such as 3/8; the second number grows as enemies register, and is
            // not the wave's planned total.
            currentEnemiesText.Text = currentKilled.ToString(CultureInfo.InvariantCulture) + "/" + currentEnemies.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateWaveStats()
    {
        waveProgressObj.Alive()?.SetActive(true);
        if (currentWaveText is not null)
        {
            // The index counts from zero, so the first of five waves shows as 01/05.
            currentWaveText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", TwoDigits(currentWave + 1), TwoDigits(waves.Count));
        }
    }

    private static string TwoDigits(int value) => value.ToString("D2", CultureInfo.InvariantCulture);

    private IEnumerable<Wait> WaveSequence()
    {
        if (CurrenWave is not { } wave)
        {
            yield break;
        }

        yield return Wait.Seconds(wave.timeToSpawn);
        airSpawner?.Spawn(wave);
        // Spawning has completed by now, so listeners to onNewWave are called half a second after
        // the enemies were created.
        yield return Wait.Seconds(AfterSpawnSeconds);
        onNewWave.Invoke();
        // The last wave raises onLastStand in addition to onNewWave, and after it.
        if (currentWave == waves.Count - 1)
        {
            onLastStand.Invoke();
        }
    }

    private IEnumerable<Wait> ClearedSequence()
    {
        yield return Wait.Seconds(ClearedPauseSeconds);
        scoreObj.Alive()?.SetActive(false);
        waveProgressObj.Alive()?.SetActive(false);
        GameController.Instance?.SetActiveEventSystem(true);
        string title = string.Format(CultureInfo.InvariantCulture, "Wave {0} / {1} {2}", currentWave + 1, waves.Count,
            Localization.GlobalStr("SUR_WV_CLEARED"));
        string left = Localization.GlobalStr("ING_TOT_KILL") + "\n" + Localization.GlobalStr("ING_REM_ARMOUR");
        // Each entry keeps the amount it rolled when spawning, so this sum matches what the
        // spawner was asked for and does not roll again.
        int enemies = CurrenWave?.TotalEnemies ?? 0;
        // The cast drops the fraction, so 99.9 shows as 99%; with no airplane instance it shows
        // 0%.
        int life = (int)(AirplaneMotion.Instance?.LifePercent ?? 0f);
        string right = enemies.ToString(CultureInfo.InvariantCulture) + "\n" + life.ToString(CultureInfo.InvariantCulture) + "%";
        onWaveCleared.Invoke();
        // Closing the window runs BackFromWaveMessage, which unpauses the game and moves on to the
        // next wave.
        scoreWnd?.Show(title, left, right, BackFromWaveMessage);
    }
}
