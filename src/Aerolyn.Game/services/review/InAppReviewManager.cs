using System.Globalization;
using Aerolyn.Game.Core.RemoteConfig;
using Library = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;

namespace Aerolyn.Game.Services;

/// <summary>
/// The rules of the store-review prompt: never after a review, at most a remote number of times, not again within
/// a remote interval; its counters in the settings store, its analytics events, and the review flow itself.
/// </summary>
public static class InAppReviewManager
{
    public const string DidPlayerReviewKey = "inAppReview_DidPlayerReview";
    public const string ShowCountKey = "inAppReview_ShowCount";
    public const string LastShownTimestampKey = "inAppReview_LastShownTimestamp";
    public const string MaxShowCountRemoteKey = "inAppReview_MaxShowCount";
    public const string MinIntervalRemoteKey = "inAppReview_MinIntervalBetweenShowing";

    private const int DefaultMaxShowCount = 3;
    private const long DefaultMinIntervalSeconds = 43200;

    private static World? _run;
    private static int _maxTimesToShowInAppReview = DefaultMaxShowCount;
    private static long _minTimeBetweenShowingAppReview = DefaultMinIntervalSeconds;

    /// <summary>The most prompts; each check takes the remote value when there is one.</summary>
    public static int MaxTimesToShowInAppReview
    {
        get
        {
            FollowRun();
            return _maxTimesToShowInAppReview;
        }
        set
        {
            FollowRun();
            _maxTimesToShowInAppReview = value;
        }
    }

    /// <summary>Seconds between prompts; each check takes the remote value when there is one.</summary>
    public static long MinTimeBetweenShowingAppReview
    {
        get
        {
            FollowRun();
            return _minTimeBetweenShowingAppReview;
        }
        set
        {
            FollowRun();
            _minTimeBetweenShowingAppReview = value;
        }
    }

    public static bool PlayerReviewedApp => Settings.GetInt(DidPlayerReviewKey, 0) != 0;

    public static int CurrentReviewShowCount => Settings.GetInt(ShowCountKey, 0);

    /// <summary>Unix seconds of the last prompt; 0 (long ago) when the stored text does not read.</summary>
    public static long LastShownReviewTimestamp =>
        long.TryParse(Settings.GetString(LastShownTimestampKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long t) ? t : 0;

    /// <summary>The device's clock as Unix seconds.</summary>
    public static long UnixNow => new DateTimeOffset(DeviceInfo.LocalNow).ToUnixTimeSeconds();

    public static bool ShouldShowInAppReview()
    {
        MaxTimesToShowInAppReview = Library.Instance.GetInt(MaxShowCountRemoteKey, MaxTimesToShowInAppReview);
        MinTimeBetweenShowingAppReview = Library.Instance.GetLong(MinIntervalRemoteKey, MinTimeBetweenShowingAppReview);
        if (PlayerReviewedApp || CurrentReviewShowCount >= MaxTimesToShowInAppReview)
        {
            return false;
        }

        return UnixNow - LastShownReviewTimestamp >= MinTimeBetweenShowingAppReview;
    }

    public static void IncreaseShowCountAndSave()
    {
        int count = CurrentReviewShowCount + 1;
        Settings.SetInt(ShowCountKey, count);
        Settings.SetString(LastShownTimestampKey, UnixNow.ToString(CultureInfo.InvariantCulture));
        AnalyticsManager.Instance.LogEvent("rating_impression", "impression_number", count);
    }

    public static void OnPlayerRefusedReview() =>
        AnalyticsManager.Instance.LogEvent("rating_no", "impression_number", CurrentReviewShowCount);

    /// <summary>The review flow: "rating_yes", then the platform's request and launch; only a flow without error counts.</summary>
    public static IEnumerable<Wait> ShowNativeReviewRoutine()
    {
        AnalyticsManager.Instance.LogEvent("rating_yes", "impression_number", CurrentReviewShowCount);
        Task<ReviewInfo> request = ReviewFlow.RequestReviewFlowAsync();
        yield return Wait.For(request);
        if (!request.IsCompletedSuccessfully)
        {
            Log.Error(ErrorName(request.Exception));
            yield break;
        }

        Task launch = ReviewFlow.LaunchReviewFlowAsync(request.Result);
        yield return Wait.For(launch);
        if (!launch.IsCompletedSuccessfully)
        {
            Log.Error(ErrorName(launch.Exception));
            yield break;
        }

        OnPlayerReviewedApp();
    }

    private static void OnPlayerReviewedApp() => Settings.SetInt(DidPlayerReviewKey, 1);

    private static string ErrorName(AggregateException? failure) =>
        failure?.InnerException is ReviewException review ? review.Code.ToString() : failure?.InnerException?.Message ?? "Unknown";

    // The statics start afresh in every run and then follow the remote values.
    private static void FollowRun()
    {
        World? current = World.IsRunning ? World.Current : null;
        if (!ReferenceEquals(current, _run))
        {
            _run = current;
            _maxTimesToShowInAppReview = DefaultMaxShowCount;
            _minTimeBetweenShowingAppReview = DefaultMinIntervalSeconds;
        }
    }
}
