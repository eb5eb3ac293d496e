using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// Proximity groups at dusk: a tank column split into three side canyons, each group shown only when the player
/// comes near, behind a pair of helicopters met at once.
/// </summary>
public static class DustColumn
{
    private const TheatreKind Place = TheatreKind.DesertCanyons;
    private const float WakeMetres = 3000f;

    public static MissionPlan Plan => new(Id: 7, MissionType.DESTROY, Difficult.MEDIUM, Reward: 55_000)
    {
        Names = MissionTable.Load(nameof(DustColumn)).Names,
        Theatre = Place,
        Time = TimeOfDay.Dusk,
        Spawn = new(0f, 1000f, -4500f),
        Enemies =
        [
            new(Enemies.Helicopter, Ground.Above(Place, -400f, -2200f, 250f), 180f) { Route = Routes.Ring(-400f, -2000f, 600f, 650f) },
            new(Enemies.Helicopter, Ground.Above(Place, 400f, -2000f, 250f), 180f) { Route = Routes.Ring(400f, -1800f, 600f, 680f, startDegrees: 180f) },
        ],
        ProximityGroups =
        [
            Column(-1800f, -600f),
            Column(1500f, 800f),
            Column(-600f, 2600f),
        ],
        Radio = [new(3f, "M_R1"), new(35f, "M_R2")],
    };

    // Two tanks and a truck parked nose to tail.
    private static ProximityGroupPlan Column(float x, float z) => new(Ground.At(Place, x, z), WakeMetres,
    [
        new(Enemies.Tank, Ground.At(Place, x, z), 0f),
        new(Enemies.Tank, Ground.At(Place, x + 40f, z - 60f), 0f),
        new(Enemies.Vehicle, Ground.At(Place, x - 30f, z - 130f), 0f),
    ]);
}
