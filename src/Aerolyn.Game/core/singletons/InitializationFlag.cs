namespace Aerolyn.Game.Core;

/// <summary>
/// The flag and handler list behind every <see cref="IInitializable"/> base. Handlers are added and removed by an
/// atomic compare-and-swap of the list, so concurrent subscriptions never lose one another; raising and setting
/// are main-thread operations.
/// </summary>
public sealed class InitializationFlag
{
    private Action? handlers;

    public bool IsSet { get; private set; }

    public void Add(Action? handler)
    {
        Action? seen = handlers;
        while (true)
        {
            Action? combined = (Action?)Delegate.Combine(seen, handler);
            Action? found = Interlocked.CompareExchange(ref handlers, combined, seen);
            if (ReferenceEquals(found, seen))
            {
                return;
            }

            seen = found;
        }
    }

    public void Remove(Action? handler)
    {
        Action? seen = handlers;
        while (true)
        {
            Action? reduced = (Action?)Delegate.Remove(seen, handler);
            Action? found = Interlocked.CompareExchange(ref handlers, reduced, seen);
            if (ReferenceEquals(found, seen))
            {
                return;
            }

            seen = found;
        }
    }

    /// <summary>Stores the value; true then raises the handlers subscribed so far.</summary>
    public void Set(bool value, object owner)
    {
        IsSet = value;
        if (value)
        {
            Raise(owner);
        }
    }

    /// <summary>
    /// Calls every handler in the order of subscription and drops them. The list is taken before the calls, so a
    /// handler subscribed meanwhile waits for a later setting.
    /// </summary>
    public void Raise(object owner)
    {
        Action? taken = Interlocked.Exchange(ref handlers, null);
        if (taken is null)
        {
            return;
        }

        foreach (Delegate handler in taken.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Log.Exception(e, owner.GetType().Name + ".OnInitialized");
            }
        }
    }
}
