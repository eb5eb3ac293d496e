namespace Aerolyn.Content.Missions.Building;

/// <summary>One enemy of a mission: which unit, where, which way it faces, and whether it is a target or the boss.</summary>
public sealed record EnemyPlacement(Template Unit, Vector3 At, float HeadingDegrees = 0f, bool Target = false, bool Boss = false);
