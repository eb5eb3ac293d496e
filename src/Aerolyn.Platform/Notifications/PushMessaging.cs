namespace Aerolyn.Platform;

/// <summary>
/// The push-messaging service. The desktop receives no push messages: the events exist for the game to subscribe
/// to and are never raised. Subscriptions last for one run of the world, as a process's do on a phone.
/// </summary>
public static class PushMessaging
{
    private static readonly PerRun<Subscribers> Current = new(static () => new Subscribers());

    public static event Action<string>? TokenReceived
    {
        add => Current.Value.TokenReceived += value;
        remove => Current.Value.TokenReceived -= value;
    }

    public static event Action<IReadOnlyDictionary<string, string>>? MessageReceived
    {
        add => Current.Value.MessageReceived += value;
        remove => Current.Value.MessageReceived -= value;
    }

    /// <summary>Whether the game listens: the service registers the device and delivers only then.</summary>
    public static bool HasSubscribers => Current.Value is { TokenReceived: not null, MessageReceived: not null };

    private sealed class Subscribers
    {
        public Action<string>? TokenReceived { get; set; }

        public Action<IReadOnlyDictionary<string, string>>? MessageReceived { get; set; }
    }
}
