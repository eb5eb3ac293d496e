/*
 * Checks when the game may ask for a rating and what the answer changes. The prompt depends on a
 * stored count, a stored time and a flag for a completed review, the first two against limits that
 * remote values can change. Tests move the shared time in at forward instead of waiting, and each
 * puts the real clock back in a finally block. The review flow itself runs as a coroutine on a
 * host component, so frames must pass before its effects can be seen.
 */
namespace Aerolyn.Tests.Services;

public sealed class ReviewTests
{
    /// <summary>
    /// Static, so it keeps its value from one test to the next. The tests therefore only step
    /// forward from where it stands and do not rely on the start date.
    /// </summary>
    private static DateTime at = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private static ServicesRun Started(string? remote = null)
    {
        var run = new ServicesRun(remote);
        run.StartServices();
        // The lambda reads the field at each call, so assigning to it moves the game's time at
        // once.
        DeviceInfo.Clock = () => at;
        return run;
    }

    [Fact]
    public void The_prompt_comes_at_most_three_times_and_not_within_twelve_hours_of_the_last()
    {
        using ServicesRun run = Started();
        try
        {
            Assert.True(InAppReviewManager.ShouldShowInAppReview());
            InAppReviewManager.IncreaseShowCountAndSave();
            Assert.False(InAppReviewManager.ShouldShowInAppReview());
            // Twelve hours are 43200 seconds. One second short the prompt is still refused, and
            // the next second allows it, so the bound is inclusive.
            at = at.AddSeconds(43199);
            Assert.False(InAppReviewManager.ShouldShowInAppReview());
            at = at.AddSeconds(1);
            Assert.True(InAppReviewManager.ShouldShowInAppReview());
            InAppReviewManager.IncreaseShowCountAndSave();
            at = at.AddDays(1);
            InAppReviewManager.IncreaseShowCountAndSave();
            // A full day has passed, so the interval no longer stands in the way and the refusal
            // comes from the three showings alone.
            at = at.AddDays(1);
            Assert.False(InAppReviewManager.ShouldShowInAppReview());
            Assert.Equal([1, 2, 3], run.AttributionEvents().Where(e => e.Event == "rating_impression")
                .Select(e => e.Parameters.GetProperty("impression_number").GetInt32()));
        }
        finally
        {
            DeviceInfo.Clock = static () => DateTime.Now;
        }
    }

    [Fact]
    public void A_raised_remote_limit_and_an_unreadable_stored_time_let_the_prompt_come_again()
    {
        using ServicesRun run = Started("""{"inAppReview_MaxShowCount": 5, "inAppReview_MinIntervalBetweenShowing": 60}""");
        try
        {
            // Four showings are beyond the usual three but below the remote limit of five. The
            // stored time cannot be read as a time and so does not hold the prompt back.
            Settings.SetInt(InAppReviewManager.ShowCountKey, 4);
            Settings.SetString(InAppReviewManager.LastShownTimestampKey, "yesterday");
            Assert.True(InAppReviewManager.ShouldShowInAppReview());
            Assert.Equal(5, InAppReviewManager.MaxTimesToShowInAppReview);
            Assert.Equal(60, InAppReviewManager.MinTimeBetweenShowingAppReview);
        }
        finally
        {
            DeviceInfo.Clock = static () => DateTime.Now;
        }
    }

    [Fact]
    public void Accepting_says_yes_first_runs_the_sheet_and_a_completed_flow_never_asks_again()
    {
        using ServicesRun run = Started();
        try
        {
            // Here the component serves only as a host for the coroutine, so its own start-up is
            // turned off.
            var host = new SceneObject("rate screen").Add(new AppTrackingTransparency { _initializeOnStart = false });
            host.Run(InAppReviewManager.ShowNativeReviewRoutine());
            run.Frames(3);
            ReviewSheetView sheet = Assert.IsType<ReviewSheetView>(ReviewFlow.Shown);
            // The yes is the last event while the sheet is still open, so it is reported on
            // acceptance and not on submission.
            Assert.Equal("rating_yes", ServicesRun.Names(run.AttributionEvents())[^1]);
            sheet.Rate(5);
            sheet.SubmitButton!.Click();
            run.Frames(3);
            Assert.True(InAppReviewManager.PlayerReviewedApp);
            // Nothing in this test raises the show count, so it is the completed review that
            // blocks the prompt.
            Assert.False(InAppReviewManager.ShouldShowInAppReview());
        }
        finally
        {
            DeviceInfo.Clock = static () => DateTime.Now;
        }
    }

    [Fact]
    public void A_failed_flow_is_logged_by_its_code_and_the_prompt_stays_possible()
    {
        using ServicesRun run = Started();
        try
        {
            run.ExpectError("ErrorRequestingFlow");
            // Makes the request step fail, so the flow ends before a review and the expected error
            // carries the name of its code.
            ReviewFlow.Modes[ReviewFlow.Request.RequestFlow] = StandInMode.Fail;
            var host = new SceneObject("rate screen").Add(new AppTrackingTransparency { _initializeOnStart = false });
            host.Run(InAppReviewManager.ShowNativeReviewRoutine());
            run.Frames(3);
            Assert.Equal("rating_yes", ServicesRun.Names(run.AttributionEvents())[^1]);
            // The yes was already reported, but the flag is set only by a completed flow, so a
            // failure does not count as a review.
            Assert.False(InAppReviewManager.PlayerReviewedApp);
            InAppReviewManager.OnPlayerRefusedReview();
            Assert.Equal("rating_no", ServicesRun.Names(run.AttributionEvents())[^1]);
        }
        finally
        {
            DeviceInfo.Clock = static () => DateTime.Now;
        }
    }

    [Fact]
    public void The_tracking_step_completes_in_its_first_frame()
    {
        using ServicesRun run = Started();
        var tracking = new SceneObject("boot").Add(new AppTrackingTransparency());
        int completed = 0;
        // The listener is added after the component but before the first frame, which is early
        // enough because completion comes with that frame.
        tracking.OnTrackingRequestCompleted.AddListener(() => completed++);
        run.Frame();
        Assert.Equal(1, completed);
        Assert.False(AppTrackingTransparency.ShouldRequestTrackingAuthorization());
    }
}
