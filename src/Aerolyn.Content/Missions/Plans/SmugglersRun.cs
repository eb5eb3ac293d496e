using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// The rental campaign's first mission: smugglers' boats between the islands at dusk, helicopters and two mercenary
/// fighters over them. The lone boat in the east lies off a cove where two more boats and a helicopter hide; they
/// come out only when the jet flies in close.
/// </summary>
public static class SmugglersRun
{
    private const TheatreKind Place = TheatreKind.TropicalIslands;

    /// <summary>The hidden boats' cove, beside the lone boat that draws the jet there.</summary>
    private static readonly Vector2 Cove = new(3200f, 800f);

    public static MissionPlan Plan => new(Id: 12, MissionType.DESTROY, Difficult.HARD, Reward: 60_000)
    {
        Names = MissionTable.Load(nameof(SmugglersRun)).Names,
        Theatre = Place,
        Time = TimeOfDay.Dusk,
        Spawn = new(-3000f, 900f, -5500f),
        Prerequisites = [5],
        CoinsPrice = 1,
        RentalDuration = 3,
        IsNew = true,
        Enemies =
        [
            new(Enemies.Ship, Ground.Sea(Place, -3000f, -2800f), 45f),
            new(Enemies.Ship, Ground.Sea(Place, -500f, -3200f), 80f),
            new(Enemies.Ship, Ground.Sea(Place, 600f, -2400f), 120f),
            new(Enemies.Ship, Ground.Sea(Place, 3200f, 800f), 200f),
            new(Enemies.Helicopter, Ground.Above(Place, -2200f, -3000f, 260f), 90f) { Route = Routes.Ring(-1800f, -3000f, 900f, 320f) },
            new(Enemies.Helicopter, Ground.Above(Place, 400f, -2800f, 260f), 90f) { Route = Routes.Ring(300f, -2700f, 800f, 340f, startDegrees: 90f) },
            new(Enemies.Fighter, new(-1000f, 1200f, -1500f), 200f),
            new(Enemies.Fighter, new(1000f, 1300f, -1000f), 200f),
        ],
        HiddenGroups =
        [
            new(HiddenRelease.Trigger,
            [
                new(Enemies.Ship, Ground.Sea(Place, Cove.X + 500f, Cove.Y + 600f), 240f),
                new(Enemies.Ship, Ground.Sea(Place, Cove.X - 400f, Cove.Y + 700f), 160f),
                new(Enemies.Helicopter, Ground.Above(Place, Cove.X, Cove.Y + 900f, 240f), 180f) { Route = Routes.Ring(Cove.X, Cove.Y + 300f, 700f, 300f) },
            ])
            {
                Centre = new(Cove.X, 400f, Cove.Y), Radius = 1600f, MessageKey = "M_R3",
            },
        ],
        Radio = [new(3f, "M_R1"), new(35f, "M_R2")],
    };
}
