namespace Aerolyn.Game.Core;

/// <summary>Raises its reaction when a drag begins on its object.</summary>
public sealed class OnBeginDragEvent : Component, IHandles<DragBegin>
{
    public EventList onBeginDrag = new();

    public void Handle(in DragBegin message) => onBeginDrag.Invoke();
}
