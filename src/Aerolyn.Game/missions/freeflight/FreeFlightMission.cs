namespace Aerolyn.Game.Missions.FreeFlight;

/// <summary>The mission of a gate course: its set-up only announces the start, the course does the rest.</summary>
public sealed class FreeFlightMission : Mission
{
    public EventList onBeginMission = new();
    public EventList onCleared = new();
    public List<Transform> waypoints = [];

    public override void Setup() => onBeginMission.Invoke();

    /// <summary>For authored calls: one gate less, and the course is cleared when none is left.</summary>
    public void WaypointReached(Transform waypoint)
    {
        waypoints.Remove(waypoint);
        CheckMissionEnd();
    }

    public void CheckMissionEnd()
    {
        if (waypoints.Count == 0)
        {
            onCleared.Invoke();
        }
    }
}
