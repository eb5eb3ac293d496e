using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Campaigns;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// The first campaign's last mission: against the clock, sink the flagship and its three escorts before the fleet
/// reaches the coast, through its fighter screen. Its ending closes the campaign.
/// </summary>
public static class FleetBreaker
{
    private const TheatreKind Place = TheatreKind.GreenCoast;

    public static MissionPlan Plan => new(Id: 5, MissionType.DESTROY, Difficult.HARD, Reward: 35_000)
    {
        Names = MissionTable.Load(nameof(FleetBreaker)).Names,
        Theatre = Place,
        Time = TimeOfDay.Night,
        Achievement = Achievements.FleetBreaker,
        Spawn = new(-2500f, 900f, -4500f),
        CountdownMinutes = 4,
        Enemies =
        [
            new(Enemies.Ship, Ground.Sea(Place, -3500f, -1200f), 90f, Boss: true),
            new(Enemies.Ship, Ground.Sea(Place, -4200f, -1900f), 90f, Target: true),
            new(Enemies.Ship, Ground.Sea(Place, -4300f, -400f), 90f, Target: true),
            new(Enemies.Ship, Ground.Sea(Place, -2700f, -600f), 90f, Target: true),
            new(Enemies.Fighter, new(-3000f, 1200f, -1500f), 180f),
            new(Enemies.Fighter, new(-3800f, 1300f, -800f), 180f),
            new(Enemies.Fighter, new(-2600f, 1400f, 300f), 180f),
        ],
        EndGame = true,
        Ending = new(Slides: 3, ["M_END1", "M_END2", "M_END3"]),
        Radio = [new(3f, "M_R1"), new(120f, "M_R2")],
    };
}
