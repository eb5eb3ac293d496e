namespace Aerolyn.Platform;

/// <summary>
/// A stand-in's state for one run of the world: made at its first use in a run, and made afresh in the next run,
/// as a phone's service lives as long as the process that uses it.
/// </summary>
internal sealed class PerRun<T>(Func<T> make)
    where T : class
{
    private T? value;
    private World? world;

    public T Value
    {
        get
        {
            World current = World.Current;
            if (value is null || !ReferenceEquals(world, current))
            {
                value = make();
                world = current;
            }

            return value;
        }
    }
}
