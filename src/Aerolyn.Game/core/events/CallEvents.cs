/*
 * Raises authored reactions stored as name and list pairs, either the whole array in order or the
 * first entry whose name matches exactly.
 */
namespace Aerolyn.Game.Core;

/// <summary>Named event lists, raised all at once or one by name.</summary>
public sealed class CallEvents : Component
{
    public EventName[] events = [];

    public void CallAll()
    {
        foreach (EventName e in events)
        {
            e.Invoke();
        }
    }

    public void CallByName(string name)
    {
        foreach (EventName e in events)
        {
            if (e.name == name)
            {
                e.Invoke();
                // A later entry with the same name is reached only through CallAll.
                return;
            }
        }
    }

    public sealed class EventName
    {
        public string name = "";
        public EventList? evt = new();

        public void Invoke() => evt?.Invoke();
    }
}
