namespace Aerolyn.Game.Services;

/// <summary>Tells the notifications when the application goes to the background, comes back or quits.</summary>
public sealed class LocalNotificationsBehaviour : AMonoSingleton<LocalNotificationsBehaviour>
{
    protected override void WhenSuspended(bool suspended)
    {
        if (suspended)
        {
            LocalNotificationsManager.Instance.ScheduleAllNotifications();
        }
        else
        {
            LocalNotificationsManager.Instance.ScheduleForegroundNotifications();
        }
    }

    protected override void WhenQuitting() => LocalNotificationsManager.Instance.ScheduleAllNotifications();
}
