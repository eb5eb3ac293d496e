namespace Aerolyn.Game.Services;

/// <summary>
/// Push messaging's start: once the analytics platform is up it subscribes to the service's events; the handlers
/// do nothing, the subscription alone lets the service register the device and deliver.
/// </summary>
public static class CloudMessagingInitializer
{
    /// <summary>Load hook after the first scene's objects exist.</summary>
    public static void InitializeCloudMessaging() => FirebaseInitializer.Instance.RunOnInitialized(Subscribe);

    private static void Subscribe()
    {
        PushMessaging.TokenReceived += OnTokenReceived;
        PushMessaging.MessageReceived += OnMessageReceived;
    }

    private static void OnTokenReceived(string token)
    {
    }

    private static void OnMessageReceived(IReadOnlyDictionary<string, string> message)
    {
    }
}
