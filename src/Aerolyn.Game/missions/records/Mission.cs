namespace Aerolyn.Game.Missions;

/// <summary>One mission, as a component with authored fields.</summary>
public class Mission : Component
{
    public MissionType type;
    public Difficult difficult;
    public List<int> prerequisite = [];

    /// <summary>The mission's id; the profile stores mission states under it.</summary>
    public int missionID;

    /// <summary>The name in the current language.</summary>
    public string missionName = "";

    /// <summary>Games-service achievement unlocked when the mission is completed.</summary>
    public string achievementID = "";

    /// <summary>The name in English, for analytics and the consecutive-failure count.</summary>
    public string missionNameInEnglish = "";

    /// <summary>Coins to restore the airplane in the continue offer.</summary>
    public int restoreCost = 2;

    /// <summary>Coins to skip the mission in the continue offer.</summary>
    public int skipCost = 4;

    /// <summary>The mission targets still standing.</summary>
    public List<DamageReceiver> targets = [];

    /// <summary>Which airplanes may fly this mission.</summary>
    public AirplaneRequisites airpRequisites = new();

    /// <summary>Kills and destroyed targets never end the mission; another piece must.</summary>
    public bool waitForEventToEnd;

    /// <summary>Enemies that count for the kill ratio.</summary>
    public float totalEnemies;

    public float enemiesKilled;

    /// <summary>The compass arrow stays at rest in this mission.</summary>
    public bool ignoreCompass;

    /// <summary>Enemies killed over the enemies to kill, as the flight screen shows them: "3 / 10".</summary>
    public string KillsBalanceSpaced =>
        ((int)enemiesKilled).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " +
        ((int)totalEnemies).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether the airplane may fly this mission.</summary>
    public bool CheckAirplanePassRequisites(AirplaneMetadata airplane) => airpRequisites.HasRequisites(airplane);

    /// <summary>One more counted kill; all of them win the mission.</summary>
    public void EnemyKilled()
    {
        enemiesKilled++;
        if (!waitForEventToEnd && enemiesKilled >= totalEnemies)
        {
            GameController.Instance?.MissionCompleted();
        }
    }

    /// <summary>A mission target died; the last of them wins the mission.</summary>
    public virtual void TargetDestroyed(DamageReceiver target)
    {
        enemiesKilled++;
        targets.Remove(target);
        if (!waitForEventToEnd && targets.Count == 0)
        {
            GameController.Instance?.MissionCompleted();
        }
    }
}
