namespace Aerolyn.Game.Aircraft;

/// <summary>A volume that hands the next waypoint to enemies passing through it.</summary>
public sealed class WayPointController : Component
{
    private const string EnemyTag = "Enemy";

    public Transform? nextWayPoint;

    protected override void WhenTriggerEntered(Collider other)
    {
        if (other.Object.CompareTag(EnemyTag))
        {
            other.Object.Send(new SetWayPointMessage(nextWayPoint));
        }
    }
}
