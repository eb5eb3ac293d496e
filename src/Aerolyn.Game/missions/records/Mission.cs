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
}
