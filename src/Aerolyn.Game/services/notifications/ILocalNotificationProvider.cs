namespace Aerolyn.Game.Services;

/// <summary>A source of notifications of its own, scheduled before the generic ones; this game registers none.</summary>
public interface ILocalNotificationProvider
{
    IEnumerable<Notification> GetNotifications();
}
