/*
 * Describes a survival mission as data, with its opponents given as waves and spawn points instead
 * of a fixed enemy list. Reading Plan fetches the texts through MissionTable, which keeps them
 * after the first load, and builds a new MissionPlan. Each wave entry names a kind of position,
 * and the point lists after the waves supply the places for those kinds.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Campaigns;
using Aerolyn.Content.Missions.Building;
using Position = Aerolyn.Game.Missions.Survival.Wave.SpawnPosition;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// Survival in the mountains at night, the hardest: seven waves, fighters high, helicopters low in the valley and
/// launchers on the slopes. A coin mission whose campaign is owned from the start, so it costs nothing.
/// </summary>
public static class PolarNight
{
    /// <summary>
    /// Used for the theatre and for each Ground call, so crates and ground-based points follow the
    /// heights of the same land.
    /// </summary>
    private const TheatreKind Place = TheatreKind.SnowyMountains;

    /// <summary>
    /// The text table is found by the class name, so the two must be renamed together or Load
    /// throws.
    /// </summary>
    public static MissionPlan Plan => new(Id: 18, MissionType.SURVIVAL, Difficult.HARD, Reward: 40_000)
    {
        Names = MissionTable.Load(nameof(PolarNight)).Names,
        Theatre = Place,
        Time = TimeOfDay.Night,
        Achievement = Achievements.PolarNight,
        Spawn = new(0f, 1400f, -4500f),
        CoinsPrice = 2,
        RentalDuration = 2,
        Pickups =
        [
            new(Ground.Above(Place, -1800f, -1500f, 500f), Armour: true) { RespawnSeconds = 60f },
            new(Ground.Above(Place, 1800f, -1300f, 500f), Armour: false) { RespawnSeconds = 60f },
        ],
        Survival = new(
        [
            new(2f, [new(Enemies.Fighter, Position.AIR, 2, 3), new(Enemies.Helicopter, Position.AIR_LOW, 1, 3)]),
            new(3f, [new(Enemies.Fighter, Position.AIR, 2, 4), new(Enemies.MissileLauncher, Position.GROUND, 1, 2)]),
            new(3f, [new(Enemies.AttackAircraft, Position.AIR, 2, 3), new(Enemies.Helicopter, Position.AIR_LOW, 2, 3)]),
            new(3f, [new(Enemies.Fighter, Position.AIR, 3, 5)]),
            new(3f, [new(Enemies.Fighter, Position.AIR, 2, 4), new(Enemies.MissileLauncher, Position.GROUND, 2, 3)]),
            new(3f, [new(Enemies.AttackAircraft, Position.AIR, 2, 4), new(Enemies.Helicopter, Position.AIR_LOW, 2, 4)]),
            new(3f, [new(Enemies.Fighter, Position.AIR, 4, 6), new(Enemies.MissileLauncher, Position.GROUND, 1, 3)]),
        ])
        {
            // The waves use AIR, AIR_LOW and GROUND, and each has its list here. Air points carry
            // fixed heights, while the low and ground points are worked out from the theatre's
            // ground.
            AirPoints = [new(-1200f, 2000f, -800f), new(1200f, 2000f, -600f), new(0f, 2200f, 900f)],
            LowPoints = [Ground.Above(Place, -500f, -2600f, 300f), Ground.Above(Place, 500f, -2300f, 300f)],
            GroundPoints = [Ground.At(Place, -600f, -1400f), Ground.At(Place, 1300f, -1300f), Ground.At(Place, 0f, 0f)],
        },
        Radio = [new(3f, "M_R1")],
    };
}
