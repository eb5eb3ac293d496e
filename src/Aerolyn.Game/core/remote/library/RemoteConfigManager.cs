using System.Diagnostics.CodeAnalysis;

namespace Aerolyn.Game.Core.RemoteConfig;

/// <summary>
/// The remote-configuration singleton: asks the service's values first and the built-in defaults after them. It
/// answers from construction on; it is initialized once the service's values are cached (or could not be), and
/// its answers are final for the run from then.
/// </summary>
public sealed class RemoteConfigManager : ASingletonInitializable<RemoteConfigManager>, IRemoteConfigProvider
{
    public const string SettingsAssetName = "RemoteConfigSettings";

    private readonly DictionaryRemoteConfigProvider _defaultProvider;

    public RemoteConfigManager()
        : this(null)
    {
    }

    public RemoteConfigManager(IReadOnlyDictionary<string, object?>? defaultValues)
    {
        _defaultProvider = new DictionaryRemoteConfigProvider(defaultValues);
        Providers = new WaterfallRemoteConfigProvider(new ServiceRemoteConfigProvider(), _defaultProvider);
        SetInitializedAfterDependencyAsync(Providers, CancellationToken.None).Forget();
    }

    public WaterfallRemoteConfigProvider Providers { get; set; }

    /// <summary>The built-in defaults from now on; the earlier ones are dropped, nothing is merged.</summary>
    [SuppressMessage("Design", "CA1044:Properties should not be write only", Justification = "Defaults are replaced whole.")]
    public IReadOnlyDictionary<string, object?>? DefaultValues
    {
        set => _defaultProvider.Values = value;
    }

    /// <summary>
    /// Load hook after the first scene's objects exist: when the settings asset asks for it, the manager is made
    /// at once, so that its fetch starts early.
    /// </summary>
    public static void RuntimeInitialize() => InitializeFromSettingsAsync(ApplicationUtils.QuitCancellationToken).Forget();

    public bool TryGetBool(string key, out bool value) => Providers.TryGetBool(key, out value);

    public bool TryGetInt(string key, out int value) => Providers.TryGetInt(key, out value);

    public bool TryGetLong(string key, out long value) => Providers.TryGetLong(key, out value);

    public bool TryGetFloat(string key, out float value) => Providers.TryGetFloat(key, out value);

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value) => Providers.TryGetString(key, out value);

    public bool TryGetObject<T>(string key, out T? value) => Providers.TryGetObject(key, out value);

    public bool TryGetStringList(string key, out List<string>? value, char[]? separatorChars = null,
        StringSplitOptions splitOptions = StringSplitOptions.RemoveEmptyEntries) =>
        Providers.TryGetStringList(key, out value, separatorChars, splitOptions);

    private static async Task InitializeFromSettingsAsync(CancellationToken token)
    {
        RemoteConfigSettings? settings = await RemoteConfigSettings.GetDefaultSettingsAsync(token);
        if (settings is { InitializeOnLoad: true })
        {
            EnsureInstanceExists();
        }
    }
}
