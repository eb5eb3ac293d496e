/*
 * Describes a wave-based arena in which no enemy is placed by hand: Enemies is left unset, and the
 * units come from the waves of the SurvivalPlan. A wave names unit kinds and a spawn position,
 * while the point lists beside the waves hold the coordinates. MissionArt reads the same points
 * and waves for the briefing pictures, so moving a point also shifts the map.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Game.Missions.Survival;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>The survival mode's first arena: three waves over the islands, high, low and on the ground.</summary>
public static class IronSky
{
    /// <summary>
    /// The waves are listed in the order they are fought, and the last one mixes ground and air
    /// units. Each read builds the whole plan anew.
    /// </summary>
    public static MissionPlan Plan => new(Id: 100, MissionType.SURVIVAL, Difficult.MEDIUM, Reward: 40_000)
    {
        Scene = "Survival1",
        Names = new(
            Name: MissionTexts.In("Iron Sky", "Ciel de fer", "Eiserner Himmel", "Langit Besi", "鉄の空", "강철의 하늘", "Céu de Ferro", "Железное небо", "Cielo de hierro"),
            Success: MissionTexts.In("Every wave beaten. Outstanding!", "Toutes les vagues repoussées. Remarquable !", "Jede Welle geschlagen. Hervorragend!", "Semua gelombang dikalahkan. Luar biasa!", "全ウェーブ撃破。見事だ！", "모든 웨이브 격파. 훌륭하다!", "Todas as ondas derrotadas. Excelente!", "Все волны отбиты. Превосходно!", "Todas las oleadas vencidas. ¡Excelente!"),
            Failed: MissionTexts.In("The arena is lost.", "L'arène est perdue.", "Die Arena ist verloren.", "Arena hilang.", "空域を失った。", "전장을 잃었다.", "A arena foi perdida.", "Арена потеряна.", "La arena está perdida.")),
        Spawn = new(0f, 1000f, -5000f),
        SpawnRoute = [new(-2500f, 1100f, 2500f), new(2500f, 1000f, 2500f), new(2500f, 1100f, -2000f), new(-2500f, 1000f, -2000f)],
        Survival = new SurvivalPlan(
        [
            new WavePlan(2f, [new WaveUnit(Enemies.Bomber, Wave.SpawnPosition.AIR, 2, 3)]),
            new WavePlan(3f, [new WaveUnit(Enemies.Bomber, Wave.SpawnPosition.AIR, 1, 3), new WaveUnit(Enemies.Helicopter, Wave.SpawnPosition.AIR_LOW, 1, 2)]),
            new WavePlan(3f, [new WaveUnit(Enemies.Bunker, Wave.SpawnPosition.GROUND, 1, 2), new WaveUnit(Enemies.Bomber, Wave.SpawnPosition.AIR, 2, 3)]),
        ])
        {
            // The waves use AIR, AIR_LOW and GROUND, so all three lists need a point. Averaged by
            // MissionArt.Focus, these six give x = -500 / 6, about -83, and z = 6000 / 6 = 1000.
            AirPoints = [new(-4000f, 1100f, 4000f), new(4000f, 1000f, 4000f), new(0f, 1200f, 5500f)],
            LowPoints = [new(3000f, 600f, -1000f), new(-3000f, 600f, -1500f)],
            GroundPoints = [new(-500f, 0f, -5000f)],
        },
    };
}
