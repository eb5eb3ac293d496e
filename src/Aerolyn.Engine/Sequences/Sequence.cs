namespace Aerolyn.Engine;

/// <summary>
/// A running sequence: a method that yields <see cref="Wait"/>s, stepped by the engine. It belongs to a component,
/// survives that component being disabled, and ends for good when the component's object is deactivated or
/// destroyed, or when it is stopped.
/// </summary>
public sealed class Sequence
{
    private readonly IEnumerator<Wait> steps;

    internal Sequence(Component owner, IEnumerable<Wait> routine, string? name, Sequence? parent)
    {
        Owner = owner;
        Name = name;
        Parent = parent;
        steps = routine.GetEnumerator();
    }

    public Component Owner { get; }

    public string? Name { get; }

    /// <summary>The sequence that waits for this one, if it was started with <see cref="Wait.For(IEnumerable{Wait})"/>.</summary>
    public Sequence? Parent { get; }

    public bool IsRunning { get; private set; } = true;

    internal Wait? Current { get; private set; }

    internal Sequence? Child { get; set; }

    internal long WaitFrame { get; set; }

    internal long WaitStep { get; set; }

    internal double WaitUntil { get; set; }

    /// <summary>Runs to the next wait; false when the routine has ended (or failed, which is logged).</summary>
    internal bool Step()
    {
        try
        {
            if (steps.MoveNext())
            {
                Current = steps.Current ?? Wait.Frame;
                return true;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "Sequence " + (Name ?? "") + " on " + Owner.GetType().Name);
        }

        Finish();
        return false;
    }

    internal void Finish()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Current = null;
        Child?.Finish();
        try
        {
            steps.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Sequence cleanup");
        }
    }
}
