namespace Aerolyn.Game.Missions;

/// <summary>Games-service achievements that an enemy's kill advances, plain or by steps.</summary>
public sealed class AchievementsInfo : Component
{
    public string[] achievementIDs = [];

    public string[] iOSachievementsIDS = [];

    /// <summary>The ids are incremental achievements advanced by steps.</summary>
    public bool isMultipleSteps;

    /// <summary>The total steps of each incremental achievement.</summary>
    public int[] steps = [];

    public string[] AchievementIDs => achievementIDs;
}
