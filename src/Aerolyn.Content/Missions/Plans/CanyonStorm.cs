/*
 * Describes a survival mission as data: six waves in order, two pickups and the points where units
 * appear. Each wave entry names a kind of position, and that kind picks which of the three point
 * lists the unit spawns from, so a wave and the lists must be changed together. Points near the
 * floor are worked out from the canyon's terrain.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;
using Position = Aerolyn.Game.Missions.Survival.Wave.SpawnPosition;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>Survival in the canyons at dusk: six waves in which tanks and launchers on the floor join the helicopters and fighters.</summary>
public static class CanyonStorm
{
    private const TheatreKind Place = TheatreKind.DesertCanyons;

    /// <summary>
    /// The last number of a wave entry is exclusive: 2, 4 gives two or three tanks, and 1, 2 gives
    /// exactly one helicopter. The sixth wave therefore brings six to nine units.
    /// </summary>
    public static MissionPlan Plan => new(Id: 17, MissionType.SURVIVAL, Difficult.MEDIUM, Reward: 30_000)
    {
        Names = MissionTable.Load(nameof(CanyonStorm)).Names,
        Theatre = Place,
        Time = TimeOfDay.Dusk,
        Spawn = new(0f, 1100f, -4200f),
        Pickups = [new(Ground.Above(Place, -2000f, -1600f, 450f), Armour: true), new(Ground.Above(Place, 2000f, -1400f, 450f), Armour: false)],
        Survival = new(
        [
            new(2f, [new(Enemies.Tank, Position.GROUND, 2, 4), new(Enemies.Helicopter, Position.AIR_LOW, 1, 2)]),
            new(3f, [new(Enemies.Helicopter, Position.AIR_LOW, 2, 4), new(Enemies.MissileLauncher, Position.GROUND, 1, 2)]),
            new(3f, [new(Enemies.Fighter, Position.AIR, 2, 4), new(Enemies.Tank, Position.GROUND, 1, 3)]),
            new(3f, [new(Enemies.AttackAircraft, Position.AIR, 2, 3), new(Enemies.Helicopter, Position.AIR_LOW, 2, 3)]),
            new(3f, [new(Enemies.Fighter, Position.AIR, 3, 4), new(Enemies.MissileLauncher, Position.GROUND, 1, 3)]),
            new(3f, [new(Enemies.Fighter, Position.AIR, 3, 5), new(Enemies.Tank, Position.GROUND, 2, 4), new(Enemies.Helicopter, Position.AIR_LOW, 1, 3)]),
        ])
        {
            // The waves use all three kinds of position, so none of these lists may be left empty.
            // Air points are fixed world heights, while the others follow the terrain and move
            // with it.
            AirPoints = [new(-1500f, 1400f, -800f), new(1500f, 1400f, -600f), new(0f, 1600f, 800f)],
            LowPoints = [Ground.Above(Place, -700f, -2400f, 280f), Ground.Above(Place, 800f, -2200f, 280f)],
            GroundPoints = [Ground.At(Place, -900f, -1200f), Ground.At(Place, 1400f, 0f), Ground.At(Place, 0f, -400f)],
        },
        Radio = [new(3f, "M_R1")],
    };
}
