namespace Aerolyn.Platform;

/// <summary>
/// What a phone does to a game that one of the platform's own screens covers (a full-screen advert, a consent
/// form): game time stands still, the sound pauses and the game gets no input, all without touching the time
/// scale. Holds nest; the game comes back when the last one ends, with the sound as it was before.
/// </summary>
public sealed class PlatformHold : IEngineSystem
{
    private int holds;
    private bool soundWasPaused;

    public static PlatformHold Instance => World.Current.System<PlatformHold>();

    public bool IsHeld => holds > 0;

    public void Take()
    {
        if (holds++ > 0)
        {
            return;
        }

        World world = World.Current;
        soundWasPaused = AudioListener.Paused;
        AudioListener.Paused = true;
        world.Clock.GameTimeHeld = true;
        world.System<InputSystem>().Withheld = true;
    }

    public void Release()
    {
        if (holds == 0 || --holds > 0)
        {
            return;
        }

        World world = World.Current;
        AudioListener.Paused = soundWasPaused;
        world.Clock.GameTimeHeld = false;
        world.System<InputSystem>().Withheld = false;
    }
}
