using Aerolyn.Content.Missions;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Content.Missions.Plans;

namespace Aerolyn.Tests.Content.Missions;

public sealed class CourseTests
{
    /// <summary>The radius of a course gate's ring.</summary>
    private const float RingRadiusMetres = 45f;

    /// <summary>How far round a gate the rock is searched.</summary>
    private const float RoundMetres = 150f;

    [Fact]
    public void No_course_gate_stands_in_a_hollow_below_the_rock_round_it()
    {
        // A ring sunk below the rim of a pit is reached only by a dive into it and a steep climb out.
        foreach (MissionPlan plan in MissionContent.All)
        {
            if (plan.Course is not { } course)
            {
                continue;
            }

            for (int i = 0; i < course.Gates.Count; i++)
            {
                Vector3 gate = course.Gates[i];
                float rock = HighestRock(plan, gate);
                Assert.True(gate.Y - RingRadiusMetres > rock, plan.Scene + " gate " + i + ": ring at " + (gate.Y - RingRadiusMetres) + ", rock at " + rock);
            }
        }
    }

    private static float HighestRock(MissionPlan plan, Vector3 gate)
    {
        const int Directions = 24, Rings = 6;
        float highest = Ground.HeightAt(plan.Theatre, gate.X, gate.Z);
        for (int d = 0; d < Directions; d++)
        {
            float angle = MathF.Tau * d / Directions;
            for (int r = 1; r <= Rings; r++)
            {
                float reach = RoundMetres * r / Rings;
                highest = MathF.Max(highest, Ground.HeightAt(plan.Theatre, gate.X + (MathF.Cos(angle) * reach), gate.Z + (MathF.Sin(angle) * reach)));
            }
        }

        return highest;
    }
}
