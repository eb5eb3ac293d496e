using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>A free-flight course by day: fifteen gates weaving round the islands, low over the water and up over the ridges.</summary>
public static class IslandHopper
{
    private const TheatreKind Place = TheatreKind.TropicalIslands;

    public static MissionPlan Plan => new(Id: 19, MissionType.FREEFLIGHT, Difficult.EASY, Reward: 0)
    {
        Names = MissionTable.Load(nameof(IslandHopper)).Names,
        Theatre = Place,
        Time = TimeOfDay.Day,
        Spawn = new(0f, 400f, -5200f),
        WaitForEventToEnd = true,
        Prerequisites = [],
        Course = new(
        [
            Gate(0f, -4000f), Gate(-600f, -3000f), Gate(-1800f, -2200f), Gate(-3200f, -2600f), Gate(-4600f, -3400f),
            Gate(-5400f, -2200f), Gate(-4200f, -900f), Gate(-2600f, 200f), Gate(-1400f, 1500f), Gate(0f, 2800f),
            Gate(1600f, 3600f), Gate(3200f, 3000f), Gate(3600f, 1200f), Gate(2600f, -600f), Gate(1200f, -2200f),
        ], TopTimeSeconds: 95f),
        Radio = [new(3f, "M_R1")],
    };

    // Each gate a fixed height over the ground or the water below it.
    private static Vector3 Gate(float x, float z) => new(x, MathF.Max(Ground.HeightAt(Place, x, z), 0f) + 180f, z);
}
