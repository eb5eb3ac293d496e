namespace Aerolyn.Engine;

/// <summary>
/// The order between component types for creation, start and frame calls. Lower runs first; types never declared
/// run at 0, in the order they were added. The game declares its whole order in one place.
/// </summary>
public static class ComponentOrder
{
    private static readonly Dictionary<Type, int> Orders = [];

    /// <summary>Gives each type, in turn, an order one above the previous, starting at <paramref name="first"/>.</summary>
    public static void Declare(int first, params Type[] types)
    {
        ArgumentNullException.ThrowIfNull(types);
        for (int i = 0; i < types.Length; i++)
        {
            Orders[types[i]] = first + i;
        }
    }

    public static int Of(Type type)
    {
        // A subclass inherits the order of the nearest declared base.
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (Orders.TryGetValue(t, out int order))
            {
                return order;
            }
        }

        return 0;
    }

    /// <summary>Forgets every declared order (for tests that declare their own).</summary>
    public static void Clear() => Orders.Clear();
}
