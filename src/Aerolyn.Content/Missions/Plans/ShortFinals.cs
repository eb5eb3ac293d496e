using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>An airfield landing: the approach weaves from side to side down to the runway.</summary>
public static class ShortFinals
{
    public static MissionPlan Plan => new(Id: 23, MissionType.LANDING, Difficult.MEDIUM, Reward: 40_000)
    {
        Names = MissionTable.Load(nameof(ShortFinals)).Names,
        Spawn = Landings.ApproachStart,
        SpawnHeadingDegrees = Landings.ApproachHeadingDegrees,
        Prerequisites = [],

        // The tower speaks once the approach begins.
        Radio = [new(2f, "M_R1")],
        Airplanes = new AirplaneRequisites { hasRequirements = true, requireAirport = true },
    };
}
