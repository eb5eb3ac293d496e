/*
 * Keeps the device's scheduled notifications in step with the application's state by rebuilding
 * the whole set each time rather than editing it. LocalNotificationsBehaviour calls in on suspend,
 * resume and quit, and both scheduling methods first cancel, then ask the registered providers
 * afresh. ScheduleNotification is where each notification is completed from the settings and
 * handed to NotificationCentre. The channels are registered in the constructor, so they are set up
 * before an instance can schedule anything.
 */
namespace Aerolyn.Game.Services;

/// <summary>
/// Re-engagement notifications while the player is away: when the application goes to the background or quits,
/// everything scheduled is cancelled and a fresh set is scheduled: the providers' notifications, then generic ones
/// at fixed delays, each with a text drawn at random; coming back cancels them and keeps only the providers' that
/// show in the foreground.
/// </summary>
public sealed class LocalNotificationsManager : ASingleton<LocalNotificationsManager>
{
    public const string GenericTextsKey = "notifications_generic_texts";
    public const string GenericTimesKey = "notifications_generic_times";
    /// <summary>
    /// Passed on as the device notification's Group, so the generic ones share one group.
    /// </summary>
    public const string GenericThreadIdentifier = "genericNotifications";

    private readonly LocalNotificationsSettings _settings;
    private readonly List<ILocalNotificationProvider> _notificationProviders = [];
    /// <summary>
    /// Last resort for the delays, used when neither the remote list nor the settings hold an
    /// entry.
    /// </summary>
    private readonly List<SerializableTimeSpan> _defaultGenericNotificationTimes =
        [new("12h"), new("1d"), new("3d"), new("7d"), new("11d"), new("14d"), new("21d"), new("28d")];

    public LocalNotificationsManager()
    {
        _settings = LocalNotificationsSettings.Load() ?? new LocalNotificationsSettings();
        // Deletion runs before registration, so an id found in both lists ends up registered.
        foreach (string id in _settings.DeprecatedNotificationChannels)
        {
            DeleteNotificationChannel(id);
        }

        RegisterNotificationChannel(NotificationChannel.DEFAULT_CHANNEL);
        foreach (NotificationChannel channel in _settings.NotificationChannels)
        {
            RegisterNotificationChannel(channel);
        }

        // No provider can be registered yet, so here this only cancels what is still scheduled
        // from before.
        ScheduleForegroundNotifications();
        LocalNotificationsBehaviour.EnsureInstanceExists();
    }

    /// <summary>Adds a source of notifications of its own.</summary>
    public void AddProvider(ILocalNotificationProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        // Adding schedules nothing by itself; the provider is first asked at the next suspend,
        // resume or quit.
        _notificationProviders.Add(provider);
    }

    /// <summary>The set for the background; a remote time that is no duration ends the run with a failure.</summary>
    public void ScheduleAllNotifications()
    {
        // Suspending and quitting both lead here, and clearing first makes a second run replace
        // the set instead of doubling it.
        ClearAllNotifications();
        var providerDelays = new SortedSet<TimeSpan>();
        foreach (ILocalNotificationProvider provider in _notificationProviders)
        {
            foreach (Notification notification in provider.GetNotifications())
            {
                providerDelays.Add(notification.TimeToShow);
                ScheduleNotification(notification);
            }
        }

        // A non-empty remote list replaces the authored one whole, separately for texts and times.
        // Texts have no built-in fallback: with none, no generic notification is scheduled.
        List<string> texts = _settings.GenericNotifications;
        List<SerializableTimeSpan>? times = _settings.GenericNotificationTimes;
        if (RemoteTextLists.Read(GenericTextsKey) is { Count: > 0 } remoteTexts)
        {
            texts = remoteTexts;
        }

        if (RemoteTextLists.Read(GenericTimesKey) is { Count: > 0 } remoteTimes)
        {
            times = [.. remoteTimes.Select(t => new SerializableTimeSpan(t))];
        }

        if (times is not { Count: > 0 })
        {
            times = _defaultGenericNotificationTimes;
        }

        // The shorter list sets the count: 3 texts with the 8 default times give notifications at
        // 12h, 1d and 3d only.
        int n = Math.Min(texts.Count, times.Count);
        List<string> drawn = texts.Shuffled(0, n);
        TimeSpan window = _settings.NoGenericNotificationWindow.TimeSpan;
        for (int i = 0; i < n; i++)
        {
            TimeSpan delay = times[i].TimeSpan;
            // Both ends of the range count. With a 2h window, a provider's notification anywhere
            // from 10h to 14h drops the generic one at 12h, and its text is not moved to a later
            // slot. Generic delays are not checked against each other.
            if (providerDelays.GetViewBetween(delay - window, delay + window).Count > 0)
            {
                continue;
            }

            ScheduleNotification(new Notification
            {
                Text = drawn[i],
                TimeToShow = delay,
                Badge = 1,
                Style = Notification.BigTextStyle,
                ThreadIdentifier = GenericThreadIdentifier,
            });
        }
    }

    /// <summary>Back in the foreground: everything is cancelled and only what shows in the foreground comes back.</summary>
    public void ScheduleForegroundNotifications()
    {
        ClearAllNotifications();
        foreach (ILocalNotificationProvider provider in _notificationProviders)
        {
            foreach (Notification notification in provider.GetNotifications())
            {
                if (notification.ShowInForeground)
                {
                    ScheduleNotification(notification);
                }
            }
        }
    }

    /// <summary>
    /// A notification scheduled directly through here lasts only until the next rebuild cancels it.
    /// </summary>
    public void ScheduleNotification(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // TimeToShow is a delay, turned into a local clock time at this moment. Only null falls
        // back to the settings or the default channel; an empty title or icon is passed on as it
        // is.
        NotificationCentre.Instance.Schedule(new DeviceNotification(notification.Title ?? _settings.Title, notification.Text,
            DeviceInfo.LocalNow + notification.TimeToShow, notification.ChannelId ?? NotificationChannel.DEFAULT_CHANNEL_ID)
        {
            Number = notification.Badge,
            Style = notification.Style,
            Group = notification.ThreadIdentifier,
            Color = notification.IconColor ?? _settings.DefaultIconColor,
            SmallIcon = notification.SmallIcon ?? _settings.DefaultSmallIconIdentifier,
            LargeIcon = notification.LargeIcon ?? _settings.DefaultLargeIconIdentifier,
        });
    }

    public void ClearAllNotifications() => NotificationCentre.Instance.CancelAll();

    public void RequestNotificationPermission()
    {
        if (!NotificationCentre.Instance.HasPermission(NotificationCentre.PostNotificationsPermission))
        {
            NotificationCentre.Instance.RequestPermission(NotificationCentre.PostNotificationsPermission);
        }
    }

    public static void RegisterNotificationChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        NotificationCentre.Instance.RegisterChannel(new DeviceChannel(channel.Id, channel.Name, channel.Importance,
            channel.Description, channel.CanShowBadge, channel.EnableLights, channel.EnableVibration, (int)channel.LockScreen));
    }

    public static void DeleteNotificationChannel(string channelId) => NotificationCentre.Instance.DeleteChannel(channelId);
}
