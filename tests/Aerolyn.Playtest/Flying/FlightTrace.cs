using System.Globalization;

namespace Aerolyn.Playtest.Flying;

/// <summary>A line on the error stream every few seconds of a flight: where the jet is, its life, and the mission's count.</summary>
public static class FlightTrace
{
    private const int EveryFrames = 180;

    public static void Line(Pilot? pilot = null)
    {
        if (Time.FrameCount % EveryFrames != 0 || MoverController.Instance is not { } body || AirplaneMotion.Instance is not { } jet)
        {
            return;
        }

        Vector3 p = body.Transform.Position;
        Mission? mission = MissionManager.Instance?.CurrentMission;
        string defended = SceneObject.FindWithTag("DefendTarget")?.Get<DeffendTarget>() is { } d
            ? " defended=" + d.life.ToString(CultureInfo.InvariantCulture) + " at " + Fmt(d.Transform.Position)
            : "";
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"t={Time.GameTime:F0} life={jet.Life:F0} at {Fmt(p)} alt={body.altitude:F0} kills={mission?.KillsBalance} targets={mission?.targets.Count} enemies={SceneObject.FindAllWithTag("Enemy").Count}{defended}{Course()}{Nearest(p)}{Weapons()}{(pilot is null ? "" : " doing=" + pilot.Doing)}"));
    }

    // On a course: the gates passed, and where the one to pass is.
    private static string Course()
    {
        if (FreeFlightManager.Instance is not { } course)
        {
            return "";
        }

        string next = course.waypoints.Count > 0 ? " gate=" + Fmt(course.waypoints[0].Transform.Position) : "";
        return string.Create(CultureInfo.InvariantCulture, $" gates={course.currWpts}/{course.totalWpts}") + next;
    }

    // What is left of each weapon, the selected one marked.
    private static string Weapons()
    {
        if (AirplaneCombat.Instance is not { } combat)
        {
            return "";
        }

        var text = new System.Text.StringBuilder(" ammo=");
        for (int i = 0; i < combat.Missiles.Length; i++)
        {
            text.Append(i == combat.CurrentMissileID ? "*" : "").Append(combat.Missiles[i].amount.ToString(CultureInfo.InvariantCulture)).Append(' ');
        }

        return text.ToString();
    }

    // The nearest enemy, its name and where it is: what the pilot is after.
    private static string Nearest(Vector3 from)
    {
        SceneObject? best = null;
        foreach (SceneObject enemy in SceneObject.FindAllWithTag("Enemy"))
        {
            if (best is null || Vector3.DistanceSquared(enemy.Transform.Position, from) < Vector3.DistanceSquared(best.Transform.Position, from))
            {
                best = enemy;
            }
        }

        return best is null ? "" : " nearest=" + best.Name + " " + Fmt(best.Transform.Position);
    }

    private static string Fmt(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:F0},{v.Y:F0},{v.Z:F0})");
}
