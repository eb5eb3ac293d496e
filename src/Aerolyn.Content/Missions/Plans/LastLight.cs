/*
 * Sets out the closing mission as data: two bombers circling from the start, a third released by
 * time, and an ending with slides and two spoken lines. Box makes the route for all three bombers
 * from a centre and a height. The ending's line keys are constants because the texts and the
 * EndingPlan must agree on them.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>The campaign's last mission: clear the last raiders from the islands' sky at dusk. Its first win plays the ending.</summary>
public static class LastLight
{
    /// <summary>
    /// Used both as a key of Lines and in the EndingPlan's list; going through the constant keeps
    /// the two from drifting apart when a key is renamed.
    /// </summary>
    public const string EndingLine1 = "M_END_1";
    public const string EndingLine2 = "M_END_2";

    /// <summary>
    /// EndGame and Ending are set together, as the ending belongs to a mission that closes a
    /// campaign. The hidden bomber starts at z = 6500 heading 180, straight down toward its route's
    /// first corner at z = 3000, so it needs no turn on the way in.
    /// </summary>
    public static MissionPlan Plan => new(Id: 5, MissionType.DESTROY, Difficult.MEDIUM, Reward: 60_000)
    {
        Scene = "Mission5",
        Names = new(
            Name: MissionTexts.In("Last Light", "Dernière lueur", "Letztes Licht", "Cahaya Terakhir", "最後の光", "마지막 빛", "Última Luz", "Последний свет", "Última luz"),
            Success: MissionTexts.In("The islands are free. Come home, pilot.", "Les îles sont libres. Rentrez, pilote.", "Die Inseln sind frei. Komm heim, Pilot.", "Pulau-pulau bebas. Pulanglah, pilot.", "島々は解放された。帰還せよ。", "섬들은 해방되었다. 귀환하라.", "As ilhas estão livres. Volte para casa, piloto.", "Острова свободны. Возвращайтесь, пилот.", "Las islas son libres. Vuelve a casa, piloto."),
            Failed: MissionTexts.In("We'll have to try again tomorrow.", "Il faudra réessayer demain.", "Wir müssen es morgen erneut versuchen.", "Kita harus mencoba lagi besok.", "明日もう一度だ。", "내일 다시 해야겠다.", "Teremos que tentar de novo amanhã.", "Придётся повторить завтра.", "Habrá que intentarlo mañana."))
        {
            Lines = new Dictionary<string, IReadOnlyDictionary<string, string>>
            {
                [EndingLine1] = MissionTexts.In("The last raiders have fallen. The Northern Shield holds.", "Les derniers pillards sont tombés. Le Bouclier du Nord tient.", "Die letzten Angreifer sind gefallen. Der Nordschild hält.", "Penyerang terakhir telah jatuh. Perisai Utara bertahan.", "最後の襲撃機が落ちた。北の盾は守られた。", "마지막 습격기가 떨어졌다. 북방의 방패는 건재하다.", "Os últimos invasores caíram. O Escudo do Norte resiste.", "Последние налётчики сбиты. Северный щит выстоял.", "Los últimos atacantes han caído. El Escudo del Norte resiste."),
                [EndingLine2] = MissionTexts.In("Thank you, pilot. The islands sleep in peace tonight.", "Merci, pilote. Les îles dorment en paix ce soir.", "Danke, Pilot. Die Inseln schlafen heute Nacht in Frieden.", "Terima kasih, pilot. Pulau-pulau tidur damai malam ini.", "ありがとう、パイロット。今夜、島々は安らかに眠る。", "고맙다, 조종사. 오늘 밤 섬들은 평화롭게 잠든다.", "Obrigado, piloto. As ilhas dormem em paz esta noite.", "Спасибо, пилот. Сегодня острова спят спокойно.", "Gracias, piloto. Las islas duermen en paz esta noche."),
            },
        },
        Time = Art.Theatres.TimeOfDay.Dusk,
        Spawn = new(0f, 1000f, -5500f),
        EndGame = true,
        Ending = new EndingPlan(Slides: 3, [EndingLine1, EndingLine2]),
        Enemies =
        [
            new(Enemies.Bomber, new(-2000f, 1000f, 1000f), 0f) { Route = Box(-2000f, 1000f) },
            new(Enemies.Bomber, new(2000f, 1100f, 1500f), 0f) { Route = Box(2000f, 1100f) },
        ],
        HiddenGroups =
        [
            new HiddenGroupPlan(HiddenRelease.Timed, [new(Enemies.Bomber, new(0f, 1200f, 6500f), 180f) { Route = Box(0f, 1200f) }]) { Seconds = 40f },
        ],
    };

    /// <summary>
    /// A diamond round x, flown from its far tip by the +x side, the near tip and the -x side.
    /// Box(-2000) spans x from -3800 to -200 and Box(2000) from 200 to 3800, so those two never
    /// cross. Box(0) overlaps both, and its height of 1200 against their 1000 and 1100 keeps it
    /// clear of them.
    /// </summary>
    private static Vector3[] Box(float x, float height) =>
        [new(x, height, 3000f), new(x + 1800f, height, 1000f), new(x, height, -1500f), new(x - 1800f, height, 1000f)];
}
