/*
 * Runs as a sequence that StartManouver in the base class starts: it levels the wings' steering,
 * pulls the nose up once, then checks height and pitch every physics step until the callback ends
 * it.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>Climbs nose up to a height, levelling the climb between 15 and 30 degrees, then reports back.</summary>
public sealed class Maneuver_GainAltitude : Maneuver
{
    private const float SteepestClimbX = 330f;
    private const float ShallowestClimbX = 345f;

    /// <summary>Metres.</summary>
    public float desiredAltitude = 2000f;

    public bool stabilizeHorizontal;

    protected override IEnumerable<Wait> Maneuvering()
    {
        AirplaneAI? fighter = airplane;
        if (fighter is null)
        {
            yield break;
        }

        fighter.SteerHorizontal(0f);
        fighter.SteerVertical(-1f);
        Transform t = airplaneTransf ?? fighter.Transform;
        while (true)
        {
            // Height is tested before any wait, so a fighter already at desiredAltitude reports
            // back at once.
            if (t.Position.Y >= desiredAltitude)
            {
                callback?.Invoke();
                yield break;
            }

            float x = t.EulerAngles.X;
            // Nose-up pitch reads as 360 less the climb angle: a 20 degree climb reads 340, inside
            // the window, so pitching stops.
            if (x > SteepestClimbX && x < ShallowestClimbX)
            {
                fighter.SteerVertical(0f);
            }

            yield return Wait.PhysicsStep;
        }
    }
}
