using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>A missile zone over the canyon's mouth: launchers and their radar trucks on the floor, every one to destroy.</summary>
public static class CanyonGate
{
    private const TheatreKind Place = TheatreKind.DesertCanyons;

    public static MissionPlan Plan => new(Id: 6, MissionType.DESTROY, Difficult.MEDIUM, Reward: 50_000)
    {
        Names = MissionTable.Load(nameof(CanyonGate)).Names,
        Theatre = Place,
        Time = TimeOfDay.Day,
        Spawn = new(0f, 1000f, -4500f),
        MissileZones = [new(new(0f, 400f, 0f), 2600f, IntervalSeconds: 9f)],
        Enemies =
        [
            new(Enemies.MissileLauncher, Ground.At(Place, -900f, -1500f), 180f),
            new(Enemies.MissileLauncher, Ground.At(Place, 800f, -900f), 180f),
            new(Enemies.MissileLauncher, Ground.At(Place, -500f, 400f), 180f),
            new(Enemies.MissileLauncher, Ground.At(Place, 700f, 1300f), 180f),
            new(Enemies.Vehicle, Ground.At(Place, -300f, -1100f), 90f),
            new(Enemies.Vehicle, Ground.At(Place, 300f, 900f), 270f),
            new(Enemies.Helicopter, Ground.Above(Place, 0f, -2200f, 300f), 180f) { Route = Routes.Ring(0f, -2000f, 700f, 650f) },
        ],
        Radio = [new(3f, "M_R1"), new(25f, "M_R2")],
    };
}
