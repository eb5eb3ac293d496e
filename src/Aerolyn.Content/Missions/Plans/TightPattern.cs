using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>A carrier landing the hard way: a long approach that turns in late onto the deck.</summary>
public static class TightPattern
{
    public static MissionPlan Plan => new(Id: 24, MissionType.LANDING, Difficult.HARD, Reward: 50_000)
    {
        Names = MissionTable.Load(nameof(TightPattern)).Names,
        Spawn = Landings.ApproachStart,
        SpawnHeadingDegrees = Landings.ApproachHeadingDegrees,
        Prerequisites = [],

        // The tower speaks once the approach begins.
        Radio = [new(2f, "M_R1")],
        Airplanes = new AirplaneRequisites { hasRequirements = true, requireCarrier = true },
    };
}
