/*
 * Lays out a timed defence over the green coast, with its enemies coming from four places: bombers
 * already circling, a container that feeds in more along SpawnRoute, helicopters tied to a
 * proximity zone, and a bomber held back until enough kills. Plan is a computed property, so each
 * read builds a new plan and calls Loop again for the routes. Loop serves the placed bombers, the
 * hidden one and SpawnRoute alike, so a change to its shape moves them all. The texts are written
 * in place through MissionTexts.In, whose arguments keep one language order in every call.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>Hold the sky over the island for two minutes while raiders keep coming; the clock, not the kills, wins it.</summary>
public static class HoldTheLine
{
    /// <summary>
    /// SurviveSeconds sets the clock at 120, and WaitForEventToEnd is set with it so that kills do
    /// not close the mission early. The two helicopters fly the same triangle of three points, but
    /// the second one's list starts one point further on, which spreads them round it instead of
    /// sending both to the same corner.
    /// </summary>
    public static MissionPlan Plan => new(Id: 3, MissionType.DESTROY, Difficult.EASY, Reward: 30_000)
    {
        Scene = "Mission3",
        Names = new(
            Name: MissionTexts.In("Hold the Line", "Tenir la ligne", "Die Stellung halten", "Tahan Garis", "防衛線を守れ", "전선을 지켜라", "Segure a Linha", "Держать рубеж", "Mantener la línea"),
            Success: MissionTexts.In("Reinforcements are here. You held!", "Les renforts arrivent. Vous avez tenu !", "Verstärkung ist da. Du hast gehalten!", "Bala bantuan tiba. Kau bertahan!", "増援到着。よく持ちこたえた！", "지원군 도착. 잘 버텼다!", "Reforços chegaram. Você aguentou!", "Подкрепление прибыло. Вы выстояли!", "Llegan los refuerzos. ¡Aguantaste!"),
            Failed: MissionTexts.In("The line has broken.", "La ligne a cédé.", "Die Linie ist gebrochen.", "Garis pertahanan runtuh.", "防衛線が突破された。", "전선이 무너졌다.", "A linha foi rompida.", "Рубеж прорван.", "La línea se ha roto."))
        {
            Lines = new Dictionary<string, IReadOnlyDictionary<string, string>>
            {
                ["M_PATROL"] = MissionTexts.In("Helicopters over the ridge!", "Hélicoptères au-dessus de la crête !", "Hubschrauber über dem Kamm!", "Helikopter di atas punggung bukit!", "尾根の上にヘリ！", "능선 위에 헬기!", "Helicópteros sobre a serra!", "Вертолёты над хребтом!", "¡Helicópteros sobre la cresta!"),
                ["M_FLANK"] = MissionTexts.In("Bombers on our flank!", "Bombardiers sur notre flanc !", "Bomber an unserer Flanke!", "Pembom di sayap kita!", "側面に爆撃機！", "측면에 폭격기!", "Bombardeiros no nosso flanco!", "Бомбардировщики на фланге!", "¡Bombarderos por el flanco!"),
            },
        },
        Theatre = Art.Theatres.TheatreKind.GreenCoast,
        Spawn = new(2000f, 900f, -5000f),
        WaitForEventToEnd = true,
        SurviveSeconds = 120,
        SurviveRemoteKey = "survive_seconds_hold_the_line",
        Enemies =
        [
            new(Enemies.Bomber, new(3000f, 1000f, 2000f), 180f) { Route = Loop(3000f, 1000f) },
            new(Enemies.Bomber, new(4000f, 1100f, 2500f), 180f) { Route = Loop(4000f, 1100f) },
        ],
        Containers = [new ContainerPlan([Enemies.Bomber, Enemies.Bomber, Enemies.Bomber], [new(7000f, 1200f, 6000f), new(-500f, 1200f, 6500f)])],
        SpawnInterval = 20f,
        SpawnRoute = Loop(2500f, 1200f),
        ProximityGroups =
        [
            new ProximityGroupPlan(new Vector3(4500f, 400f, 0f), 3500f,
            [
                new(Enemies.Helicopter, new(4500f, 450f, 200f), 0f) { Route = [new(4500f, 450f, 1200f), new(5200f, 480f, -600f), new(3800f, 450f, -900f)] },
                new(Enemies.Helicopter, new(4700f, 500f, -300f), 0f) { Route = [new(5200f, 480f, -600f), new(3800f, 450f, -900f), new(4500f, 450f, 1200f)] },
            ]),
        ],
        HiddenGroups =
        [
            new HiddenGroupPlan(HiddenRelease.Kills, [new(Enemies.Bomber, new(-1000f, 1000f, -2000f), 45f) { Route = Loop(1000f, 1000f) }])
            {
                // Kills is the figure that belongs to HiddenRelease.Kills; a Timed group sets
                // Seconds instead. MessageKey must match a key of Lines above, so rename M_FLANK
                // in both places.
                Kills = 2, MessageKey = "M_FLANK",
            },
        ],
    };

    // A racetrack over the coast's hills, flown round and round.
    private static Vector3[] Loop(float x, float height) =>
        [new(x, height, 3000f), new(x + 2000f, height, 1000f), new(x + 1000f, height, -2500f), new(x - 1500f, height, -1000f)];
}
