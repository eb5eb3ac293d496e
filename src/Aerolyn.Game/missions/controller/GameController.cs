namespace Aerolyn.Game.Missions;

/// <summary>
/// The mission scene's controller: pauses and resumes the game, is told of the player's death and of every
/// counted kill, and pays the reward of a kill.
/// </summary>
public sealed class GameController : Component
{
    private static Live<GameController> instance;

    public bool paused;

    public bool missionEnded;

    public EventList onMissionFailed = new();

    public EventList onMissionEnd = new();

    public EventList onPause = new();

    public EventList onUnpause = new();

    public EventList onRestoredAirplane = new();

    public static GameController? Instance => instance.Value;

    public bool IsPaused => paused;

    public bool MissionEnded => missionEnded;

    protected override void WhenCreated()
    {
        // The newcomer takes over; the older controller's object goes.
        if (instance.Value is { } older && older != this)
        {
            SceneObject.Destroy(older.Object);
        }

        instance = this;
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>The mission is won; it ends once.</summary>
    public void MissionCompleted()
    {
        if (missionEnded)
        {
            return;
        }

        missionEnded = true;
        onMissionEnd.Invoke();
    }

    /// <summary>The player's jet was destroyed.</summary>
    public void Dead()
    {
        if (missionEnded)
        {
            return;
        }

        onMissionFailed.Invoke();
    }

    /// <summary>A dying enemy that is not a mission target reports here.</summary>
    public void EnemyKilled() => MissionManager.Instance?.EnemyKilled();

    /// <summary>Pays the enemy's reward.</summary>
    public static void ScoreEnemy(EnemyAI enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        ScoreManager.Scored(enemy.reward);
    }

    public void Pause()
    {
        onPause.Invoke();
        MinimapCamera.Instance?.OnPause();
        Time.TimeScale = 0f;
        paused = true;
    }

    public void Unpause()
    {
        onUnpause.Invoke();
        MinimapCamera.Instance?.OnUnpause();
        Time.TimeScale = 1f;
        paused = false;
    }

    /// <summary>The pause button and the gamepad's "Pause": nothing once the mission has ended.</summary>
    public void TogglePause()
    {
        if (missionEnded)
        {
            return;
        }

        if (paused)
        {
            Unpause();
        }
        else
        {
            Pause();
        }
    }
}
