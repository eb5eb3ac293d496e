using System.Collections.Concurrent;

namespace Aerolyn.Content.Art.Modelling;

/// <summary>
/// Unit and weapon models, each made once and then shared by every object built from it. A unit's template is
/// instantiated whenever one appears, mid-flight too (a survival wave, a hidden group, a pool), and generating its
/// model there would hold that frame; a model is never changed once made, so one copy serves every instance, and
/// its meshes are sent to the graphics card once.
/// </summary>
public static class ModelCache
{
    private static readonly ConcurrentDictionary<string, Lazy<object>> Made = new(StringComparer.Ordinal);

    /// <summary>The model made under this key, made now by the given function if nobody has yet.</summary>
    public static T Get<T>(string key, Func<T> make)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(make);
        return (T)Made.GetOrAdd(key, _ => new Lazy<object>(() => make())).Value;
    }
}
