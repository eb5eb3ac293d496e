namespace Aerolyn.Game.Frontend;

/// <summary>The unlock rules that mission cards, spots and notices share.</summary>
public static class MissionUnlockRules
{
    /// <summary>The top rank a mission can earn.</summary>
    public const int TopRank = 4;

    /// <summary>
    /// An extra mission opens only on a perfect top rank over all its prerequisites: the mean of their ranks (a
    /// mission never played counts -1) must be exactly 4. With no prerequisites the mean of nothing is not 4.
    /// </summary>
    public static bool PassesExtraRule(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        List<int> prerequisites = mission.PreRequisite;
        Player? profile = ContainerPlayers.CurrentSelected;
        float sum = 0f;
        foreach (int id in prerequisites)
        {
            sum += profile?.MissionRank(id) ?? -1;
        }

        return sum / prerequisites.Count == TopRank;
    }
}
