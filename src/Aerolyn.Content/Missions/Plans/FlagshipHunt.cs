/*
 * Describes a timed hunt as data: three aircraft flying loops at different heights, a missile zone
 * to the south-east, and a hidden pair of bombers released when the player enters a sphere. Oval
 * turns a centre into the four waypoints of each loop, for the visible and the hidden aircraft
 * alike. The release sphere sits under the flagship's loop, so changing that loop means checking
 * the sphere too.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// The enemy flagship and its two pathfinders circle the islands: down all three before the clock runs out. The
/// missile battery on the eastern island guards its sky, and more bombers join when the player comes close.
/// </summary>
public static class FlagshipHunt
{
    /// <summary>
    /// The flagship and its two bombers fly at 1300, 1150 and 1250 m, so their loops cross on the
    /// map yet stay at least 50 m apart in height.
    /// </summary>
    public static MissionPlan Plan => new(Id: 4, MissionType.DESTROY, Difficult.MEDIUM, Reward: 45_000)
    {
        Scene = "Mission4",
        Names = new(
            Name: MissionTexts.In("Flagship Hunt", "Chasse au vaisseau amiral", "Jagd auf das Flaggschiff", "Buru Kapal Induk", "旗艦狩り", "기함 사냥", "Caça à Nau Capitânia", "Охота на флагман", "Caza del buque insignia"),
            Success: MissionTexts.In("The flagship is down! Their air wing is broken.", "Le vaisseau amiral est abattu ! Leur escadre est brisée.", "Das Flaggschiff ist unten! Ihre Staffel ist zerschlagen.", "Kapal induk jatuh! Skuadron mereka hancur.", "旗艦撃墜！敵航空団は壊滅だ。", "기함 격추! 적 비행단은 무너졌다.", "A capitânia caiu! A ala aérea deles foi quebrada.", "Флагман сбит! Их авиакрыло разбито.", "¡Buque insignia derribado! Su ala aérea está rota."),
            Failed: MissionTexts.In("The flagship got away.", "Le vaisseau amiral s'est échappé.", "Das Flaggschiff ist entkommen.", "Kapal induk lolos.", "旗艦に逃げられた。", "기함을 놓쳤다.", "A capitânia escapou.", "Флагман ушёл.", "El buque insignia ha escapado."))
        {
            Lines = new Dictionary<string, IReadOnlyDictionary<string, string>>
            {
                ["M_ESCORTS"] = MissionTexts.In("Escort bombers closing on you!", "Bombardiers d'escorte en approche !", "Begleitbomber nähern sich!", "Pembom pengawal mendekat!", "護衛の爆撃機が接近！", "호위 폭격기 접근!", "Bombardeiros de escolta se aproximando!", "Бомбардировщики сопровождения на подходе!", "¡Bombarderos de escolta acercándose!"),
            },
        },
        Time = Art.Theatres.TimeOfDay.Dusk,
        Spawn = new(-3000f, 1100f, -5500f),
        CountdownMinutes = 6,
        Enemies =
        [
            new(MissionUnits.Flagship, new(0f, 1300f, 2500f), 90f, Boss: true) { Route = Oval(0f, 1300f, 2500f) },
            new(Enemies.Bomber, new(-600f, 1150f, 2200f), 90f, Target: true) { Route = Oval(-600f, 1150f, 1900f) },
            new(Enemies.Bomber, new(600f, 1250f, 2900f), 90f, Target: true) { Route = Oval(600f, 1250f, 3100f) },
        ],
        MissileZones = [new MissileZonePlan(new Vector3(3500f, 200f, -1500f), 1400f, 6f)],
        HiddenGroups =
        [
            new HiddenGroupPlan(HiddenRelease.Trigger,
            [
                new(Enemies.Bomber, new(-4500f, 1000f, 4000f), 90f) { Route = Oval(-1500f, 1000f, 3500f) },
                new(Enemies.Bomber, new(-4800f, 1050f, 3600f), 90f) { Route = Oval(-1200f, 1050f, 3000f) },
            ])
            {
                // The flagship's southern waypoint, (0, 1300, 1000), is 100 m above this centre,
                // so following it round brings the player into the sphere. The spawn is over 7,000
                // m away, well outside the 2200 m radius, so the group can't come out at the
                // start. The message key must match an entry in Lines above.
                Centre = new Vector3(0f, 1200f, 1000f), Radius = 2200f, MessageKey = "M_ESCORTS",
            },
        ],
    };

    /// <summary>
    /// Four waypoints at one height, 2500 m from the centre along x and 1500 m along z, in the
    /// order east, north, west, south. A centre of (0, 2500) gives (2500, 2500), (0, 4000), (-2500,
    /// 2500) and (0, 1000).
    /// </summary>
    private static Vector3[] Oval(float x, float height, float z) =>
        [new(x + 2500f, height, z), new(x, height, z + 1500f), new(x - 2500f, height, z), new(x, height, z - 1500f)];
}
