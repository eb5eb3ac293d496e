using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// Pre-cached groups at night: three squadrons made at the start and hidden, each let out when the one before it
/// is nearly gone. Twelve aircraft are more than one load of missiles, so a supply crate over the middle of the
/// field rearms the jet, back a minute after it is taken. The briefing's last slide has no words.
/// </summary>
public static class NightSquadrons
{
    public static MissionPlan Plan => new(Id: 10, MissionType.DESTROY, Difficult.HARD, Reward: 80_000)
    {
        Names = MissionTable.Load(nameof(NightSquadrons)).Names,
        Theatre = TheatreKind.DesertCanyons,
        Time = TimeOfDay.Night,
        Spawn = new(0f, 1100f, -4500f),
        WordlessSlides = 1,
        Pickups = [new(Ground.Above(TheatreKind.DesertCanyons, 0f, 600f, 900f), Armour: false) { RespawnSeconds = 60f }],
        Enemies =
        [
            new(Enemies.Fighter, new(-400f, 1300f, -1300f), 180f),
            new(Enemies.Fighter, new(400f, 1350f, -1100f), 180f),
            new(Enemies.AttackAircraft, new(0f, 1200f, -600f), 180f),
        ],
        HiddenGroups =
        [
            new(HiddenRelease.Kills, [new(Enemies.Fighter, new(-2500f, 1400f, 2000f), 160f), new(Enemies.Fighter, new(-2200f, 1500f, 2600f), 160f), new(Enemies.AttackAircraft, new(-2800f, 1300f, 2400f), 160f)]) { Kills = 2, MessageKey = "M_R2" },
            new(HiddenRelease.Kills, [new(Enemies.Fighter, new(2500f, 1400f, 2200f), 200f), new(Enemies.Fighter, new(2800f, 1500f, 2700f), 200f), new(Enemies.Fighter, new(2300f, 1600f, 3000f), 200f)]) { Kills = 5, MessageKey = "M_R2" },
            new(HiddenRelease.Kills, [new(Enemies.Fighter, new(0f, 1600f, 4000f), 180f), new(Enemies.Fighter, new(-500f, 1700f, 4400f), 180f), new(Enemies.AttackAircraft, new(500f, 1500f, 4300f), 180f)]) { Kills = 8, MessageKey = "M_R2" },
        ],
        Radio = [new(3f, "M_R1")],
    };
}
