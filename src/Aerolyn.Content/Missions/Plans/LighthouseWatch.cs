using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// Static defence off the Marren Coast: the tanker at anchor under the lighthouse, two bombers whose loops pass over
/// it with fighters beside them, and a second, low wave of attack jets once three are down.
/// </summary>
public static class LighthouseWatch
{
    private const TheatreKind Place = TheatreKind.GreenCoast;

    private static readonly Vector3 Anchorage = Ground.Sea(Place, 300f, 0f);

    public static MissionPlan Plan => new(Id: 2, MissionType.DEFEND, Difficult.MEDIUM, Reward: 22_000)
    {
        Names = MissionTable.Load(nameof(LighthouseWatch)).Names,
        Theatre = Place,
        Time = TimeOfDay.Day,
        Spawn = new(-1500f, 900f, -2600f),
        Defend = new(Anchorage, 20f, Life: 900),
        Enemies =
        [
            Bomber(-4500f, 2500f, 0f),
            Bomber(-5000f, 3300f, 400f),
            new(Enemies.Fighter, new(-1200f, 1300f, 1000f), 180f),
            new(Enemies.Fighter, new(-400f, 1300f, 1400f), 180f),
        ],
        HiddenGroups =
        [
            new(HiddenRelease.Kills,
            [
                new(Enemies.AttackAircraft, new(-4000f, 400f, 2500f), 140f),
                new(Enemies.AttackAircraft, new(-4300f, 450f, 1800f), 120f),
                new(Enemies.AttackAircraft, new(-3800f, 500f, 3200f), 150f),
            ]) { Kills = 3, MessageKey = "M_R2" },
        ],
        Radio = [new(3f, "M_R1")],
    };

    // In from the north-west, low over the water and straight over the tanker, then round again.
    private static EnemyPlacement Bomber(float x, float z, float offset) => new(Enemies.Bomber, new Vector3(x, 400f, z), 135f)
    {
        Route =
        [
            new(Anchorage.X - 2200f, 240f, Anchorage.Z + 1800f + offset),
            new(Anchorage.X, 170f, Anchorage.Z),
            new(Anchorage.X + 1500f, 350f, Anchorage.Z - 2200f),
            new(Anchorage.X - 2500f, 400f, Anchorage.Z - 1500f - offset),
        ],
    };
}
