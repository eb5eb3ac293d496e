/*
 * Describes a timed course as data: a spawn and twelve gates in flying order, with Gate working
 * out each height from the coast's terrain. The spawn shares the first gate's x and lies 800 m
 * short of it in z.
 */
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>A free-flight course at dusk: twelve wide-spaced gates down the shoreline, where the boost decides the time.</summary>
public static class CoastalSprint
{
    private const TheatreKind Place = TheatreKind.GreenCoast;

    public static MissionPlan Plan => new(Id: 21, MissionType.FREEFLIGHT, Difficult.HARD, Reward: 0)
    {
        Names = MissionTable.Load(nameof(CoastalSprint)).Names,
        Theatre = Place,
        Time = TimeOfDay.Dusk,
        Spawn = new(800f, 500f, -6400f),
        WaitForEventToEnd = true,
        Course = new(
        [
            Gate(800f, -5600f), Gate(300f, -4400f), Gate(1300f, -3200f), Gate(500f, -2000f), Gate(1500f, -800f), Gate(600f, 400f),
            Gate(1600f, 1600f), Gate(700f, 2800f), Gate(1700f, 4000f), Gate(800f, 5000f), Gate(-600f, 5600f), Gate(-2000f, 5000f),
        ], TopTimeSeconds: 80f),
        Radio = [new(3f, "M_R1")],
    };

    /// <summary>
    /// The floor of 0 keeps gates clear of the water where the terrain dips below it: terrain at
    /// -40 gives 150, terrain at 60 gives 210.
    /// </summary>
    private static Vector3 Gate(float x, float z) => new(x, MathF.Max(Ground.HeightAt(Place, x, z), 0f) + 150f, z);
}
