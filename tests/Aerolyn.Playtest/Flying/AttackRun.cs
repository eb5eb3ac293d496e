namespace Aerolyn.Playtest.Flying;

/// <summary>
/// An attack run on a ship or a ground unit, as a strike pilot flies it: come in at a run height, dive on the
/// target from a few kilometres out with the guns and rockets in range, pull out past it, fly on until there is
/// room to turn, and come round for the next run. Each frame it gives the point to steer for and whether the
/// target is in the dive.
/// </summary>
public sealed class AttackRun
{
    /// <summary>Height over the target at which a run comes in, metres.</summary>
    private const float RunHeightMetres = 420f;

    /// <summary>Ground distance from the target at which the dive starts, metres.</summary>
    private const float DiveStartMetres = 2900f;

    /// <summary>Degrees off the nose within which the target may be dived on.</summary>
    private const float DiveConeDegrees = 25f;

    /// <summary>Closer than this the dive is broken off, metres.</summary>
    private const float PullOutMetres = 260f;

    /// <summary>Ground distance beyond which the jet turns back for the next run, metres.</summary>
    private const float TurnBackMetres = 2700f;

    /// <summary>A run that lines up this close, out of its dive, is too tight: it flies out first, metres.</summary>
    private const float TooCloseMetres = 1100f;

    private enum Phase
    {
        Approach,
        Dive,
        Extend,
    }

    private Phase phase = Phase.Approach;
    private SceneObject? target;
    private Vector3 extendDirection;

    public bool Diving => phase == Phase.Dive;

    /// <summary>Where to steer this frame for a run on the target at its aim point.</summary>
    public Vector3 Steer(Transform body, SceneObject enemy, Vector3 aim)
    {
        if (enemy != target)
        {
            target = enemy;
            phase = Phase.Approach;
        }

        Vector3 at = body.Position;
        Vector3 targetAt = enemy.Transform.Position;
        var flatOffset = new Vector2(targetAt.X - at.X, targetAt.Z - at.Z);
        float ground = flatOffset.Length();
        float runHeight = targetAt.Y + RunHeightMetres;
        switch (phase)
        {
            case Phase.Approach:
                if (ground < DiveStartMetres && DegreesOff(body, targetAt) < DiveConeDegrees)
                {
                    phase = Phase.Dive;
                    return aim;
                }

                if (ground < TooCloseMetres)
                {
                    StartExtend(body);
                    return ExtendPoint(at, runHeight);
                }

                // Height is held through the turn in and given up only once lined up, so that the turn never sinks
                // the jet toward the ground.
                bool lined = DegreesOff(body, targetAt with { Y = at.Y }) < DiveConeDegrees;
                return new Vector3(targetAt.X, MathF.Max(runHeight, lined ? at.Y - 150f : at.Y), targetAt.Z);
            case Phase.Dive:
                if (Vector3.Distance(at, targetAt) < PullOutMetres || DegreesOff(body, targetAt) > 70f)
                {
                    StartExtend(body);
                    return ExtendPoint(at, runHeight);
                }

                return aim;
            default:
                if (ground > TurnBackMetres)
                {
                    phase = Phase.Approach;
                }

                return ExtendPoint(at, runHeight);
        }
    }

    /// <summary>A pull-out forced by the ground ends the dive as a pass does.</summary>
    public void PulledOut(Transform body)
    {
        if (phase == Phase.Dive)
        {
            StartExtend(body);
        }
    }

    private void StartExtend(Transform body)
    {
        phase = Phase.Extend;
        extendDirection = GroundWatch.Flat(body.Forward);
    }

    private Vector3 ExtendPoint(Vector3 at, float runHeight) =>
        new(at.X + (extendDirection.X * 2000f), runHeight, at.Z + (extendDirection.Z * 2000f));

    private static float DegreesOff(Transform body, Vector3 point)
    {
        Vector3 to = Vector3.Normalize(point - body.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(to, body.Forward), -1f, 1f)) * 180f / MathF.PI;
    }
}
