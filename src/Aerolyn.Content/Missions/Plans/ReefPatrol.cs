using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// Kill-all at dusk over the reef: two helicopters on watch, then groups of helicopters and gunboats from
/// containers. The helicopters that come later patrol one loop over the eastern reef, and every unit comes out of its
/// spawn point turned toward the jet.
/// </summary>
public static class ReefPatrol
{
    private const TheatreKind Place = TheatreKind.TropicalIslands;

    public static MissionPlan Plan => new(Id: 1, MissionType.DESTROY, Difficult.EASY, Reward: 18_000)
    {
        Names = MissionTable.Load(nameof(ReefPatrol)).Names,
        Theatre = Place,
        Time = TimeOfDay.Dusk,
        Spawn = new(0f, 800f, -4200f),
        Enemies =
        [
            new(Enemies.Helicopter, Ground.Above(Place, -500f, -1500f, 260f), 180f) { Route = Routes.Ring(-500f, -1500f, 600f, 300f) },
            new(Enemies.Helicopter, Ground.Above(Place, 500f, -1200f, 260f), 180f) { Route = Routes.Ring(500f, -1200f, 600f, 300f, startDegrees: 180f) },
        ],
        SpawnInterval = 5f,
        Containers =
        [
            new([Enemies.Helicopter, Enemies.Helicopter, Enemies.Helicopter],
                [Ground.Above(Place, 2600f, 200f, 280f), Ground.Above(Place, 2900f, 900f, 280f), Ground.Above(Place, 2400f, 1600f, 280f)]),
            new([Enemies.Ship, Enemies.Ship], [Ground.Sea(Place, -3200f, 800f), Ground.Sea(Place, -3400f, 2400f)]),
        ],
        SpawnRoute = Routes.Ring(1900f, 900f, 900f, 300f),
        Script = FaceTheJet,
        Radio = [new(3f, "M_R1"), new(40f, "M_R2")],
    };

    private static void FaceTheJet(MissionStage stage)
    {
        foreach (EnemyContainer container in stage.Mission.enemies)
        {
            foreach (Transform point in container.spawnPoints)
            {
                point.Object.Add(new SpawnPointController());
            }
        }
    }
}
