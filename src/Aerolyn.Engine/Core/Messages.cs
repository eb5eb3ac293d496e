namespace Aerolyn.Engine;

/// <summary>
/// A component that answers a message of type <typeparamref name="TMessage"/>. Messages are small records sent to an
/// object, up its parents or down its children, in place of calls by method name.
/// </summary>
public interface IHandles<TMessage>
{
    void Handle(in TMessage message);
}

/// <summary>How far a message travels from the object it is sent to.</summary>
public enum MessageReach
{
    /// <summary>The object's own components.</summary>
    Object,

    /// <summary>The object, then each parent up to the root.</summary>
    Upwards,

    /// <summary>The object and every active descendant.</summary>
    Downwards,
}
