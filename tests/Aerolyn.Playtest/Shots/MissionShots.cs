using Aerolyn.Playtest.Flying;
using Aerolyn.Playtest.Window;

namespace Aerolyn.Playtest.Shots;

/// <summary>
/// Every mission from the thick of it: the pilot flies the mission's own scene as in the fly verb, until an enemy
/// or the next gate is close ahead, and the picture is taken then. A landing mission's scene is only its hop, which
/// moves on at once to the landing trial that the trials' own shots show.
/// </summary>
public static class MissionShots
{
    private const int WaitFrames = 60 * 60;
    private const float CloseMetres = 1400f;

    /// <summary>Flies the loaded scene when it is a mission's, and takes the picture; none for other scenes.</summary>
    public static (FrameCapture Frame, bool Well, string Detail)? Fly(string scene, FrameRunner run, InputSystem input)
    {
        ArgumentNullException.ThrowIfNull(run);
        MissionPlan? plan = null;
        foreach (MissionPlan p in MissionContent.All)
        {
            if (p.Scene == scene && p.Type != MissionType.LANDING)
            {
                plan = p;
            }
        }

        if (plan is null)
        {
            return null;
        }

        var pilot = new Pilot(input) { AreaHalfSize = plan.AreaHalfSize };
        var sortie = new Sortie(plan, pilot, new Clicker(input));
        bool close = run.Until(() =>
        {
            sortie.Fly();
            return Close();
        }, WaitFrames);
        FrameCapture frame = run.Capture();
        pilot.ReleaseAll();
        return (frame, close, close ? "in the fight" : "nothing came close in a minute");
    }

    private static bool Close()
    {
        if (MoverController.Instance is not { } mover)
        {
            return false;
        }

        foreach (SceneObject enemy in SceneObject.FindAllWithTag("Enemy"))
        {
            if (Vector3.Distance(enemy.Transform.Position, mover.Transform.Position) < CloseMetres)
            {
                return true;
            }
        }

        foreach (WaypointFreeFlight gate in SceneObject.FindAll<WaypointFreeFlight>())
        {
            if (gate.IsPassable && Vector3.Distance(gate.Transform.Position, mover.Transform.Position) < CloseMetres / 2f)
            {
                return true;
            }
        }

        return false;
    }
}
