namespace Aerolyn.Platform;

/// <summary>
/// The push-messaging service. The desktop receives no push messages: the events exist for the game to subscribe
/// to, and only a test raises them.
/// </summary>
public static class PushMessaging
{
    public static event Action<string>? TokenReceived;

    public static event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    public static bool HasSubscribers => TokenReceived is not null || MessageReceived is not null;

    /// <summary>Raises the events as the service would; for tests.</summary>
    public static void Deliver(string token, IReadOnlyDictionary<string, string> message)
    {
        TokenReceived?.Invoke(token);
        MessageReceived?.Invoke(message);
    }
}
