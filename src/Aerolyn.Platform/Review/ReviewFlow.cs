namespace Aerolyn.Platform;

/// <summary>The error codes of the review facility.</summary>
public enum ReviewErrorCode
{
    NoError,
    PlayStoreNotFound,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}

/// <summary>A failed step of the review flow, by its code.</summary>
public sealed class ReviewException : Exception
{
    public ReviewException()
    {
    }

    public ReviewException(string message)
        : base(message)
    {
    }

    public ReviewException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public ReviewException(ReviewErrorCode code)
        : base(code.ToString()) => Code = code;

    public ReviewErrorCode Code { get; }
}

/// <summary>What a granted review request gives: the right to launch the flow once.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo()
    {
    }
}

/// <summary>
/// The platform's in-app review facility. There is no store on the desktop: the flow is a small rating sheet over
/// the game, and what the player gives is neither kept nor sent, as a real flow tells the game nothing either.
/// Answers come on a later frame; a test may make either step fail.
/// </summary>
public static class ReviewFlow
{
    public enum Request
    {
        RequestFlow,
        LaunchFlow,
    }

    private static readonly PerRun<State> Current = new(static () => new State());

    public static StandInModes<Request> Modes => Current.Value.Modes;

    /// <summary>The sheet on screen now, or none.</summary>
    public static ReviewSheetView? Shown
    {
        get => Current.Value.Shown;
        private set => Current.Value.Shown = value;
    }

    public static Task<ReviewInfo> RequestReviewFlowAsync()
    {
        StandInMode mode = Modes.Take(Request.RequestFlow);
        return PlatformReplies.Answer(mode == StandInMode.Refuse ? StandInMode.Fail : mode, () => new ReviewInfo(),
            () => new ReviewException(ReviewErrorCode.ErrorRequestingFlow));
    }

    /// <summary>Shows the sheet; the task ends when the player has closed it.</summary>
    public static Task LaunchReviewFlowAsync(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        StandInMode mode = Modes.Take(Request.LaunchFlow);
        if (mode == StandInMode.Stall)
        {
            return done.Task;
        }

        PlatformReplies.Later(() =>
        {
            if (mode is StandInMode.Fail or StandInMode.Refuse || Shown is not null)
            {
                done.TrySetException(new ReviewException(ReviewErrorCode.ErrorLaunchingFlow));
                return;
            }

            PlatformHold.Instance.Take();
            Shown = ReviewSheetView.Open(() =>
            {
                Shown = null;
                PlatformHold.Instance.Release();
                PlatformReplies.Later(() => done.TrySetResult());
            });
        });
        return done.Task;
    }

    private sealed class State
    {
        public StandInModes<Request> Modes { get; } = new();

        public ReviewSheetView? Shown { get; set; }
    }
}
