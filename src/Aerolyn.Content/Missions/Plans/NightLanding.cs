/*
 * Describes one mission as data: each read of Plan builds a new MissionPlan around texts that
 * MissionTable loads once and keeps.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>Targets with a boss at night: three landing ships and the command frigate that leads them, under helicopter cover.</summary>
public static class NightLanding
{
    /// <summary>
    /// Shared by the plan's theatre and the Ground.Sea calls, so the ships are placed by the
    /// theatre the mission is flown in.
    /// </summary>
    private const TheatreKind Place = TheatreKind.TropicalIslands;

    /// <summary>
    /// The class name is also the text table's name, so renaming only one of them makes Load throw.
    /// The second helicopter's startDegrees sets it apart on the ring both share.
    /// </summary>
    public static MissionPlan Plan => new(Id: 4, MissionType.DESTROY, Difficult.MEDIUM, Reward: 28_000)
    {
        Names = MissionTable.Load(nameof(NightLanding)).Names,
        Theatre = Place,
        Time = TimeOfDay.Night,
        Spawn = new(0f, 900f, -5500f),
        Enemies =
        [
            new(Enemies.Ship, Ground.Sea(Place, -900f, -3600f), 0f, Target: true),
            new(Enemies.Ship, Ground.Sea(Place, -300f, -3200f), 0f, Target: true),
            new(Enemies.Ship, Ground.Sea(Place, 400f, -3500f), 0f, Target: true),
            new(Enemies.Ship, Ground.Sea(Place, -200f, -2600f), 0f, Boss: true),
            new(Enemies.Helicopter, new(-600f, 300f, -3000f), 180f) { Route = Routes.Ring(-300f, -3100f, 800f, 320f) },
            new(Enemies.Helicopter, new(600f, 300f, -3000f), 180f) { Route = Routes.Ring(-300f, -3100f, 800f, 380f, startDegrees: 180f) },
        ],
        Radio = [new(3f, "M_R1"), new(30f, "M_R2")],
    };
}
