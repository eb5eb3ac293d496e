using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>A free-flight course low over the canyon country by day: sixteen gates, each just above the rock round it.</summary>
public static class CanyonRun
{
    private const TheatreKind Place = TheatreKind.DesertCanyons;

    public static MissionPlan Plan => new(Id: 20, MissionType.FREEFLIGHT, Difficult.MEDIUM, Reward: 0)
    {
        Names = MissionTable.Load(nameof(CanyonRun)).Names,
        Theatre = Place,
        Time = TimeOfDay.Day,
        Spawn = new(-4000f, 700f, -5200f),
        WaitForEventToEnd = true,
        Course = new(
        [
            Gate(-4000f, -4200f), Gate(-3400f, -3200f), Gate(-2400f, -2600f), Gate(-1400f, -3000f), Gate(-400f, -2400f),
            Gate(200f, -1400f), Gate(-400f, -400f), Gate(-1400f, 400f), Gate(-2200f, 1400f), Gate(-1600f, 2600f),
            Gate(-400f, 3200f), Gate(800f, 2600f), Gate(1800f, 1800f), Gate(2800f, 2400f), Gate(3600f, 3400f), Gate(4200f, 4400f),
        ], TopTimeSeconds: 100f),
        Radio = [new(3f, "M_R1")],
    };

    private const float GateLiftMetres = 120f;

    /// <summary>How far round a gate the rock it stands over is looked for.</summary>
    private const float RockRadiusMetres = 150f;

    /// <summary>
    /// Each gate stands over the highest rock close round it, not over the floor of a hollow: a gate sunk below the
    /// rim of a pit could be reached only by a dive into it and a steep climb out.
    /// </summary>
    private static Vector3 Gate(float x, float z)
    {
        float rock = Ground.HeightAt(Place, x, z);
        const int Directions = 16, Rings = 6;
        for (int d = 0; d < Directions; d++)
        {
            float angle = MathF.Tau * d / Directions;
            for (int r = 1; r <= Rings; r++)
            {
                float reach = RockRadiusMetres * r / Rings;
                rock = MathF.Max(rock, Ground.HeightAt(Place, x + (MathF.Cos(angle) * reach), z + (MathF.Sin(angle) * reach)));
            }
        }

        return new Vector3(x, rock + GateLiftMetres, z);
    }
}
