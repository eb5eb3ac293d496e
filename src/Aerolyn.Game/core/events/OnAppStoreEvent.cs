namespace Aerolyn.Game.Core;

/// <summary>Raises one of two reactions when it starts, by the application store this build is for.</summary>
public sealed class OnAppStoreEvent : Component
{
    public AppStore store;
    public EventList OnMatchAction = new();
    public EventList OnNoMatchAction = new();

    protected override void WhenStarted()
    {
        if (DeviceInfo.Store == store)
        {
            OnMatchAction.Invoke();
        }
        else
        {
            OnNoMatchAction.Invoke();
        }
    }
}
