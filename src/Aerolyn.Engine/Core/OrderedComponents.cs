namespace Aerolyn.Engine;

/// <summary>
/// Components that take one kind of per-frame call, kept in their declared order. The list may change while it is
/// walked: a removed entry leaves a hole until the walk ends, and an added one waits for the next walk.
/// </summary>
internal sealed class OrderedComponents
{
    private readonly List<Component?> items = [];
    private readonly List<Component> pending = [];
    private readonly Func<Component, int> getSlot;
    private readonly Action<Component, int> setSlot;
    private bool walking;
    private int holes;

    public OrderedComponents(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => items.Count - holes + pending.Count;

    public void Add(Component component)
    {
        if (getSlot(component) != -1)
        {
            return;
        }

        if (walking)
        {
            // -2 marks "waiting to join", so a second add or a remove before the join is handled.
            setSlot(component, -2);
            pending.Add(component);
            return;
        }

        Insert(component);
    }

    public void Remove(Component component)
    {
        int slot = getSlot(component);
        if (slot == -1)
        {
            return;
        }

        if (slot == -2)
        {
            pending.Remove(component);
        }
        else
        {
            items[slot] = null;
            holes++;
        }

        setSlot(component, -1);
    }

    /// <summary>Calls the action for each member present when the walk began and still present when reached.</summary>
    public void Walk(Action<Component> call)
    {
        walking = true;
        try
        {
            int count = items.Count;
            for (int i = 0; i < count; i++)
            {
                Component? c = items[i];
                if (c is null)
                {
                    continue;
                }

                try
                {
                    call(c);
                }
                catch (Exception e)
                {
                    Log.Exception(e, c.GetType().Name);
                }
            }
        }
        finally
        {
            walking = false;
        }

        Settle();
    }

    private void Settle()
    {
        if (holes > 0)
        {
            int write = 0;
            for (int read = 0; read < items.Count; read++)
            {
                Component? c = items[read];
                if (c is null)
                {
                    continue;
                }

                items[write] = c;
                setSlot(c, write);
                write++;
            }

            items.RemoveRange(write, items.Count - write);
            holes = 0;
        }

        if (pending.Count > 0)
        {
            for (int i = 0; i < pending.Count; i++)
            {
                setSlot(pending[i], -1);
                Insert(pending[i]);
            }

            pending.Clear();
        }
    }

    private void Insert(Component component)
    {
        // Binary search by (order, serial); most adds land at the end.
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            Component? m = items[mid];
            if (m is null || Before(m, component))
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        items.Insert(lo, component);
        for (int i = lo; i < items.Count; i++)
        {
            Component? c = items[i];
            if (c is not null)
            {
                setSlot(c, i);
            }
        }
    }

    private static bool Before(Component a, Component b) => a.Order < b.Order || a.Order == b.Order && a.Serial < b.Serial;
}
