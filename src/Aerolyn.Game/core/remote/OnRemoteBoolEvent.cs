namespace Aerolyn.Game.Core;

/// <summary>Turns remote switches into authored reactions: each entry's event fires when its key reads true.</summary>
public sealed class OnRemoteBoolEvent : Component
{
    private const string CheckCall = "Check";

    public bool checkOnStart;
    public bool checkOnAwake;
    public bool defaultValue;
    public float waitToCheck;
    public KeyEvent[] events = [];

    protected override void WhenCreated()
    {
        if (checkOnAwake)
        {
            Schedule();
        }
    }

    protected override void WhenStarted()
    {
        if (checkOnStart)
        {
            Schedule();
        }
    }

    public void Check()
    {
        foreach (KeyEvent entry in events)
        {
            if (RemoteConfigManager.GetBool(entry.key, defaultValue))
            {
                entry.evt.Invoke();
            }
        }
    }

    private void Schedule()
    {
        if (waitToCheck > 0f)
        {
            CallLater(CheckCall, waitToCheck, Check);
        }
        else
        {
            Check();
        }
    }

    /// <summary>A remote key and the reaction to it reading true.</summary>
    public sealed class KeyEvent
    {
        public string key = "";
        public EventList evt = new();
    }
}
