/*
 * Gives the plain-object singleton a ready flag and a one-shot notice, both held in one
 * InitializationFlag, which a subclass sets directly or through the dependency wait.
 */
namespace Aerolyn.Game.Core;

/// <summary>A plain singleton with an initialization flag.</summary>
public abstract class ASingletonInitializable<T> : ASingleton<T>, IInitializable
    where T : ASingletonInitializable<T>, new()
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
    /// The flag is set only after the wait succeeds; a failure or cancellation ends the task that
    /// way and leaves the flag unchanged.
    /// </summary>
    protected Task SetInitializedAfterDependencyAsync(IInitializable dependency, CancellationToken cancellationToken) =>
        DependencyWaits.AfterOne(dependency, () => IsInitialized = true, cancellationToken);
}
