namespace Aerolyn.Game.Missions;

/// <summary>
/// A key beside a trial's on-screen button: the named input's press and release raise the same reactions as the
/// button (the take-off hold on Shift, the landing autopilot on G), so a desktop player needs no mouse.
/// </summary>
public sealed class TrialKey : Component
{
    public string inputName = "";
    public EventList onPress = new();
    public EventList onRelease = new();

    protected override void EachFrame()
    {
        if (inputName.Length == 0)
        {
            return;
        }

        if (Controls.Pressed(inputName))
        {
            onPress.Invoke();
        }
        else if (Controls.Released(inputName))
        {
            onRelease.Invoke();
        }
    }
}
