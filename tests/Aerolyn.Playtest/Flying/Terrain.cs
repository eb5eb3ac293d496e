namespace Aerolyn.Playtest.Flying;

/// <summary>The rock along a line of flight, and how high to aim to pass over it.</summary>
public static class Terrain
{
    /// <summary>Within this of the goal the clearance narrows to nothing.</summary>
    private const float NarrowingMetres = 600f;

    /// <summary>
    /// Where to aim for the point, raised where the straight line to it would pass lower than the clearance over
    /// the ground: the least height of the aim at which the line clears every sample up to the reach. The
    /// clearance narrows near the goal, which may stand low between rocks, as a gate in a canyon does.
    /// </summary>
    public static Vector3 Clearing(Vector3 from, Vector3 point, Vector3 goal, float clearanceMetres, float reachMetres, float stepMetres)
    {
        Vector3 line = point - from;
        float length = line.Length();
        if (length < stepMetres)
        {
            return point;
        }

        float aimY = point.Y;
        float reach = MathF.Min(reachMetres, length - stepMetres);
        for (float d = stepMetres; d <= reach; d += stepMetres)
        {
            float f = d / length;
            Vector3 sample = from + (line * f);
            float fromGoal = new Vector2(sample.X - goal.X, sample.Z - goal.Z).Length();
            float needed = GroundWatch.HeightAt(sample) + (clearanceMetres * MathF.Min(1f, fromGoal / NarrowingMetres));
            if (sample.Y < needed)
            {
                // The line through this sample at the needed height, carried on to the point's distance.
                aimY = MathF.Max(aimY, from.Y + ((needed - from.Y) / f));
            }
        }

        return point with { Y = aimY };
    }
}
