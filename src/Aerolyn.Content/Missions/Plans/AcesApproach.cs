using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>The last landing, in any jet: the hard approach again, for the biggest bonus.</summary>
public static class AcesApproach
{
    public static MissionPlan Plan => new(Id: 25, MissionType.LANDING, Difficult.EXTREME, Reward: 70_000)
    {
        Names = MissionTable.Load(nameof(AcesApproach)).Names,
        Spawn = Landings.ApproachStart,
        SpawnHeadingDegrees = Landings.ApproachHeadingDegrees,
        Prerequisites = [],

        // The tower speaks once the approach begins.
        Radio = [new(2f, "M_R1")],
    };
}
