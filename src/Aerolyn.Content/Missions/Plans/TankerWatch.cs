/*
 * Describes a defence mission whose texts are written in place instead of being loaded from the
 * mission table. The defended spot, the start of each bomber and the points of its route are
 * worked out from one anchorage, so the attack stays aimed at the tanker. Two bombers are there
 * from the start, and a timed hidden group brings two more through the same helper. Each read of
 * the plan builds new objects.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>A tanker anchored off the islands; bomber pairs come at it low from the west. Shoot them all down before they bomb it.</summary>
public static class TankerWatch
{
    /// <summary>
    /// Moving this moves the defended spot and the bombers' routes with it, but not their starting
    /// x of -7000 or the jet's spawn, which are plain numbers and need changing by hand.
    /// </summary>
    private static readonly Vector3 Anchorage = new(-2500f, 0f, 4500f);

    /// <summary>
    /// The hidden group's MessageKey has to match a key in Lines, here M_SECOND_WAVE. Texts go to
    /// MissionTexts.In by position, so each call keeps the same order of nine languages. A bomber's
    /// delay is distance, not time: Bomber(-7000, -300, 600) starts at x -7600, z 4200, and so
    /// arrives behind its partner.
    /// </summary>
    public static MissionPlan Plan => new(Id: 1, MissionType.DEFEND, Difficult.EASY, Reward: 25_000)
    {
        Scene = "Mission1",
        Names = new(
            Name: MissionTexts.In("Tanker Watch", "Veille du pétrolier", "Tankerwache", "Jaga Kapal Tanker", "タンカー護衛", "유조선 경계", "Vigia do Petroleiro", "Охрана танкера", "Guardia del petrolero"),
            Success: MissionTexts.In("The tanker is safe. Well flown!", "Le pétrolier est sauf. Bien piloté !", "Der Tanker ist sicher. Gut geflogen!", "Tanker aman. Terbang bagus!", "タンカーは無事だ。見事な飛行だ！", "유조선은 무사하다. 잘했다!", "O petroleiro está salvo. Belo voo!", "Танкер в безопасности. Отлично!", "El petrolero está a salvo. ¡Bien volado!"),
            Failed: MissionTexts.In("The tanker is burning. We failed.", "Le pétrolier brûle. C'est un échec.", "Der Tanker brennt. Wir haben versagt.", "Tanker terbakar. Kita gagal.", "タンカーが炎上…任務失敗だ。", "유조선이 불탄다. 실패했다.", "O petroleiro está em chamas. Falhamos.", "Танкер горит. Мы провалились.", "El petrolero arde. Hemos fallado."))
        {
            Lines = new Dictionary<string, IReadOnlyDictionary<string, string>>
            {
                ["M_SECOND_WAVE"] = MissionTexts.In("More bombers from the west!", "D'autres bombardiers à l'ouest !", "Weitere Bomber aus dem Westen!", "Pembom lagi dari barat!", "西から爆撃機の増援！", "서쪽에서 폭격기 추가!", "Mais bombardeiros do oeste!", "Ещё бомбардировщики с запада!", "¡Más bombarderos desde el oeste!"),
            },
            DefendName = MissionTexts.In("Tanker Corva", "Pétrolier Corva", "Tanker Corva", "Tanker Corva", "タンカー・コルヴァ", "유조선 코르바", "Petroleiro Corva", "Танкер «Корва»", "Petrolero Corva"),
        },
        Spawn = new(-2500f, 900f, 1500f),
        Defend = new DefendPlan(Anchorage, 90f, Life: 900),
        Enemies =
        [
            Bomber(-7000f, 400f, 0f),
            Bomber(-7000f, -300f, 600f),
        ],

        // The second pair shows up on the radar a minute in, when the first is dealt with.
        HiddenGroups = [new HiddenGroupPlan(HiddenRelease.Timed, [Bomber(-7000f, 250f, 0f), Bomber(-7000f, -450f, 500f)]) { Seconds = 60f, MessageKey = "M_SECOND_WAVE" }],
    };

    // From the west, low over the water and straight over the tanker, then round again.
    private static EnemyPlacement Bomber(float x, float zOffset, float delayMetres) =>
        new(Enemies.Bomber, new Vector3(x - delayMetres, 300f, Anchorage.Z + zOffset), 90f)
        {
            Route =
            [
                new(Anchorage.X - 2500f, 220f, Anchorage.Z + (zOffset * 0.2f)),
                new(Anchorage.X, 170f, Anchorage.Z),
                new(Anchorage.X + 3000f, 300f, Anchorage.Z - 800f),
                new(Anchorage.X + 1500f, 400f, Anchorage.Z - 3500f),
                new(Anchorage.X - 3500f, 350f, Anchorage.Z - 1500f),
            ],
        };
}
