/*
 * Supplies a survival mission as plain data, with no script of its own. Each entry in a wave names
 * a unit and a kind of spawn point, and the three point lists at the end of the same plan say
 * where those kinds lie. The plan is built anew at each read of the property, its names loaded
 * under the class's own name.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;
using Position = Aerolyn.Game.Missions.Survival.Wave.SpawnPosition;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>Survival over the islands by day: five waves of fighters, helicopters and gunboats, from all three kinds of spawn point.</summary>
public static class ReefSiege
{
    /// <summary>
    /// The scenery and the height and sea lookups share this value, so the points fit the islands
    /// shown.
    /// </summary>
    private const TheatreKind Place = TheatreKind.TropicalIslands;

    public static MissionPlan Plan => new(Id: 16, MissionType.SURVIVAL, Difficult.EASY, Reward: 20_000)
    {
        Names = MissionTable.Load(nameof(ReefSiege)).Names,
        Theatre = Place,
        Time = TimeOfDay.Day,
        Spawn = new(0f, 900f, -4200f),
        Prerequisites = [],
        Pickups = [new(Ground.Above(Place, -1800f, -1800f, 500f), Armour: true), new(Ground.Above(Place, 1800f, -1600f, 500f), Armour: false)],
        Survival = new(
        [
            new(2f, [new(Enemies.Helicopter, Position.AIR_LOW, 2, 4)]),
            new(3f, [new(Enemies.Fighter, Position.AIR, 2, 3), new(Enemies.Ship, Position.GROUND, 1, 2)]),
            new(3f, [new(Enemies.Helicopter, Position.AIR_LOW, 2, 3), new(Enemies.Fighter, Position.AIR, 2, 3)]),
            new(3f, [new(Enemies.Ship, Position.GROUND, 2, 3), new(Enemies.AttackAircraft, Position.AIR, 1, 3)]),
            new(3f, [new(Enemies.Fighter, Position.AIR, 3, 5), new(Enemies.Helicopter, Position.AIR_LOW, 1, 3)]),
        ])
        {
            // The waves use AIR, AIR_LOW and GROUND, so each kind needs points here; only ships
            // use GROUND, hence points at sea.
            AirPoints = [new(-1500f, 1300f, -1000f), new(1500f, 1300f, -800f), new(0f, 1500f, 500f)],
            LowPoints = [new(-800f, 320f, -2600f), new(900f, 320f, -2400f)],
            GroundPoints = [Ground.Sea(Place, -600f, -3000f), Ground.Sea(Place, 3500f, -500f), Ground.Sea(Place, -3200f, 600f)],
        },
        Radio = [new(3f, "M_R1")],
    };
}
