/*
 * Holds calls as entries with an absolute due time taken from the supplied clock. Cancel only
 * marks entries; Run fires those that are due, in the order they were added, then removes the
 * marked ones and those whose owner is destroyed. Indices therefore hold while actions add or
 * cancel calls.
 */
namespace Aerolyn.Engine;

/// <summary>
/// Calls by name after a delay, once or repeating, in scaled time. Unlike sequences they fire on inactive objects;
/// they end when cancelled or when their component is destroyed.
/// </summary>
public sealed class DelayedCalls
{
    private readonly List<Entry> entries = [];
    private readonly Func<double> now;

    internal DelayedCalls(Func<double> now) => this.now = now;

    public int Count => entries.Count;

    /// <summary>
    /// A negative delay counts as zero; a period of zero or less means one call. A repeated name
    /// adds a second entry.
    /// </summary>
    internal void Add(Component owner, string name, double delay, double period, Action action) =>
        entries.Add(new Entry(owner, name, now() + Math.Max(0, delay), period, action));

    internal void Cancel(Component owner, string? name)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry e = entries[i];
            if (e.Owner == owner && (name is null || e.Name == name))
            {
                e.Cancelled = true;
            }
        }
    }

    internal bool IsPending(Component owner, string? name)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry e = entries[i];
            if (!e.Cancelled && e.Owner == owner && (name is null || e.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    internal void Run()
    {
        double t = now();
        // Fixed before the loop, so a call added by an action waits for the next Run.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            Entry e = entries[i];
            if (e.Cancelled || !e.Owner.IsAlive || t < e.Due)
            {
                continue;
            }

            if (e.Period > 0)
            {
                // Steps from the due time, once per Run: due 1.0 with period 0.5, reached at 2.2,
                // fires once and moves to 1.5, so it is still due next Run.
                e.Due += e.Period;
            }
            else
            {
                // Marked before the action, so IsPending inside it ignores this call and an
                // exception cannot repeat it.
                e.Cancelled = true;
            }

            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Delayed call " + e.Name + " on " + e.Owner.GetType().Name);
            }
        }

        entries.RemoveAll(static e => e.Cancelled || !e.Owner.IsAlive);
    }

    private sealed class Entry(Component owner, string name, double due, double period, Action action)
    {
        public Component Owner { get; } = owner;

        public string Name { get; } = name;

        public double Due { get; set; } = due;

        public double Period { get; } = period;

        public Action Action { get; } = action;

        public bool Cancelled { get; set; }
    }
}
