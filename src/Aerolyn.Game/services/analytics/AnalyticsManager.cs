namespace Aerolyn.Game.Services;

/// <summary>
/// The one entry point of the game's analytics. Each event goes to the app-analytics sink, then to the attribution
/// sink, and is then counted for the event combos; a combo that an event completes is reported as an event of its
/// own. Ad-revenue reports travel the same way as one record.
/// </summary>
public sealed class AnalyticsManager : ASingletonInitializable<AnalyticsManager>, IAnalyticsLogger, IDisposable
{
    public const string EventCountFileName = "Tarvest.Analytics.eventCount.data";
    public const string ComboRulesKey = "AnalyticsEventComboRules";
    private const string AdImpressionCountName = "ad_impression";

    private static string? _defaultEventComboSaveFilePath;
    private static World? _pathWorld;

    private readonly CancellationTokenSource _cancelOnDispose = new();
    private EventComboTracker? _comboTracker;
    private bool _disposed;

    public AnalyticsManager()
        : this(DefaultEventComboSaveFilePath, null)
    {
    }

    public AnalyticsManager(string? eventComboFilePath, AnalyticsSettings? settings)
    {
        Loggers.RegisterLogger(new FirebaseAnalyticsLogger());
        Loggers.RegisterLogger(new SingularAnalyticsLogger(ApplicationUtils.QuitCancellationToken));
        settings ??= AnalyticsSettings.DefaultSettings;
        InitializeComboTrackerAsync(eventComboFilePath, settings is { InitializeAsynchronously: true }).Forget();
        if (World.IsRunning)
        {
            Application.Quitting += SavePendingCounts;
        }
    }

    ~AnalyticsManager() => Dispose(false);

    /// <summary>
    /// The count file: the data folder's "Tarvest.Analytics.eventCount.data", set at the earliest start-up stage;
    /// until then (or in a later run) worked out from the data folder, and empty without one.
    /// </summary>
    public static string DefaultEventComboSaveFilePath
    {
        get
        {
            if (_defaultEventComboSaveFilePath is not null && ReferenceEquals(_pathWorld, CurrentWorld))
            {
                return _defaultEventComboSaveFilePath;
            }

            return DataFolder.IsSet ? Path.Combine(DataFolder.Path, EventCountFileName) : "";
        }
        set
        {
            _defaultEventComboSaveFilePath = value;
            _pathWorld = CurrentWorld;
        }
    }

    public AggregatedAnalyticsLogger Loggers { get; } = new();

    /// <summary>The counts and combo rules; counting before the facade is initialized is misuse.</summary>
    public EventComboTracker ComboTracker
    {
        get
        {
            this.ThrowIfNotInitialized();
            return _comboTracker!;
        }
    }

    /// <summary>Start-up hook, before any scene: where the counts are kept.</summary>
    public static void SetupSaveFilePath() =>
        DefaultEventComboSaveFilePath = DataFolder.IsSet ? Path.Combine(DataFolder.Path, EventCountFileName) : "";

    /// <summary>Start-up hook, after the first scene's objects exist: the combo rules, when the settings ask.</summary>
    public static void InitializeWithOtherManagers() => InitializeWithOtherManagersAsync().Forget();

    /// <summary>Start-up hook, after the first scene's objects exist: the analytics service's own id to the other sinks.</summary>
    public static void InitializeSendFirebaseId() => InitializeSendFirebaseIdAsync().Forget();

    public void LogEvent(string name)
    {
        Loggers.LogEvent(name);
        TrackEventCombo(name);
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        Loggers.LogEvent(name, parameters);
        TrackEventCombo(name);
    }

    public void LogAdImpression(AdImpressionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Loggers.LogAdImpression(data);
        if (data.LifetimeRevenue is { } lifetime)
        {
            ComboTracker.SetPropertyValue(EventComboTracker.TrackedProperty.LifetimeRevenue, lifetime);
        }

        TrackEventCombo(AdImpressionCountName);
    }

    /// <summary>Counts the name, then reports every combo that is finished now.</summary>
    public void TrackEventCombo(string name)
    {
        ComboTracker.IncrementCount(name);
        LogFinishedCombos();
    }

    public void LogFinishedCombos()
    {
        // Logging a combo counts it, which may finish a combo that needs it: that one fires in the nested call, and
        // this walk, being lazy, then skips it.
        foreach (string combo in ComboTracker.GetFinishedCombos())
        {
            LogEvent(combo);
        }
    }

    public void SetComboRules(Dictionary<string, Dictionary<string, double>>? rules) => ComboTracker.KnownCombos = rules;

    /// <summary>Waits for the remote configuration and installs its combo rules, once per run.</summary>
    public async Task InitializeWithRemoteConfigAsync(Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager remoteConfigManager)
    {
        ArgumentNullException.ThrowIfNull(remoteConfigManager);
        CancellationToken token = _cancelOnDispose.Token;
        await remoteConfigManager.WaitUntilInitialized(token);
        if (!remoteConfigManager.TryGetObject(ComboRulesKey, out Dictionary<string, Dictionary<string, double>>? rules) ||
            rules is null)
        {
            return;
        }

        await this.WaitUntilInitialized(token);
        SetComboRules(rules);
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    private void Dispose(bool disposing)
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (disposing)
        {
            _cancelOnDispose.Cancel();
            _cancelOnDispose.Dispose();
        }
    }

    private async Task InitializeComboTrackerAsync(string? eventComboFilePath, bool asynchronously)
    {
        if (asynchronously)
        {
            _comboTracker = new EventComboTracker(eventComboFilePath, loadFile: false);
            await _comboTracker.LoadAsync(_cancelOnDispose.Token);
        }
        else
        {
            _comboTracker = new EventComboTracker(eventComboFilePath, loadFile: true);
        }

        IsInitialized = true;
    }

    private void SavePendingCounts() => _comboTracker?.SaveNow();

    private static async Task InitializeWithOtherManagersAsync()
    {
        AnalyticsSettings? settings = await AnalyticsSettings.GetDefaultSettingsAsync(ApplicationUtils.QuitCancellationToken);
        if (settings is null || settings.InitializeOnLoad)
        {
            Instance.InitializeWithRemoteConfigAsync(Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager.Instance).Forget();
        }
    }

    private static async Task InitializeSendFirebaseIdAsync()
    {
        CancellationToken quit = ApplicationUtils.QuitCancellationToken;
        await Instance.WaitUntilInitialized(quit);
        await Instance.SendFirebaseIdAsync(quit);
    }

    private static World? CurrentWorld => World.IsRunning ? World.Current : null;
}
