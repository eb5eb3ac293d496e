/*
 * Builds the two settings objects that ServicesContent.Register puts into the game's resources for
 * the advertising and notification code. The ad unit names live in arrays, and Ads() spreads them
 * into the lists, parallel groups and priority orders it fills, so one edit to an array reaches
 * each place that uses it. Both methods create a new object on every call, so the result should be
 * fetched from the resources and not built again.
 */
using Aerolyn.Game.Services.Ads;

namespace Aerolyn.Content.Services;

/// <summary>The authored settings of the advertising and notification libraries.</summary>
public static class ServicesSettings
{
    /// <summary>
    /// Order matters: these units lead the interstitial priority order, and the first one also
    /// names the no-fill cooldown entry, which becomes "aerolyn-interstitial-high_120s".
    /// </summary>
    public static readonly string[] InterstitialHighUnits = ["aerolyn-interstitial-high", "aerolyn-interstitial-mid"];
    /// <summary>
    /// Forms the second parallel group and the tail of the priority order, so the combined order
    /// holds five units, the two high ones first.
    /// </summary>
    public static readonly string[] InterstitialBackupUnits =
        ["aerolyn-interstitial-backup-a", "aerolyn-interstitial-backup-b", "aerolyn-interstitial-backup-c"];
    /// <summary>
    /// Fills both the rewarded unit list and its priority order, so reordering this array reorders
    /// the two together.
    /// </summary>
    public static readonly string[] RewardedUnits = ["aerolyn-rewarded-main", "aerolyn-rewarded-backup"];
    /// <summary>
    /// Goes into the banner unit list alone; banners are given no priority order here.
    /// </summary>
    public static readonly string[] BannerUnits = ["aerolyn-banner-main", "aerolyn-banner-backup"];

    /// <summary>The network named, two interstitial groups loading side by side, the rewarded and banner units.</summary>
    public static AdsSettings Ads() => new()
    {
        _mobileProvider = AdProvider.ApplovinMax,
        _interstitialCooldown = 60,
        _interstitialCooldownFromSessionStart = 60,
        _interstitialCooldownAfterRewarded = 60,
        _applovinAndroidInterstitialParallelGroups =
        [
            new ParallelAdUnitGroup { _adUnits = [.. InterstitialHighUnits] },
            new ParallelAdUnitGroup { _adUnits = [.. InterstitialBackupUnits] },
        ],
        _applovinAndroidRewardedAdUnitList = [.. RewardedUnits],
        _applovinAndroidBannerAdUnitList = [.. BannerUnits],
        _applovinAndroidInterstitialPriorityOrder = [.. InterstitialHighUnits, .. InterstitialBackupUnits],
        _applovinAndroidRewardedPriorityOrder = [.. RewardedUnits],
        _applovinAdLoadTimeoutSeconds = 15,
        _applovinAdUnitNoFillCooldowns = [InterstitialHighUnits[0] + "_120s"],
        _applovinInterstitialLoadDelaySeconds = 0.5f,
        _applovinSdkKey = "house-network",
    };

    /// <summary>The title and the texts of the notifications that would call a player back.</summary>
    public static LocalNotificationsSettings Notifications() => new()
    {
        GenericNotificationTitle = "Aerolyn",
        GenericNotifications =
        [
            "Your squadron is waiting on the flight line, pilot.",
            "Fresh missions are on the map. Ready for take-off?",
            "The hangar crew has your jet fuelled and armed.",
            "Enemy bombers spotted over the coast. We need you up there!",
            "Survival mode: how many waves can you hold this time?",
            "A rare airplane is waiting for you in the hangar.",
            "Clear skies today. A perfect day to fly.",
            "Command has not heard from you in a while. Report in, pilot!",
        ],
        DefaultSmallIconIdentifier = "icon_small",
        DefaultLargeIconIdentifier = "icon_large",
    };
}
