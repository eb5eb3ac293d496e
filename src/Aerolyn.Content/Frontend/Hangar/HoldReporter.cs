namespace Aerolyn.Content.Frontend.Hangar;

/// <summary>Tells a press and its release on a canvas element, for buttons that repeat while held.</summary>
public sealed class HoldReporter : Component, IHandles<PointerDown>, IHandles<PointerUp>
{
    public EventList onDown = new();
    public EventList onUp = new();

    public void Handle(in PointerDown e) => onDown.Invoke();

    public void Handle(in PointerUp e) => onUp.Invoke();
}
