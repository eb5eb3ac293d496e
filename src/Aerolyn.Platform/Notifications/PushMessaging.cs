namespace Aerolyn.Platform;

/// <summary>
/// The push-messaging service. The desktop receives no push messages: the events exist for the game to subscribe
/// to and are never raised. Subscriptions last for one run of the world, as a process's do on a phone.
/// </summary>
public static class PushMessaging
{
    private static World? subscribersWorld;
    private static Action<string>? tokenReceived;
    private static Action<IReadOnlyDictionary<string, string>>? messageReceived;

    public static event Action<string>? TokenReceived
    {
        add
        {
            FollowRun();
            tokenReceived += value;
        }
        remove
        {
            FollowRun();
            tokenReceived -= value;
        }
    }

    public static event Action<IReadOnlyDictionary<string, string>>? MessageReceived
    {
        add
        {
            FollowRun();
            messageReceived += value;
        }
        remove
        {
            FollowRun();
            messageReceived -= value;
        }
    }

    /// <summary>Whether the game listens: the service registers the device and delivers only then.</summary>
    public static bool HasSubscribers
    {
        get
        {
            FollowRun();
            return tokenReceived is not null && messageReceived is not null;
        }
    }

    private static void FollowRun()
    {
        World? current = World.IsRunning ? World.Current : null;
        if (!ReferenceEquals(current, subscribersWorld))
        {
            subscribersWorld = current;
            tokenReceived = null;
            messageReceived = null;
        }
    }
}
