namespace Aerolyn.Platform;

/// <summary>The state of the app-analytics platform's dependencies after its check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>
/// The app-analytics platform that analytics, crash reporting and push messaging share. On the desktop it is
/// always there; a test may make its check answer otherwise.
/// </summary>
public static class AppPlatform
{
    public enum Request
    {
        CheckDependencies,
    }

    private static readonly PerRun<StandInModes<Request>> CurrentModes = new(static () => new StandInModes<Request>());

    public static StandInModes<Request> Modes => CurrentModes.Value;

    /// <summary>Checks the platform's dependencies; refused, it answers that they are missing.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        StandInMode mode = Modes.Take(Request.CheckDependencies);
        return PlatformReplies.Answer(mode == StandInMode.Refuse ? StandInMode.Answer : mode,
            () => mode == StandInMode.Refuse ? DependencyStatus.UnavailableMissing : DependencyStatus.Available,
            () => new InvalidOperationException("The dependency check failed."));
    }
}
