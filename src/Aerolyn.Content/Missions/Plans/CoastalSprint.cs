using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>The free-flight mode's first course: ten gates round the islands, against a top time.</summary>
public static class CoastalSprint
{
    public static MissionPlan Plan => new(Id: 200, MissionType.FREEFLIGHT, Difficult.EASY, Reward: 0)
    {
        Scene = "FreeFlight1",
        Names = new(
            Name: MissionTexts.In("Coastal Sprint", "Sprint côtier", "Küstensprint", "Sprint Pesisir", "海岸スプリント", "해안 질주", "Sprint Costeiro", "Прибрежный спринт", "Sprint costero"),
            Success: MissionTexts.In("Course complete!", "Parcours terminé !", "Strecke geschafft!", "Lintasan selesai!", "コース完走！", "코스 완주!", "Percurso concluído!", "Трасса пройдена!", "¡Recorrido completado!"),
            Failed: MissionTexts.In("Course abandoned.", "Parcours abandonné.", "Strecke abgebrochen.", "Lintasan ditinggalkan.", "コース中断。", "코스 포기.", "Percurso abandonado.", "Трасса брошена.", "Recorrido abandonado.")),
        Spawn = new(0f, 700f, -6000f),
        Course = new CoursePlan(
        [
            new(0f, 650f, -4500f), new(1500f, 700f, -2500f), new(2200f, 800f, 0f), new(1200f, 750f, 2400f), new(-800f, 700f, 3600f),
            new(-3000f, 650f, 2500f), new(-3800f, 700f, 0f), new(-3000f, 750f, -2600f), new(-1200f, 700f, -4200f), new(800f, 650f, -5200f),
        ], TopTimeSeconds: 130f),
    };
}
