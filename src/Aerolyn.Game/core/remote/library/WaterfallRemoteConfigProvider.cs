/*
 * Merges several remote-config sources into one lookup. Each typed getter walks the same private
 * list from front to back and stops at the first hit, so the constructor's order is the priority:
 * when A and B, given in that order, both hold a key, A's value is returned and B is not asked.
 * The list is filled in a constructor and only read afterwards. Readiness travels separately,
 * through the flag inherited from AInitializable, which no getter consults.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aerolyn.Game.Core.RemoteConfig;

/// <summary>
/// Asks its providers in order; the first that has the key answers. It ignores their flags: before its values
/// arrive, a provider simply misses. It is initialized once all of its providers are.
/// </summary>
public sealed class WaterfallRemoteConfigProvider : AInitializable, IRemoteConfigProvider
{
    private readonly List<IRemoteConfigProvider> _providers;

    public WaterfallRemoteConfigProvider()
    {
        _providers = [];
        // There is nothing to wait for, so the flag is set at once; every lookup then misses.
        IsInitialized = true;
    }

    public WaterfallRemoteConfigProvider(IEnumerable<IRemoteConfigProvider> providers)
    {
        _providers = [.. providers];
        // The constructor does not block on this wait. If one provider's wait fails, IsInitialized
        // stays false while lookups still work; an empty list sets the flag before the constructor
        // returns.
        SetInitializedAfterDependenciesAsync(_providers, CancellationToken.None).Forget();
    }

    public WaterfallRemoteConfigProvider(params IRemoteConfigProvider[] providers)
        : this((IEnumerable<IRemoteConfigProvider>)providers)
    {
    }

    public bool TryGetBool(string key, out bool value)
    {
        foreach (IRemoteConfigProvider p in _providers)
        {
            if (p.TryGetBool(key, out value))
            {
                return true;
            }
        }

        // The loop may run zero times, so the out value needs assigning here. Only the return
        // value tells this filler from a stored false.
        value = false;
        return false;
    }

    public bool TryGetInt(string key, out int value)
    {
        foreach (IRemoteConfigProvider p in _providers)
        {
            if (p.TryGetInt(key, out value))
            {
                return true;
            }
        }

        value = 0;
        return false;
    }

    public bool TryGetLong(string key, out long value)
    {
        foreach (IRemoteConfigProvider p in _providers)
        {
            if (p.TryGetLong(key, out value))
            {
                return true;
            }
        }

        value = 0;
        return false;
    }

    public bool TryGetFloat(string key, out float value)
    {
        foreach (IRemoteConfigProvider p in _providers)
        {
            if (p.TryGetFloat(key, out value))
            {
                return true;
            }
        }

        value = 0f;
        return false;
    }

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value)
    {
        foreach (IRemoteConfigProvider p in _providers)
        {
            if (p.TryGetString(key, out value))
            {
                return true;
            }
        }

        value = null;
        return false;
    }

    /// <summary>
    /// A hit does not promise a non-null value, unlike TryGetString.
    /// </summary>
    public bool TryGetObject<T>(string key, out T? value)
    {
        foreach (IRemoteConfigProvider p in _providers)
        {
            if (p.TryGetObject(key, out value))
            {
                return true;
            }
        }

        value = default;
        return false;
    }

    public bool TryGetStringList(string key, out List<string>? value, char[]? separatorChars = null,
        StringSplitOptions splitOptions = StringSplitOptions.RemoveEmptyEntries)
    {
        foreach (IRemoteConfigProvider p in _providers)
        {
            if (p.TryGetStringList(key, out value, separatorChars, splitOptions))
            {
                return true;
            }
        }

        value = null;
        return false;
    }
}
