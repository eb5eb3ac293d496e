namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// One enemy of a mission: which unit, where, which way it faces, whether it is a target or the boss, and the
/// waypoints its path follower flies or drives in a loop, when it has any.
/// </summary>
public sealed record EnemyPlacement(Template Unit, Vector3 At, float HeadingDegrees = 0f, bool Target = false, bool Boss = false)
{
    public IReadOnlyList<Vector3> Route { get; init; } = [];
}
