namespace Aerolyn.Engine.Ui;

/// <summary>
/// An event in a document: it starts at its target and rises through the target's ancestors to the root, calling
/// each element's handlers, until a handler stops it.
/// </summary>
public abstract class DocEvent
{
    public DocElement? Target { get; internal set; }

    /// <summary>The element whose handler is running.</summary>
    public DocElement? CurrentTarget { get; internal set; }

    public bool IsPropagationStopped { get; private set; }

    /// <summary>No element above the current one gets the event.</summary>
    public void StopPropagation() => IsPropagationStopped = true;
}

/// <summary>A click on an element: press and release on it without a drag.</summary>
public sealed class DocClick(Vector2 position) : DocEvent
{
    /// <summary>Where, in canvas units.</summary>
    public Vector2 Position { get; } = position;
}

/// <summary>A key let go while the element, or one inside it, has the focus.</summary>
public sealed class DocKeyUp(Key key) : DocEvent
{
    public Key Key { get; } = key;
}
