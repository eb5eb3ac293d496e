/*
 * Adds a ready flag and a one-shot notice to the kept component singleton, both held in one
 * InitializationFlag, which a subclass sets directly or through the two dependency waits.
 */
namespace Aerolyn.Game.Core;

/// <summary>A component singleton with an initialization flag.</summary>
public abstract class AMonoSingletonInitializable<T> : AMonoSingleton<T>, IInitializable
    where T : AMonoSingletonInitializable<T>, new()
{
    private readonly InitializationFlag flag = new();

    public virtual bool IsInitialized
    {
        get => flag.IsSet;
        protected set => flag.Set(value, this);
    }

    public virtual event Action? OnInitialized
    {
        add => flag.Add(value);
        remove => flag.Remove(value);
    }

    protected void InvokeOnInitialized() => flag.Raise(this);

    /// <summary>
    /// A null dependency fails the returned task instead of throwing at the call, so the caller
    /// must observe the task to notice.
    /// </summary>
    protected Task SetInitializedAfterDependencyAsync(IInitializable dependency, CancellationToken cancellationToken) =>
        DependencyWaits.AfterOne(dependency, () => IsInitialized = true, cancellationToken);

    /// <summary>
    /// The waits run side by side, so the order of the dependencies does not matter.
    /// </summary>
    protected Task SetInitializedAfterDependenciesAsync(IEnumerable<IInitializable> dependencies,
        CancellationToken cancellationToken) =>
        DependencyWaits.AfterAll(dependencies, () => IsInitialized = true, cancellationToken);
}
