using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>The first landing: the straight, shallow approach, in any jet, to the deck or the runway.</summary>
public static class FinalApproach
{
    public static MissionPlan Plan => new(Id: 22, MissionType.LANDING, Difficult.EASY, Reward: 30_000)
    {
        Names = MissionTable.Load(nameof(FinalApproach)).Names,
        Spawn = Landings.ApproachStart,
        SpawnHeadingDegrees = Landings.ApproachHeadingDegrees,
        Prerequisites = [],

        // The tower speaks once the approach begins.
        Radio = [new(2f, "M_R1")],
    };
}
