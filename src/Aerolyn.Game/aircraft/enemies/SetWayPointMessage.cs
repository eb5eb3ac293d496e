namespace Aerolyn.Game.Aircraft;

/// <summary>A waypoint trigger hands an enemy its next waypoint; none means the path is finished.</summary>
public readonly record struct SetWayPointMessage(Transform? WayPoint);
