using System.Globalization;
using Aerolyn.Game.Core.RemoteConfig;
using LibraryRemoteConfig = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;

namespace Aerolyn.Game.Services;

/// <summary>
/// The rules of the rating prompt: never after a review, at most a remotely set number of times, and not again
/// within a remotely set interval; the counters live in the settings store.
/// </summary>
public static class InAppReviewManager
{
    public const string DidPlayerReviewKey = "inAppReview_DidPlayerReview";
    public const string ShowCountKey = "inAppReview_ShowCount";
    public const string LastShownKey = "inAppReview_LastShownTimestamp";

    public static int MaxTimesToShowInAppReview = 3;
    public static long MinTimeBetweenShowingAppReview = 43_200;

    public static bool PlayerReviewedApp => Settings.GetInt(DidPlayerReviewKey, 0) != 0;

    public static int CurrentReviewShowCount => Settings.GetInt(ShowCountKey, 0);

    public static long LastShownReviewTimestamp =>
        long.TryParse(Settings.GetString(LastShownKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long t) ? t : 0;

    private static long Now => new DateTimeOffset(DeviceInfo.LocalNow).ToUnixTimeSeconds();

    public static bool ShouldShowInAppReview()
    {
        MaxTimesToShowInAppReview = LibraryRemoteConfig.Instance.GetInt("inAppReview_MaxShowCount", MaxTimesToShowInAppReview);
        MinTimeBetweenShowingAppReview = LibraryRemoteConfig.Instance.GetLong("inAppReview_MinIntervalBetweenShowing", MinTimeBetweenShowingAppReview);
        if (PlayerReviewedApp || CurrentReviewShowCount >= MaxTimesToShowInAppReview)
        {
            return false;
        }

        return Now - LastShownReviewTimestamp >= MinTimeBetweenShowingAppReview;
    }

    public static void IncreaseShowCountAndSave()
    {
        int count = CurrentReviewShowCount + 1;
        Settings.SetInt(ShowCountKey, count);
        Settings.SetString(LastShownKey, Now.ToString(CultureInfo.InvariantCulture));
        AnalyticsManager.Instance.LogEvent("rating_impression", new Dictionary<string, object?> { ["impression_number"] = count });
    }

    public static void OnPlayerRefusedReview() =>
        AnalyticsManager.Instance.LogEvent("rating_no", new Dictionary<string, object?> { ["impression_number"] = CurrentReviewShowCount });

    /// <summary>The review flow: the "yes" is told first, then the platform's flow runs; only a flow without error counts as a review.</summary>
    public static IEnumerable<Wait> ShowNativeReviewRoutine()
    {
        AnalyticsManager.Instance.LogEvent("rating_yes", new Dictionary<string, object?> { ["impression_number"] = CurrentReviewShowCount });
        Task<ReviewResult> request = ReviewService.RequestReviewFlowAsync();
        yield return Wait.For(request);
        if (request.Result is not ReviewResult.NoError)
        {
            Log.Error("The review could not start: " + request.Result);
            yield break;
        }

        Task<ReviewResult> launch = ReviewService.LaunchReviewFlowAsync();
        yield return Wait.For(launch);
        if (launch.Result is ReviewResult.NoError)
        {
            Settings.SetInt(DidPlayerReviewKey, 1);
        }
        else
        {
            Log.Error("The review did not finish: " + launch.Result);
        }
    }
}
