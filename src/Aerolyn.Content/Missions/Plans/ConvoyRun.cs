using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>Escort a tanker along the northern strait to the fleet; bombers try to stop it. Its arrival wins.</summary>
public static class ConvoyRun
{
    public static MissionPlan Plan => new(Id: 2, MissionType.DEFEND, Difficult.EASY, Reward: 30_000)
    {
        Scene = "Mission2",
        Names = new(
            Name: MissionTexts.In("Convoy Run", "Course du convoi", "Konvoifahrt", "Kawal Konvoi", "護送作戦", "호송 작전", "Corrida do Comboio", "Проводка конвоя", "Carrera del convoy"),
            Success: MissionTexts.In("The tanker made it to the fleet!", "Le pétrolier a rejoint la flotte !", "Der Tanker hat die Flotte erreicht!", "Tanker tiba di armada!", "タンカーが艦隊に到着した！", "유조선이 함대에 도착했다!", "O petroleiro chegou à frota!", "Танкер дошёл до флота!", "¡El petrolero ha llegado a la flota!"),
            Failed: MissionTexts.In("The convoy is lost.", "Le convoi est perdu.", "Der Konvoi ist verloren.", "Konvoi hilang.", "護送船団は失われた。", "호송선단을 잃었다.", "O comboio foi perdido.", "Конвой потерян.", "El convoy está perdido."))
        {
            DefendName = MissionTexts.In("Tanker Vesta", "Pétrolier Vesta", "Tanker Vesta", "Tanker Vesta", "タンカー・ヴェスタ", "유조선 베스타", "Petroleiro Vesta", "Танкер «Веста»", "Petrolero Vesta"),
        },
        Spawn = new(-5500f, 800f, 2500f),
        WaitForEventToEnd = true,
        Defend = new DefendPlan(new Vector3(-5500f, 0f, 5000f), 80f, Life: 1200)
        {
            Route = [new(-3000f, 0f, 5400f), new(0f, 0f, 5600f), new(3000f, 0f, 6000f), new(5500f, 0f, 6200f)],
            Speed = 45f,
        },
        Enemies =
        [
            Bomber(new Vector3(6500f, 500f, 3000f), 0f),
            Bomber(new Vector3(6800f, 550f, 4200f), 900f),
        ],
        Containers = [new ContainerPlan([Enemies.Bomber, Enemies.Bomber], [new(7000f, 500f, 6500f), new(7000f, 500f, 7000f)])],
        SpawnInterval = 25f,
        SpawnRoute = [new(6000f, 500f, 6000f), new(1500f, 200f, 5800f), new(-2500f, 180f, 5600f), new(-1000f, 450f, 2500f), new(5000f, 500f, 3500f)],
    };

    // They cross the strait from the east, low over the convoy's line, and turn back for another pass.
    private static EnemyPlacement Bomber(Vector3 at, float offset) => new(Enemies.Bomber, at, 270f)
    {
        Route = [new(2000f - offset, 200f, 5800f), new(-1500f - offset, 170f, 5500f), new(-3000f, 400f, 3000f), new(3000f, 450f, 3500f)],
    };
}
