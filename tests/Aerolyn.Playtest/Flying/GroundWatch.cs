using Aerolyn.Content.Aircraft;

namespace Aerolyn.Playtest.Flying;

/// <summary>
/// What a pilot sees of the ground: its height under a point, and whether the jet, on its present path or
/// levelled off, keeps clear of it for the next few seconds. A jet pulls its nose up at its turn rate, so the
/// height a dive needs grows with the dive's angle and the jet's speed.
/// </summary>
public static class GroundWatch
{
    private const float ProbeStartMetres = 6000f;
    private const float ProbeLengthMetres = 20000f;

    /// <summary>Seconds between a danger seen and the stick pulled back.</summary>
    private const float ReactionSeconds = 0.35f;

    /// <summary>The angle to each side of the nose at which the ground ahead is read too, 30 degrees.</summary>
    private static readonly float SideCosine = MathF.Cos(MathF.PI / 6f);
    private static readonly float SideSine = MathF.Sin(MathF.PI / 6f);

    /// <summary>The seconds of level flight ahead searched for rising ground.</summary>
    private static readonly float[] LevelAheadSeconds = [1f, 2f, 3f, 4.5f, 6f];

    /// <summary>Height of the ground or the sea under a point, metres.</summary>
    public static float HeightAt(Vector3 at) =>
        Probe.Ray(at + (Vector3.UnitY * ProbeStartMetres), -Vector3.UnitY, out ProbeHit hit, ProbeLengthMetres, CombatLayers.GroundOnly)
            ? MathF.Max(hit.Point.Y, 0f)
            : 0f;

    /// <summary>
    /// Whether the jet must climb now to stay at least <paramref name="floorMetres"/> over the ground: its dive
    /// cannot be levelled above the floor, or ground ahead of the levelled jet rises above the floor. With
    /// <paramref name="sides"/> the ground a little to either side of the nose counts too, for a jet that turns
    /// as it fights; a jet threading a course between slopes looks straight ahead only.
    /// </summary>
    public static bool MustClimb(Transform body, float speed, float turnDegreesPerSecond, float floorMetres, bool sides)
    {
        Vector3 at = body.Position;
        Vector3 forward = body.Forward;
        float diveRadians = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        float turnRadians = MathF.Max(turnDegreesPerSecond, 1f) * MathF.PI / 180f;
        // The height lost while the nose comes up to level, and before the pull starts.
        float levelling = diveRadians > 0f
            ? (speed * (1f - MathF.Cos(diveRadians)) / turnRadians) + (speed * ReactionSeconds * MathF.Sin(diveRadians))
            : 0f;
        Vector3 flat = Flat(forward);
        float levelTime = MathF.Max(0f, diveRadians) / turnRadians;
        float levelledAt = at.Y - levelling;
        if (levelledAt - HeightAt(at + (flat * speed * (levelTime + ReactionSeconds))) < floorMetres)
        {
            return true;
        }

        // A climbing jet gains height on the way; one that levels off keeps what it has left. A turning jet may
        // meet the slope to either side of its nose, so the ground is read a little to both sides too.
        float climbRate = MathF.Max(0f, forward.Y) * speed;
        Vector3 side = Vector3.Cross(Vector3.UnitY, flat);
        foreach (float seconds in LevelAheadSeconds)
        {
            float reach = speed * seconds;
            float height = levelledAt + (climbRate * seconds * 0.8f);
            for (int s = sides ? -1 : 0; s <= (sides ? 1 : 0); s++)
            {
                Vector3 ahead = at + (flat * reach * SideCosine) + (side * (s * reach * SideSine)) + (s == 0 ? flat * reach * (1f - SideCosine) : Vector3.Zero);
                if (height - HeightAt(ahead) < floorMetres * 0.75f)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The direction's part along the ground, of length 1.</summary>
    public static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
