/*
 * Holds the content of one campaign as plain data, with no logic of its own. Campaigns.All lists
 * the plan, and GameCatalogue turns a listed plan into a Campaign: the spot becomes a mission
 * record and a place on the globe, the two colours paint the thumbnail, and the tips become a text
 * asset.
 */
using Aerolyn.Content.Frontend.Catalogue;

namespace Aerolyn.Content.Frontend.Campaigns;

/// <summary>The first story campaign: the island chain's defence, from the harbour outward.</summary>
public static class NorthernShield
{
    /// <summary>
    /// Each read makes a new plan. Name serves as the campaign's id and also seeds the thumbnail's
    /// noise, so renaming changes both. Spot 0, at 18° north and 42° east, lands near (0.64, 0.31,
    /// -0.71) on the globe. The tips have ten columns parted by semicolons, the key and nine
    /// languages, so a translation must not contain a semicolon, and a new row needs all ten cells
    /// in the heading's order. The indentation before the closing quotes is stripped from every
    /// row.
    /// </summary>
    public static CampaignPlan Plan => new("NorthernShield", GameMode.CAMPAIGN)
    {
        EnglishName = "Northern Shield",
        NameKey = "CAMP_NORTHERN_SHIELD",
        Spots = [new SpotPlan(0, 18f, 42f)],
        Achievement = "campaign_northern_shield",
        Sky = new Color(0.32f, 0.5f, 0.74f),
        Land = new Color(0.32f, 0.48f, 0.26f),
        Tips = """
            key;en-US;fr-FR;de;idn;jp;kr;pt-BR;ru;es
            TIPS;Tips;Conseils;Tipps;Tips;ヒント;팁;Dicas;Советы;Consejos
            TIP1;Hold Shift to boost: the burner refills while you cruise.;Maintenez Maj pour la postcombustion : elle se recharge en croisière.;Halte Umschalt für den Nachbrenner: er lädt sich im Reiseflug wieder auf.;Tahan Shift untuk boost: terisi lagi saat terbang santai.;Shiftでブースト。巡航中に回復します。;Shift를 누르면 부스터: 순항 중에 다시 찹니다.;Segure Shift para o pós-combustor: ele recarrega em cruzeiro.;Держите Shift для форсажа: он восстанавливается в полёте.;Mantén Mayús para el posquemador: se recarga al volar en crucero.
            TIP2;Lock on before you fire: a guided missile needs its target in the square.;Verrouillez avant de tirer : le missile guidé a besoin de sa cible dans le carré.;Erst aufschalten, dann feuern: die Lenkrakete braucht ihr Ziel im Quadrat.;Kunci dulu sebelum menembak: rudal butuh target di kotak.;撃つ前にロックオン。誘導ミサイルは四角の中の標的が必要です。;쏘기 전에 조준하세요: 유도 미사일은 사각형 안의 표적이 필요합니다.;Trave antes de disparar: o míssil guiado precisa do alvo no quadrado.;Сначала захват, потом пуск: ракете нужна цель в рамке.;Fija antes de disparar: el misil guiado necesita su blanco en el recuadro.
            TIP3;Fly low over the sea to slip under the enemy's radar.;Volez bas au-dessus de la mer pour passer sous le radar ennemi.;Flieg tief über dem Meer, um unter dem Radar durchzuschlüpfen.;Terbang rendah di atas laut untuk lolos dari radar musuh.;海面すれすれを飛べば敵のレーダーをかわせます。;바다 위를 낮게 날면 적 레이더를 피할 수 있습니다.;Voe baixo sobre o mar para escapar do radar inimigo.;Летите низко над морем, чтобы уйти от радара.;Vuela bajo sobre el mar para colarte bajo el radar enemigo.
            TIP4;Better airplanes open as you complete missions: visit the hangar often.;De meilleurs avions se débloquent au fil des missions : passez au hangar.;Bessere Flugzeuge werden mit jedem Einsatz frei: schau oft in den Hangar.;Pesawat lebih baik terbuka seiring misi selesai: sering kunjungi hanggar.;任務を達成するとより良い機体が解放されます。格納庫をのぞきましょう。;임무를 완료하면 더 좋은 기체가 열립니다. 격납고를 자주 찾으세요.;Aviões melhores são liberados com as missões: visite o hangar.;С каждой миссией открываются новые самолёты: заглядывайте в ангар.;Con cada misión se desbloquean aviones mejores: visita el hangar.
            """,
    };
}
