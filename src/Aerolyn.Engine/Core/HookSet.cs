/*
 * Finds by reflection which of three hooks a component type overrides. Of looks in the cache
 * first; on a miss, Find combines one flag for each override.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Aerolyn.Engine;

/// <summary>Which per-frame hooks a component type overrides; found once per type, so no frame asks again.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    EachFrame = 1,
    AfterEachFrame = 2,
    EachPhysicsStep = 4,
}

internal static class HookSet
{
    private static readonly ConcurrentDictionary<Type, Hooks> Cache = new();

    public static Hooks Of(Type type) => Cache.GetOrAdd(type, Find);

    private static Hooks Find(Type type)
    {
        Hooks hooks = Hooks.None;
        if (Overrides(type, "EachFrame"))
        {
            hooks |= Hooks.EachFrame;
        }

        if (Overrides(type, "AfterEachFrame"))
        {
            hooks |= Hooks.AfterEachFrame;
        }

        if (Overrides(type, "EachPhysicsStep"))
        {
            hooks |= Hooks.EachPhysicsStep;
        }

        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // A hook renamed in Component but not in Find gives null here, leaving its flag unset.
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes);
        // An override inherited from a class between this type and Component counts too, as its
        // declaring type is not Component.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
