namespace Aerolyn.Game.Missions;

/// <summary>The achievements that an enemy's death advances.</summary>
public sealed class EnemyKilledEvent : Component
{
    public AchievementsInfo[] achievements = [];

    public bool IsValid => achievements.Length > 0;
}
