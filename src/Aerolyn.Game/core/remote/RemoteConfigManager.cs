using Aerolyn.Game.Core.RemoteConfig;
using LibraryManager = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;

namespace Aerolyn.Game.Core;

/// <summary>
/// The game's own remote keys: their built-in defaults, registered once at start-up, and one getter each. Every
/// getter's default equals the registered one, so it answers the same whether or not registration has happened.
/// </summary>
public static class RemoteConfigManager
{
    public const string AutoBuyWeaponsKey = "auto_buy_weapons";
    public const string AutoBoostWeaponsKey = "auto_boost_weapons";
    public const string ManualTakeOffLandingDefaultKey = "manual_takeoff_landing_default";
    public const string BannerIncludeListKey = "banner_include_list";
    public const string AutoSkipBriefingScreenKey = "auto_skip_briefing_screen";
    public const string DefaultYAxisInvertedKey = "default_y_axis_inverted";
    public const string MissionsBeforeInterstitialKey = "missions_before_interstitial";
    public const string InterstitialCooldownKey = "interstitial_cooldown";
    public const string InterstitialCooldownAfterRewardedKey = "interstitial_cooldown_after_rewarded";
    public const string InterstitialCooldownFromSessionStartKey = "interstitial_cooldown_from_session_start";
    public const string CloudSaveEnabledKey = "google_play_cloud_save_enabled";
    public const string QualityLowSystemMemoryKey = "quality_low_system_memory";
    public const string QualityMediumSystemMemoryKey = "quality_medium_system_memory";

    private const string DefaultCooldown = "60s";

    private static LibraryManager Library => LibraryManager.Instance;

    /// <summary>Load hook after the first scene's objects exist: the game's defaults replace any earlier ones.</summary>
    public static void SetupDefaultValues() => Library.DefaultValues = new Dictionary<string, object?>(StringComparer.Ordinal)
    {
        [AutoBuyWeaponsKey] = true,
        [AutoBoostWeaponsKey] = true,
        [ManualTakeOffLandingDefaultKey] = false,
        [BannerIncludeListKey] = "",
        [AutoSkipBriefingScreenKey] = false,
        [DefaultYAxisInvertedKey] = false,
        [MissionsBeforeInterstitialKey] = 0,
        [InterstitialCooldownKey] = DefaultCooldown,
        [InterstitialCooldownAfterRewardedKey] = DefaultCooldown,
        [InterstitialCooldownFromSessionStartKey] = DefaultCooldown,
        [CloudSaveEnabledKey] = true,
    };

    public static bool GetBool(string key, bool defaultValue) => Library.GetBool(key, defaultValue);

    public static int GetInt(string key, int defaultValue) => Library.GetInt(key, defaultValue);

    public static T? GetObject<T>(string key, T? defaultValue) => Library.GetObject(key, defaultValue);

    public static bool GetAutoBuyWeapons() => Library.GetBool(AutoBuyWeaponsKey, true);

    public static bool GetAutoBoostWeapons() => Library.GetBool(AutoBoostWeaponsKey, true);

    public static bool GetManualTakeOffLandingDefaultValue() => Library.GetBool(ManualTakeOffLandingDefaultKey, false);

    public static string GetBannerIncludeList() => Library.GetString(BannerIncludeListKey, "");

    public static bool GetAutoSkipBriefingScreen() => Library.GetBool(AutoSkipBriefingScreenKey, false);

    public static bool GetDefaultYAxisInverted() => Library.GetBool(DefaultYAxisInvertedKey, false);

    public static int GetMissionsBeforeInterstitial() => Library.GetInt(MissionsBeforeInterstitialKey, 0);

    public static bool GetGooglePlayCloudSaveEnabled() => Library.GetBool(CloudSaveEnabledKey, true);

    public static int GetQualityLowSystemMemory(int defaultValue) => Library.GetInt(QualityLowSystemMemoryKey, defaultValue);

    public static int GetQualityMediumSystemMemory(int defaultValue) =>
        Library.GetInt(QualityMediumSystemMemoryKey, defaultValue);
}
