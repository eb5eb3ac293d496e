using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Playtest.Flying;

/// <summary>
/// What the pilot does in a mission of each kind, one frame at a time: fight, guard the defended object, fly the
/// course's gates, and close the survival waves' windows as a player does, with the mouse.
/// </summary>
public sealed class Sortie
{
    private readonly MissionPlan plan;
    private readonly Pilot pilot;
    private readonly Clicker clicker;

    public Sortie(MissionPlan plan, Pilot pilot, Clicker clicker)
    {
        this.plan = plan;
        this.pilot = pilot;
        this.clicker = clicker;
    }

    public void Fly()
    {
        if (OpenWindow() is { } window)
        {
            pilot.ReleaseAll();
            clicker.Click(window.btnObj!);
            return;
        }

        if (plan.Course is not null)
        {
            if (NextGate() is { } gate)
            {
                pilot.FlyTo(gate.Transform.Position);
            }
            else
            {
                pilot.Fly();
            }

            return;
        }

        if (plan.Defend is not null && SceneObject.FindWithTag(MissionUnits.DefendTargetTag) is { } defended)
        {
            pilot.Fly(guard: defended.Transform.Position);
            return;
        }

        pilot.Fly();
    }

    private static ScoreWindow? OpenWindow()
    {
        foreach (ScoreWindow window in SceneObject.FindAll<ScoreWindow>())
        {
            if (window.IsShowing && window.btnObj is not null)
            {
                return window;
            }
        }

        return null;
    }

    // The gate to fly through is the one drawn green: active, with its colliders on.
    private static WaypointFreeFlight? NextGate()
    {
        foreach (WaypointFreeFlight gate in SceneObject.FindAll<WaypointFreeFlight>())
        {
            if (gate.IsPassable)
            {
                return gate;
            }
        }

        return null;
    }
}
