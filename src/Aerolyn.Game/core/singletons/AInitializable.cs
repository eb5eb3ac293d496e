namespace Aerolyn.Game.Core;

/// <summary>A plain object with an initialization flag, made by its owner.</summary>
public abstract class AInitializable : IInitializable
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

    /// <summary>Sets the flag once every dependency is initialized; a failed or cancelled wait leaves it alone.</summary>
    protected Task SetInitializedAfterDependenciesAsync(IEnumerable<IInitializable> dependencies,
        CancellationToken cancellationToken) =>
        DependencyWaits.AfterAll(dependencies, () => IsInitialized = true, cancellationToken);
}
