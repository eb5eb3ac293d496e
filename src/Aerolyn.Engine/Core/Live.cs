namespace Aerolyn.Engine;

/// <summary>Anything that the engine can destroy.</summary>
public interface IDestroyable
{
    /// <summary>False once destroyed; a destroyed thing counts as absent everywhere.</summary>
    bool IsAlive { get; }
}

/// <summary>
/// A reference that reads as none once its target is destroyed. It is the one idiom for every reference that
/// may outlive its target (statics, caches of other objects): being a struct, it cannot be used with <c>?.</c>
/// or <c>??</c> directly, so the destroyed check cannot be bypassed unnoticed.
/// </summary>
public readonly struct Live<T> : IEquatable<Live<T>>
    where T : class, IDestroyable
{
    private readonly T? target;

    public Live(T? target) => this.target = target;

    /// <summary>The target, or none when it is missing or destroyed.</summary>
    public T? Value => target is { IsAlive: true } ? target : null;

    /// <summary>Whether the target is present and not destroyed.</summary>
    public bool Exists => target is { IsAlive: true };

    public bool TryGet([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value)
    {
        value = Value;
        return value is not null;
    }

    /// <summary>Whether this refers to exactly that object (alive or not).</summary>
    public bool Is(T? other) => ReferenceEquals(target, other);

    public static implicit operator Live<T>(T? target) => new(target);

    public bool Equals(Live<T> other) => ReferenceEquals(Value, other.Value);

    public override bool Equals(object? obj) => obj is Live<T> other && Equals(other);

    public override int GetHashCode() => Value?.GetHashCode() ?? 0;

    public static bool operator ==(Live<T> left, Live<T> right) => left.Equals(right);

    public static bool operator !=(Live<T> left, Live<T> right) => !left.Equals(right);

    public override string ToString() => Value?.ToString() ?? "none";
}

/// <summary>The same check for a plain reference held only for a moment.</summary>
public static class LiveExtensions
{
    /// <summary>The object itself, or none when it is missing or destroyed.</summary>
    public static T? Alive<T>(this T? value)
        where T : class, IDestroyable => value is { IsAlive: true } ? value : null;

    /// <summary>Whether the object is present and not destroyed.</summary>
    public static bool Exists<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this T? value)
        where T : class, IDestroyable => value is { IsAlive: true };
}
