namespace Aerolyn.Game.Core;

/// <summary>Safe reads, emptiness tests and shuffles for lists and sequences.</summary>
public static class ListExtensions
{
    /// <summary>The element and true inside the list; the type's default and false outside it.</summary>
    public static bool TryGetValue<T>(this IReadOnlyList<T>? list, int index, out T? value)
    {
        if (list is not null && index >= 0 && index < list.Count)
        {
            value = list[index];
            return true;
        }

        value = default;
        return false;
    }

    public static T? GetValueOrDefault<T>(this IReadOnlyList<T>? list, int index, T? defaultValue = default) =>
        list.TryGetValue(index, out T? value) ? value : defaultValue;

    /// <summary>True for a missing or empty sequence; of any other sequence only the first element is asked for.</summary>
    public static bool IsNullOrEmpty<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] this IEnumerable<T>? sequence)
    {
        switch (sequence)
        {
            case null:
                return true;
            case ICollection<T> collection:
                return collection.Count == 0;
            case IReadOnlyCollection<T> readOnly:
                return readOnly.Count == 0;
            default:
                using (IEnumerator<T> e = sequence.GetEnumerator())
                {
                    return !e.MoveNext();
                }
        }
    }

    /// <summary>
    /// Shuffles in place with the world's random source. Each position from <paramref name="fromIndex"/> up to the
    /// bound takes an element from anywhere in the rest of the list, so a bound below the count puts a random
    /// selection in front. The bound is <paramref name="untilIndexExclusive"/>, or count - 1 when that is negative or
    /// beyond the count (a full shuffle).
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, int fromIndex = 0, int untilIndexExclusive = -1)
    {
        ArgumentNullException.ThrowIfNull(list);
        int count = list.Count;
        int bound = untilIndexExclusive < 0 || untilIndexExclusive > count ? count - 1 : untilIndexExclusive;
        for (int i = fromIndex; i < bound; i++)
        {
            int j = GameRandom.Range(i, count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>A shuffled copy; the source is untouched.</summary>
    public static List<T> Shuffled<T>(this IEnumerable<T> sequence, int fromIndex = 0, int untilIndexExclusive = -1)
    {
        var copy = new List<T>(sequence);
        copy.Shuffle(fromIndex, untilIndexExclusive);
        return copy;
    }
}
