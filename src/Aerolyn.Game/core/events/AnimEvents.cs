namespace Aerolyn.Game.Core;

/// <summary>Raises authored event lists by name from animation events: the events of clips played on its object.</summary>
public sealed class AnimEvents : Component, IHandles<ClipEvent>
{
    public AnimNameEventPair[] events = [];
    public Dictionary<string, EventList> eventDict = new(StringComparer.Ordinal);

    // Names must be unique: a repeated one stops the table at that entry, as authored data is expected to be fixed.
    protected override void WhenCreated()
    {
        foreach (AnimNameEventPair pair in events)
        {
            if (!eventDict.TryAdd(pair.name, pair.evt))
            {
                Log.Error("AnimEvents on " + Name + ": the name " + pair.name + " appears twice; it and the later ones are left out.");
                return;
            }
        }
    }

    public void Handle(in ClipEvent message) => CallEventByName(message.Name);

    public void CallEventByName(string evtName)
    {
        if (eventDict.TryGetValue(evtName, out EventList? evt))
        {
            evt.Invoke();
        }
    }

    public sealed class AnimNameEventPair
    {
        public string name = "";
        public EventList evt = new();
    }
}
