/*
 * Describes one timed mission as data: each read of Plan builds a new MissionPlan, with its texts
 * taken from the table that MissionTable keeps after the first load.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>An intercept against the clock: four cargo planes on their loops toward the mesa are the targets; their fighters are in the way.</summary>
public static class RedMesa
{
    /// <summary>
    /// The two countdown values together give 210 seconds. Only the bombers carry Target. The last
    /// number of each racetrack equals its bomber's starting height, 900, 950, 1,000 and 900, so a
    /// change to one needs the other. Load looks the texts up by class name and throws if no table
    /// has it.
    /// </summary>
    public static MissionPlan Plan => new(Id: 13, MissionType.DESTROY, Difficult.EXTREME, Reward: 65_000)
    {
        Names = MissionTable.Load(nameof(RedMesa)).Names,
        Theatre = TheatreKind.DesertCanyons,
        Time = TimeOfDay.Day,
        Spawn = new(0f, 1100f, -4800f),
        CountdownMinutes = 3,
        CountdownSeconds = 30,
        CoinsPrice = 1,
        RentalDuration = 3,
        Enemies =
        [
            new(Enemies.Bomber, new(-1800f, 900f, -1500f), 0f, Target: true) { Route = Routes.Racetrack(-1200f, 500f, 700f, 2500f, 900f) },
            new(Enemies.Bomber, new(-600f, 950f, -1000f), 0f, Target: true) { Route = Routes.Racetrack(-300f, 800f, 700f, 2500f, 950f) },
            new(Enemies.Bomber, new(600f, 1000f, -800f), 0f, Target: true) { Route = Routes.Racetrack(500f, 900f, 800f, 2600f, 1000f) },
            new(Enemies.Bomber, new(1800f, 900f, -1200f), 0f, Target: true) { Route = Routes.Racetrack(1400f, 600f, 700f, 2400f, 900f) },
            new(Enemies.Fighter, new(-800f, 1400f, -2000f), 180f),
            new(Enemies.Fighter, new(800f, 1400f, -1800f), 180f),
            new(Enemies.Fighter, new(0f, 1600f, -500f), 180f),
        ],
        Radio = [new(3f, "M_R1")],
    };
}
