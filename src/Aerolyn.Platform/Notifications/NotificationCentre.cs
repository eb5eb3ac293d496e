using System.Text.Json;

namespace Aerolyn.Platform;

/// <summary>A notification channel as the device keeps it.</summary>
public sealed record DeviceChannel(string Id, string Name, int Importance, string Description, bool CanShowBadge,
    bool EnableLights, bool EnableVibration, int LockScreenVisibility);

/// <summary>One notification handed to the device, to fire at a local time.</summary>
public sealed record DeviceNotification(string Title, string Text, DateTime FireTime, string ChannelId)
{
    public int Number { get; init; }

    public int Style { get; init; }

    public string? Group { get; init; }

    public Color Color { get; init; } = Color.White;

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }
}

/// <summary>
/// The device's notification centre. The desktop has no place for a game's notifications once it has quit, so
/// nothing is installed in the system: the channels, the permission and the schedule are kept in
/// "notifications.json" of the data folder, replaced whole at every change, where a player or a test can read what
/// a phone would have shown and when.
/// </summary>
public sealed class NotificationCentre
{
    public const string FileName = "notifications.json";
    public const string PostNotificationsPermission = "android.permission.POST_NOTIFICATIONS";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, IncludeFields = false };

    private static readonly PerRun<NotificationCentre> Current = new(static () => new NotificationCentre());

    private State state;

    private NotificationCentre() => state = Read();

    public static NotificationCentre Instance => Current.Value;

    public IReadOnlyList<DeviceChannel> Channels => state.Channels;

    public IReadOnlyList<DeviceNotification> Scheduled => state.Scheduled;

    public bool HasPermission(string permission) => state.Permissions.Contains(permission);

    /// <summary>The player is asked for the permission; on the desktop it is given, as nothing can reach the system.</summary>
    public void RequestPermission(string permission)
    {
        if (state.Permissions.Add(permission))
        {
            Write();
        }
    }

    public void RegisterChannel(DeviceChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        state.Channels.RemoveAll(c => c.Id == channel.Id);
        state.Channels.Add(channel);
        Write();
    }

    public void DeleteChannel(string channelId)
    {
        if (state.Channels.RemoveAll(c => c.Id == channelId) > 0)
        {
            Write();
        }
    }

    public void Schedule(DeviceNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        state.Scheduled.Add(notification);
        Write();
    }

    /// <summary>Cancels every scheduled and every shown notification of the application.</summary>
    public void CancelAll()
    {
        if (state.Scheduled.Count == 0)
        {
            return;
        }

        state.Scheduled.Clear();
        Write();
    }

    private static string? FilePath => DataFolder.IsSet ? Path.Combine(DataFolder.Path, FileName) : null;

    private static State Read()
    {
        string? path = FilePath;
        if (path is null || !File.Exists(path))
        {
            return new State();
        }

        try
        {
            return JsonSerializer.Deserialize<State>(File.ReadAllText(path), Options) ?? new State();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning(FileName + " could not be read (" + e.Message + "); it is set aside.");
            AtomicFile.SetAside(path);
            return new State();
        }
    }

    private void Write()
    {
        if (FilePath is not { } path)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(state, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(FileName + " could not be written: " + e.Message);
        }
    }

    private sealed class State
    {
        public HashSet<string> Permissions { get; set; } = [];

        public List<DeviceChannel> Channels { get; set; } = [];

        public List<DeviceNotification> Scheduled { get; set; } = [];
    }
}
