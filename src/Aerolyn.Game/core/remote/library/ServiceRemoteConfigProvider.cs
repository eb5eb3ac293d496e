using System.Diagnostics.CodeAnalysis;

namespace Aerolyn.Game.Core.RemoteConfig;

/// <summary>
/// The values the remote-config service delivered for this device, fetched once a run. It always ends initialized,
/// with or without values; a key the service holds only as its own default is a miss.
/// </summary>
public class ServiceRemoteConfigProvider : AInitializable, IRemoteConfigProvider
{
    /// <summary>How old the service's cache of fetched values may be before it fetches again.</summary>
    public static readonly TimeSpan DefaultCacheExpirationTime = TimeSpan.FromHours(12);

    public ServiceRemoteConfigProvider() => StartAsync(ApplicationUtils.QuitCancellationToken).Forget();

    public IReadOnlyDictionary<string, ConfigValue>? RemoteValues { get; private set; }

    public bool TryGetBool(string key, out bool value) => TryRead(key, static v => v.BooleanValue, out value);

    public bool TryGetLong(string key, out long value) => TryRead(key, static v => v.LongValue, out value);

    public virtual bool TryGetDouble(string key, out double value) => TryRead(key, static v => v.DoubleValue, out value);

    /// <summary>The low 32 bits of the whole number, as the service's own integer reading does.</summary>
    public bool TryGetInt(string key, out int value)
    {
        bool found = TryGetLong(key, out long wide);
        value = unchecked((int)wide);
        return found;
    }

    public bool TryGetFloat(string key, out float value)
    {
        bool found = TryGetDouble(key, out double wide);
        value = (float)wide;
        return found;
    }

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value)
    {
        bool found = TryRead(key, static v => v.StringValue, out string? text);
        value = found ? text : null;
        return found;
    }

    private bool TryRead<T>(string key, Func<ConfigValue, T> convert, out T? value)
    {
        value = default;
        if (RemoteValues is null || !RemoteValues.TryGetValue(key, out ConfigValue? stored) ||
            stored.Source == ConfigValueSource.DefaultValue)
        {
            return false;
        }

        try
        {
            value = convert(stored);
            return true;
        }
        catch (FormatException e)
        {
            Log.Warning("Remote value " + key + " cannot be read as " + typeof(T).Name + ": " + e.Message);
            value = default;
            return false;
        }
    }

    private async Task StartAsync(CancellationToken token)
    {
        RemoteConfigInitializationStep step = RemoteConfigInitializationStep.FirstActivate;
        try
        {
            await Aerolyn.Game.Services.FirebaseInitializer.Instance.WaitUntilInitialized(token);
            RemoteConfigService service = RemoteConfigService.DefaultInstance;
            step = RemoteConfigInitializationStep.FirstActivate;
            await service.ActivateAsync();
            token.ThrowIfCancellationRequested();
            step = RemoteConfigInitializationStep.Fetch;
            await service.FetchAsync(DefaultCacheExpirationTime);
            token.ThrowIfCancellationRequested();
            step = RemoteConfigInitializationStep.Activate;
            await service.ActivateAsync();
            token.ThrowIfCancellationRequested();
            step = RemoteConfigInitializationStep.CacheAllValues;
            RemoteValues = await Task.Run(service.GetAllValues, token);
        }
        catch (OperationCanceledException)
        {
            // The application quits: the steps stop without a word.
        }
        catch (Exception e)
        {
            Log.Exception(new RemoteConfigInitializationException(step, e));
        }

        IsInitialized = true;
    }
}
