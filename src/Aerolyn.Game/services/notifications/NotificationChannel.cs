/*
 * Describes a notification channel as plain data, with working defaults for everything except its
 * texts. DEFAULT_CHANNEL fills in the texts for the one channel defined here.
 */
namespace Aerolyn.Game.Services;

/// <summary>A notification channel of the device.</summary>
public sealed class NotificationChannel
{
    public const string DEFAULT_CHANNEL_ID = "default_channel";
    private const string _defaultChannelName = "Default Channel";
    private const string _defaultChannelDescription = "Default notifications";

    /// <summary>The platform's default importance.</summary>
    private const int DefaultImportance = 3;

    /// <summary>
    /// Builds a new object on every read, so a change made to one result does not show in the next,
    /// and two reads are never the same reference.
    /// </summary>
    public static NotificationChannel DEFAULT_CHANNEL => new()
    {
        Id = DEFAULT_CHANNEL_ID,
        Name = _defaultChannelName,
        Description = _defaultChannelDescription,
    };

    /// <summary>
    /// The numbers match Android's lock screen visibility constants, so keep them when adding or
    /// reordering names.
    /// </summary>
    public enum NotificationLockScreenVisibility
    {
        Secret = -1,
        Private = 0,
        Public = 1,
    }

    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public int Importance { get; set; } = DefaultImportance;

    public string Description { get; set; } = "";

    public bool CanShowBadge { get; set; } = true;

    public bool EnableLights { get; set; } = true;

    public bool EnableVibration { get; set; } = true;

    public NotificationLockScreenVisibility LockScreen { get; set; } = NotificationLockScreenVisibility.Public;
}
