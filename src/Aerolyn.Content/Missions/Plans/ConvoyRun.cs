/*
 * Describes an escort mission as data: a tanker with a route and a life, and the enemies placed
 * along that route. The tanker's waypoints, the enemies' positions and the radio times are
 * separate numbers that have to agree, so moving the route or changing the speed means checking
 * the others.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// Escort at dusk: the tanker sails north along the Marren Coast to Port Vell while helicopters, gunboats and
/// bombers wait along its way; its arrival wins.
/// </summary>
public static class ConvoyRun
{
    private const TheatreKind Place = TheatreKind.GreenCoast;

    /// <summary>
    /// The route is about 8,800 m long, so at 38 m/s the tanker needs some 232 seconds to arrive;
    /// the last radio line, at 110 seconds, comes just before its second waypoint. The bomber's
    /// second waypoint lies almost on the tanker's lane. WeakToGuns stays false, so bombs hurt the
    /// tanker but bullets don't.
    /// </summary>
    public static MissionPlan Plan => new(Id: 3, MissionType.DEFEND, Difficult.MEDIUM, Reward: 25_000)
    {
        Names = MissionTable.Load(nameof(ConvoyRun)).Names,
        Theatre = Place,
        Time = TimeOfDay.Dusk,
        Spawn = new(-600f, 800f, -5200f),
        Defend = new(Ground.Sea(Place, -200f, -4200f), 0f, Life: 1200)
        {
            Route = [Ground.Sea(Place, -300f, -2000f), Ground.Sea(Place, -200f, 500f), Ground.Sea(Place, -100f, 3000f), Ground.Sea(Place, 0f, 4600f)],
            Speed = 38f,
        },
        WaitForEventToEnd = true,
        Enemies =
        [
            new(Enemies.Helicopter, Ground.Above(Place, 1600f, -2600f, 250f), 270f) { Route = Routes.Ring(900f, -2600f, 700f, 300f) },
            new(Enemies.Helicopter, Ground.Above(Place, 1800f, -1800f, 250f), 270f) { Route = Routes.Ring(1100f, -1700f, 700f, 320f, startDegrees: 120f) },
            new(Enemies.Ship, Ground.Sea(Place, -1400f, 200f), 90f),
            new(Enemies.Ship, Ground.Sea(Place, -1600f, 2200f), 90f),
            new(Enemies.Bomber, new(-4500f, 400f, 1500f), 90f)
            {
                Route = [new(-2500f, 220f, 1200f), new(-200f, 170f, 800f), new(1500f, 400f, -200f), new(-1500f, 450f, -1500f)],
            },
            new(Enemies.Helicopter, Ground.Above(Place, 1500f, 3200f, 250f), 270f) { Route = Routes.Ring(800f, 3200f, 600f, 300f) },
        ],
        Radio = [new(3f, "M_R1"), new(50f, "M_R2", AvtMessage.Icon.CAPTAIN), new(110f, "M_R3")],
    };
}
