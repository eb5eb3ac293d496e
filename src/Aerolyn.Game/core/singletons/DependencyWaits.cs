namespace Aerolyn.Game.Core;

/// <summary>How a service waits for the services it depends on before it calls itself initialized.</summary>
internal static class DependencyWaits
{
    public static async Task AfterOne(IInitializable dependency, Action setInitialized, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(dependency);
        await dependency.WaitUntilInitialized(token);
        setInitialized();
    }

    /// <summary>
    /// Waits for all at once. When one failed (or, failing that, was cancelled) the task ends that way once the last
    /// wait is over, and the flag is not touched. No dependencies set the flag inside the call.
    /// </summary>
    public static async Task AfterAll(IEnumerable<IInitializable> dependencies, Action setInitialized,
        CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(dependencies);
        var waits = new List<Task>();
        foreach (IInitializable dependency in dependencies)
        {
            waits.Add(dependency.WaitUntilInitialized(token));
        }

        await Task.WhenAll(waits);
        setInitialized();
    }
}
