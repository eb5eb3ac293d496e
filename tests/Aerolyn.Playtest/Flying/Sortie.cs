using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Playtest.Flying;

/// <summary>
/// What the pilot does in a mission of each kind, one frame at a time: fight, guard the defended object, fly the
/// course's gates, and close the survival waves' windows as a player does, with the mouse.
/// </summary>
public sealed class Sortie
{
    private const float LowLifeFraction = 0.35f;
    private const float LinedUpMetres = 25f;
    private const float AxisRatio = 2.5f;
    private const float TurnInMetres = 500f;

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
                pilot.FlyTo(LineUp(gate.Transform));
            }
            else
            {
                pilot.Fly();
            }

            return;
        }

        // Badly hurt, with an armour pickup in the field: fly through it first, as a player would.
        if (AirplaneMotion.Instance is { LifeNormalized: < LowLifeFraction } && ArmourWaiting() is { } armour)
        {
            pilot.FlyTo(armour);
            return;
        }

        if (plan.Defend is not null && SceneObject.FindWithTag(MissionUnits.DefendTargetTag) is { } defended)
        {
            pilot.Fly(guard: defended.Transform.Position);
            return;
        }

        pilot.Fly();
    }

    private static Vector3? ArmourWaiting()
    {
        foreach (ArmourRecharge pickup in SceneObject.FindAll<ArmourRecharge>())
        {
            if (pickup.mdl is { ActiveInHierarchy: true })
            {
                return pickup.Transform.Position;
            }
        }

        return null;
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

    /// <summary>
    /// Where to fly for a gate: a gate is a ring, passed only through its opening, so from off its axis the pilot
    /// first flies to a point out on the axis on its own side, far enough to turn in, and then straight through.
    /// </summary>
    private static Vector3 LineUp(Transform gate)
    {
        if (MoverController.Instance is not { } mover)
        {
            return gate.Position;
        }

        Vector3 offset = mover.Transform.Position - gate.Position;
        // The axis is taken level, so that the turn-in point is never below the gate, and so never in a hillside.
        Vector3 axis = Vector3.Normalize(gate.Forward with { Y = 0f });
        float along = Vector3.Dot(offset, axis);
        float aside = new Vector2(offset.X - (axis.X * along), offset.Z - (axis.Z * along)).Length();
        if (aside < LinedUpMetres || MathF.Abs(along) > aside * AxisRatio)
        {
            return gate.Position;
        }

        float side = along >= 0f ? 1f : -1f;
        return gate.Position + (axis * side * ((aside * AxisRatio) + TurnInMetres));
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
