namespace Aerolyn.Game.Core;

/// <summary>
/// Whether the internet can be reached now: a small request to one of two addresses every few seconds of real
/// time, switching address after a failed probe, and at once after a scene change or on request. The addresses
/// are settings (platform.json's "probeAddresses"), empty by default: without an address there is no request and
/// the answer is "not connected", so the game contacts no one unless told to.
/// </summary>
public sealed class ConnectionChecker : AMonoSingleton<ConnectionChecker>
{
    public const string AddressSection = "probeAddresses";

    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(1);

    private static bool isConnected;
    private static World? isConnectedWorld;

    public float nextTimeToCheck;
    public float checkInterval = 3f;
    public bool flagServer = true;
    private Action<bool>? onCheck;

    /// <summary>The latest probe's answer; false until one succeeds.</summary>
    public static bool IsConnected
    {
        get => ReferenceEquals(isConnectedWorld, World.IsRunning ? World.Current : null) && isConnected;
        private set
        {
            isConnected = value;
            isConnectedWorld = World.Current;
        }
    }

    public static string FirstAddress => PlatformFile.GetString(AddressSection, "first", "");

    public static string SecondAddress => PlatformFile.GetString(AddressSection, "second", "");

    protected override void WhenCreated()
    {
        World.Current.Director.ActiveChanged += OnActiveSceneChanged;
        Run(ProbeLoop());
    }

    protected override void WhenDestroyed() => World.Current.Director.ActiveChanged -= OnActiveSceneChanged;

    /// <summary>The next probe starts at once and its answer goes to the callback.</summary>
    public void ForceCheck(Action<bool>? onCheck)
    {
        this.onCheck = onCheck;
        nextTimeToCheck = (float)Time.RealTime;
    }

    private void OnActiveSceneChanged(Scene? previous, Scene next) => nextTimeToCheck = (float)Time.RealTime;

    private IEnumerable<Wait> ProbeLoop()
    {
        while (true)
        {
            if (!WebClient.IsNetworkReachable)
            {
                IsConnected = false;
                yield return Wait.Until(static () => WebClient.IsNetworkReachable);
            }

            Task<bool> probe = Probe(flagServer ? SecondAddress : FirstAddress);
            yield return Wait.Until(() => probe.IsCompleted);
            IsConnected = probe.IsCompletedSuccessfully && probe.Result;
            if (!IsConnected)
            {
                flagServer = !flagServer;
            }

            Action<bool>? callback = onCheck;
            onCheck = null;
            callback?.Invoke(IsConnected);

            yield return Wait.Until(() => Time.RealTime > nextTimeToCheck);
            nextTimeToCheck = (float)Time.RealTime + checkInterval;
        }
    }

    private static async Task<bool> Probe(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return false;
        }

        return await WebClient.HeadAsync(uri, ProbeTimeout, ApplicationUtils.QuitCancellationToken) == 200;
    }
}
