namespace Aerolyn.Game.Core;

public static class DictionaryExtensions
{
    /// <summary>The value under the key, or a new one made, stored and returned.</summary>
    public static TValue GetOrConstruct<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key)
        where TValue : new()
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        if (!dictionary.TryGetValue(key, out TValue? value))
        {
            value = new TValue();
            dictionary[key] = value;
        }

        return value;
    }
}
