using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// The second campaign's last mission: the fortress's launchers and bunkers as targets and its command bunker as
/// the boss, with a missile zone over the summit and fighters aloft. The slopes below are covered by old rocket
/// batteries whose slow guided rockets chase the jet until they burst. Its ending closes the war.
/// </summary>
public static class IronCrown
{
    private const TheatreKind Place = TheatreKind.SnowyMountains;

    private static readonly Vector3 Summit = Ground.At(Place, 0f, 1200f);

    public static MissionPlan Plan => new(Id: 11, MissionType.DESTROY, Difficult.HARD, Reward: 95_000)
    {
        Names = MissionTable.Load(nameof(IronCrown)).Names,
        Theatre = Place,
        Time = TimeOfDay.Night,
        Spawn = new(0f, 1500f, -4800f),
        MissileZones =
        [
            new(Summit + new Vector3(0f, 500f, 0f), 2200f, IntervalSeconds: 10f),
            new(Ground.Above(Place, 0f, -1600f, 500f), 1500f, IntervalSeconds: 7f) { Missile = MissionUnits.GuidedRocket },
        ],
        Enemies =
        [
            new(Enemies.Bunker, Ground.At(Place, 0f, 1200f), 180f, Boss: true),
            new(Enemies.MissileLauncher, Ground.At(Place, -600f, 700f), 180f, Target: true),
            new(Enemies.MissileLauncher, Ground.At(Place, 600f, 800f), 180f, Target: true),
            new(Enemies.Bunker, Ground.At(Place, -400f, 1700f), 180f, Target: true),
            new(Enemies.Bunker, Ground.At(Place, 500f, 1600f), 180f, Target: true),
            new(Enemies.Fighter, new(-500f, 2000f, -1200f), 180f),
            new(Enemies.Fighter, new(500f, 2100f, -900f), 180f),
        ],
        EndGame = true,
        Ending = new(Slides: 3, ["M_END1", "M_END2", "M_END3"]),
        Radio = [new(3f, "M_R1"), new(20f, "M_R3", Duration: 5f), new(45f, "M_R2")],
    };
}
