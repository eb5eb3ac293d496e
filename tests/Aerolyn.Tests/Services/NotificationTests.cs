/*
 * Checks which local notifications are scheduled, when they fire and what cancels them. Started
 * installs the settings resource after the services are up, and the tests then schedule through
 * the manager directly or by suspending the world. Texts and times can come from remote values,
 * with the settings as fallback for the times, and providers can add notifications of their own.
 * The results are read from NotificationCentre, whose list is emptied when the world resumes.
 */
namespace Aerolyn.Tests.Services;

public sealed class NotificationTests
{
    /// <summary>
    /// Hands out the same notifications on each call, so scheduling repeatedly meets identical
    /// input.
    /// </summary>
    private sealed class Provider(params Notification[] notifications) : ILocalNotificationProvider
    {
        public IEnumerable<Notification> GetNotifications() => notifications;
    }

    private static readonly string[] Texts = [.. Enumerable.Range(1, 10).Select(i => "text " + i)];

    /// <summary>
    /// Without settings of its own a test gets an object with just a title, so the delays it sees
    /// are the defaults.
    /// </summary>
    private static ServicesRun Started(string? remote = null, LocalNotificationsSettings? settings = null)
    {
        var run = new ServicesRun(remote);
        run.StartServices();
        Resources.Add(LocalNotificationsSettings.ResourceName, settings ?? new LocalNotificationsSettings { GenericNotificationTitle = "Aerolyn" });
        return run;
    }

    /// <summary>
    /// Turns fire times into delays from the given moment and keeps the order of the schedule, so
    /// exact comparison needs a fixed clock.
    /// </summary>
    private static List<TimeSpan> Delays(DateTime from) =>
        [.. NotificationCentre.Instance.Scheduled.Select(n => n.FireTime - from)];

    /// <summary>
    /// The texts are serialised, but times is pasted in as it stands and must already be a valid
    /// JSON array. With null the key is left out entirely, which is different from an empty list.
    /// </summary>
    private static string Remote(string[] texts, string? times = null) =>
        "{\"notifications_generic_texts\": " + System.Text.Json.JsonSerializer.Serialize(texts) +
        (times is null ? "" : ", \"notifications_generic_times\": " + times) + "}";

    [Fact]
    public void Five_remote_texts_go_out_at_the_first_five_default_delays_each_once()
    {
        var now = new DateTime(2030, 5, 1, 10, 0, 0);
        // A frozen clock makes the delays exact. It is static and would leak into other tests,
        // hence the reset in the finally block.
        DeviceInfo.Clock = () => now;
        try
        {
            using ServicesRun run = Started(Remote(Texts[..5]));
            LocalNotificationsManager.Instance.ScheduleAllNotifications();
            Assert.Equal([TimeSpan.FromHours(12), TimeSpan.FromDays(1), TimeSpan.FromDays(3), TimeSpan.FromDays(7), TimeSpan.FromDays(11)],
                Delays(now));
            // Both sides are sorted because it does not matter which text lands on which delay,
            // only that each is used once.
            Assert.Equal(Texts[..5].Order(), NotificationCentre.Instance.Scheduled.Select(n => n.Text).Order());
            Assert.All(NotificationCentre.Instance.Scheduled, n => Assert.Equal(("Aerolyn", "default_channel", "genericNotifications"),
                (n.Title, n.ChannelId, n.Group)));

            // Going to the background again schedules the same delays afresh, never twice.
            run.World.SetSuspended(true);
            run.World.SetSuspended(true);
            Assert.Equal(5, NotificationCentre.Instance.Scheduled.Count);
            // Coming back to the foreground clears the whole schedule.
            run.World.SetSuspended(false);
            Assert.Empty(NotificationCentre.Instance.Scheduled);
        }
        finally
        {
            DeviceInfo.Clock = static () => DateTime.Now;
        }
    }

    [Fact]
    public void Ten_texts_and_three_times_give_three_different_texts_and_a_provider_keeps_the_generic_one_near_it_away()
    {
        using ServicesRun run = Started(Remote(Texts, "[\"1d\", \"3d\", \"7d\"]"));
        LocalNotificationsManager manager = LocalNotificationsManager.Instance;
        manager.ScheduleAllNotifications();
        // The number of times sets the number of notifications, so seven of the ten texts stay
        // unused.
        Assert.Equal(3, NotificationCentre.Instance.Scheduled.Select(n => n.Text).Distinct().Count());

        // The event fires 70 hours from now, two hours before the generic one at 72 hours, which
        // is close enough to displace it.
        manager.AddProvider(new Provider(new Notification { Text = "event", TimeToShow = TimeSpan.FromDays(3) - TimeSpan.FromHours(2) }));
        manager.ScheduleAllNotifications();
        // Three entries in all: the event and the two generic ones that are left. The event stands
        // first although the one-day notification fires earlier, so the list is not sorted by
        // time.
        Assert.Equal(["event", "generic", "generic"],
            NotificationCentre.Instance.Scheduled.Select(n => n.Group is null ? "event" : "generic"));
        // The clock runs freely here, so the three-day mark is tested with a margin of five
        // minutes.
        Assert.DoesNotContain(NotificationCentre.Instance.Scheduled,
            n => n.Group is not null && Math.Abs((n.FireTime - DeviceInfo.LocalNow - TimeSpan.FromDays(3)).TotalMinutes) < 5);
    }

    [Fact]
    public void Blank_remote_times_count_as_missing_and_without_texts_nothing_is_scheduled()
    {
        using ServicesRun run = Started(Remote(Texts[..2], "[\" \", \"\"]"),
            new LocalNotificationsSettings { GenericNotificationTimes = [new("2h"), new("4h")] });
        DateTime before = DeviceInfo.LocalNow;
        LocalNotificationsManager.Instance.ScheduleAllNotifications();
        // Both remote times are blank, so the 2 h and 4 h of the settings apply. The small margin
        // covers the time that passes between the two clock readings.
        Assert.All(Delays(before), d => Assert.InRange(d.TotalHours, 1.99, 4.01));
        Assert.Equal(2, NotificationCentre.Instance.Scheduled.Count);

        // The data folder survives a restart, so the remote texts must be deleted first or the
        // second half would still find them.
        File.Delete(run.PathOf("remote-config.json"));
        run.Restart();
        run.StartServices();
        Resources.Add(LocalNotificationsSettings.ResourceName, new LocalNotificationsSettings());
        LocalNotificationsManager.Instance.ScheduleAllNotifications();
        Assert.Empty(NotificationCentre.Instance.Scheduled);
    }

    [Fact]
    public void A_remote_time_that_is_no_duration_ends_the_run_with_a_logged_failure()
    {
        using ServicesRun run = Started(Remote(Texts[..2], "[\"soon\"]"));
        // The text is parsed when the world is suspended, so the expectation and the behaviour
        // that reacts to it must both exist before that.
        run.ExpectError("FormatException");
        LocalNotificationsBehaviour.EnsureInstanceExists();
        run.World.SetSuspended(true);
        Assert.Empty(NotificationCentre.Instance.Scheduled);
    }

    [Fact]
    public void The_start_registers_the_default_channel_drops_the_old_one_and_asks_for_the_permission()
    {
        using ServicesRun run = Started();
        // Puts a channel with the old id in place first, so that the check below proves its
        // removal and not just its absence.
        NotificationCentre.Instance.RegisterChannel(new DeviceChannel("default_channel_id", "old", 3, "", true, true, true, 1));
        LocalNotificationsSettings.Initialize();
        // The permission is waited for over frames, as it need not be there as soon as Initialize
        // returns.
        run.RunUntil(() => NotificationCentre.Instance.HasPermission(NotificationCentre.PostNotificationsPermission));
        Assert.Equal(["default_channel"], NotificationCentre.Instance.Channels.Select(c => c.Id));
        Assert.True(NotificationCentre.Instance.HasPermission(NotificationCentre.PostNotificationsPermission));
        Assert.True(File.Exists(run.PathOf(NotificationCentre.FileName)));
    }
}
