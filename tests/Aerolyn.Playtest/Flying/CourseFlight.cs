namespace Aerolyn.Playtest.Flying;

/// <summary>
/// Flies a free-flight course as a player does: at the gate drawn green, at the gate's own height and climbing only
/// where a ridge stands in the way, onto the gate's axis and through the ring's opening. From well off to the side
/// the jet first meets the axis further out; a gate inside the jet's tightest turn is left behind and come back to.
/// </summary>
public sealed class CourseFlight
{
    /// <summary>The rock is kept this far below the line of flight.</summary>
    private const float ClearanceMetres = 60f;

    private const float LookAheadMetres = 1500f;
    private const float LookStepMetres = 100f;

    /// <summary>
    /// The floor the pilot's own recovery keeps: below the gates, which stand over a hundred metres up, and above
    /// the height at which the game bounces a jet off the ground with a loss of armour.
    /// </summary>
    private const float FloorMetres = 55f;

    /// <summary>The steepest dive toward a gate: a steeper one would end in the pilot's pull-up, high over the gate.</summary>
    private const float SteepestDiveDegrees = 10f;

    /// <summary>How far ahead along the gate's axis the jet flies at: more than its turn, so it comes onto the axis.</summary>
    private const float AxisLeadMetres = 800f;

    /// <summary>Through the ring's opening from no further off its axis than this.</summary>
    private const float MostOffAxisDegrees = 55f;

    /// <summary>Points further off the nose than this are flown at by one this far off, on their side.</summary>
    private const float WidestTurnInDegrees = 70f;

    private const float AbeamMetres = 1000f;

    /// <summary>The jet's tightest turn is taken this much wider: the stick is not always fully over.</summary>
    private const float TurnMargin = 1.3f;

    private readonly Pilot pilot;
    private bool runningOut;

    public CourseFlight(Pilot pilot) => this.pilot = pilot;

    /// <summary>One frame of the course; false when no gate is to be passed.</summary>
    public bool Fly()
    {
        if (NextGate() is not { } gate || MoverController.Instance is not { } mover)
        {
            runningOut = false;
            return false;
        }

        Transform body = mover.Transform;
        Vector3 point = OnAxis(body.Position, gate.Transform);
        Vector3 at = gate.Transform.Position;

        // The tightest turn at the present speed: the stick turns the jet at its agility, in degrees a second.
        float radius = mover.throttle / MathF.Max(mover.agility * MathF.PI / 180f, 1e-3f) * TurnMargin;
        runningOut = point == at && (InsideTurn(body, at, radius) || (runningOut && Vector3.Distance(body.Position, at) < radius * 2f));
        if (runningOut)
        {
            // Straight on, at the gate's height, until the gate is clear of the turn; then back round for it.
            point = Heading.StraightOn(body, at.Y);
        }

        Vector3 aim = Terrain.Clearing(body.Position, Shallow(body.Position, Abeam(body, point)), at, ClearanceMetres, LookAheadMetres, LookStepMetres);
        pilot.FlyTo(aim, FloorMetres);
        return true;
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

    /// <summary>
    /// A point on the gate's axis, on the jet's side of it and at its height, to fly at: a lead ahead of where
    /// the jet stands along the axis, so that the jet comes onto the axis smoothly and the point reaches the gate
    /// as the jet does. From well off to the side, the point is as far out as the jet is aside, where the jet meets
    /// the axis at a slant it can turn along.
    /// </summary>
    private static Vector3 OnAxis(Vector3 from, Transform gate)
    {
        Vector3 axis = Heading.Level(gate.Forward);
        Vector3 offset = from - gate.Position;
        float along = Vector3.Dot(offset, axis);
        float aside = ((offset - (axis * along)) with { Y = 0f }).Length();
        float side = along >= 0f ? 1f : -1f;
        float outward = MathF.Abs(along);
        float ahead = aside > outward * MathF.Tan(MostOffAxisDegrees * MathF.PI / 180f)
            ? MathF.Max(outward, aside)
            : MathF.Max(outward - AxisLeadMetres, 0f);
        return gate.Position + (axis * side * ahead);
    }

    /// <summary>
    /// A point far behind is turned toward by a point off the wing at its height: the turn is the same, but the
    /// nose is held to the height of the point ahead rather than pitched after one behind.
    /// </summary>
    private static Vector3 Abeam(Transform body, Vector3 point)
    {
        Vector3 ahead = Heading.Level(body.Forward);
        Vector3 to = Heading.Level(point - body.Position);
        if (Vector3.Dot(ahead, to) > MathF.Cos(WidestTurnInDegrees * MathF.PI / 180f))
        {
            return point;
        }

        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        float side = Vector3.Dot(to, right) >= 0f ? 1f : -1f;
        float a = WidestTurnInDegrees * MathF.PI / 180f;
        Vector3 toward = (ahead * MathF.Cos(a)) + (right * side * MathF.Sin(a));
        return (body.Position + (toward * AbeamMetres)) with { Y = point.Y };
    }

    /// <summary>The point, or one above it where it lies further below the jet than the steepest dive.</summary>
    private static Vector3 Shallow(Vector3 from, Vector3 point)
    {
        float distance = new Vector2(point.X - from.X, point.Z - from.Z).Length();
        float lowest = from.Y - (distance * MathF.Tan(SteepestDiveDegrees * MathF.PI / 180f));
        return point with { Y = MathF.Max(point.Y, lowest) };
    }

    /// <summary>The point lies within the circle of the jet's tightest turn toward it.</summary>
    private static bool InsideTurn(Transform body, Vector3 point, float radius)
    {
        // Square to the level heading: the jet's own right axis tilts with its bank.
        Vector3 ahead = Heading.Level(body.Forward);
        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        Vector3 to = point - body.Position;
        float side = Vector3.Dot(to, right) >= 0f ? 1f : -1f;
        Vector3 centre = body.Position + (right * side * radius);
        return Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(centre.X, centre.Z)) < radius;
    }
}
