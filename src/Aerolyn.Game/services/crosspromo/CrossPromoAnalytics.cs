/*
 * Logs the panel's impressions and clicks, with the app's id as the "game" parameter wherever one
 * app is concerned; a null app still logs the event, with a null value.
 */
namespace Aerolyn.Game.Services.CrossPromo;

/// <summary>The cross-promotion panel's analytics events.</summary>
public static class CrossPromoAnalytics
{
    public static void LogMainScreenImpression(CrossPromoInfo? info) => LogGame("cp_main_impr", info);

    public static void LogAppListImpression() => AnalyticsManager.Instance.LogEvent("cp_all_impr");

    public static void LogMainScreenClick(CrossPromoInfo? info) => LogGame("cp_click_game_main", info);

    public static void LogAppListClick(CrossPromoInfo? info) => LogGame("cp_click_game_all", info);

    private static void LogGame(string name, CrossPromoInfo? info) => AnalyticsManager.Instance.LogEvent(name, "game", info?.Id);
}
