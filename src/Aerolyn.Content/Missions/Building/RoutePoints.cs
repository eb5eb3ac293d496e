namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// A route as the scene holds it: one point object a waypoint under a parent of the route's own, each naming the
/// next one, and the last the first when the route loops.
/// </summary>
public static class RoutePoints
{
    public static Transform[] Build(string name, IReadOnlyList<Vector3> positions, bool loops = false)
    {
        ArgumentNullException.ThrowIfNull(positions);
        return Under(new SceneObject(name), positions, loops);
    }

    /// <summary>The points under an object that already stands in the scene.</summary>
    public static Transform[] Under(SceneObject route, IReadOnlyList<Vector3> positions, bool loops = false)
    {
        ArgumentNullException.ThrowIfNull(route);
        ArgumentNullException.ThrowIfNull(positions);
        var points = new Transform[positions.Count];
        var marks = new Waypoint[positions.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var point = new SceneObject("Waypoint" + i, route.Transform);
            point.Transform.Position = positions[i];
            points[i] = point.Transform;
            marks[i] = point.Add(new Waypoint());
        }

        for (int i = 0; i + 1 < marks.Length; i++)
        {
            marks[i].nextWpt = points[i + 1];
        }

        if (loops && marks.Length > 1)
        {
            marks[^1].nextWpt = points[0];
        }

        return points;
    }
}
