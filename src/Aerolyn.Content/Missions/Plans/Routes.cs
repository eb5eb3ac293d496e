namespace Aerolyn.Content.Missions.Plans;

/// <summary>Loops for the units that fly or sail a route: a racetrack and a ring, at a height above sea level.</summary>
public static class Routes
{
    /// <summary>A racetrack round a centre, longest along z.</summary>
    public static Vector3[] Racetrack(float x, float z, float halfWidth, float halfLength, float altitude) =>
    [
        new(x - halfWidth, altitude, z - halfLength), new(x - halfWidth, altitude, z + halfLength),
        new(x + halfWidth, altitude, z + halfLength), new(x + halfWidth, altitude, z - halfLength),
    ];

    /// <summary>A ring of points round a centre, flown in the order given.</summary>
    public static Vector3[] Ring(float x, float z, float radius, float altitude, int points = 6, float startDegrees = 0f)
    {
        var ring = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float a = (startDegrees * MathF.PI / 180f) + (i * MathF.Tau / points);
            ring[i] = new Vector3(x + (MathF.Sin(a) * radius), altitude, z + (MathF.Cos(a) * radius));
        }

        return ring;
    }
}
