/*
 * Resolves the ad settings that can be tuned remotely, such as cooldowns, banner memory rules and
 * vendor lists. Most properties try a remote key, then AdsSettings, then a constant;
 * AutoInitialize skips the remote step, while the intrinsic switch and the allowed-vendor list
 * skip the settings. Nothing is cached here, so a changed remote value counts from the next read,
 * and two reads in one operation may differ.
 */
using Library = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;

namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// The configuration properties: each asks the remote configuration first, then the ad settings, then a built-in
/// value, afresh at every read.
/// </summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// The keys must match the remote configuration's names exactly: a misspelt one raises no
    /// error, the lookup just misses and the next source answers.
    /// </summary>
    public const string InterstitialCooldownKey = "interstitial_cooldown";
    public const string InterstitialCooldownFromSessionStartKey = "interstitial_cooldown_from_session_start";
    public const string InterstitialCooldownAfterRewardedKey = "interstitial_cooldown_after_rewarded";
    public const string UseInterstitialAsRewardedFallbackKey = "use_interstitial_as_rewarded_fallback";
    public const string DestroyBannerOnLowMemoryKey = "destroy_banner_on_low_memory";
    public const string MinimumMemoryForBannersKey = "minimum_memory_for_banners";
    public const string DisableIntrinsicAdsKey = "disable_intrinsic_ads";
    public const string IntrinsicAdProvidersPriorityListKey = "intrinsic_ad_providers_priority_list";
    public const string IntrinsicAdProvidersListKey = "intrinsic_ad_providers_list";
    public const string AdLoadRetrySecondsKey = "ad_load_retry_seconds";

    private const float DefaultAdLoadRetrySeconds = 30f;

    /// <summary>Seconds between interstitials. A text that is no time span throws a format failure.</summary>
    public static double InterstitialCooldown =>
        Cooldown(InterstitialCooldownKey, static s => s.InterstitialCooldown);

    /// <summary>
    /// Resolved like InterstitialCooldown, under its own key and setting, and it fails in the same
    /// way on a malformed remote text.
    /// </summary>
    public static double InterstitialCooldownFromSessionStart =>
        Cooldown(InterstitialCooldownFromSessionStartKey, static s => s.InterstitialCooldownFromSessionStart);

    public static double InterstitialCooldownAfterRewarded =>
        Cooldown(InterstitialCooldownAfterRewardedKey, static s => s.InterstitialCooldownAfterRewarded);

    /// <summary>
    /// A remote false stands, since the ?? belongs to the settings branch alone; true is used only
    /// when neither source answers.
    /// </summary>
    public static bool UseInterstitialAsRewardedFallback =>
        Library.Instance.TryGetBool(UseInterstitialAsRewardedFallbackKey, out bool value)
            ? value
            : AdsSettings.Load()?.UseInterstitialAsRewardedFallback ?? true;

    public static bool AutoInitialize => AdsSettings.Load()?.AutoInitialize ?? true;

    /// <summary>
    /// Read when a low-memory signal arrives; if true, the banner is destroyed and must be created
    /// again before it can show.
    /// </summary>
    public static bool DestroyBannerOnLowMemory =>
        Library.Instance.TryGetBool(DestroyBannerOnLowMemoryKey, out bool value)
            ? value
            : AdsSettings.Load()?.DestroyBannerOnLowMemory ?? true;

    public static int MinimumMemoryForBanners =>
        Library.Instance.TryGetInt(MinimumMemoryForBannersKey, out int value)
            ? value
            : AdsSettings.Load()?.MinimumMemoryForBanners ?? 0;

    /// <summary>False only when the remote switch that disables them is present and on.</summary>
    public static bool IsIntrinsicAdsEnabled => !(Library.Instance.TryGetBool(DisableIntrinsicAdsKey, out bool off) && off);

    /// <summary>
    /// A remote list holding only blank entries comes back empty, not null, so it still replaces
    /// the list in the settings.
    /// </summary>
    public static List<string>? IntrinsicAdProvidersPriorityList =>
        RemoteTextLists.Read(IntrinsicAdProvidersPriorityListKey) ?? AdsSettings.Load()?.IntrinsicAdProvidersPriorityList;

    /// <summary>The vendors allowed to show; none means no restriction.</summary>
    public static List<string>? IntrinsicAdProvidersList => RemoteTextLists.Read(IntrinsicAdProvidersListKey);

    /// <summary>
    /// The 30 seconds apply only without both a remote value and settings; settings that hold 0
    /// give 0.
    /// </summary>
    public static float AdLoadRetrySeconds =>
        Library.Instance.TryGetFloat(AdLoadRetrySecondsKey, out float value)
            ? value
            : AdsSettings.Load()?.AdLoadRetrySeconds ?? DefaultAdLoadRetrySeconds;

    /// <summary>
    /// Gives seconds from either source: remote text is parsed and converted, while the authored
    /// number is returned as it is and so must already be in seconds.
    /// </summary>
    private static double Cooldown(string key, Func<AdsSettings, double> authored)
    {
        if (Library.Instance.TryGetString(key, out string? text))
        {
            // A text that is present but malformed throws here and does not fall through to the
            // settings.
            return SerializableTimeSpan.Parse(text).TotalSeconds;
        }

        return AdsSettings.Load() is { } settings ? authored(settings) : 0;
    }
}
