namespace Aerolyn.Game.Aircraft;

/// <summary>A waypoint that names the next one; data only.</summary>
public sealed class Waypoint : Component
{
    public Transform? nextWpt;
}
