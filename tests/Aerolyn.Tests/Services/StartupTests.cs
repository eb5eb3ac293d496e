/*
 * Checks what the start-up hooks of crash reporting, push messaging and analytics leave behind,
 * both in a normal start and when the platform is missing. The first test uses StartServices and
 * restarts on the same data folder to see what is remembered between runs. The second calls the
 * hooks one by one after making the dependency check fail. Both read the crash reports through
 * Reports.
 */
namespace Aerolyn.Tests.Services;

public sealed class StartupTests
{
    /// <summary>
    /// Joins event and message into one string, so that kind, wording and order are compared
    /// together.
    /// </summary>
    private static List<string> Reports(ServicesRun run) =>
        [.. CrashReporting.File.ReadAll().Select(e => e.Event + ":" + e.Parameters.GetProperty("message").GetString())];

    [Fact]
    public void Crash_reporting_reports_once_a_version_and_each_scene_change_and_push_messages_are_listened_to()
    {
        using var run = new ServicesRun();
        run.World.Director.Register("Title", () => { });
        // Set before the services start, since crash reporting stores this version and compares
        // the next start with it.
        Application.Version = "1.2";
        run.StartServices();
        CloudMessagingInitializer.InitializeCloudMessaging();
        Assert.True(PushMessaging.HasSubscribers);
        Assert.Equal(["non_fatal:Crashlytics initialized"], Reports(run));
        Assert.Equal("1.2", Settings.GetString(CrashlyticsInitializer.LastAppVersionKey));

        Scenes.Load("Title");
        run.Frames(2);
        run.World.RaiseLowMemory();
        Assert.Equal(["non_fatal:Crashlytics initialized", "log:Scene changed: Title", "log:Warning: Low memory!"], Reports(run));

        run.Restart();
        run.StartServices();
        // The reports outlive the restart, and the unchanged version adds none, so the count stays
        // at three.
        Assert.Equal(3, Reports(run).Count);

        run.Restart();
        Application.Version = "1.3";
        run.StartServices();
        Assert.Equal("non_fatal:Crashlytics initialized", Reports(run)[^1]);
        // The version is static, so it is put back for the tests that follow.
        Application.Version = "1.0.0";
    }

    [Fact]
    public void Without_the_analytics_platform_the_failure_is_logged_and_nothing_else_starts()
    {
        using var run = new ServicesRun();
        run.ExpectError("Failed to initialize Firebase. DependencyStatus = UnavailableMissing");
        // Must be refused before the initializer runs. The hooks are then called by hand, without
        // the waits in StartServices, as the platform is meant to stay uninitialised.
        AppPlatform.Modes[AppPlatform.Request.CheckDependencies] = StandInMode.Refuse;
        FirebaseInitializer.RuntimeInitialize();
        CrashlyticsInitializer.RuntimeInitialize();
        CloudMessagingInitializer.InitializeCloudMessaging();
        AnalyticsManager.Instance.LogEvent("opened_game");
        run.Frames(5);
        run.World.RaiseLowMemory();
        Assert.False(FirebaseInitializer.Instance.IsInitialized);
        Assert.False(PushMessaging.HasSubscribers);
        Assert.Empty(Reports(run));
        Assert.Empty(run.AnalyticsEvents());
        // Attribution does not depend on the platform, so the event still arrives there while
        // analytics stays empty.
        Assert.Equal(["opened_game"], ServicesRun.Names(run.AttributionEvents()));
    }
}
