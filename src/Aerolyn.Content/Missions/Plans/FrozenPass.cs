using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Campaigns;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// Survive the timer over the pass at dusk: fighters and helicopters come over the ridges in timed groups until the
/// clock runs out; kills alone never end it. Halfway through, a transport crosses the pass from the west with
/// ammunition for a jet that forms up behind it.
/// </summary>
public static class FrozenPass
{
    private const TheatreKind Place = TheatreKind.SnowyMountains;

    public static MissionPlan Plan => new(Id: 9, MissionType.DEFEND, Difficult.HARD, Reward: 85_000)
    {
        Names = MissionTable.Load(nameof(FrozenPass)).Names,
        Theatre = Place,
        Time = TimeOfDay.Dusk,
        Achievement = Achievements.FrozenPass,
        Spawn = new(0f, 1300f, -4500f),
        WaitForEventToEnd = true,
        SurviveSeconds = 150,
        SurviveRemoteKey = "frozen_pass_seconds",
        Enemies =
        [
            new(Enemies.Fighter, new(-300f, 1600f, -1500f), 180f),
            new(Enemies.Fighter, new(400f, 1700f, -1200f), 180f),
            new(Enemies.Helicopter, Ground.Above(Place, 0f, -2200f, 300f), 180f) { Route = Routes.Ring(0f, -2400f, 700f, 700f) },
        ],
        HiddenGroups =
        [
            new(HiddenRelease.Timed, [new(Enemies.Fighter, new(-1200f, 1900f, 2500f), 180f), new(Enemies.Fighter, new(1200f, 1900f, 2600f), 180f)]) { Seconds = 40f },
            new(HiddenRelease.Timed, [new(Enemies.AttackAircraft, new(0f, 1800f, 3500f), 180f), new(Enemies.Fighter, new(600f, 2000f, 3000f), 180f)]) { Seconds = 80f, MessageKey = "M_R2" },
            new(HiddenRelease.Timed, [new(Enemies.Fighter, new(-800f, 2000f, 3200f), 180f), new(Enemies.Fighter, new(800f, 2000f, 3300f), 180f), new(Enemies.Fighter, new(0f, 2100f, 3600f), 180f)]) { Seconds = 115f, MessageKey = "M_R3" },
        ],
        Script = SupplyRun,
        Radio = [new(3f, "M_R1"), new(25f, "M_R4", AvtMessage.Icon.BOEING, 6f)],
    };

    // From the west edge to the east at the transport's pace, over the pass a minute in.
    private static void SupplyRun(MissionStage stage) =>
        MissionUnits.SupplyTransport([new(-6600f, 2300f, -1200f), new(-2000f, 2300f, -600f), new(2000f, 2300f, 0f), new(7000f, 2300f, 400f)], "RADIO_PALLETS");
}
