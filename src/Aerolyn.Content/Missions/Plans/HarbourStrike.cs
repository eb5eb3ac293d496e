using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>The first campaign mission: a bomber formation circling the islands' harbour, all to be shot down.</summary>
public static class HarbourStrike
{
    public static MissionPlan Plan => new(Id: 0, MissionType.DESTROY, Difficult.EASY, Reward: 20_000)
    {
        Scene = "Mission0",
        Names = new(
            Name: MissionTexts.In("Harbour Strike", "Frappe sur le port", "Hafenschlag", "Serangan Pelabuhan", "港湾強襲", "항구 강습", "Ataque ao Porto", "Удар по гавани", "Ataque al puerto"),
            Success: MissionTexts.In("All bandits down. Good hunting!", "Tous les bandits abattus. Belle chasse !", "Alle Banditen unten. Gute Jagd!", "Semua musuh jatuh. Perburuan bagus!", "敵機全滅。見事だ！", "적기 전멸. 훌륭한 사냥이다!", "Todos os inimigos abatidos. Boa caçada!", "Все бандиты сбиты. Отличная охота!", "Todos los bandidos derribados. ¡Buena caza!"),
            Failed: MissionTexts.In("The harbour is lost. Return to base.", "Le port est perdu. Retour à la base.", "Der Hafen ist verloren. Zurück zur Basis.", "Pelabuhan jatuh. Kembali ke pangkalan.", "港は陥落した。帰投せよ。", "항구를 잃었다. 기지로 귀환하라.", "O porto caiu. Volte à base.", "Гавань потеряна. Возвращайтесь на базу.", "El puerto está perdido. Vuelve a la base.")),
        Spawn = new(0f, 900f, -3500f),
        Enemies =
        [
            new(Enemies.Bomber, new(-300f, 1000f, 0f), 0f) { Route = Circuit(-300f, 1000f) },
            new(Enemies.Bomber, new(300f, 1050f, 400f), 0f) { Route = Circuit(300f, 1050f) },
            new(Enemies.Bomber, new(0f, 1100f, 800f), 0f) { Route = Circuit(0f, 1100f) },
        ],
    };

    // A wide racetrack over the harbour, flown in a loop.
    private static Vector3[] Circuit(float x, float height) =>
        [new(x, height, 1500f), new(x + 1500f, height, 1500f), new(x + 1500f, height, -1500f), new(x, height, -1500f)];
}
