namespace Aerolyn.Game.Aircraft;

/// <summary>The scene's named waypoint lists, which path followers ask for by name.</summary>
public sealed class WaypointHolder : Component
{
    /// <summary>One named list of waypoints.</summary>
    public sealed class WaypointContainter
    {
        public string name = "";

        public Transform[] waypoints = [];
    }

    private static Live<WaypointHolder> instance;

    public WaypointContainter[] containers = [];

    public Dictionary<string, Transform[]> waypoints = new(StringComparer.Ordinal);

    public static WaypointHolder? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
        waypoints = new Dictionary<string, Transform[]>(StringComparer.Ordinal);
        foreach (WaypointContainter c in containers)
        {
            waypoints[c.name] = c.waypoints;
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>The list of that name, or none.</summary>
    public Transform[]? GetWaypoints(string wptName) => waypoints.GetValueOrDefault(wptName);
}
