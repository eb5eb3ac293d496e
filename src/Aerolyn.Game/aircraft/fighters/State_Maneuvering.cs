/*
 * Passes control between the fighter and its climb: ManouverGainAltitude sets the height before
 * starting the sequence, and the climb's callback, ManeuverCompleted, forwards to the fighter.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>The state in which a manoeuvre steers the fighter; its tick does nothing.</summary>
public sealed class State_Maneuvering : FSMState
{
    public AirplaneAI? airplane;

    public Maneuver[] maneuversList = [];

    public required Maneuver_GainAltitude gainAltitude;

    protected override void WhenCreated()
    {
        foreach (Maneuver m in maneuversList)
        {
            m.airplane = airplane;
        }

        // A climb whose airplane is null ends without calling back, so this is set before any
        // start.
        gainAltitude.airplane = airplane;
    }

    public void ManouverGainAltitude(float targetAltitude)
    {
        gainAltitude.desiredAltitude = targetAltitude;
        gainAltitude.StartManouver(ManeuverCompleted);
    }

    public void ManeuverCompleted() => airplane?.ManeuverCompleted();
}
