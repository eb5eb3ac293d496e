namespace Aerolyn.Game.Services;

/// <summary>
/// The authored settings of the local notifications, among the resources under the type's name: the generic texts
/// and delays, the title, the icons and the channels. Its start-up hook starts the library at launch.
/// </summary>
public sealed class LocalNotificationsSettings
{
    public const string ResourceName = nameof(LocalNotificationsSettings);

    public bool InitializeOnLoad = true;
    public string GenericNotificationTitle = "";
    public List<string> GenericNotifications = [];
    public List<SerializableTimeSpan> GenericNotificationTimes = [];
    public SerializableTimeSpan NoGenericNotificationWindow = new("2h");
    public bool RequestAndroidNotificationPermissionOnAppStart = true;
    public string DefaultSmallIconIdentifier = "";
    public string DefaultLargeIconIdentifier = "";
    public Color DefaultIconColor = Color.White;
    public List<NotificationChannel> NotificationChannels = [];
    public List<string> DeprecatedNotificationChannels = ["default_channel_id"];

    /// <summary>The title of generic notifications: the authored one, or the product's name when left empty.</summary>
    public string Title => string.IsNullOrEmpty(GenericNotificationTitle) ? ProductName : GenericNotificationTitle;

    /// <summary>The application's product name.</summary>
    public static string ProductName => "Aerolyn";

    public static LocalNotificationsSettings? Load() => Resources.Load<LocalNotificationsSettings>(ResourceName);

    /// <summary>Start-up hook: the library starts at launch unless its settings say not to.</summary>
    public static void Initialize() => InitializeAsync().Forget();

    private static async Task InitializeAsync()
    {
        CancellationToken quit = ApplicationUtils.QuitCancellationToken;
        Task<LocalNotificationsSettings?> load = Task.Run(Load, quit);
        await Aerolyn.Game.Core.TaskExtensions.ToTask(() => load.IsCompleted, quit);
        LocalNotificationsSettings? settings = await load;
        if (settings is { InitializeOnLoad: false })
        {
            return;
        }

        LocalNotificationsBehaviour.EnsureInstanceExists();
        await NextFrame.Wait();
        LocalNotificationsManager manager = LocalNotificationsManager.Instance;
        if (settings is { RequestAndroidNotificationPermissionOnAppStart: true })
        {
            manager.RequestNotificationPermission();
        }
    }
}
